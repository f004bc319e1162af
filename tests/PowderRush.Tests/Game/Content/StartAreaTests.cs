using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Tests.Game.Course;

namespace PowderRush.Tests.Game.Content;

/// <summary>The start line lies on the snow under it, tilted with the ground; without a course it stays as built.</summary>
[Collection("Global state")]
public sealed class StartAreaTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(6f, 60f)]
    [InlineData(-20f, 140f)]
    public void Start_line_lies_on_the_ground_raised_a_little_and_tilted_with_it(float x, float z)
    {
        using var scene = new CourseScene(withManager: true);
        var loop = new GameLoop(scene.Scene);
        // the race director builds its own level on its first frame; the level under test comes after
        loop.RunFrame(1f / 60f);
        scene.Terrain.levelData = new LevelData(9, 4, 0);
        var root = TemplateOf(StartAreaTemplate.Build);
        root.Transform.position = scene.Terrain.GetTerrainPos(x, z) + new Vector3(0f, 0.7f, 0f);
        var line = root.GetComponent<StartArea>()!.startLine!;

        loop.RunFrame(1f / 60f);

        var ground = scene.Terrain.GetTerrainPos(x, z);
        var normal = scene.Terrain.GetTerrainNormal(x, z);
        Assert.True(Vector3.Distance(ground + new Vector3(0f, StartArea.LineLift, 0f), line.position) < 1e-4f, $"line at {line.position}");
        Assert.True(Vector3.Dot(line.up, normal) > 0.99999f, $"line up {line.up}, ground normal {normal}");
        // tilted, not turned: the line still runs across the slope
        Assert.True(MathF.Abs(line.right.Z) < 0.2f && line.right.X > 0.95f);
    }

    [Fact]
    public void Without_a_course_the_start_line_stays_as_built()
    {
        using var scene = new CourseScene(withManager: false);
        scene.Scene.DestroyImmediate(scene.Universe.GameObject);
        var root = TemplateOf(StartAreaTemplate.Build);
        root.Transform.position = new Vector3(2f, 30f, 4f);
        var line = root.GetComponent<StartArea>()!.startLine!;

        new GameLoop(scene.Scene).RunFrame(1f / 60f);

        Assert.Equal(new Vector3(2f, 30f, 4f), line.position);
    }

    static GameObject TemplateOf(Func<GameObject> build) => new Template("StartArea", build).Instantiate();
}
