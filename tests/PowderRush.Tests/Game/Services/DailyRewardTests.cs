/*
 * Moves a made-up clock over several starts of the game on one data folder and checks which gift
 * each start pays. The first start fixes the installation day, and later days are counted from it.
 * StartOnDay sets the clock, reads the stored snowflakes through PreferencesProbe, starts the game
 * and returns the difference along with the texts of the pop-up. Preferences are shared by the
 * process, so probe and game must never be open together.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Services;

/// <summary>The days since installation and the gifts for coming back, over starts of the game on one data folder.</summary>
[Collection("Global state")]
public sealed class DailyRewardTests : IDisposable
{
    readonly GameFixture _fx = new();
    /// <summary>The installation's first day, mid-morning local time.</summary>
    static readonly DateTime InstallMorning = new(2026, 11, 2, 9, 15, 0, DateTimeKind.Local);
    /// <summary>
    /// The Clock function reads this field at each call, so changing it also moves the time of a
    /// game that is already running.
    /// </summary>
    DateTime _now = InstallMorning;

    public void Dispose() => _fx.Dispose();

    HeadlessGame Start() => HeadlessGame.Start(new GameOptions { DataDir = _fx.DataDir, LogToConsole = false, Clock = () => _now });

    /// <summary>Starts the game on a day after installation and gives what it paid and what its pop-up says.</summary>
    (int paid, string? title, string? text) StartOnDay(int day)
    {
        _now = InstallMorning.AddDays(day);
        int before;
        // The amount has to be read before the start, because the gift is already added by the
        // time Start returns. The probe is disposed at once so that the game loads the preferences
        // itself.
        using (var probe = new PreferencesProbe(_fx.DataDir)) before = probe.Int("diamonds");
        using var game = Start();
        var popup = DiamondPopup.instance!;
        int paid = game.Director.playerData.diamonds - before;
        // Without an open pop-up its labels are left out and given as null, so old text cannot
        // pass for a gift.
        return popup.active ? (paid, popup.titleLabel!.text, popup.textLabel!.text) : (paid, null, null);
    }

    [Fact]
    public void The_first_run_on_level_one_is_a_new_user_on_day_zero_with_no_gift()
    {
        Log.ClearRecent();
        using var game = Start();
        int today = TKAnalyticsManager.DayNumber(InstallMorning);
        // The default of -1 tells a key that was never stored from a stored number.
        Assert.Equal(today, PlayerPrefs.GetInt("installDay", -1));
        Assert.Equal(today, PlayerPrefs.GetInt("lastDay", -1));
        Assert.Equal(0, TKAnalyticsManager.instance!.day);
        Assert.Contains("INF TKAnalyticsManager->NewUser", Log.RecentLines());
        Assert.False(DiamondPopup.instance!.active);
    }

    [Fact]
    public void A_player_already_past_the_first_level_is_no_new_user()
    {
        // The level is stored before the first start, so there is no installation day yet and only
        // the progress shows that this player is not new.
        _fx.Prefs(() => PlayerPrefs.SetInt("level", 4));
        Log.ClearRecent();
        using var game = Start();
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("NewUser"));
    }

    /// <summary>
    /// The gifts are reached on days 1, 3 and 7. A start pays the largest one reached and lets the
    /// smaller ones lapse, so days 2 and 6 pay 50 and 100, but day 9 after a 250 on day 8 pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 50, 0 })]         // the next day pays 50, the same day again nothing
    [InlineData(new[] { 4, 5 }, new[] { 100, 0 })]        // first back on day 4: 100, and the 50 is gone with it
    [InlineData(new[] { 8, 9, 20 }, new[] { 250, 0, 0 })] // first back on day 8: only the 250
    [InlineData(new[] { 1, 3, 7 }, new[] { 50, 100, 250 })]
    [InlineData(new[] { 2, 6, 6 }, new[] { 50, 100, 0 })]
    public void Each_gift_is_paid_once_on_the_first_new_day_that_reaches_it(int[] days, int[] gifts)
    {
        // This start fixes the installation day. Without it the first day in the list would become
        // day 0 and pay nothing.
        StartOnDay(0);
        // ToArray runs the starts one after the other in the order given, which matters because
        // each depends on what the one before stored.
        var paid = days.Select(d => StartOnDay(d).paid).ToArray();
        Assert.Equal(gifts, paid);
    }

    [Fact]
    public void The_gift_opens_the_diamond_pop_up_with_its_title_and_amount()
    {
        StartOnDay(0);
        var (paid, title, text) = StartOnDay(1);
        Assert.Equal(50, paid);
        Assert.Equal("A NEW DAY, A NEW REWARD!", title);
        Assert.Equal("YOU JUST RECEIVED 50 SNOWFLAKES!", text);
        Assert.Equal(1, PlayerPrefs.GetInt("d1"));
    }

    [Fact]
    public void Coming_back_to_the_running_game_on_a_new_day_pays_its_gift()
    {
        using var game = Start();
        int before = game.Director.playerData.diamonds;
        game.Runtime.SetPaused(true);
        // The clock moves while the game is paused, so only the resume can notice the new day. Day
        // 3 pays 100 without a restart.
        _now = InstallMorning.AddDays(3);
        game.Runtime.SetPaused(false);
        Assert.Equal(3, TKAnalyticsManager.instance!.day);
        Assert.Equal(before + 100, game.Director.playerData.diamonds);
        Assert.True(DiamondPopup.instance!.active);
    }

    /// <summary>
    /// Days change at local midnight, not after 24 hours: 23:59 is still day 0. One hour before day
    /// 0 gives -1, so the count rounds down and does not cut towards zero.
    /// </summary>
    [Theory]
    [InlineData(2018, 10, 31, 0, 0, 0)]
    [InlineData(2018, 10, 31, 23, 59, 0)]
    [InlineData(2018, 11, 1, 0, 0, 1)]
    [InlineData(2018, 10, 30, 23, 0, -1)]
    [InlineData(2019, 10, 31, 12, 0, 365)]
    public void Day_numbers_count_whole_local_days_from_the_last_of_october_2018(int y, int m, int d, int h, int min, int expected) =>
        Assert.Equal(expected, TKAnalyticsManager.DayNumber(new DateTime(y, m, d, h, min, 0, DateTimeKind.Local)));

    /// <summary>Reads the stored preferences of a data folder between two games.</summary>
    sealed class PreferencesProbe : IDisposable
    {
        /// <summary>
        /// The folder is set first and the loaded values are dropped after it, so the next read
        /// comes from this folder and not from the last game.
        /// </summary>
        public PreferencesProbe(string dataDir)
        {
            AppPaths.DataDir = dataDir;
            PlayerPrefs.Unload();
        }

        /// <summary>
        /// A folder with nothing stored yet gives 0.
        /// </summary>
        public int Int(string key) => PlayerPrefs.GetInt(key, 0);

        public void Dispose() => PlayerPrefs.Unload();
    }
}
