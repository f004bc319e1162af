/*
 * Times frames of a headless game with the mission panel open and closed and asserts on the
 * difference of the medians, so the game's own frame cost drops out. Open and closed blocks
 * alternate, which spreads a slow drift of the machine over both. The rows are sent back to zero
 * during open blocks, since rows that have caught up would have no climbing left to measure.
 */
using System.Diagnostics;
using PowderRush.Game.Missions;
using Xunit.Abstractions;

namespace PowderRush.Tests.Game.Missions;

/// <summary>What the open panel adds to a frame while its rows catch up, bars climbing and stars bursting.</summary>
[Collection("Global state")]
public sealed class MissionPanelCostTests(ITestOutputHelper output)
{
    /// <summary>
    /// Twelve blocks give six of each sort; in an open block the replay comes at frames 0 and 90.
    /// </summary>
    const int Blocks = 12, FramesPerBlock = 120, ReplayEvery = 90;

    [Fact]
    public void The_open_panel_costs_well_under_half_a_millisecond_a_frame()
    {
        using var game = new MissionGame();
        game.GiveSet(MissionType.CompleteLevels, MissionType.CollectAirTime, MissionType.PassGates);
        // Each mission stays short of its goal: 2 of 3 levels, 30 of 50 points, 60 of 100 gates.
        game.View.StepCompleted(MissionType.CompleteLevels, 2, 1);
        game.View.StepCompleted(MissionType.CollectAirTime, 30, 1);
        game.View.StepCompleted(MissionType.PassGates, 60, 1);
        game.CloseMissions();
        game.Game.RunFrames(120);

        var open = new List<double>();
        var closed = new List<double>();
        for (int block = 0; block < Blocks; block++)
        {
            bool panel = block % 2 == 0;
            if (panel) game.Ui.OpenMission(); else game.Ui.CloseMission();
            (panel ? open : closed).Add(BlockMilliseconds(game, panel));
        }
        game.Ui.CloseMission();

        double added = Median(open) - Median(closed);
        output.WriteLine($"mean frame, panel open and catching up: {Median(open):0.000} ms; closed: {Median(closed):0.000} ms; the panel adds {added:0.000} ms");
        Assert.True(added < 0.5, $"the open panel adds {added:0.000} ms a frame");
    }

    /// <summary>The mean time of a frame over one block; with the panel open its rows replay their catch-up from nothing.</summary>
    static double BlockMilliseconds(MissionGame game, bool panel)
    {
        var watch = new Stopwatch();
        for (int frame = 0; frame < FramesPerBlock; frame++)
        {
            if (panel && frame % ReplayEvery == 0)
            {
                for (int d = 1; d <= 3; d++)
                {
                    game.Row(d).currentStep = 0;
                    game.Row(d).UpdateMission(game.Mission(d), 0f);
                }
            }
            // The watch runs only around the frame and adds up over the block, which leaves the
            // resets above out of the mean.
            watch.Start();
            game.Game.RunFrames(1);
            watch.Stop();
        }
        return watch.Elapsed.TotalMilliseconds / FramesPerBlock;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // With six values the median is the mean of the third and fourth.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
