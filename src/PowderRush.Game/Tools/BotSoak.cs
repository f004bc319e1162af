using System.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Tools;

/// <summary>
/// Lets the autoplay bot race a range of levels headless, one fresh game per level, and sums up how it did:
/// finished races, crashes, race times, landings, and how fast the game simulates.
/// </summary>
public static class BotSoak
{
    public sealed record Result(int Levels, int Finished, int Crashed, int TimedOut, double AverageRaceSeconds,
        int Jumps, int Landings, int PerfectLandings, double GameSecondsPerCpuSecond, double GameSecondsPerCpuSecondWithoutBot,
        double GameSecondsPerWallSecond, double MedianPhysicsStepMs, double MeanPhysicsStepMs,
        IReadOnlyList<(string Component, double Ms)> CostliestComponents, IReadOnlyList<int> Unfinished, FieldSummary Field,
        IReadOnlyList<Earning> Earnings)
    {
        /// <summary>Every level raced, in order: what its course held and how the race went.</summary>
        public IReadOnlyList<LevelRace> Races { get; init; } = [];

        /// <summary>One value for all the races (their steps, places, scores and paths): two runs that raced alike share it.</summary>
        public ulong Digest => Races.Aggregate(new RaceTrace(), (trace, race) => trace.Add(race.Digest)).Value;
    }

    /// <summary>
    /// What a finished race paid a first-time player: its stars, the snowflakes picked up on the course, and the
    /// payout of the result screen (the race's total score, before any video doubles it).
    /// </summary>
    public sealed record Earning(int Level, int Place, int Stars, int Pickups, int Payout)
    {
        public int Total => Pickups + Payout;
    }

    /// <summary>How the opponents raced: the player's places, how close the first opponent finished, trouble.</summary>
    public sealed record FieldSummary(IReadOnlyDictionary<int, int> PlayerPlaces, int LevelsWithGap, int GapsWithin3Seconds,
        int Stalls, int OffCourse, int Opponents);

    /// <summary>
    /// The components' own time is read in one frame in this many, picked at random, and scaled up: the clock
    /// read around every callback of every frame was itself a few per cent of the race it measured.
    /// </summary>
    const int TimedFrameOdds = 8, TimedFrameSeed = 8191;

    /// <summary>Simulation speed with the bot's own thinking taken out: what the game costs a player.</summary>
    static double GameOnly(double gameSeconds, double cpuSeconds, Dictionary<Type, long> ticks)
    {
        double bot = ticks.GetValueOrDefault(typeof(AutoplayBot)) / (double)Stopwatch.Frequency;
        double game = cpuSeconds - bot;
        return game > 0 ? gameSeconds / game : 0;
    }

    /// <summary>Where on the course a race that did not finish ended, for the level's designer to look at.</summary>
    static string WhereItEnded(Race.GameManager gm) =>
        gm.state == GameState.levelCompleted || gm.player == null ? "" : $" at z {gm.player.Transform.position.Z:0} m of {gm.levelData?.terrainLength} m";

    static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>
    /// Races each level once; a race that neither finishes nor crashes within the limit counts as timed out.
    /// Each level starts from fresh progress, but a player only meets the guided first jump on the first level:
    /// beyond it the jump tutorial is done, unless <paramref name="guidedJumpEveryLevel"/> asks for it on every level.
    /// </summary>
    public static Result Run(int firstLevel, int lastLevel, string dataRoot, float raceLimitSeconds = 150f, Action<string>? report = null,
        bool guidedJumpEveryLevel = false)
    {
        int finished = 0, crashed = 0, timedOut = 0, jumps = 0, landings = 0, perfect = 0;
        double raceSeconds = 0, gameSeconds = 0;
        var unfinished = new List<int>();
        // the process's own processor time, every thread of it: a busy machine stretches the wall clock, not this
        var cpu = TimeSpan.Zero;
        var wall = new Stopwatch();
        var sampler = new Random(TimedFrameSeed);
        var steps = new List<double>();
        var ticks = new Dictionary<Type, long>();
        var places = new SortedDictionary<int, int>();
        int gapLevels = 0, closeGaps = 0, stalls = 0, offCourse = 0, opponents = 0;
        var earnings = new List<Earning>();
        var races = new List<LevelRace>();
        for (int id = firstLevel; id <= lastLevel; id++)
        {
            var dir = Path.Combine(dataRoot, "level" + id);
            Directory.CreateDirectory(dir);
            using var game = HeadlessGame.Start(new GameOptions { DataDir = dir, LevelId = id, AttachDrivers = () => AutoplayBot.Attach(), LogToConsole = false });
            if (id > 0 && !guidedJumpEveryLevel) PlayerPrefs.SetInt(SkierScript.JumpTutorialKey, 0);
            var gm = game.Director;
            var bot = AutoplayBot.instance!;
            float start = Time.time;
            var cpuAtStart = Environment.CpuUsage.TotalTime;
            wall.Start();
            var world = PowderRush.Engine.Physics.PhysicsWorld.For(game.Runtime.Scene);
            var watch = new FieldWatch();
            var path = new RaceTrace();
            while (gm.state is not (GameState.levelCompleted or GameState.gameOverCrashed) && Time.time - start < raceLimitSeconds)
            {
                int before = Time.fixedStepCount;
                game.Runtime.Scene.CallbackTicks = sampler.Next(TimedFrameOdds) == 0 ? ticks : null;
                game.RunFrames(1);
                watch.Observe(gm);
                if (Time.fixedStepCount == before) continue;
                steps.Add(world.LastStepDuration.TotalMilliseconds);
                // a frame of 1/60 s takes one physics step at most
                if (gm.player != null) path.Add(gm.player.Transform.position);
            }
            int raceSteps = gm.frameCounter;
            float score = gm.playerData.totalScore;
            wall.Stop();
            cpu += Environment.CpuUsage.TotalTime - cpuAtStart;
            game.Runtime.Scene.CallbackTicks = null;
            gameSeconds += Time.time - start;
            // the field rolls on to the goal after the player is in
            for (float after = Time.time; gm.state == GameState.levelCompleted && !watch.FieldIsIn(gm) && Time.time - after < 40f;)
            {
                game.RunFrames(1);
                watch.Observe(gm);
            }
            if (gm.state == GameState.levelCompleted) places[gm.placeInGoal] = places.GetValueOrDefault(gm.placeInGoal) + 1;
            if (watch.FirstOpponentGap() is float gap) { gapLevels++; if (MathF.Abs(gap) <= 3f) closeGaps++; }
            stalls += watch.Stalls;
            offCourse += watch.OffCourse;
            opponents += watch.Opponents;
            if (gm.state == GameState.levelCompleted)
            {
                finished++;
                raceSeconds += bot.raceTimes.LastOrDefault();
                earnings.Add(EarningOf(id, gm.playerData));
            }
            else
            {
                unfinished.Add(id);
                if (gm.state == GameState.gameOverCrashed) crashed++; else timedOut++;
            }
            jumps += bot.jumps;
            landings += bot.landings;
            perfect += bot.perfectLandings;
            var race = LevelRace.Of(id, gm.levelData!, gm.state == GameState.levelCompleted, bot.raceTimes.LastOrDefault(), gm.placeInGoal)
                with { Steps = raceSteps, Score = score, Path = path.Value };
            races.Add(race);
            report?.Invoke($"level {id}: {gm.state} after {Time.time - start:0.0} s{WhereItEnded(gm)}"
                + (gm.state == GameState.levelCompleted ? $", place {gm.playerData.place + 1}, {gm.playerData.stars} stars, {earnings[^1].Total} snowflakes" : "")
                + $", {raceSteps} steps, digest {race.Digest:x16}");
        }
        foreach (var type in ticks.Keys.ToArray()) ticks[type] *= TimedFrameOdds;
        return new Result(lastLevel - firstLevel + 1, finished, crashed, timedOut,
            finished > 0 ? raceSeconds / finished : 0, jumps, landings, perfect,
            cpu.TotalSeconds > 0 ? gameSeconds / cpu.TotalSeconds : 0,
            GameOnly(gameSeconds, cpu.TotalSeconds, ticks),
            wall.Elapsed.TotalSeconds > 0 ? gameSeconds / wall.Elapsed.TotalSeconds : 0, Median(steps),
            steps.Count > 0 ? steps.Average() : 0,
            ticks.OrderByDescending(t => t.Value).Take(5).Select(t => (t.Key.Name, t.Value * 1000.0 / Stopwatch.Frequency)).ToList(),
            unfinished, new FieldSummary(places, gapLevels, closeGaps, stalls, offCourse, opponents), earnings) { Races = races };
    }

    /// <summary>The result screen pays the total score rounded half to even, as it does for a player.</summary>
    static Earning EarningOf(int level, Data.TKPlayerData p) =>
        new(level, p.place, p.stars, p.levelDiamonds, (int)MathF.Round(p.totalScore, MidpointRounding.ToEven));
}
