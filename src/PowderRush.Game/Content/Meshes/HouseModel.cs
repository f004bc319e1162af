using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// A small red cabin with white corners, lit windows and a snowy gable roof, 4 m wide and 3.2 m deep,
/// built from pieces that can burst apart: four walls, two roof slabs and a chimney. Its door faces up
/// the slope (−z), toward the skiers coming down.
/// </summary>
public static class HouseModel
{
    public const float Width = 4f, Depth = 3.2f, WallHeight = 2.4f, RidgeHeight = 3.9f;
    const float Wall = 0.2f;
    static readonly float RoofPitch = MathF.Atan((RidgeHeight - WallHeight) / (Depth * 0.5f)) * MathEx.Rad2Deg;

    public static List<ModelPart> Parts()
    {
        float halfDepth = Depth * 0.5f - Wall * 0.5f;
        float sideX = Width * 0.5f - Wall * 0.5f;
        return new List<ModelPart>
        {
            new("front", LongWall(true), new Pose(new Vector3(0f, WallHeight * 0.5f, -halfDepth), new Vector3(0f, 180f, 0f)), new Vector3(Width, WallHeight, Wall), 60f),
            new("back", LongWall(false), new Vector3(0f, WallHeight * 0.5f, halfDepth), new Vector3(Width, WallHeight, Wall), 60f),
            new("left", GableWall(), new Pose(new Vector3(-sideX, WallHeight * 0.5f, 0f), new Vector3(0f, -90f, 0f)), new Vector3(Depth - 2f * Wall, WallHeight, Wall), 50f),
            new("right", GableWall(), new Pose(new Vector3(sideX, WallHeight * 0.5f, 0f), new Vector3(0f, 90f, 0f)), new Vector3(Depth - 2f * Wall, WallHeight, Wall), 50f),
            RoofSlab("roofFront", 1f),
            RoofSlab("roofBack", -1f),
            new("chimney", Chimney(), new Vector3(1.1f, RidgeHeight - 0.25f, 0.7f), new Vector3(0.45f, 1.3f, 0.45f), 20f),
        };
    }

    /// <summary>A long wall facing +z: a window, and on the front a door.</summary>
    static MeshKit LongWall(bool withDoor)
    {
        var kit = new MeshKit();
        kit.AddBox(Pose.Identity, new Vector3(Width, WallHeight, Wall), Palette.HouseRed);
        float face = Wall * 0.5f;
        AddWindow(kit, new Vector3(withDoor ? -0.9f : -0.8f, 0.15f, face));
        if (withDoor)
        {
            kit.AddBox(new Vector3(0.8f, -WallHeight * 0.5f + 0.85f, face + 0.02f), new Vector3(1f, 1.75f, 0.04f), Palette.HouseWhite);
            kit.AddBox(new Vector3(0.8f, -WallHeight * 0.5f + 0.8f, face + 0.04f), new Vector3(0.8f, 1.6f, 0.04f), Palette.Wood);
        }
        else AddWindow(kit, new Vector3(0.8f, 0.15f, face));
        foreach (float x in new[] { -1f, 1f })
            kit.AddBox(new Vector3(x * (Width * 0.5f - 0.09f), 0f, face + 0.01f), new Vector3(0.18f, WallHeight, 0.04f), Palette.HouseWhite);
        return kit;
    }

    static void AddWindow(MeshKit kit, Vector3 at)
    {
        kit.AddBox(at + new Vector3(0f, 0f, 0.02f), new Vector3(0.95f, 0.85f, 0.04f), Palette.HouseWhite);
        kit.AddBox(at + new Vector3(0f, 0f, 0.04f), new Vector3(0.75f, 0.65f, 0.04f), Palette.Window);
        kit.AddBox(at + new Vector3(0f, 0f, 0.065f), new Vector3(0.06f, 0.65f, 0.02f), Palette.HouseWhite);
    }

    /// <summary>A short wall facing +z with the roof's triangle on top and a small round-ish window.</summary>
    static MeshKit GableWall()
    {
        var kit = new MeshKit();
        float width = Depth - 2f * Wall;
        kit.AddBox(Pose.Identity, new Vector3(width, WallHeight, Wall), Palette.HouseRed);
        var gable = new List<Vector2> { new(-Depth * 0.5f, 0f), new(Depth * 0.5f, 0f), new(0f, RidgeHeight - WallHeight) };
        kit.AddExtrusion(new Vector3(0f, WallHeight * 0.5f, 0f), gable, Wall, Palette.HouseRed);
        kit.AddCylinder(new Pose(new Vector3(0f, WallHeight * 0.5f + 0.55f, Wall * 0.5f), new Vector3(90f, 0f, 0f)), 0.28f, 0.28f, 0.04f, 8, Palette.HouseWhite);
        kit.AddCylinder(new Pose(new Vector3(0f, WallHeight * 0.5f + 0.55f, Wall * 0.5f + 0.03f), new Vector3(90f, 0f, 0f)), 0.2f, 0.2f, 0.03f, 8, Palette.Window);
        return kit;
    }

    /// <summary>A roof slab from the ridge down over the eave on one side (+1 front, −1 back), snow on top.</summary>
    static ModelPart RoofSlab(string name, float side)
    {
        const float overhang = 0.4f;
        float run = Depth * 0.5f;
        float length = MathF.Sqrt(run * run + (RidgeHeight - WallHeight) * (RidgeHeight - WallHeight)) + overhang;
        var kit = new MeshKit();
        kit.AddBox(Pose.Identity, new Vector3(Width + 0.5f, 0.14f, length), Palette.TrunkDark);
        kit.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(Width + 0.6f, 0.12f, length + 0.05f), Palette.Snow);
        float pitch = RoofPitch * MathEx.Deg2Rad;
        var down = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch) * side);
        var centre = new Vector3(0f, RidgeHeight + 0.08f, 0f) + down * (length * 0.5f);
        var pose = new Pose(centre, new Vector3(RoofPitch * side, 0f, 0f));
        return new ModelPart(name, kit, pose, new Vector3(Width + 0.6f, 0.3f, length), 40f);
    }

    static MeshKit Chimney()
    {
        var kit = new MeshKit();
        kit.AddBox(Pose.Identity, new Vector3(0.45f, 1.3f, 0.45f), Palette.RockDark);
        kit.AddBox(new Vector3(0f, 0.68f, 0f), new Vector3(0.55f, 0.1f, 0.55f), Palette.Snow);
        return kit;
    }
}
