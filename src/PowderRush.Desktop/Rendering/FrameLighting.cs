using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The frame's light and air, read from the scene: the sun (the light on "Directional Light"), a soft
/// two-tone ambient from the sky colour, the fog, and the sky's gradient from horizon to zenith.
/// </summary>
public readonly record struct FrameLighting(
    Vector3 ToLight, Vector3 LightColor, Vector3 SkyAmbient, Vector3 GroundAmbient,
    bool Fog, Vector3 FogColor, float FogStart, float FogEnd, Vector3 Zenith, Vector3 Horizon)
{
    public const string SunName = "Directional Light";

    /// <summary>With no light in the scene the sun stands high behind the camera's usual downhill view.</summary>
    static readonly Vector3 DefaultToLight = Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f));

    public static FrameLighting From(GameScene scene, Camera camera)
    {
        var sun = scene.Find(SunName)?.GetComponent<Light>() ?? scene.FindObjectOfType<Light>();
        var toLight = sun != null ? -Vector3.Normalize(sun.Transform.forward) : DefaultToLight;
        var lightColor = sun == null ? Vector3.One : sun.enabled ? Rgb(sun.color) * sun.intensity : Vector3.Zero;
        var ambient = Rgb(RenderSettings.ambientLight);
        var background = Rgb(camera.backgroundColor);
        var fogColor = Rgb(RenderSettings.fogColor);
        return new FrameLighting(
            toLight, lightColor,
            // light from above a little stronger, from the snow below a little weaker: soft shading, never dark
            SkyAmbient: ambient * 1.12f, GroundAmbient: ambient * 0.82f,
            RenderSettings.fog, fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance,
            Zenith: background * new Vector3(0.86f, 0.92f, 1f),
            Horizon: RenderSettings.fog ? fogColor : Vector3.Lerp(background, Vector3.One, 0.3f));
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
