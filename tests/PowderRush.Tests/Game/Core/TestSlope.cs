using PowderRush.Game.Core;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Core;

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

    public void Dispose()
    {
        Games.Dispose();
        Content.Dispose();
    }
}
