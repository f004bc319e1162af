/*
 * Plays several levels in a row within one game, once with seeded random input and once with the
 * bot, and expects the soak's watch to report no faults. A third test feeds the watch a real loss
 * of progress, which shows that a clean result means something. The tests share a temporary data
 * folder that is deleted afterwards.
 */
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

[Collection("Global state")]
public sealed class MonkeySoakTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("powderrush-monkey").FullName;

    public void Dispose()
    {
        // The storage paths are reset before the folder they may point to goes; a file still held
        // open must not fail the test.
        PowderRush.Engine.Storage.AppPaths.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Random_input_over_levels_in_one_game_breaks_nothing_the_watch_looks_for()
    {
        var r = MonkeySoak.Run(14, 16, _dir, bot: false, framesPerLevel: 900, seed: 7);

        Assert.True(r.Clean, string.Join("\n", r.Faults));
        // Levels 14 to 16 inclusive are three, so 3 * 900 = 2700 frames.
        Assert.Equal(3 * 900, r.Frames);
        Assert.True(r.Gestures > 30 && r.ButtonTaps > 0 && r.EscPresses > 0, r.Summary(false));
    }

    [Fact]
    public void The_bot_races_levels_one_after_the_other_in_one_game_to_their_ends()
    {
        var r = MonkeySoak.Run(0, 2, _dir, bot: true, framesPerLevel: 20000);

        Assert.True(r.Clean, string.Join("\n", r.Faults));
        // Each of the three levels must end one way or the other; one crash is tolerated, since
        // two finishes are enough.
        Assert.Equal(3, r.Finished + r.Crashed);
        Assert.True(r.Finished >= 2, r.Summary(true));
    }

    [Fact]
    public void The_watch_counts_stars_that_went_down()
    {
        using var game = HeadlessGameFor(_dir);
        var watch = new SoakWatch();
        game.Director.localDB.UpdateLevelStats(4, 900f, 3);
        watch.CheckProgress(game.Director, "before");

        // The stars are lowered directly in the table between two checks, as the watch compares
        // each check with the one before. The row with Id 4 is reported as level 5.
        game.Director.localDB.ExecuteNonQuery("UPDATE LevelStats SET stars = 1 WHERE Id = 4");
        watch.CheckProgress(game.Director, "after");

        Assert.Equal(1, watch.ProgressLost);
        Assert.Equal("after: level 5 went from 3 stars, 900 to 1 stars, 900", Assert.Single(watch.Faults));
    }

    static PowderRush.Game.App.HeadlessGame HeadlessGameFor(string dir) =>
        PowderRush.Game.App.HeadlessGame.Start(new PowderRush.Game.App.GameOptions { DataDir = dir, LogToConsole = false });
}
