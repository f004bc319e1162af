using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Cameras;

/// <summary>
/// Builds the race camera around the scene's main camera: a pivot object that carries the
/// <see cref="CameraScript"/>, the main camera hung under it, the speed lines and the high-speed overlay.
/// </summary>
public static class CameraRig
{
    public const string PivotName = "Camera Pivot";

    public static CameraScript Attach(GameObject cameraObject)
    {
        var camera = cameraObject.GetComponent<Camera>()
            ?? throw new ArgumentException($"'{cameraObject.Name}' has no camera", nameof(cameraObject));
        var pivot = new GameObject(PivotName, cameraObject.Scene);
        cameraObject.Transform.SetParent(pivot.Transform, false);
        var lines = MakeSpeedLines(cameraObject.Scene);
        var overlay = new GameObject("SpeedImage", cameraObject.Scene).AddComponent<SpeedOverlay>();

        var script = pivot.AddComponent<CameraScript>();
        script.mainCamera = camera;
        // the pivot closes a fifth of the gap each physics step: close enough behind a skier at full speed
        // that the figure stays large on a phone screen, loose enough to feel the speed
        script.damping = 0.2f;
        script.camEditor = camera;
        script.speedParticle = lines;
        script.speedImage = overlay;
        return script;
    }

    /// <summary>Thin bright flecks left hanging in the air around the skier, so a fast skier streams past them.</summary>
    static ParticleSystem MakeSpeedLines(GameScene scene)
    {
        var ps = new GameObject("SpeedLines", scene).AddComponent<ParticleSystem>();
        ps.isPlaying = false;
        ps.emissionRate = 0f;
        ps.maxParticles = 200;
        ps.lifetimeMin = 0.4f;
        ps.lifetimeMax = 0.8f;
        ps.sizeMin = 0.02f;
        ps.sizeMax = 0.05f;
        ps.endSizeFactor = 0.3f;
        ps.shapeHalfExtents = new Vector3(2.5f, 1.5f, 3f);
        ps.velocityMin = new Vector3(-0.2f, -0.1f, -1f);
        ps.velocityMax = new Vector3(0.2f, 0.3f, 0f);
        ps.startColor = Color.white.WithAlpha(0.85f);
        ps.endColor = Color.white.WithAlpha(0f);
        ps.additive = true;
        ps.Seed(0x5EED11u);
        return ps;
    }
}
