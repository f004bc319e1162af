using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The top of the course, in its own frame on the ground at the start line (z = 0, the course running
/// toward +z): a chequered start line across the road, a start arch with its word toward the waiting
/// skiers, a timing hut beside the line and a row of flags behind the start.
/// </summary>
public static class StartAreaTemplate
{
    const float ArchHalfWidth = 7.5f;
    /// <summary>High enough that the race camera, a few metres up behind the line, looks under the beam and its flags.</summary>
    const float BeamY = 8.6f;
    const float BandHeight = 2f;
    const float LineHalfWidth = 4f;

    static readonly Color Red = Color.FromHex("#E8374F");
    static readonly Color Blue = Color.FromHex("#2F8CFF");
    static readonly Color Yellow = Color.FromHex("#FFC928");
    static readonly Color White = Color.FromHex("#FFFFFF");
    static readonly Color Dark = Color.FromHex("#22262E");
    static readonly Color[] FlagColours =
        { Red, Blue, Yellow, Color.FromHex("#3CCB6C"), Color.FromHex("#9B5CF6"), Color.FromHex("#FF7A29") };

    public static GameObject Build()
    {
        var root = new GameObject("StartArea");
        var start = root.AddComponent<StartArea>();
        var line = root.CreateChild("StartLine");
        line.AddComponent<MeshRenderer>().Set(LineMesh(), SceneryMaterials.Lit("Start Line"));
        start.startLine = line.Transform;

        var kit = new MeshKit();
        AddArch(kit);
        AddLinePosts(kit);
        Chalet.Add(kit, new Pose(new Vector3(-11.5f, 0f, -2.5f), new Vector3(0f, -90f, 0f)), 4.2f, 3.6f, 2.8f);
        AddFlagRow(kit);
        root.CreateChild("Start Gate").AddComponent<MeshRenderer>().Set(kit.ToMesh("Start Gate"), SceneryMaterials.Lit("Start Gate"));
        return root;
    }

    /// <summary>A strip of red and white squares across the road, lying flat with its top at y = 0.</summary>
    static Mesh LineMesh()
    {
        var kit = new MeshKit();
        const float Square = 0.4f;
        int count = (int)(LineHalfWidth * 2f / Square);
        for (int i = 0; i < count; i++)
        {
            var centre = new Vector3(-LineHalfWidth + (i + 0.5f) * Square, -0.005f, 0f);
            kit.AddBox(new Pose(centre), new Vector3(Square, 0.01f, Square), i % 2 == 0 ? Red : White);
        }
        return kit.ToMesh("Start Line");
    }

    static void AddArch(MeshKit kit)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * ArchHalfWidth, 0f, 0f);
            kit.AddBox(new Pose(foot + new Vector3(0f, 0.2f, 0f)), new Vector3(1.2f, 0.4f, 1.2f), Dark);
            for (int band = 0; band < 4; band++)
                kit.AddCylinder(new Pose(foot + new Vector3(0f, 0.4f + band * BandHeight, 0f)), 0.45f, 0.45f, BandHeight, 8, band % 2 == 0 ? Blue : White);
        }
        kit.AddBox(new Pose(new Vector3(0f, BeamY, 0f)), new Vector3(ArchHalfWidth * 2f + 1f, 1.4f, 0.6f), Blue);
        foreach (float dy in new[] { -0.7f, 0.7f })
            kit.AddBox(new Pose(new Vector3(0f, BeamY + dy, 0f)), new Vector3(ArchHalfWidth * 2f + 1.2f, 0.16f, 0.66f), Yellow);
        // the word faces uphill, where the skiers and the camera wait
        BlockLetters.Write(kit, "START", new Vector3(0f, BeamY, -0.32f), 0.2f, White);
        for (int i = 0; i < 5; i++)
        {
            float x = -ArchHalfWidth + 1.5f + i * (ArchHalfWidth * 2f - 3f) / 4f;
            kit.AddFlag(new Pose(new Vector3(x - 0.5f, BeamY - 1.9f, 0f)), 1.0f, 1.1f, i % 2 == 0 ? Red : Yellow, segments: 2, wave: 0.05f);
        }
    }

    /// <summary>Short timing posts at the two ends of the line.</summary>
    static void AddLinePosts(MeshKit kit)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * (LineHalfWidth + 0.4f), 0f, 0f);
            kit.AddCylinder(new Pose(foot), 0.1f, 0.1f, 1.1f, 6, Dark);
            kit.AddBox(new Pose(foot + new Vector3(0f, 1.2f, 0f)), new Vector3(0.3f, 0.25f, 0.3f), Red);
        }
    }

    /// <summary>A row of flags on tall poles behind the start, seen over the skiers' shoulders in the flyover.</summary>
    static void AddFlagRow(MeshKit kit)
    {
        for (int i = 0; i < FlagColours.Length; i++)
        {
            float x = -12.5f + i * 5f;
            var foot = new Vector3(x, 0f, -7f);
            kit.AddCylinder(new Pose(foot), 0.06f, 0.05f, 6f, 5, White);
            kit.AddFlag(new Pose(foot + new Vector3(0.05f, 4.6f, 0f)), 1.6f, 1.1f, FlagColours[i], segments: 3, wave: 0.15f);
        }
    }
}
