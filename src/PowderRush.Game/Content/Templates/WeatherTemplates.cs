using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Particles;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// Snow that hangs under the camera: a far layer of big, slow flakes filling the view ahead and a close
/// layer of small flakes right in front of the lens. The close layer is turned to face the camera, so the
/// drift along its z that the weather adds with the camera's speed streams the flakes past the lens.
/// </summary>
public static class WeatherTemplates
{
    /// <summary>Gentle snowfall.</summary>
    public static GameObject Snow() =>
        Build("Snow", ParticlePresets.GentleSnowFar, new Vector3(0f, 6f, 28f), ParticlePresets.GentleSnowClose);

    /// <summary>Dense snow driven sideways by the wind.</summary>
    public static GameObject Blizzard() =>
        Build("Blizzard", ParticlePresets.StormSnowFar, new Vector3(0f, 5f, 24f), ParticlePresets.StormSnowClose);

    /// <summary>Where the close layer hangs, right in front of the lens.</summary>
    static readonly Vector3 CloseAt = new(0f, 0.5f, 5f);

    static GameObject Build(string name, ParticlePreset far, Vector3 farAt, ParticlePreset close)
    {
        var root = new GameObject(name);
        var weather = root.AddComponent<WeatherSystem>();
        weather.farParty = far.AddTo(root.CreateChild("Far Snow", farAt));
        var near = root.CreateChild("Close Snow", CloseAt);
        near.Transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        weather.closeParty = close.AddTo(near);
        return root;
    }
}
