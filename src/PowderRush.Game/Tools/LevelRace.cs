using PowderRush.Game.Records;

namespace PowderRush.Game.Tools;

/// <summary>
/// One level as the soak raced it: what the course holds (its length, obstacles, snowflakes, opponents) and
/// how the race went (finished or not, its time, the player's place counted from 1), with the physics steps
/// it took, its score and the fingerprint of the player's path at every step, by which two runs compare.
/// </summary>
public sealed record LevelRace(int LevelId, int CourseMetres, int Obstacles, int Diamonds, int Opponents, bool Finished,
    float RaceSeconds, int Place)
{
    /// <summary>Physics steps from the start to the goal (or to the crash, or the time limit).</summary>
    public int Steps { get; init; }
    public float Score { get; init; }
    /// <summary>The player's position after every physics step of the race.</summary>
    public ulong Path { get; init; }

    /// <summary>Everything two runs of the race must share, in one value.</summary>
    public ulong Digest => new RaceTrace().Add(LevelId).Add(Finished ? 1 : 0).Add(Steps).Add(Place).Add(Score).Add(Path).Value;

    public int Stage => LevelId / GameGlobals.levelsPerStage;

    /// <summary>The level as built and raced: obstacles are the authored ones, not the trees scattered beside the course.</summary>
    public static LevelRace Of(int levelId, LevelData level, bool finished, float raceSeconds, int place) =>
        new(levelId, level.terrainLength, level.obstacles?.Count ?? 0, level.diamondList.Count, level.enemies.Count, finished,
            raceSeconds, place);
}
