using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    // the figure's paint slots: the first six are the ones a skin colours, in the skier's slot order
    public const int ShoesSlot = 0, PantsSlot = 1, GogglesSlot = 2, HelmetSlot = 3, JacketBSlot = 4, JacketASlot = 5, SkinSlot = 6, TrimSlot = 7;
    public const int FigureSlotCount = 8;

    static readonly Color Paint = Color.white;

    /// <summary>A limb that hangs from its joint at the origin down to <paramref name="length"/> below.</summary>
    static Pose Hanging(float y = 0f) => new(new Vector3(0f, y, 0f), new Vector3(180f, 0f, 0f));

    /// <summary>
    /// The meshes of one figure, each around its joint: limbs hang along −y, the torso and head stand up
    /// from the waist and the neck. Low-poly prisms and faceted balls, painted by slot.
    /// </summary>
    sealed class BodyMeshes
    {
        public BodyMeshes(Measures m)
        {
            Pelvis = PelvisMesh(m);
            Torso = TorsoMesh(m);
            Head = HeadMesh(m);
            UpperArm = UpperArmMesh(m);
            LowerArm = LowerArmMesh(m);
            Hand = HandMesh(m);
            Thigh = ThighMesh(m);
            Shin = ShinMesh(m);
            Boot = BootMesh(m);
        }

        public Mesh Pelvis { get; }
        public Mesh Torso { get; }
        public Mesh Head { get; }
        public Mesh UpperArm { get; }
        public Mesh LowerArm { get; }
        public Mesh Hand { get; }
        public Mesh Thigh { get; }
        public Mesh Shin { get; }
        public Mesh Boot { get; }
    }

    static Mesh PelvisMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, -0.01f * m.S, 0f), new Vector3(0.3f * m.G, 0.18f * m.S, 0.21f * m.G), Paint, PantsSlot);
        kit.AddBox(new Vector3(0f, 0.07f * m.S, 0f), new Vector3(0.31f * m.G, 0.04f * m.S, 0.22f * m.G), Paint, TrimSlot);
        return kit.ToMesh("Skier Pelvis", FigureSlotCount);
    }

    /// <summary>A six-sided chest, flattened front to back, widening to the shoulders, with a stripe and a collar.</summary>
    static Mesh TorsoMesh(Measures m)
    {
        var kit = new MeshKit();
        var flat = new Vector3(1f, 1f, 0.62f);
        kit.AddCylinder(new Pose(Vector3.Zero, Quaternion.Identity, flat), 0.16f * m.G, 0.2f * m.G, 0.4f * m.S, 6, Paint, JacketASlot);
        kit.AddCylinder(new Pose(new Vector3(0f, 0.4f * m.S, 0f), Quaternion.Identity, flat), 0.2f * m.G, 0.09f * m.G, 0.05f * m.S, 6, Paint, JacketBSlot);
        kit.AddCylinder(new Pose(new Vector3(0f, 0.17f * m.S, 0f), Quaternion.Identity, flat * 1.02f), 0.185f * m.G, 0.19f * m.G, 0.07f * m.S, 6, Paint,
            JacketBSlot, capTop: false, capBottom: false);
        kit.AddCylinder(new Vector3(0f, 0.43f * m.S, 0f), 0.065f * m.G, 0.06f * m.G, 0.05f * m.S, 6, Paint, JacketBSlot);
        return kit.ToMesh("Skier Torso", FigureSlotCount);
    }

    /// <summary>A face under a helmet, goggles on a strap, a stripe over the top that reads from behind.</summary>
    static Mesh HeadMesh(Measures m)
    {
        float s = m.S;
        var kit = new MeshKit();
        kit.AddIcosphere(new Vector3(0f, 0.12f * s, 0.01f * s), 0.105f * s, 1, Paint, SkinSlot);
        kit.AddIcosphere(new Pose(new Vector3(0f, 0.15f * s, -0.005f * s), Quaternion.Identity, new Vector3(1f, 0.9f, 1.06f)), 0.12f * s, 1, Paint, HelmetSlot);
        kit.AddBox(new Vector3(0f, 0.26f * s, -0.01f * s), new Vector3(0.04f * s, 0.02f * s, 0.25f * s), Paint, JacketBSlot);
        kit.AddBox(new Vector3(0f, 0.135f * s, -0.01f * s), new Vector3(0.235f * s, 0.035f * s, 0.2f * s), Paint, TrimSlot);
        kit.AddBox(new Vector3(0f, 0.135f * s, 0.09f * s), new Vector3(0.19f * s, 0.07f * s, 0.04f * s), Paint, TrimSlot);
        kit.AddBox(new Vector3(0f, 0.135f * s, 0.105f * s), new Vector3(0.17f * s, 0.055f * s, 0.03f * s), Paint, GogglesSlot);
        return kit.ToMesh("Skier Head", FigureSlotCount);
    }

    static Mesh UpperArmMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddIcosphere(new Vector3(0f, -0.02f * m.S, 0f), 0.062f * m.G, 0, Paint, JacketASlot);
        kit.AddCylinder(Hanging(), 0.052f * m.G, 0.045f * m.G, m.UpperArm, 6, Paint, JacketASlot, capBottom: false);
        return kit.ToMesh("Skier Upper Arm", FigureSlotCount);
    }

    static Mesh LowerArmMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddCylinder(Hanging(), 0.045f * m.G, 0.039f * m.G, m.LowerArm - 0.05f * m.S, 6, Paint, JacketASlot, capBottom: false);
        kit.AddCylinder(Hanging(-(m.LowerArm - 0.06f * m.S)), 0.05f * m.G, 0.05f * m.G, 0.06f * m.S, 6, Paint, JacketBSlot);
        return kit.ToMesh("Skier Lower Arm", FigureSlotCount);
    }

    /// <summary>A mitten with its thumb turned forward.</summary>
    static Mesh HandMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, -0.045f * m.S, 0.005f), new Vector3(0.075f * m.G, 0.1f * m.S, 0.06f * m.G), Paint, ShoesSlot);
        kit.AddBox(new Vector3(0f, -0.03f * m.S, 0.04f * m.G), new Vector3(0.03f * m.G, 0.05f * m.S, 0.03f * m.G), Paint, ShoesSlot);
        return kit.ToMesh("Skier Hand", FigureSlotCount);
    }

    static Mesh ThighMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddCylinder(Hanging(), 0.078f * m.G, 0.066f * m.G, m.Thigh, 6, Paint, PantsSlot);
        return kit.ToMesh("Skier Thigh", FigureSlotCount);
    }

    static Mesh ShinMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddIcosphere(Vector3.Zero, 0.07f * m.G, 0, Paint, PantsSlot);
        kit.AddCylinder(Hanging(), 0.064f * m.G, 0.056f * m.G, m.Shin - 0.06f * m.S, 6, Paint, PantsSlot, capBottom: false);
        return kit.ToMesh("Skier Shin", FigureSlotCount);
    }

    /// <summary>A ski boot around the ankle, its sole on the ski top, with a cuff and a dark sole.</summary>
    static Mesh BootMesh(Measures m)
    {
        float s = m.S, g = m.G;
        float bottom = -(m.AnkleHeight - m.SkiThickness);
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, bottom + 0.095f * s, 0.035f * s), new Vector3(0.12f * g, 0.17f * s, 0.27f * s), Paint, ShoesSlot);
        kit.AddBox(new Vector3(0f, bottom + 0.16f * s, -0.01f * s), new Vector3(0.128f * g, 0.04f * s, 0.17f * s), Paint, TrimSlot);
        kit.AddBox(new Vector3(0f, bottom + 0.012f * s, 0.035f * s), new Vector3(0.126f * g, 0.024f * s, 0.28f * s), Paint, TrimSlot);
        return kit.ToMesh("Skier Boot", FigureSlotCount);
    }
}
