/*
 * Plays races in a headless game and then reads what they left behind: the calls counted by
 * QuenbyKit, the recent log lines and the analytics file in the fixture's data folder. Each test
 * begins as a release build, because a development build writes no events. RaceToTheGoal is the
 * short way to a finished race, while one test lets the bot ride a whole level to check the values
 * in the events. Build settings, log and preferences are shared by the process, so Dispose puts
 * the settings back and the class runs in the "Global state" collection.
 */
using System.Text.Json;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Services;

/// <summary>What a race reports: to the publisher always, to the analytics file unless the device or the build keeps it out.</summary>
[Collection("Global state")]
public sealed class AnalyticsReportTests : IDisposable
{
    readonly GameFixture _fx = new();
    /// <summary>
    /// Not readonly, as one test swaps it for a development build; Dispose then puts back the real
    /// settings from whichever one is held.
    /// </summary>
    BuildAs _build = BuildAs.Release();

    public void Dispose()
    {
        _build.Dispose();
        _fx.Dispose();
    }

    string FilePath => Path.Combine(_fx.DataDir, Analytics.FileName);

    /// <summary>
    /// The file holds one JSON object per line. Clone detaches each element from the document it
    /// was parsed from. A file that was never written counts as no events.
    /// </summary>
    JsonElement[] Events() => File.Exists(FilePath)
        ? File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray()
        : [];

    /// <summary>
    /// Single makes the test fail if the event is missing and also if it was written twice.
    /// </summary>
    static JsonElement Named(IEnumerable<JsonElement> events, string name) => events.Single(e => e.GetProperty("name").GetString() == name);

    /// <summary>Starts the race with a touch and puts the player over the goal line.</summary>
    static void RaceToTheGoal(HeadlessGame game)
    {
        // The touch is held for two steps and released for two, which gives the game time to see
        // it and start. The ride itself is skipped by calling EnterGoal directly, so the running
        // state is checked first.
        game.Press(270, 700);
        game.RunSteps(2);
        game.Release();
        game.RunSteps(2);
        Assert.Equal(GameState.running, game.Director.state);
        game.Director.EnterGoal(game.Director.player!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_testers_device_still_tells_the_publisher_but_writes_no_events(bool admin)
    {
        _fx.Prefs(() => PlayerPrefs.SetInt(TKAnalyticsManager.AdminKey, admin ? 1 : 0));
        // The recent lines are shared by all tests, so they are cleared before the start;
        // otherwise a line from an earlier race could satisfy the check below.
        Log.ClearRecent();
        using var game = _fx.Start();
        RaceToTheGoal(game);
        Assert.Equal(1, QuenbyKit.gamesStarted);
        Assert.Equal(1, QuenbyKit.gamesFinished);
        Assert.Contains(Log.RecentLines(), l => l.StartsWith("INF publisher: game finished, level complete: True"));
        var names = Events().Select(e => e.GetProperty("name").GetString()).ToArray();
        if (admin) Assert.Empty(names);
        else Assert.Equal(new[] { "NewUser", "LevelStart", "LevelCompleted" }, names);
    }

    [Fact]
    public void A_development_build_writes_no_events()
    {
        // The release settings must be disposed before the development ones are made: Dispose
        // overwrites the shared BuildSettings.instance, so in the other order it would undo the
        // new setting.
        _build.Dispose();
        _build = new BuildAs(development: true);
        using var game = _fx.Start();
        RaceToTheGoal(game);
        Assert.Equal(1, QuenbyKit.gamesStarted);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_crash_is_a_failed_level_for_the_publisher()
    {
        Log.ClearRecent();
        using var game = _fx.Start(level: 2);
        game.Press(270, 700);
        game.RunSteps(2);
        game.Director.Crashed();
        // Levels count from 0 in the game and from 1 in the reports, so level 2 is reported as 3.
        Assert.Contains("INF Level failed:3 failType:2", Log.RecentLines());
        Assert.Contains(Log.RecentLines(), l => l.StartsWith("INF publisher: game finished, level complete: False"));
    }

    [Fact]
    public void The_bot_race_leaves_its_start_and_completion_in_the_file()
    {
        using var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = _fx.DataDir, LevelId = 8, AttachDrivers = () => AutoplayBot.Attach(), LogToConsole = false,
        });
        PlayerPrefs.SetInt(SkierScript.JumpTutorialKey, 0);
        // The limit of 5000 frames stops a bot that gets stuck from hanging the test; the next
        // line then fails with the state the race was left in.
        for (int frame = 0; frame < 5000 && game.Director.state != GameState.levelCompleted; frame++) game.RunFrames(1);
        Assert.Equal(GameState.levelCompleted, game.Director.state);

        var events = Events();
        Assert.All(events, e => Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _)));
        // LevelId 8 is reported as level 9, and as 009 in the long name, which pads the number to
        // three digits.
        Assert.Equal(9, Named(events, "LevelStart").GetProperty("parameters").GetProperty("level").GetInt32());
        var done = Named(events, "LevelCompleted").GetProperty("parameters");
        int stars = done.GetProperty("stars").GetInt32();
        Assert.Equal(game.Director.playerData.stars, stars);
        Assert.Equal(9, done.GetProperty("level").GetInt32());
        Assert.Equal(0, done.GetProperty("day").GetInt32());
        Assert.Equal(game.Director.player!.flipCount, done.GetProperty("flips").GetInt32());
        // The event holds a whole number, so the score is cut down to an integer before comparing,
        // not rounded.
        Assert.Equal((int)game.Director.playerData.score, done.GetProperty("score").GetInt32());
        Assert.InRange(done.GetProperty("time").GetSingle(), 5f, 120f);
        Assert.Equal("LevelCompleted:009:stars:" + stars, done.GetProperty("longName").GetString());
    }

    [Theory]
    [InlineData(3, true)]  // the fourth start of the app
    [InlineData(2, false)] // the third is too early
    public void The_review_is_asked_for_once_from_the_fourth_start_on(int earlierStarts, bool asked)
    {
        // The stored number counts the starts before this one, so 3 makes the start below the
        // fourth.
        _fx.Prefs(() => PlayerPrefs.SetInt("session", earlierStarts));
        Log.ClearRecent();
        using var game = _fx.Start();
        RaceToTheGoal(game);
        // A second finished race in the same run must not ask again, which is why the count below
        // is still 1.
        game.Director.RefreshLevel(false);
        RaceToTheGoal(game);
        Assert.Equal(asked ? 1 : 0, Log.RecentLines().Count(l => l.StartsWith("INF NativeReviewRequest")));
        Assert.Equal(asked ? 1 : 0, PlayerPrefs.GetInt("ask_for_review"));
    }

    [Fact]
    public void Only_the_first_pause_of_an_installation_reports_the_level_it_left()
    {
        // This game must be closed before the next one starts on the same data folder, so that the
        // second finds what the first stored. Level 4 is reported as Level005, and neither the
        // second pause nor the later run adds another event.
        using (var game = _fx.Start(level: 4))
        {
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            game.Runtime.SetPaused(true);
        }
        using (var again = _fx.Start()) again.Runtime.SetPaused(true);
        Assert.Equal(new[] { "PlayedLevelBeforeEndFirstSession:Level005" },
            Events().Select(e => e.GetProperty("name").GetString()).Where(n => n!.StartsWith("Played")));
    }
}
