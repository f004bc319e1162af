using System.Numerics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Tests.Game.Course;

namespace PowderRush.Tests.Game.Content;

/// <summary>The real scenery and start area placed by the course builder and fitted on the first frame.</summary>
[Collection("Global state")]
public sealed class SceneryPlacementTests
{
    static CourseScene WithRealScenery(SceneryTheme theme)
    {
        var scene = new CourseScene(withManager: true);
        scene.Register("Surroundings/" + CourseScene.SurroundingName, () => SurroundingTemplates.Build(theme));
        scene.Register(SceneryTemplates.StartAreaPath, StartAreaTemplate.Build);
        return scene;
    }

    /// <summary>
    /// Lets the race director start up first (it builds its own current level on its first frame), then
    /// builds the level under test and runs the frame on which the new scenery and start area fit themselves.
    /// </summary>
    static void BuildAndRunFirstFrame(CourseScene scene, LevelData level, bool spectators)
    {
        var loop = new GameLoop(scene.Scene);
        loop.RunFrame(1f / 60f);
        scene.Universe.Clear();
        scene.Build(level, spectators);
        loop.RunFrame(1f / 60f);
    }

    public static IEnumerable<object[]> Themes() => SceneryThemes.All.Select(t => new object[] { t.Name });

    [Theory]
    [MemberData(nameof(Themes))]
    public void Built_course_gets_the_fitted_scenery_with_its_finish_at_the_goal(string themeName)
    {
        using var scene = WithRealScenery(SceneryThemes.All.Single(t => t.Name == themeName));
        BuildAndRunFirstFrame(scene, new LevelData(12, 2, 0), spectators: true);

        var scenery = scene.Universe.surroundingScript;
        Assert.NotNull(scenery);
        Assert.True(scenery!.spectators!.activeSelf);
        var fit = scenery.GetComponent<SceneryFitScript>()!;
        Assert.True(fit.valley!.mesh!.vertexCount > 0, "the valley was not built");
        Assert.True(Vector3.Distance(scene.Universe.goalPosition, fit.finish!.position) < 1e-3f);
    }

    [Fact]
    public void Spectators_switched_off_by_the_builder_stay_off_and_the_start_line_lies_at_the_top()
    {
        using var scene = WithRealScenery(SceneryThemes.NightLights);
        BuildAndRunFirstFrame(scene, new LevelData(3, 0, 0), spectators: false);

        Assert.False(scene.Universe.surroundingScript!.spectators!.activeInHierarchy);
        var start = scene.Placed("StartArea").Single().GetComponent<StartArea>()!;
        var line = start.startLine!.position;
        Assert.Equal(scene.Terrain.GetTerrainPos(line.X, line.Z).Y + StartArea.LineLift, line.Y, 4);
        Assert.InRange(line.Z, -0.01f, 0.01f);
    }
}
