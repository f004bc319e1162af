/*
 * Builds the crown as one mesh from a band, five cones and five jewels, then puts it on a new
 * object with its renderer and a CrownScript. Each call makes its own mesh and material.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Content.Templates;

/// <summary>The leader's crown: a gold band with five points and a red jewel on each, glowing a little.</summary>
public static class CrownTemplate
{
    static readonly Color Gold = Color.FromHex("#FFC83D"), GoldDeep = Color.FromHex("#E59A12"), Jewel = Color.FromHex("#FF3B5C");

    public static GameObject Build()
    {
        var kit = new MeshKit();
        kit.AddCylinder(Pose.Identity, 0.16f, 0.17f, 0.1f, 10, GoldDeep);
        for (int i = 0; i < 5; i++)
        {
            // Steps of 72 degrees starting at +z; the 0.15 radius keeps the points just inside the
            // band's 0.17 top rim, and y 0.1 sets them on it.
            float a = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(a) * 0.15f, 0.1f, MathF.Cos(a) * 0.15f);
            kit.AddCone(new Pose(at), 0.05f, 0.13f, 4, Gold);
            // The cone's tip is 0.13 above its base, so a jewel centred at 0.14 with radius 0.025
            // covers it.
            kit.AddIcosphere(new Pose(at + new Vector3(0, 0.14f, 0)), 0.025f, 0, Jewel);
        }
        var go = new GameObject("Crown");
        go.AddComponent<MeshRenderer>().Set(kit.ToMesh("Crown"), new Material("Crown Gold", Color.white) { emission = 0.25f });
        go.AddComponent<CrownScript>();
        return go;
    }
}
