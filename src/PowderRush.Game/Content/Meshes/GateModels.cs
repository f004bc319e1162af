using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// Gate pieces in two paint slots: slot 0 takes the stage's first colour, slot 1 its second. Vertex
/// colours stay white so the paint shows as it is.
/// </summary>
public static class GateModels
{
    public const float PoleHeight = 1.9f;
    public const float PoleRadius = 0.045f;
    /// <summary>Where the flag hangs on the pole, and its size.</summary>
    public const float FlagBottom = 1.05f, FlagTop = 1.8f, FlagWidth = 0.75f;

    /// <summary>The ring's centre above the gate's origin, its radius and tube thickness.</summary>
    public const float RingCentreY = 1.5f, RingRadius = 2.4f, RingTube = 0.14f;

    static readonly Color Paint = Color.white;

    /// <summary>One pole in bands of both colours with a two-tone flag flying toward +x.</summary>
    public static Mesh Pole(string name)
    {
        var kit = new MeshKit();
        const int bands = 5;
        float band = PoleHeight / bands;
        for (int i = 0; i < bands; i++)
            kit.AddCylinder(new Vector3(0f, i * band - (i == 0 ? 0.3f : 0f), 0f), PoleRadius, PoleRadius, band + (i == 0 ? 0.3f : 0f), 6, Paint, i % 2);
        kit.AddIcosphere(new Vector3(0f, PoleHeight, 0f), PoleRadius * 1.6f, 0, Paint, 1);
        float split = FlagBottom + (FlagTop - FlagBottom) * 0.7f;
        var flag = new Pose(new Vector3(PoleRadius, FlagBottom, 0f));
        kit.AddFlag(flag, FlagWidth, split - FlagBottom, Paint, 0, 4, 0.05f);
        kit.AddFlag(new Pose(new Vector3(PoleRadius, split, 0f)), FlagWidth, FlagTop - split, Paint, 1, 4, 0.05f);
        return kit.ToMesh(name, 2);
    }

    /// <summary>A hoop standing on the snow, striped in the two colours, its hole facing down the slope.</summary>
    public static Mesh Ring(string name)
    {
        var kit = new MeshKit();
        const int arcs = 8;
        for (int i = 0; i < arcs; i++)
        {
            var pose = new Pose(new Vector3(0f, RingCentreY, 0f), new Vector3(0f, 0f, i * 360f / arcs));
            kit.AddTorus(pose, RingRadius, RingTube, 4, 6, Paint, i % 2, 360f / arcs);
        }
        return kit.ToMesh(name, 2);
    }

    /// <summary>What is left of a knocked pole: a snapped stub, two pieces and the flag lying on the snow.</summary>
    public static Mesh Broken(string name)
    {
        var kit = new MeshKit();
        kit.AddCylinder(new Vector3(0f, -0.2f, 0f), PoleRadius, PoleRadius, 0.5f, 6, Paint, 1);
        kit.AddCone(new Pose(new Vector3(0f, 0.3f, 0f), new Vector3(8f, 0f, 12f)), PoleRadius, 0.12f, 6, Paint, 1);
        kit.AddCylinder(new Pose(new Vector3(0.15f, PoleRadius, 0.1f), new Vector3(0f, 25f, -88f)), PoleRadius, PoleRadius, 0.8f, 6, Paint, 0);
        kit.AddCylinder(new Pose(new Vector3(-0.2f, PoleRadius, -0.25f), new Vector3(0f, -50f, 86f)), PoleRadius, PoleRadius, 0.55f, 6, Paint, 1);
        kit.AddFlag(new Pose(new Vector3(0.35f, 0.03f, 0.45f), new Vector3(-84f, 15f, 0f)), FlagWidth * 0.9f, 0.5f, Paint, 0, 3, 0.06f);
        var noise = new MeshNoise(5);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(noise.Signed() * 0.5f, 0.02f, noise.Signed() * 0.5f);
            kit.AddBox(new Pose(at, new Vector3(0f, noise.Range(0f, 180f), 0f)), new Vector3(0.12f, 0.03f, 0.03f), Paint, i % 2);
        }
        return kit.ToMesh(name, 2);
    }
}
