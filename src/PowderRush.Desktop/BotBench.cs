using System.Globalization;
using PowderRush.Game.Records;
using PowderRush.Game.Tools;

namespace PowderRush.Desktop;

/// <summary>
/// --headless --autoplay --bench: the bot races every level (or the one given with --level) and the host
/// prints how it did and how fast the game simulates.
/// </summary>
public static class BotBench
{
    public static int Run(HostOptions options)
    {
        int first = options.LevelId ?? 0;
        int last = options.LevelId ?? GameGlobals.levelsPerStage * GameGlobals.numberOfStages - 1;
        var root = options.DataDir ?? Directory.CreateTempSubdirectory("powderrush-bot").FullName;
        var r = BotSoak.Run(first, last, root, report: line => Console.WriteLine(line), guidedJumpEveryLevel: options.GuidedJumpEveryLevel);
        string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        Console.WriteLine($"Bot: finished {r.Finished} of {r.Levels} levels ({r.Crashed} crashed, {r.TimedOut} timed out)");
        Console.WriteLine($"Bot: average race time {F(r.AverageRaceSeconds)} s; perfect landings {r.PerfectLandings} of {r.Jumps} jumps ({r.Landings} graded)");
        Console.WriteLine($"Simulation: {F(r.GameSecondsPerCpuSecond)} game seconds per CPU second over the races ({F(r.GameSecondsPerCpuSecondWithoutBot)} without the bot's own planning, {F(r.GameSecondsPerWallSecond)} per second of wall clock); physics step median {r.MedianPhysicsStepMs.ToString("0.000", CultureInfo.InvariantCulture)} ms, mean {r.MeanPhysicsStepMs.ToString("0.000", CultureInfo.InvariantCulture)} ms");
        Console.WriteLine("Costliest components: " + string.Join(", ", r.CostliestComponents.Select(c => $"{c.Component} {F(c.Ms)} ms")));
        var f = r.Field;
        Console.WriteLine("Player's places: " + string.Join(", ", f.PlayerPlaces.Select(p => $"{p.Key}: {p.Value}")));
        Console.WriteLine($"First opponent within 3 s of the player on {f.GapsWithin3Seconds} of {f.LevelsWithGap} finished races; "
            + $"{f.Stalls} stalls and {f.OffCourse} off the course among {f.Opponents} opponents");
        if (r.Unfinished.Count > 0) Console.WriteLine("Unfinished levels: " + string.Join(' ', r.Unfinished));
        PrintStageTable(r);
        return 0;
    }

    /// <summary>The races stage by stage: course and race length, obstacles, snowflakes, opponents and the player's place.</summary>
    static void PrintStageTable(BotSoak.Result r)
    {
        Console.WriteLine("Per stage:");
        foreach (var line in StageTable.Lines(r.Races)) Console.WriteLine(line);
    }
}
