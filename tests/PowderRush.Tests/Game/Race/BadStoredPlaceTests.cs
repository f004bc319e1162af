/*
 * Writes a bad value into prefs.txt or the LevelStats table, starts the game on it, and checks
 * both the value used in its place and the log line that says so. The damage must be done before
 * the start that is to read it. The log is shared state that outlives a game, so it is cleared for
 * each case, and the collection keeps these tests from running beside others that use it.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Race;

/// <summary>Stored values a start cannot use as they are: each is put right with one line, and the race is run to its end.</summary>
[Collection("Global state")]
public sealed class BadStoredPlaceTests : IDisposable
{
    readonly GameFixture _fx = new();

    public BadStoredPlaceTests() => Log.ClearRecent();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The last argument is the level id the repaired values give: stage 999 becomes 19, and with
    /// level 1 that is 19 * 10 + 0 = 190.
    /// </summary>
    [Theory]
    [InlineData("i\tlevel\t-5", "level = -5 is out of range; 1 is used instead", 0)]
    [InlineData("i\tlevel\t0", "level = 0 is out of range; 1 is used instead", 0)]
    [InlineData("s\tlevel\tseven", "level = 'seven' is out of range; 1 is used instead", 0)]
    [InlineData("i\tstage\t-1", "stage = -1 is out of range; 0 is used instead", 0)]
    [InlineData("i\tstage\t999", "stage = 999 is out of range; 19 is used instead", 190)]
    [InlineData("f\tsuccessRatio\tNaN", "successRatio = NaN is out of range; 0.6 is used instead", 0)]
    [InlineData("f\tsuccessRatio\t-Infinity", "successRatio = -Infinity is out of range; 0.6 is used instead", 0)]
    public void A_stored_value_out_of_range_is_said_once_and_the_race_runs_to_the_goal(string line, string said, int levelId)
    {
        File.WriteAllText(Path.Combine(_fx.DataDir, "prefs.txt"), "i\tdiamonds\t500\n" + line + "\n");

        using var game = _fx.Start(bot: true);

        // Single fails on a second such line as well as on none, so a repair that was logged twice
        // would show.
        Assert.Single(Log.RecentLines(), l => l.EndsWith("Stored preferences: " + said, StringComparison.Ordinal));
        Assert.Equal(levelId, game.Director.playerData.GetLevelID());
        Assert.True(float.IsFinite(game.Director.playerData.successRatio));
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
        Assert.True(game.Director.playerData.diamonds >= 500, "the balance is kept");
    }

    [Fact]
    public void A_negative_balance_starts_at_nothing()
    {
        File.WriteAllText(Path.Combine(_fx.DataDir, "prefs.txt"), "i\tdiamonds\t-40\n");

        using var game = _fx.Start();

        Assert.Equal(0, game.Director.playerData.diamonds);
        Assert.Contains(Log.RecentLines(), l => l.EndsWith("diamonds = -40 is out of range; 0 is used instead", StringComparison.Ordinal));
    }

    [Fact]
    public void Stars_out_of_range_in_the_database_count_as_three_and_are_said()
    {
        // The first game must be disposed before the second start reads the changed row.
        using (var first = _fx.Start()) first.Director.localDB.ExecuteNonQuery("UPDATE LevelStats SET stars = 99 WHERE Id = 0");

        using var game = _fx.Start();

        Assert.Equal(3, game.Director.localDB.GetStarSum());
        Assert.Contains(Log.RecentLines(), l => l.Contains("LevelStats.stars of level 0 = 99 is out of range; 3 is used instead"));
    }
}
