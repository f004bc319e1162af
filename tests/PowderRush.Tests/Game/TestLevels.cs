using System.Numerics;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game;

/// <summary>Hand-made levels whose ground height can be worked out on paper.</summary>
static class TestLevels
{
    /// <summary>
    /// A plain slope: gradient 0.25, 300 m, no hills, no swells, no ridges, a straight path along x = 0
    /// and no road profile, so the ground at z (well inside the course) is at −0.25 z.
    /// </summary>
    public static LevelData Plain(int pathType = 0, float roadAmplitude = 0.2f) => new()
    {
        terrainLength = 300,
        slopeGradient = 0.25f,
        a1 = 0f,
        a3 = 0f,
        a4 = 0f,
        pathType = pathType,
        roadAmplitude = roadAmplitude,
        halfRoadWidth = 2f,
        turnPoints = { new Vector3(0, 0, 0), new Vector3(0, 0, 300) },
    };

    /// <summary>A plain slope whose path swings from x = 0 at the start to <paramref name="x"/> at 100 m and stays there.</summary>
    public static LevelData PlainWithPathAt(float x, int pathType)
    {
        var level = Plain(pathType);
        level.turnPoints = new List<Vector3> { new(0, 0, 0), new(x, 0, 100), new(x, 0, 300) };
        return level;
    }

    /// <summary>Every generated level of the game (20 stages of 10).</summary>
    public static IEnumerable<(int Level, int Stage)> AllGenerated()
    {
        for (int stage = 0; stage < GameGlobals.numberOfStages; stage++)
            for (int level = 1; level <= GameGlobals.levelsPerStage; level++)
                yield return (level, stage);
    }
}
