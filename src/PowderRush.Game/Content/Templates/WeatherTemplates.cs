using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// Snow that hangs under the camera: a far layer of big, slow flakes filling the view ahead and a close
/// layer of small flakes right in front of the lens. The close layer is turned to face the camera, so the
/// drift along its z that the weather adds with the camera's speed streams the flakes past the lens.
/// </summary>
public static class WeatherTemplates
{
    /// <summary>How one layer of flakes looks and moves, in the layer's own frame.</summary>
    sealed record Layer(Vector3 Position, Vector3 HalfExtents, float Rate, float LifeMin, float LifeMax,
        float SizeMin, float SizeMax, Vector3 VelocityMin, Vector3 VelocityMax, float Alpha);

    static readonly Layer GentleFar = new(new Vector3(0f, 6f, 28f), new Vector3(45f, 18f, 30f), 120f, 6f, 9f,
        0.25f, 0.45f, new Vector3(-0.4f, -1.2f, -0.4f), new Vector3(0.4f, -0.6f, 0.4f), 0.9f);
    static readonly Layer GentleClose = new(new Vector3(0f, 0.5f, 5f), new Vector3(7f, 5f, 6f), 70f, 1.2f, 2f,
        0.06f, 0.12f, new Vector3(-0.3f, -1.0f, -0.3f), new Vector3(0.3f, -0.5f, 0.3f), 0.95f);
    static readonly Layer StormFar = new(new Vector3(0f, 5f, 24f), new Vector3(45f, 16f, 28f), 480f, 4f, 6f,
        0.3f, 0.55f, new Vector3(5f, -3f, -1f), new Vector3(9f, -1.5f, 1f), 0.85f);
    // the close layer is turned about, so the wind that blows toward the camera's right is −x here
    static readonly Layer StormClose = new(new Vector3(0f, 0.5f, 5f), new Vector3(8f, 5f, 6f), 320f, 0.8f, 1.4f,
        0.08f, 0.16f, new Vector3(-8f, -2.5f, 2f), new Vector3(-4f, -1f, 4f), 0.95f);

    /// <summary>Gentle snowfall.</summary>
    public static GameObject Snow() => Build("Snow", GentleFar, GentleClose, 1100, 160);

    /// <summary>Dense snow driven sideways by the wind.</summary>
    public static GameObject Blizzard() => Build("Blizzard", StormFar, StormClose, 2900, 460);

    static GameObject Build(string name, Layer far, Layer close, int farMax, int closeMax)
    {
        var root = new GameObject(name);
        var weather = root.AddComponent<WeatherSystem>();
        weather.farParty = Flakes(root.CreateChild("Far Snow", far.Position), far, farMax, 1);
        var near = root.CreateChild("Close Snow", close.Position);
        near.Transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        weather.closeParty = Flakes(near, close, closeMax, 2);
        return root;
    }

    static ParticleSystem Flakes(GameObject holder, Layer layer, int max, uint seed)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.localSpace = true;
        ps.maxParticles = max;
        ps.emissionRate = layer.Rate;
        ps.shapeHalfExtents = layer.HalfExtents;
        ps.lifetimeMin = layer.LifeMin;
        ps.lifetimeMax = layer.LifeMax;
        ps.sizeMin = layer.SizeMin;
        ps.sizeMax = layer.SizeMax;
        ps.velocityMin = layer.VelocityMin;
        ps.velocityMax = layer.VelocityMax;
        ps.startColor = Color.white.WithAlpha(layer.Alpha);
        ps.endColor = Color.white.WithAlpha(0f);
        ps.Seed(seed);
        return ps;
    }
}
