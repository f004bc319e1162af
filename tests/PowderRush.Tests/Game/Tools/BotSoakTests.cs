using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

/// <summary>The bot races whole generated levels through the touch, the way the soak run does.</summary>
[Collection("Global state")]
public sealed class BotSoakTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("powderrush-soak").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData(0)]   // the first level: the tips pause the race until the touch answers them
    [InlineData(15)]  // ramps: take-off, a flip and the landing
    [InlineData(37)]  // a winding generated path lined with trees
    public void The_bot_finishes_the_level_and_lands_every_jump(int level)
    {
        var r = BotSoak.Run(level, level, _root);
        Assert.Equal(1, r.Finished);
        Assert.Empty(r.Unfinished);
        Assert.True(r.AverageRaceSeconds > 10, $"a race of {r.AverageRaceSeconds} s");
        Assert.Equal(r.Jumps, r.Landings);
        Assert.True(r.GameSecondsPerCpuSecond > 0 && r.GameSecondsPerWallSecond > 0,
            $"simulation speed {r.GameSecondsPerCpuSecond} per CPU second, {r.GameSecondsPerWallSecond} per wall second");
    }

    [Fact]
    public void A_level_raced_again_after_other_levels_plays_the_same_race_step_for_step()
    {
        var first = Assert.Single(BotSoak.Run(4, 4, Path.Combine(_root, "first")).Races);
        BotSoak.Run(5, 6, Path.Combine(_root, "between"));
        var again = Assert.Single(BotSoak.Run(4, 4, Path.Combine(_root, "again")).Races);

        Assert.True(first.Finished && first.Steps > 500, $"the first race: finished {first.Finished} after {first.Steps} steps");
        Assert.Equal((first.Steps, first.Place, first.Score), (again.Steps, again.Place, again.Score));
        Assert.Equal(first.Path.ToString("x16"), again.Path.ToString("x16"));
    }

    [Theory]
    [InlineData(0, false, true)]   // the first level guides the first jump
    [InlineData(15, false, false)] // a player arrives at a later level with the tutorial done
    [InlineData(15, true, true)]   // unless every level is asked to guide it
    public void Only_the_first_level_guides_the_first_jump_unless_asked(int level, bool everyLevel, bool guided)
    {
        Log.ClearRecent();
        BotSoak.Run(level, level, _root, guidedJumpEveryLevel: everyLevel);
        // the guided jump asks the flipping skier to let go for the landing
        Assert.Equal(guided, Log.RecentLines().Contains("INF Tip Show: jumpLand"));
    }
}
