using System.Numerics;
using PowderRush.Game.App;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game;

/// <summary>A headless game racing one authored level of its own, in a fresh data folder.</summary>
public sealed class TestSlope : IDisposable
{
    public GameFixture Games { get; } = new();
    public ContentFolder Content { get; } = new();

    /// <summary>Starts a game whose only stage holds this level as its level 1.</summary>
    public HeadlessGame Race(LevelData level, string? cohort = null)
    {
        Content.WriteStage("Stages", 0, ContentFolder.StageWith(level));
        return Games.Start(contentRoot: Content.Root, cohort: cohort);
    }

    /// <summary>A plain wide slope: no gates, ramps or trees near the line, straight path.</summary>
    public static LevelData Plain(int length = 200) => new LevelData(1, 0, 0)
    {
        terrainLength = length,
        turnPoints = new List<Vector3> { new(0, 0, 0), new(0, 0, length) },
        gateList = new List<Gate>(),
        pathItems = new List<PathItem>(),
        treeNum = 0,
        halfRoadWidth = 3f,
        treeDistMin = 20f,
        fogStart = 400,
    };

    public void Dispose()
    {
        Games.Dispose();
        Content.Dispose();
    }
}
