using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using EngineCamera = PowderRush.Engine.Rendering.Camera;

namespace PowderRush.Game.Course;

/// <summary>
/// Hides the trees and rocks of the course that stand farther up or down the slope from the camera than
/// the quality step's scenery distance, and shows them again as the camera comes near. Only their
/// drawing goes: what stands there still stands in the physics, so a race runs the same at every step.
/// </summary>
public sealed class SceneryDistanceScript : Component
{
    /// <summary>The camera moves this far down the slope before the hidden set is worked out again.</summary>
    const float Step = 5f;

    public GameUniverse? course;

    /// <summary>Each renderer, where it stands along the slope, and whether this script is what hides it.</summary>
    readonly List<(MeshRenderer renderer, float z, bool hidden)> _scenery = new();
    int _build = -1;
    float _lastZ = float.NaN, _lastDistance = float.NaN;

    /// <summary>How many of the course's tree and rock renderers this script hides now.</summary>
    public int hiddenCount { get; private set; }

    protected internal override void LateUpdate()
    {
        var camera = EngineCamera.main;
        if (course == null || camera == null) return;
        if (course.builds != _build) Collect(course);
        Apply(camera.Transform.position.Z, QualitySettings.current.sceneryDrawDistance);
    }

    /// <summary>Shows what lies within the distance of the camera's place along the slope and hides the rest.</summary>
    public void Apply(float cameraZ, float distance)
    {
        if (MathF.Abs(cameraZ - _lastZ) < Step && distance == _lastDistance) return;
        _lastZ = cameraZ;
        _lastDistance = distance;
        int count = 0;
        for (int i = 0; i < _scenery.Count; i++)
        {
            var (renderer, z, hidden) = _scenery[i];
            if (renderer.Destroyed) continue;
            bool far = MathF.Abs(z - cameraZ) > distance;
            // a part its object keeps hidden (broken pieces waiting for a crash) is not this script's to show
            if (far && !hidden && renderer.enabled) (renderer.enabled, hidden) = (false, true);
            else if (!far && hidden) (renderer.enabled, hidden) = (true, false);
            _scenery[i] = (renderer, z, hidden);
            if (hidden) count++;
        }
        hiddenCount = count;
    }

    void Collect(GameUniverse universe)
    {
        _build = universe.builds;
        _scenery.Clear();
        foreach (var item in universe.scatteredScenery)
        {
            if (item.IsDestroyed) continue;
            float z = item.Transform.position.Z;
            foreach (var renderer in item.GetComponentsInChildren<MeshRenderer>(true)) _scenery.Add((renderer, z, false));
        }
        _lastZ = _lastDistance = float.NaN;
    }
}
