using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// A skier sitting on a chair, facing +z, the seat at the origin, in eight paint slots so any skin can
/// dress it: 0 skin, 1 helmet, 2 boots and skis, 3 pants, 4 jacket, 5 helmet stripe, 6 goggles, 7 sleeves.
/// </summary>
public static class RiderModel
{
    public const int Skin = 0, Helmet = 1, Shoes = 2, Pants = 3, Jacket = 4, HelmetTrim = 5, Goggles = 6, Sleeves = 7;
    public const int SlotCount = 8;

    /// <summary>The colours the rider wears when no skin dresses it.</summary>
    public static readonly Color[] DefaultColours =
    {
        Color.FromHex("#F2C7A5"), Palette.Red, Palette.Coal, Palette.Blue,
        Palette.Orange, Palette.Snow, Palette.Yellow, Palette.Purple,
    };

    static readonly Color Paint = Color.white;

    public static Mesh Seated(string name)
    {
        var kit = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 0.11f;
            kit.AddBox(new Vector3(x, 0.1f, 0.18f), new Vector3(0.16f, 0.16f, 0.42f), Paint, Pants);
            kit.AddBox(new Vector3(x, -0.12f, 0.4f), new Vector3(0.14f, 0.44f, 0.14f), Paint, Pants);
            kit.AddBox(new Vector3(x, -0.38f, 0.45f), new Vector3(0.15f, 0.14f, 0.26f), Paint, Shoes);
            kit.AddBox(new Pose(new Vector3(x, -0.47f, 0.55f), new Vector3(-12f, 0f, 0f)), new Vector3(0.09f, 0.03f, 1.5f), Paint, Shoes);
            kit.AddBox(new Pose(new Vector3(side * 0.27f, 0.36f, 0.08f), new Vector3(-30f, 0f, 0f)), new Vector3(0.12f, 0.42f, 0.12f), Paint, Sleeves);
            kit.AddBox(new Vector3(side * 0.27f, 0.2f, 0.28f), new Vector3(0.1f, 0.1f, 0.1f), Paint, Skin);
        }
        var lean = new Vector3(-8f, 0f, 0f);
        kit.AddBox(new Pose(new Vector3(0f, 0.42f, -0.04f), lean), new Vector3(0.42f, 0.56f, 0.26f), Paint, Jacket);
        kit.AddBox(new Pose(new Vector3(0f, 0.5f, -0.04f), lean), new Vector3(0.44f, 0.08f, 0.28f), Paint, Sleeves);
        kit.AddIcosphere(new Vector3(0f, 0.86f, 0f), 0.13f, 1, Paint, Skin);
        kit.AddIcosphere(new Pose(new Vector3(0f, 0.9f, -0.01f), Vector3.Zero, new Vector3(1f, 0.85f, 1f)), 0.145f, 1, Paint, Helmet);
        kit.AddBox(new Vector3(0f, 1.02f, -0.01f), new Vector3(0.05f, 0.03f, 0.28f), Paint, HelmetTrim);
        kit.AddBox(new Vector3(0f, 0.88f, 0.12f), new Vector3(0.24f, 0.07f, 0.06f), Paint, Goggles);
        return kit.ToMesh(name, SlotCount);
    }
}
