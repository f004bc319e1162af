using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>Grey-blue boulders with snow on their shoulders, sunk a little into the slope.</summary>
public static class RockModels
{
    /// <summary>A boulder about 2.5 m across with a smaller stone at its side.</summary>
    public static Mesh Boulder(string name, int seed)
    {
        var kit = new MeshKit();
        AddRock(kit, new Pose(new Vector3(0f, 0.35f, 0f), new Vector3(0f, 20f, 0f), new Vector3(1.3f, 0.8f, 1.1f)), 1.1f, seed, true);
        AddRock(kit, new Pose(new Vector3(1.15f, 0.05f, 0.6f), new Vector3(0f, 70f, 0f), new Vector3(1f, 0.75f, 0.9f)), 0.55f, seed + 7, false);
        return kit.ToMesh(name);
    }

    /// <summary>A knee-high stone lying on the path.</summary>
    public static Mesh Small(string name, int seed)
    {
        var kit = new MeshKit();
        AddRock(kit, new Pose(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 35f, 0f), new Vector3(1.2f, 0.75f, 1f)), 0.6f, seed, true);
        return kit.ToMesh(name);
    }

    /// <summary>A row of boulders that closes the slope across, about 12 m wide and 3 m high.</summary>
    public static Mesh Wall(string name, int seed)
    {
        var kit = new MeshKit();
        var noise = new MeshNoise(seed);
        const int stones = 6;
        for (int i = 0; i < stones; i++)
        {
            float x = -6f + 12f * i / (stones - 1) + noise.Signed() * 0.4f;
            float r = noise.Range(1.2f, 1.7f);
            var pose = new Pose(new Vector3(x, r * 0.55f, noise.Signed() * 0.5f), new Vector3(0f, noise.Range(0f, 360f), 0f),
                new Vector3(1.1f, 0.95f, 0.9f));
            AddRock(kit, pose, r, seed + i * 13, true);
        }
        return kit.ToMesh(name);
    }

    /// <summary>One jagged stone of the given radius; with snow, a flattened white cap rests on its top.</summary>
    public static void AddRock(MeshKit kit, Pose pose, float radius, int seed, bool snowCap)
    {
        kit.AddIcosphere(pose, radius, 1, seed % 2 == 0 ? Palette.Rock : Palette.RockDark, 0, 0.22f, seed);
        if (!snowCap) return;
        var top = pose.Position + new Vector3(0f, radius * pose.Scale.Y * 0.62f, 0f);
        var cap = new Pose(top, pose.Rotation, new Vector3(pose.Scale.X * 0.78f, pose.Scale.Y * 0.3f, pose.Scale.Z * 0.78f));
        kit.AddIcosphere(cap, radius, 1, Palette.Snow, 0, 0.12f, seed + 3);
    }
}
