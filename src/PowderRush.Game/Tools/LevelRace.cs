using PowderRush.Game.Records;

namespace PowderRush.Game.Tools;

/// <summary>
/// One level as the soak raced it: what the course holds (its length, obstacles, snowflakes, opponents) and
/// how the race went (finished or not, its time, the player's place counted from 1).
/// </summary>
public sealed record LevelRace(int LevelId, int CourseMetres, int Obstacles, int Diamonds, int Opponents, bool Finished,
    float RaceSeconds, int Place)
{
    public int Stage => LevelId / GameGlobals.levelsPerStage;

    /// <summary>The level as built and raced: obstacles are the authored ones, not the trees scattered beside the course.</summary>
    public static LevelRace Of(int levelId, LevelData level, bool finished, float raceSeconds, int place) =>
        new(levelId, level.terrainLength, level.obstacles?.Count ?? 0, level.diamondList.Count, level.enemies.Count, finished,
            raceSeconds, place);
}
