/*
 * Builds the banner as separate parts, two poles and a cloth, each modelled around its own centre.
 * Parts() moves those centres into place, so a change to a kit's geometry must keep it centred or
 * the part shifts against its pose and size. Each call builds new kits, and the constants are the
 * only thing the methods share.
 */
using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

/// <summary>A colourful race banner on two poles, 5 m wide, with chevrons and a string of pennants.</summary>
public static class BannerModel
{
    public const float HalfSpan = 2.6f;
    public const float PoleHeight = 3.3f;
    const float ClothBottom = 2.0f, ClothTop = 3.0f;

    /// <summary>
    /// Pole centres sit at 3.3 / 2 - 0.3 = 1.35, so the poles run from 0.3 below the origin up to
    /// 3.0, level with ClothTop.
    /// </summary>
    public static List<ModelPart> Parts() => new()
    {
        new("poleLeft", Pole(), new Vector3(-HalfSpan, PoleHeight * 0.5f - 0.3f, 0f), new Vector3(0.14f, PoleHeight, 0.14f), 2f),
        new("poleRight", Pole(), new Vector3(HalfSpan, PoleHeight * 0.5f - 0.3f, 0f), new Vector3(0.14f, PoleHeight, 0.14f), 2f),
        new("cloth", Cloth(), new Vector3(0f, (ClothBottom + ClothTop) * 0.5f, 0f), new Vector3(HalfSpan * 2f, ClothTop - ClothBottom, 0.1f), 1f),
    };

    static MeshKit Pole()
    {
        var kit = new MeshKit();
        kit.AddCylinder(new Vector3(0f, -PoleHeight * 0.5f, 0f), 0.06f, 0.05f, PoleHeight, 6, Palette.Metal);
        kit.AddIcosphere(new Vector3(0f, PoleHeight * 0.5f + 0.05f, 0f), 0.1f, 0, Palette.Yellow);
        return kit;
    }

    /// <summary>The cloth around its centre: yellow edges, a blue field, white chevrons and pennants below.</summary>
    static MeshKit Cloth()
    {
        var kit = new MeshKit();
        float half = (ClothTop - ClothBottom) * 0.5f;
        // 5.1 against 5.2 between pole axes, so the cloth ends about at the poles' surface.
        float width = HalfSpan * 2f - 0.1f;
        var left = new Vector3(-width * 0.5f, 0f, 0f);
        const float edge = 0.14f;
        kit.AddFlag(new Pose(left + new Vector3(0f, -half, 0f)), width, edge, Palette.Yellow, 0, 6);
        // Fills -0.36 to 0.36, between the two edge bands, without overlapping them in the same
        // plane.
        kit.AddFlag(new Pose(left + new Vector3(0f, -half + edge, 0f)), width, 2f * (half - edge), Palette.Blue, 0, 6);
        kit.AddFlag(new Pose(left + new Vector3(0f, half - edge, 0f)), width, edge, Palette.Yellow, 0, 6);
        var chevron = new List<Vector2> { new(-0.2f, 0.22f), new(0f, 0.22f), new(0.2f, 0f), new(0f, -0.22f), new(-0.2f, -0.22f), new(0f, 0f) };
        // The 0.03 depth straddles z = 0, so each chevron stands 0.015 proud on both sides of the
        // cloth.
        for (int i = 0; i < 5; i++)
            kit.AddExtrusion(new Vector3(-1.6f + i * 0.8f, 0f, 0f), chevron, 0.03f, Palette.Snow);
        Color[] pennants = { Palette.Red, Palette.Yellow, Palette.Green, Palette.Purple, Palette.Orange };
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            float x = -width * 0.5f + (i + 0.5f) * width / count;
            var top = new Vector3(x, -half, 0f);
            var colour = pennants[i % pennants.Length];
            // Opposite windings give the pennant a face on each side.
            kit.AddTriangle(Pose.Identity, top + new Vector3(-0.18f, 0f, 0f), top + new Vector3(0f, -0.32f, 0f), top + new Vector3(0.18f, 0f, 0f), colour);
            kit.AddTriangle(Pose.Identity, top + new Vector3(-0.18f, 0f, 0f), top + new Vector3(0.18f, 0f, 0f), top + new Vector3(0f, -0.32f, 0f), colour);
        }
        return kit;
    }
}
