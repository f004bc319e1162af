/*
 * Drives the bot through a range of levels without a window and turns the outcome into console
 * text. Run is the entry and branches once: a vehicle comparison goes to RunVehicles, anything
 * else to BotSoak, whose single result feeds the summary lines, PrintEarnings and PrintStageTable
 * in turn. The class holds no state, so a run is steered by the HostOptions and the data folder
 * alone. The two paths differ in their exit code: the vehicle comparison can return 1, the plain
 * bench returns 0 once it has printed.
 */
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
        if (options.Vehicles) return RunVehicles(options);
        // Both ends are inclusive: without --level they span 0 to the level count less one, and
        // with --level 7 both are 7, so one level is raced.
        int first = options.LevelId ?? 0;
        int last = options.LevelId ?? GameGlobals.levelsPerStage * GameGlobals.numberOfStages - 1;
        // Without --data-dir the run gets a new temporary folder, which keeps what it stores apart
        // from a player's own progress.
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
        PrintEarnings(r.Earnings);
        PrintStageTable(r);
        // Padded to sixteen hex digits, so the digests of two runs can be compared as plain text.
        Console.WriteLine($"Digest: {r.Digest:x16} over {r.Levels} races (each one's steps, place, score and the player's path)");
        // Crashed and timed-out levels show in the printed text and do not change the exit code.
        return 0;
    }

    /// <summary>--vehicles: the same levels raced on every vehicle, and a line per vehicle of how it handles.</summary>
    static int RunVehicles(HostOptions options)
    {
        var levels = options.LevelId is int id ? new[] { id } : VehicleBench.SampleLevels;
        var root = options.DataDir ?? Directory.CreateTempSubdirectory("powderrush-vehicles").FullName;
        var rides = VehicleBench.Run(levels, root, report: line => Console.WriteLine(line));
        string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        Console.WriteLine($"Vehicles over {levels.Count} levels ({string.Join(' ', levels)}):");
        // The factor 3.6 turns metres per second into kilometres per hour: a top speed of 20.0 m/s
        // prints as 72.0 km/h.
        foreach (var r in rides)
            Console.WriteLine($"  {r.Vehicle} {r.Title,-17} finished {r.Finished} of {r.Races}, average race {F(r.AverageRaceSeconds)} s, "
                + $"top speed {F(r.TopSpeed)} m/s ({F(r.TopSpeed * 3.6)} km/h), turn rate {F(r.TurnRate)} deg/s, grip {r.Response.ToString("0.00", CultureInfo.InvariantCulture)} deg/s per degree of edge");
        // One unfinished race on one vehicle is enough for exit code 1, so a script can tell
        // without reading the table.
        return rides.All(r => r.Finished == r.Races) ? 0 : 1;
    }

    /// <summary>What the finished races paid, per race and summed up per stage, with the stars won on the way.</summary>
    static void PrintEarnings(IReadOnlyList<BotSoak.Earning> earnings)
    {
        // Average throws on an empty sequence, so a run in which no race paid anything out has to
        // leave here.
        if (earnings.Count == 0) return;
        string F(double v) => v.ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine($"Snowflakes a finished race pays: {F(earnings.Average(e => e.Total))} on average "
            + $"({F(earnings.Average(e => e.Pickups))} picked up, {F(earnings.Average(e => e.Payout))} paid for the score), "
            + $"{F(earnings.Average(e => e.Stars) * 10) } stars per ten races");
        // Running totals across the stages, never reset inside the loop: each line shows what has
        // been earned up to that stage's end.
        int stars = 0, flakes = 0;
        // Integer division puts levels into stages: with 10 levels a stage, level 23 falls under
        // key 2 and prints as stage 3. GroupBy keeps the order in which keys first appear, so the
        // running totals read correctly as long as the earnings come in level order.
        foreach (var stage in earnings.GroupBy(e => e.Level / GameGlobals.levelsPerStage))
        {
            stars += stage.Sum(e => e.Stars);
            flakes += stage.Sum(e => e.Total);
            Console.WriteLine($"  stage {stage.Key + 1}: {stage.Count()} races, {F(stage.Average(e => e.Total))} snowflakes a race; "
                + $"by its end {stars} stars and {flakes} snowflakes");
        }
    }

    /// <summary>The races stage by stage: course and race length, obstacles, snowflakes, opponents and the player's place.</summary>
    static void PrintStageTable(BotSoak.Result r)
    {
        Console.WriteLine("Per stage:");
        foreach (var line in StageTable.Lines(r.Races)) Console.WriteLine(line);
    }
}
