using System.Numerics;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// A cheerful snowman of three balls with coal eyes, a carrot nose, a red scarf, a top hat and stick arms,
/// looking up the slope (−z) at the skiers coming down.
/// </summary>
public static class SnowmanModel
{
    /// <summary>The side the face is on: −1 looks up the slope.</summary>
    const float Face = -1f;

    public static List<ModelPart> Parts() => new()
    {
        new("base", Ball(0.55f, 11, false), new Vector3(0f, 0.45f, 0f), new Vector3(1f, 0.9f, 1f), 3f),
        new("body", Ball(0.42f, 12, true), new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 0.8f, 0.8f), 2f),
        new("head", Head(), new Vector3(0f, 1.78f, 0f), new Vector3(0.56f, 0.56f, 0.56f), 1f),
        new("hat", Hat(), new Pose(new Vector3(0.02f, 2.04f, 0f), new Vector3(0f, 0f, -8f)), new Vector3(0.6f, 0.36f, 0.6f), 0.5f),
        new("scarf", Scarf(), new Vector3(0f, 1.54f, 0f), new Vector3(0.7f, 0.16f, 0.7f), 0.3f),
        new("armLeft", Arm(), new Pose(new Vector3(-0.36f, 1.3f, 0f), new Vector3(0f, 0f, 60f)), new Vector3(0.08f, 0.75f, 0.08f), 0.2f),
        new("armRight", Arm(), new Pose(new Vector3(0.36f, 1.3f, 0f), new Vector3(0f, 0f, -60f)), new Vector3(0.08f, 0.75f, 0.08f), 0.2f),
    };

    static MeshKit Ball(float radius, int seed, bool buttons)
    {
        var kit = new MeshKit().AddIcosphere(Pose.Identity, radius, 1, Palette.Snow, 0, 0.05f, seed);
        if (!buttons) return kit;
        for (int i = 0; i < 3; i++)
        {
            float y = 0.18f - i * 0.17f;
            float z = MathF.Sqrt(radius * radius - y * y) - 0.01f;
            kit.AddIcosphere(new Vector3(0f, y, Face * z), 0.045f, 0, Palette.Coal);
        }
        return kit;
    }

    static MeshKit Head()
    {
        const float r = 0.3f;
        var kit = new MeshKit().AddIcosphere(Pose.Identity, r, 1, Palette.Snow, 0, 0.04f, 13);
        foreach (float x in new[] { -0.1f, 0.1f })
            kit.AddIcosphere(new Vector3(x, 0.08f, Face * 0.26f), 0.04f, 0, Palette.Coal);
        // the carrot sticks out of the face
        kit.AddCone(new Pose(new Vector3(0f, 0f, Face * 0.25f), new Vector3(Face * 90f, 0f, 0f)), 0.055f, 0.3f, 6, Palette.Carrot);
        for (int i = 0; i < 5; i++)
        {
            float a = (i - 2) * 0.32f;
            kit.AddIcosphere(new Vector3(MathF.Sin(a) * 0.14f, -0.12f + MathF.Cos(a) * 0.02f, Face * 0.25f), 0.025f, 0, Palette.Coal);
        }
        return kit;
    }

    static MeshKit Hat()
    {
        var kit = new MeshKit();
        kit.AddCylinder(new Vector3(0f, -0.16f, 0f), 0.3f, 0.3f, 0.04f, 10, Palette.Coal);
        kit.AddCylinder(new Vector3(0f, -0.12f, 0f), 0.2f, 0.19f, 0.3f, 10, Palette.Coal);
        kit.AddCylinder(new Vector3(0f, -0.11f, 0f), 0.205f, 0.205f, 0.07f, 10, Palette.Scarf);
        return kit;
    }

    static MeshKit Scarf()
    {
        var kit = new MeshKit();
        // a ring drawn in x–y, laid flat around the neck
        kit.AddTorus(new Pose(Vector3.Zero, new Vector3(90f, 0f, 0f)), 0.28f, 0.07f, 10, 5, Palette.Scarf);
        kit.AddBox(new Pose(new Vector3(0.14f, -0.2f, Face * 0.28f), new Vector3(Face * 10f, 0f, 12f)), new Vector3(0.12f, 0.36f, 0.05f), Palette.Scarf);
        return kit;
    }

    /// <summary>A stick centred on its middle, with two twig fingers at the top.</summary>
    static MeshKit Arm()
    {
        var kit = new MeshKit();
        kit.AddCylinder(new Vector3(0f, -0.37f, 0f), 0.025f, 0.018f, 0.74f, 5, Palette.TrunkDark);
        kit.AddCylinder(new Pose(new Vector3(0f, 0.25f, 0f), new Vector3(0f, 0f, 35f)), 0.012f, 0.008f, 0.16f, 4, Palette.TrunkDark);
        kit.AddCylinder(new Pose(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0f, -30f)), 0.012f, 0.008f, 0.14f, 4, Palette.TrunkDark);
        return kit;
    }
}
