/*
 * Checks the light, ambient, fog and sky colours that a frame takes from a scene, its camera and
 * the global RenderSettings. Each test gets a fresh scene, but RenderSettings is static, so it is
 * reset before and after each test, and the shared collection keeps these tests from running in
 * parallel with others that belong to it.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using EngineCamera = PowderRush.Engine.Rendering.Camera;

namespace PowderRush.Tests.Desktop.Rendering;

[Collection("Global state")]
public sealed class FrameLightingTests : IDisposable
{
    readonly GameScene _scene = new();
    readonly EngineCamera _camera;

    public FrameLightingTests()
    {
        RenderSettings.Reset();
        _camera = new GameObject("Main Camera", _scene).AddComponent<EngineCamera>();
        _camera.backgroundColor = new Color(0.6f, 0.8f, 1f);
    }

    public void Dispose() => RenderSettings.Reset();

    Light Sun(string name, Vector3 eulerDegrees, Color color, float intensity)
    {
        var go = new GameObject(name, _scene);
        go.Transform.eulerAngles = eulerDegrees;
        var light = go.AddComponent<Light>();
        light.color = color;
        light.intensity = intensity;
        return light;
    }

    [Fact]
    public void TheSunOnDirectionalLightShinesAlongItsForwardAxis()
    {
        // A brighter red light, added first and turned another way: choosing by order or by
        // intensity would pick it and fail.
        Sun("Lamp", new Vector3(0, 0, 0), Color.red, 5f);
        var sun = Sun(FrameLighting.SunName, new Vector3(50, 30, 0), new Color(1, 0.9f, 0.8f), 0.5f);

        var lighting = FrameLighting.From(_scene, _camera);

        // ToLight points from the scene toward the sun, against the direction the light shines,
        // hence the minus.
        Assert.True(Vector3.Distance(-sun.Transform.forward, lighting.ToLight) < 1e-5f);
        Assert.True(lighting.ToLight.Y > 0, "the sun stands above the horizon");
        // Colour times intensity: (1, 0.9, 0.8) × 0.5.
        Assert.Equal(new Vector3(0.5f, 0.45f, 0.4f), lighting.LightColor);
    }

    [Fact]
    public void AmbientIsBrighterFromTheSkyThanFromBelowAndFogSetsTheHorizon()
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.5f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.7f, 0.85f, 1f);
        RenderSettings.fogEndDistance = 450f;

        var lighting = FrameLighting.From(_scene, _camera);

        Assert.True(lighting.SkyAmbient.X > 0.5f && lighting.GroundAmbient.X < 0.5f);
        Assert.Equal(new Vector3(0.7f, 0.85f, 1f), lighting.Horizon);
        Assert.True(lighting.Fog);
        Assert.Equal(450f, lighting.FogEnd);
    }

    [Fact]
    public void WithoutFogTheHorizonIsAPaleShadeOfTheBackground()
    {
        var lighting = FrameLighting.From(_scene, _camera);

        Assert.False(lighting.Fog);
        // The background is (0.6, 0.8, 1), so a paler horizon has more red than 0.6, while blue
        // must not pass 1.
        Assert.True(lighting.Horizon.X > 0.6f && lighting.Horizon.Z <= 1f);
        Assert.True(lighting.Zenith.X < 0.6f, "the sky deepens overhead");
        // The scene holds no light here, so the colour falls back to white.
        Assert.Equal(Vector3.One, lighting.LightColor);
    }
}
