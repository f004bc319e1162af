using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// The rolling snow mass, about 30 m wide. It is drawn lying on the slope: z points away from the
/// ground and y along the way it rolls, because the avalanche turns the model to face the ground's normal.
/// </summary>
public static class AvalancheModel
{
    public const float HalfWidth = 15f;
    public const float Height = 5f;

    public static Mesh Mass(string name)
    {
        var kit = new MeshKit();
        var noise = new MeshNoise(77);
        AddRow(kit, ref noise, 12, 0f, 2.2f, 3.2f, 0.5f);
        AddRow(kit, ref noise, 9, -2.8f, 1.6f, 2.4f, 0.7f);
        AddRow(kit, ref noise, 8, 2.4f, 0.8f, 1.3f, 0.35f);
        return kit.ToMesh(name);
    }

    /// <summary>Lumps side by side across the width, <paramref name="back"/> metres along the rolling direction.</summary>
    static void AddRow(MeshKit kit, ref MeshNoise noise, int lumps, float back, float minRadius, float maxRadius, float rise)
    {
        for (int i = 0; i < lumps; i++)
        {
            float x = -HalfWidth + 2f * HalfWidth * (i + 0.5f) / lumps + noise.Signed() * 0.6f;
            float r = noise.Range(minRadius, maxRadius);
            var at = new Vector3(x, back + noise.Signed() * 0.6f, r * rise);
            kit.AddIcosphere(new Pose(at, new Vector3(noise.Range(0f, 90f), 0f, 0f)), r, 1, i % 2 == 0 ? Palette.Snow : Palette.SnowShade, 0, 0.18f, 100 + i + (int)(back * 10));
        }
    }

    /// <summary>The warning before the start: a red ring on the snow around a tall warning sign facing uphill.</summary>
    public static Mesh Warning(string name)
    {
        var kit = new MeshKit();
        kit.AddTorus(new Pose(new Vector3(0f, 0.05f, 0f), new Vector3(90f, 0f, 0f)), 2.5f, 0.12f, 20, 4, Palette.Red);
        kit.AddCylinder(new Vector3(0f, -0.3f, 0f), 0.06f, 0.05f, 2f, 6, Palette.Metal);
        var board = new Vector3(0f, 1.55f, -0.08f);
        var outer = new List<Vector2> { new(-0.62f, -0.45f), new(0.62f, -0.45f), new(0f, 0.62f) };
        var inner = new List<Vector2> { new(-0.46f, -0.35f), new(0.46f, -0.35f), new(0f, 0.45f) };
        kit.AddExtrusion(board, outer, 0.06f, Palette.Red);
        kit.AddExtrusion(board, inner, 0.08f, Palette.Yellow);
        kit.AddBox(board + new Vector3(0f, 0.05f, 0f), new Vector3(0.09f, 0.36f, 0.1f), Palette.Coal);
        kit.AddBox(board + new Vector3(0f, -0.22f, 0f), new Vector3(0.09f, 0.09f, 0.1f), Palette.Coal);
        return kit.ToMesh(name);
    }
}
