/*
 * Runs a weather template parented under a moving carrier through a real game loop and checks the
 * speed it measures, the flake velocities it derives from that speed, and its particle counts.
 * Each test builds the pair with Carried, sets the carrier's step, then advances physics with
 * RunSteps or a single frame. The active scene and the step counter are global, so the constructor
 * installs a fresh scene and Dispose puts the previous one back.
 */
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Content;

/// <summary>The weather tracks how fast the camera carrying it moves and streams its near flakes with it.</summary>
[Collection("Global state")]
public sealed class WeatherSystemTests : IDisposable
{
    readonly GameScene _previousScene = GameScene.Active;
    readonly GameLoop _loop;

    public WeatherSystemTests()
    {
        var scene = new GameScene();
        GameScene.Active = scene;
        _loop = new GameLoop(scene);
    }

    public void Dispose()
    {
        // Clear acts on whichever scene is active, so it has to come before the previous scene is
        // restored.
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
    }

    /// <summary>Stands in for the camera: moves by a fixed step on every physics step, before the weather looks.</summary>
    sealed class Carrier : Component
    {
        public Vector3 step;
        protected internal override void FixedUpdate() => Transform.position += step;
    }

    (Carrier camera, WeatherSystem weather) Carried(Func<GameObject> template, Vector3 start)
    {
        var camera = new GameObject("Camera").AddComponent<Carrier>();
        camera.Transform.position = start;
        var weather = new Template("Weather", template).Instantiate().GetComponent<WeatherSystem>()!;
        weather.Transform.SetParent(camera.Transform, false);
        return (camera, weather);
    }

    void RunSteps(int steps)
    {
        // Counts physics steps rather than frames, since the target is relative to a global
        // counter that earlier runs have already advanced.
        int target = Time.fixedStepCount + steps;
        while (Time.fixedStepCount < target) _loop.RunFrame(Time.fixedDeltaTime);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    public void Speed_settles_on_the_distance_moved_per_step_and_streams_the_near_flakes(float perStep)
    {
        var (camera, weather) = Carried(WeatherTemplates.Snow, new Vector3(3f, 40f, 10f));
        // Read before any step runs, because streaming shifts these velocities by the speed.
        float baseMin = weather.closeParty!.velocityMin.Z, baseMax = weather.closeParty.velocityMax.Z;
        // Dividing by the length of (0, -0.3, 1) makes the downhill step exactly perStep long.
        camera.step = new Vector3(0f, -0.3f * perStep, perStep) / new Vector3(0f, -0.3f, 1f).Length();

        RunSteps(200);

        Assert.Equal(perStep, weather.speed, 3);
        Assert.Equal(baseMin + weather.speed * WeatherSystem.StreamFactor, weather.closeParty.velocityMin.Z, 4);
        Assert.Equal(baseMax + weather.speed * WeatherSystem.StreamFactor, weather.closeParty.velocityMax.Z, 4);
    }

    [Fact]
    public void First_step_only_remembers_where_the_weather_is()
    {
        var (_, weather) = Carried(WeatherTemplates.Blizzard, new Vector3(0f, 120f, -5f));

        RunSteps(1);

        // Measured from the origin instead, the first step would show a speed near 12, a tenth of
        // 120.
        Assert.Equal(0f, weather.speed);
        Assert.Equal(new Vector3(0f, 120f, -5f), weather.pos);
    }

    [Fact]
    public void Speed_smooths_a_sudden_move_and_dies_away_when_the_camera_stops()
    {
        var (camera, weather) = Carried(WeatherTemplates.Snow, new Vector3(1f, 1f, 1f));
        RunSteps(1);
        camera.step = new Vector3(0f, 0f, 2f);
        RunSteps(1);
        // One step takes in a tenth of the new distance: 0.1 * 2 = 0.2.
        Assert.Equal(0.2f, weather.speed, 4);

        camera.step = Vector3.Zero;
        RunSteps(60);
        // Each still step keeps nine tenths, so 60 steps leave 0.2 * 0.9^60, just under this
        // bound.
        Assert.True(weather.speed < 0.2f * MathF.Pow(0.9f, 59), $"speed {weather.speed} lingers");
    }

    [Fact]
    public void Snow_is_already_falling_when_the_level_appears()
    {
        var (_, weather) = Carried(WeatherTemplates.Snow, Vector3.One);

        _loop.RunFrame(1f / 60f);

        Assert.True(weather.farParty!.particleCount > weather.farParty.maxParticles / 2, $"{weather.farParty.particleCount} far flakes");
        Assert.True(weather.closeParty!.particleCount > 0);
    }
}
