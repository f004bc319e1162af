using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Particles;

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
        var lines = ParticlePresets.SpeedLines.AddTo(new GameObject("SpeedLines", cameraObject.Scene));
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
}
