using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// Chair lift pieces. Heights are measured from the cable (y = 0): towers reach far down into the snow,
/// chairs hang below the cable, and the two cables run ±<see cref="CableOffset"/> to the sides.
/// </summary>
public static class LiftModels
{
    public const float CableOffset = 1.8f;
    public const float HangerLength = 2f;
    /// <summary>Metres of cable each tower carries toward the next.</summary>
    public const float SpanLength = 30f;
    const float TowerDepth = 16f;

    /// <summary>An upright tower with a crossbar and two sheaves carrying the cables.</summary>
    public static Mesh Tower(string name)
    {
        var kit = new MeshKit();
        kit.AddCylinder(new Vector3(0f, -TowerDepth, 0f), 0.24f, 0.2f, TowerDepth + 0.55f, 8, Palette.Metal);
        kit.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(CableOffset * 2f + 0.6f, 0.2f, 0.28f), Palette.MetalDark);
        foreach (float side in new[] { -1f, 1f })
        {
            var sheave = new Pose(new Vector3(side * CableOffset, 0.18f, -0.35f), new Vector3(90f, 0f, 0f));
            kit.AddCylinder(sheave, 0.16f, 0.16f, 0.7f, 8, Palette.Yellow);
            kit.AddBox(new Vector3(side * CableOffset, 0.36f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Palette.MetalDark);
        }
        kit.AddCone(new Vector3(0f, 0.6f, 0f), 0.26f, 0.25f, 8, Palette.MetalDark);
        return kit.ToMesh(name);
    }

    /// <summary>The two cables from a tower to the next one along +z.</summary>
    public static Mesh Cables(string name)
    {
        var kit = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
            kit.AddBox(new Vector3(side * CableOffset, 0f, SpanLength * 0.5f), new Vector3(0.05f, 0.05f, SpanLength), Palette.Coal);
        return kit.ToMesh(name);
    }

    /// <summary>A chair facing +z, hanging from its grip on the cable at the origin.</summary>
    public static Mesh Chair(string name)
    {
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.16f, 0.3f), Palette.MetalDark);
        kit.AddBox(new Vector3(0f, -HangerLength * 0.5f + 0.15f, -0.25f), new Vector3(0.06f, HangerLength - 0.3f, 0.06f), Palette.MetalDark);
        kit.AddBox(new Vector3(0f, -HangerLength + 0.15f, -0.25f), new Vector3(0.9f, 0.06f, 0.06f), Palette.MetalDark);
        kit.AddBox(new Vector3(0f, -HangerLength, 0.02f), new Vector3(0.95f, 0.08f, 0.52f), Palette.Blue);
        kit.AddBox(new Pose(new Vector3(0f, -HangerLength + 0.32f, -0.24f), new Vector3(-8f, 0f, 0f)), new Vector3(0.95f, 0.55f, 0.07f), Palette.Blue);
        kit.AddBox(new Vector3(0f, -HangerLength + 0.5f, 0.38f), new Vector3(0.9f, 0.04f, 0.04f), Palette.MetalDark);
        foreach (float side in new[] { -1f, 1f })
            kit.AddBox(new Vector3(side * 0.46f, -HangerLength + 0.25f, 0.06f), new Vector3(0.04f, 0.5f, 0.04f), Palette.MetalDark);
        return kit.ToMesh(name);
    }

    /// <summary>The horizontal return wheel at the lift's end, drawn in its x–y plane.</summary>
    public static Mesh Wheel(string name)
    {
        var kit = new MeshKit();
        kit.AddTorus(Pose.Identity, CableOffset, 0.12f, 16, 5, Palette.Yellow);
        kit.AddCylinder(new Pose(new Vector3(0f, 0f, -0.15f), new Vector3(90f, 0f, 0f)), 0.3f, 0.3f, 0.3f, 8, Palette.MetalDark);
        for (int i = 0; i < 4; i++)
            kit.AddBox(new Pose(Vector3.Zero, new Vector3(0f, 0f, i * 45f)), new Vector3(CableOffset * 2f, 0.08f, 0.08f), Palette.MetalDark);
        return kit.ToMesh(name);
    }
}
