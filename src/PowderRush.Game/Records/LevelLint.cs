using System.Globalization;

namespace PowderRush.Game.Records;

/// <summary>
/// The content lint: the faults that make an authored level impossible to race cleanly, each named by the
/// field that holds it. A level loads only when it has none (<see cref="LevelData.Validate"/>); the drafting
/// tool and the content test list them all, so one run shows everything a stage still needs.
/// </summary>
public static partial class LevelLint
{
    /// <summary>The line a skier races reaches at most this far either side of the path, never into the trees.</summary>
    public const float MaxLineHalfWidth = 7f;
    /// <summary>The scattered trees may stand right at their least distance: the line keeps this much off it.</summary>
    public const float TreeClearance = 1f;
    /// <summary>The narrowest way between two solid things a skier gets through.</summary>
    public const float SkierGap = 1.6f;

    /// <summary>Every fault of the level, in field order.</summary>
    public static IEnumerable<(string Field, string Message)> Faults(LevelData level) =>
        Structure(level)
            .Concat(Line(level))
            .Concat(Gates(level))
            .Concat(Ramps(level))
            .Concat(Diamonds(level))
            .Concat(Lifts(level));

    /// <summary>How far either side of the path the line may run: inside the trees, and never narrower than the road.</summary>
    public static float LineHalfWidth(LevelData level) =>
        MathF.Max(level.halfRoadWidth, MathF.Min(MaxLineHalfWidth, TreesFrom(level) - TreeClearance));

    /// <summary>How far from the path the scattered trees may stand; a level without any has the whole slope open.</summary>
    public static float TreesFrom(LevelData level) =>
        level.treeNum > 0 && (level.decorationItems == null || level.decorationItems.Sum() > 0f) ? level.treeDistMin : float.PositiveInfinity;

    static IEnumerable<(string, string)> Structure(LevelData level)
    {
        if (TreesFrom(level) < level.halfRoadWidth)
            yield return ("treeDistMin", $"trees from {M(level.treeDistMin)} m would stand on a road {M(level.halfRoadWidth)} m either side of the path");
        if (level.turnPoints.Count > 0 && level.turnPoints[^1].Z != level.terrainLength)
            yield return ($"turnPoints[{level.turnPoints.Count - 1}].z", "the path must end on the goal");
        for (int i = 0; i < level.gateList.Count; i++)
        {
            if (!OnCourse(level, level.gateList[i].z)) yield return ($"gateList[{i}].z", OffCourse(level, level.gateList[i].z));
            else if (i > 0 && level.gateList[i].z <= level.gateList[i - 1].z)
                yield return ($"gateList[{i}].z", "gates are raced in list order, so they must lie ever further down the slope");
        }
        for (int i = 0; i < level.pathItems.Count; i++)
            if (!OnCourse(level, level.pathItems[i].z)) yield return ($"pathItems[{i}].z", OffCourse(level, level.pathItems[i].z));
        for (int i = 0; i < level.diamondList.Count; i++)
            if (!OnCourse(level, level.diamondList[i].z)) yield return ($"diamondList[{i}].z", OffCourse(level, level.diamondList[i].z));
        var obstacles = level.obstacles ?? new List<Obstacle>();
        for (int i = 0; i < obstacles.Count; i++)
            if (!OnCourse(level, obstacles[i].z)) yield return ($"obstacles[{i}].z", OffCourse(level, obstacles[i].z));
    }

    static bool OnCourse(LevelData level, float z) => z > 0f && z < level.terrainLength;

    static string OffCourse(LevelData level, float z) => $"z {M(z)} lies off a course that runs from 0 to {level.terrainLength} m";

    static string M(float metres) => metres.ToString("0.#", CultureInfo.InvariantCulture);
}
