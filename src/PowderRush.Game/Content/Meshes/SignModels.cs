/*
 * Builds a turn sign as one single-slot mesh, layering boxes and an extruded arrow by thickness.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>Course signs.</summary>
public static class SignModels
{
    public const float BoardHeight = 1.55f;

    /// <summary>A yellow board on two posts with a dark arrow pointing to +x on both faces.</summary>
    public static Mesh TurnArrow(string name)
    {
        var kit = new MeshKit();
        // Posts start 0.3 below the origin and run 1.85 up, ending at the board's centre.
        foreach (float x in new[] { -0.45f, 0.45f })
            kit.AddCylinder(new Vector3(x, -0.3f, 0f), 0.06f, 0.05f, BoardHeight + 0.3f, 6, Palette.Wood);
        var board = new Vector3(0f, BoardHeight, 0f);
        kit.AddBox(board, new Vector3(1.4f, 0.85f, 0.05f), Palette.Red);
        // Smaller but 0.02 thicker than the red box, so it stands 0.01 proud per face inside a
        // 0.05 red border.
        kit.AddBox(board, new Vector3(1.3f, 0.75f, 0.07f), Palette.Yellow);
        var arrow = new List<Vector2>
        {
            new(-0.45f, -0.09f), new(0.1f, -0.09f), new(0.1f, -0.25f), new(0.45f, 0f),
            new(0.1f, 0.25f), new(0.1f, 0.09f), new(-0.45f, 0.09f),
        };
        kit.AddExtrusion(board, arrow, 0.09f, Palette.Coal);
        return kit.ToMesh(name);
    }
}
