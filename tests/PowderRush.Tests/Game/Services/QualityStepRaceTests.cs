using PowderRush.Engine.Rendering;
using PowderRush.Game.App;
using PowderRush.Game.Course;
using PowderRush.Game.Services;
using EngineCamera = PowderRush.Engine.Rendering.Camera;

namespace PowderRush.Tests.Game.Services;

/// <summary>The quality steps in the running game: the spectators, and the trees and rocks far along the slope.</summary>
[Collection("Global state")]
public sealed class QualityStepRaceTests : IDisposable
{
    readonly GameFixture _fx = new();
    readonly BuildAs _build = BuildAs.Release();

    public void Dispose()
    {
        _build.Dispose();
        _fx.Dispose();
    }

    HeadlessGame Start(string? graphics = null, int level = 15) =>
        HeadlessGame.Start(new GameOptions { DataDir = _fx.DataDir, LevelId = level, LogToConsole = false, GraphicsInterface = graphics });

    static bool SpectatorsShown(HeadlessGame game) => game.Director.gameLevel.surroundingScript!.spectators!.activeSelf;

    [Fact]
    public void The_desktop_starts_high_and_a_weaker_interface_is_raised_by_its_first_smooth_frames()
    {
        using (var desktop = Start())
        {
            Assert.True(OptimizeFPS.instance!.isHighEnd);
            Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
            Assert.True(SpectatorsShown(desktop));
        }
        using var phone = Start("OpenGL ES 3.0");
        phone.RunFrames(2);
        Assert.True(OptimizeFPS.instance!.isHighEnd);
        Assert.Equal(0, OptimizeFPS.instance.changeNum);
        Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
        Assert.True(SpectatorsShown(phone));
    }

    [Fact]
    public void A_drop_hides_the_spectators_now_and_on_the_courses_built_after_it()
    {
        using var game = Start();
        var watch = OptimizeFPS.instance!;
        watch.fps = 39f;
        watch.ChangeQuality();
        Assert.False(SpectatorsShown(game));
        game.Director.RefreshLevel(false);
        game.RunFrames(1);
        Assert.False(SpectatorsShown(game));
    }

    [Fact]
    public void Trees_and_rocks_beyond_the_steps_scenery_distance_are_not_drawn()
    {
        using var game = Start(level: 37);
        game.RunFrames(1);
        var course = game.Director.gameLevel;
        float cameraZ = EngineCamera.main!.Transform.position.Z;
        int Hidden() => course.scatteredScenery.SelectMany(t => t.GetComponentsInChildren<MeshRenderer>()).Count(r => !r.enabled);

        int hiddenHigh = Hidden();
        QualitySettings.SetQualityLevel(QualitySettings.Low);
        game.RunFrames(1);
        int hiddenLow = Hidden();
        Assert.True(hiddenLow > hiddenHigh, $"{hiddenLow} hidden at low, {hiddenHigh} at high");
        float distance = QualitySettings.current.sceneryDrawDistance;
        foreach (var tree in course.scatteredScenery)
        {
            bool near = MathF.Abs(tree.Transform.position.Z - cameraZ) <= distance;
            Assert.All(tree.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(near, r.enabled));
        }
        // what is not drawn still stands in the way
        Assert.All(course.scatteredScenery, t => Assert.True(t.activeInHierarchy));
    }

    [Fact]
    public void A_tree_its_own_object_keeps_hidden_is_not_shown_when_the_camera_comes_near()
    {
        using var game = Start(level: 37);
        var course = game.Director.gameLevel;
        var script = course.GameObject.GetComponent<SceneryDistanceScript>()!;
        var farthest = course.scatteredScenery.OrderByDescending(t => t.Transform.position.Z).Take(2).ToArray();
        var keptHidden = farthest[0].GetComponentInChildren<MeshRenderer>()!;
        var ordinary = farthest[1].GetComponentInChildren<MeshRenderer>()!;
        // hidden by its own object before the course is first drawn, as a broken piece waiting for its crash
        keptHidden.enabled = false;
        game.RunFrames(1);

        float z = farthest[1].Transform.position.Z;
        script.Apply(z - 1000f, 300f);
        Assert.False(ordinary.enabled);
        script.Apply(z, 300f);
        Assert.True(ordinary.enabled);
        Assert.False(keptHidden.enabled);
    }
}
