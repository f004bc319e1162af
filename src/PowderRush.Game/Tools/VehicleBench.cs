using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Tools;

/// <summary>
/// The bot races the same levels on every vehicle of the pack, one fresh game per race, and sums up each
/// vehicle's handling: how many races it finished, its top speed, and its turn rate (the 95th percentile of
/// the smoothed rate at which the direction of travel turned on the snow, so the hardest turns it carved).
/// </summary>
public static class VehicleBench
{
    public sealed record Ride(int Vehicle, string Title, int Races, int Finished, double AverageRaceSeconds, float TopSpeed, float TurnRate,
        float Response);

    /// <summary>Every tenth level, from the first stage's to the last's.</summary>
    public static IReadOnlyList<int> SampleLevels =>
        Enumerable.Range(0, GameGlobals.levelsPerStage * GameGlobals.numberOfStages / 10).Select(i => i * 10).ToList();

    public static IReadOnlyList<Ride> Run(IReadOnlyList<int> levels, string dataRoot, float raceLimitSeconds = 150f, Action<string>? report = null)
    {
        var vehicles = ContentStore.Load<VehiclePack>("VehiclePack")!.vehicleList;
        var rides = new List<Ride>();
        foreach (var vehicle in vehicles)
        {
            int finished = 0;
            double seconds = 0;
            float top = 0f;
            var turns = new List<float>();
            var responses = new List<float>();
            foreach (int level in levels)
            {
                var (done, raceSeconds, watch) = Race(vehicle.index, level, Path.Combine(dataRoot, $"vehicle{vehicle.index}-level{level}"), raceLimitSeconds);
                if (done) { finished++; seconds += raceSeconds; }
                top = MathF.Max(top, watch.TopSpeed);
                turns.AddRange(watch.TurnRates);
                responses.AddRange(watch.Responses);
                report?.Invoke($"{vehicle.title} on level {level}: {(done ? "finished" : "not finished")} in {raceSeconds:0.0} s, top speed {watch.TopSpeed:0.0} m/s");
            }
            rides.Add(new Ride(vehicle.index, vehicle.title, levels.Count, finished, finished > 0 ? seconds / finished : 0, top, Percentile(turns, 0.95f), Percentile(responses, 0.5f)));
        }
        return rides;
    }

    static (bool finished, double seconds, HandlingWatch watch) Race(int vehicle, int level, string dir, float limit)
    {
        Directory.CreateDirectory(dir);
        AppPaths.DataDir = dir;
        PlayerPrefs.Unload();
        PlayerPrefs.SetInt("vehicleIndex", vehicle);
        PlayerPrefs.SetInt(SkierScript.JumpTutorialKey, 0);
        PlayerPrefs.Unload();
        using var game = HeadlessGame.Start(new GameOptions { DataDir = dir, LevelId = level, AttachDrivers = () => AutoplayBot.Attach(), LogToConsole = false });
        var gm = game.Director;
        var watch = new HandlingWatch();
        float start = Time.time;
        while (gm.state is not (GameState.levelCompleted or GameState.gameOverCrashed) && Time.time - start < limit)
        {
            game.RunFrames(1);
            watch.Observe(gm);
        }
        bool finished = gm.state == GameState.levelCompleted;
        return (finished, finished ? AutoplayBot.instance!.raceTimes.LastOrDefault() : Time.time - start, watch);
    }

    static float Percentile(List<float> values, float p)
    {
        if (values.Count == 0) return 0f;
        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(p * values.Count))];
    }
}
