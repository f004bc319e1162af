using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// Trees of the slope: firs of stacked cones (bare, snow-capped or frosted white), pines with tufted crowns
/// and a bare dead tree. Each stands on its origin, trunk base a little under the snow, and stays
/// well under 300 triangles because a course holds up to a thousand of them.
/// </summary>
public static class TreeModels
{
    /// <summary>How a fir's needles look.</summary>
    public enum FirCoat { Green, Snowy, White }

    const int FirSides = 8;
    const int TrunkSides = 6;

    /// <summary>A fir <paramref name="height"/> metres tall with <paramref name="tiers"/> cones.</summary>
    public static Mesh Fir(string name, float height, int tiers, FirCoat coat, int seed)
    {
        var kit = new MeshKit();
        float trunkRadius = 0.045f * height;
        kit.AddCylinder(new Vector3(0f, -0.3f, 0f), trunkRadius * 1.15f, trunkRadius * 0.8f, 0.28f * height + 0.3f, TrunkSides, Palette.Trunk);
        var noise = new MeshNoise(seed);
        float foot = 0.16f * height;
        float tierHeight = 0.38f * height;
        float step = tiers > 1 ? (height - foot - tierHeight) / (tiers - 1) : 0f;
        for (int i = 0; i < tiers; i++)
        {
            float shrink = tiers > 1 ? (float)i / (tiers - 1) : 0f;
            float radius = 0.3f * height * (1f - 0.55f * shrink) * (1f + 0.06f * noise.Signed());
            float y = foot + i * step;
            float turn = i * 180f / FirSides + noise.Signed() * 8f;
            var pose = new Pose(new Vector3(0f, y, 0f), new Vector3(0f, turn, 0f));
            kit.AddCone(pose, radius, tierHeight, FirSides, NeedleColour(coat, i));
            if (coat == FirCoat.Snowy) AddSnowCap(kit, pose, radius, tierHeight, 0.45f, Palette.Snow);
        }
        return kit.ToMesh(name);
    }

    static Color NeedleColour(FirCoat coat, int tier) => coat switch
    {
        FirCoat.White => tier % 2 == 0 ? Palette.SnowShade : Palette.Snow,
        _ => tier % 2 == 0 ? Palette.FirDark : Palette.FirGreen,
    };

    /// <summary>
    /// Snow lying on the top share of a cone: a slightly wider cone over the same tip whose lower edge
    /// dips every other corner, like snow sliding off the branches.
    /// </summary>
    public static void AddSnowCap(MeshKit kit, Pose cone, float coneRadius, float coneHeight, float share, Color snow)
    {
        int corners = FirSides * 2;
        float capHeight = coneHeight * share;
        float capRadius = coneRadius * share * 1.08f;
        float drip = capHeight * 0.22f;
        var tip = new Vector3(0f, coneHeight + 0.03f, 0f);
        float baseY = coneHeight - capHeight;
        var rim = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners;
            bool dips = i % 2 == 1;
            float r = dips ? capRadius * 1.2f : capRadius;
            rim[i] = new Vector3(r * MathF.Cos(a), baseY - (dips ? drip : 0f), r * MathF.Sin(a));
        }
        for (int i = 0; i < corners; i++)
            kit.AddTriangle(cone, rim[i], tip, rim[(i + 1) % corners], snow);
    }

    /// <summary>A tall pine: a long bare trunk and a crown of flattened tufts, optionally dusted with snow.</summary>
    public static Mesh Pine(string name, float height, bool snowy, int seed)
    {
        var kit = new MeshKit();
        float trunkRadius = 0.035f * height;
        kit.AddCylinder(new Vector3(0f, -0.3f, 0f), trunkRadius * 1.2f, trunkRadius * 0.6f, 0.9f * height, TrunkSides, Palette.TrunkDark);
        var noise = new MeshNoise(seed);
        const int tufts = 5;
        for (int i = 0; i < tufts; i++)
        {
            float t = (float)i / (tufts - 1);
            float r = 0.2f * height * (1f - 0.55f * t);
            var at = new Vector3(noise.Signed() * 0.15f * r, height * (0.45f + 0.46f * t), noise.Signed() * 0.15f * r);
            var tuft = new Pose(at, new Vector3(0f, noise.Range(0f, 360f), 0f), new Vector3(r, 0.6f * r, r));
            kit.AddIcosphere(tuft, 1f, 0, i % 2 == 0 ? Palette.PineGreen : Palette.FirDark, 0, 0.18f, seed + i);
            if (!snowy) continue;
            var cap = new Pose(at + new Vector3(0f, 0.36f * r, 0f), tuft.Rotation, new Vector3(0.8f * r, 0.28f * r, 0.8f * r));
            kit.AddIcosphere(cap, 1f, 0, Palette.Snow, 0, 0.12f, seed + 31 + i);
        }
        return kit.ToMesh(name);
    }

    /// <summary>A leafless grey-brown tree with a few crooked branches and a tuft of snow at its foot.</summary>
    public static Mesh Dead(string name, float height, int seed)
    {
        var kit = new MeshKit();
        const int sides = 5;
        kit.AddCylinder(new Vector3(0f, -0.3f, 0f), 0.05f * height, 0.015f * height, height + 0.3f, sides, Palette.DeadWood);
        var noise = new MeshNoise(seed);
        const int branches = 5;
        for (int i = 0; i < branches; i++)
        {
            float y = height * (0.38f + 0.1f * i);
            float length = height * (0.34f - 0.04f * i) * (1f + 0.15f * noise.Signed());
            float yaw = i * 137.5f + noise.Signed() * 20f;
            float lean = 55f + noise.Signed() * 12f;
            var branch = new Pose(new Vector3(0f, y, 0f), new Vector3(0f, yaw, lean));
            kit.AddCylinder(branch, 0.022f * height, 0.006f * height, length, sides, Palette.DeadWood);
            // a twig from the branch's middle, bent further up
            var mid = Vector3.Transform(new Vector3(0f, length * 0.55f, 0f), branch.Rotation) + branch.Position;
            var twig = new Pose(mid, new Vector3(0f, yaw + 40f, lean - 35f));
            kit.AddCylinder(twig, 0.01f * height, 0.003f * height, length * 0.45f, 4, Palette.TrunkDark);
        }
        kit.AddIcosphere(new Pose(Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 0.18f, 0.5f)), 1f, 0, Palette.Snow, 0, 0.15f, seed);
        return kit.ToMesh(name);
    }
}
