using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// A snow kicker 4.2 m long at scale 1: it rises from its foot at the origin along +z in a curve and
/// ends in a steep lip, where a bright stripe and two marker wands show the take-off.
/// </summary>
public static class RampModel
{
    public const float Length = 4.2f;
    public const float LipHeight = 1.1f;
    public const float HalfWidth = 1.8f;
    /// <summary>The ramp's base reaches this far behind its foot.</summary>
    public const float Back = 0.3f;
    const float Depth = 0.4f;
    const int CurveSteps = 7;

    /// <summary>The side profile: x along the ramp, y up.</summary>
    static List<Vector2> Profile()
    {
        var outline = new List<Vector2> { new(Length, -Depth), new(-Back, -Depth), new(-Back, 0f) };
        for (int i = 0; i <= CurveSteps; i++)
        {
            float u = Length * i / CurveSteps;
            outline.Add(new Vector2(u, SurfaceHeight(u)));
        }
        return outline;
    }

    /// <summary>Height of the running surface at <paramref name="u"/> metres from the foot.</summary>
    public static float SurfaceHeight(float u)
    {
        float t = Math.Clamp(u / Length, 0f, 1f);
        return LipHeight * t * t;
    }

    /// <summary>The snow body alone, for the ramp's collider.</summary>
    public static Mesh Body(string name)
    {
        var kit = new MeshKit();
        AddBody(kit);
        return kit.ToMesh(name);
    }

    /// <summary>The whole ramp as seen: snow body, lip stripe and wands.</summary>
    public static Mesh Model(string name)
    {
        var kit = new MeshKit();
        AddBody(kit);
        float slope = MathF.Atan(2f * LipHeight / Length) * MathEx.Rad2Deg;
        var stripe = new Pose(new Vector3(0f, SurfaceHeight(Length - 0.12f) + 0.02f, Length - 0.12f), new Vector3(-slope, 0f, 0f));
        kit.AddBox(stripe, new Vector3(HalfWidth * 2f + 0.02f, 0.05f, 0.24f), Palette.Orange);
        foreach (float side in new[] { -1f, 1f })
            AddWand(kit, new Vector3(side * (HalfWidth + 0.2f), -0.2f, Length));
        return kit.ToMesh(name);
    }

    static void AddBody(MeshKit kit)
    {
        // the profile is drawn in x–y; a quarter turn lays its x along the ramp's +z
        var pose = new Pose(Vector3.Zero, new Vector3(0f, -90f, 0f));
        kit.AddExtrusion(pose, Profile(), HalfWidth * 2f, Palette.Snow);
    }

    static void AddWand(MeshKit kit, Vector3 foot)
    {
        const int bands = 4;
        const float band = 0.35f;
        for (int i = 0; i < bands; i++)
            kit.AddCylinder(foot + new Vector3(0f, i * band, 0f), 0.03f, 0.03f, band, 5, i % 2 == 0 ? Palette.Red : Palette.Snow);
        kit.AddFlag(new Pose(foot + new Vector3(0f, bands * band - 0.3f, 0f), new Vector3(0f, 90f, 0f)), 0.3f, 0.22f, Palette.Orange);
    }
}
