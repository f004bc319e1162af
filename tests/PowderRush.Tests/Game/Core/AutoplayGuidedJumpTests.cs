using PowderRush.Game.Core;

namespace PowderRush.Tests.Game.Core;

/// <summary>
/// A new player's first jump is the guided one: the tips ask for the press through the edge, the press to
/// flip and the release to stop. On these levels the ramp stands beside a bending path and its lip is
/// nearly flat, so the flight is short and a late take-off lands beside the path or upside down.
/// </summary>
[Collection("Global state")]
public sealed class AutoplayGuidedJumpTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("powderrush-guided").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData(147)]
    [InlineData(177)]
    public void A_new_player_finishes_a_level_whose_guided_jump_is_short_and_beside_the_path(int level)
    {
        for (int run = 0; run < 3; run++)
        {
            var r = BotSoak.Run(level, level, Path.Combine(_root, "run" + run));
            Assert.True(r.Finished == 1, $"run {run}: the race ended unfinished");
            Assert.Equal(r.Jumps, r.Landings);
        }
    }
}
