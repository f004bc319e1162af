using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    // the equipment's paint slots: its own colour and the accent a skin may repaint
    const int GearBase = 0, GearAccent = 1;

    /// <summary>The equipment and extras of one kind: skis or a board, poles, and the player's gear.</summary>
    sealed class GearMeshes
    {
        public GearMeshes(Measures m)
        {
            Ski = SkiMesh(m);
            Pole = PoleMesh(m);
            Board = BoardMesh(m);
            Helmet = HelmetMesh(m);
            Pad = PadMesh(m);
            JetPack = JetPackMesh(m);
            Flame = FlameMesh();
        }

        public Mesh Ski { get; }
        public Mesh Pole { get; }
        public Mesh Board { get; }
        public Mesh Helmet { get; }
        public Mesh Pad { get; }
        public Mesh JetPack { get; }
        public Mesh Flame { get; }
    }

    /// <summary>A ski around its binding, bottom at y = 0: a long plank, an upturned tip and tail, a stripe and the binding.</summary>
    static Mesh SkiMesh(Measures m)
    {
        float w = m.SkiWidth, t = m.SkiThickness, s = m.S;
        float plank = 1.32f * s, tip = 0.3f * s, tail = 0.12f * s;
        float front = plank * 0.5f - 0.05f * s, back = -plank * 0.5f - 0.05f * s;
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, t * 0.5f, -0.05f * s), new Vector3(w, t, plank), Paint, GearBase);
        kit.AddBox(Tilted(new Vector3(0f, t * 0.5f, front), -20f, tip), new Vector3(w, t, tip), Paint, GearBase);
        kit.AddBox(Tilted(new Vector3(0f, t * 0.5f, back), 12f, -tail), new Vector3(w, t, tail), Paint, GearBase);
        kit.AddBox(new Vector3(0f, t + 0.003f, 0.05f * s), new Vector3(w * 0.35f, 0.006f, plank * 0.85f), Paint, GearAccent);
        kit.AddBox(new Vector3(0f, t + 0.015f, 0.03f * s), new Vector3(w + 0.012f, 0.03f, 0.32f * s), Paint, GearAccent);
        return kit.ToMesh("Ski", 2);
    }

    /// <summary>A piece hinged at an end of the plank and tipped up by <paramref name="degrees"/>, reaching <paramref name="length"/> along z.</summary>
    static Pose Tilted(Vector3 end, float degrees, float length)
    {
        var turn = MathEx.Euler(degrees, 0f, 0f);
        return new Pose(end + Vector3.Transform(new Vector3(0f, 0f, length * 0.5f), turn), turn, Vector3.One);
    }

    /// <summary>A pole from the grip at the origin down to its tip, with a basket near the end.</summary>
    static Mesh PoleMesh(Measures m)
    {
        float s = m.S, length = m.PoleLength;
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, -0.02f * s, 0f), new Vector3(0.034f, 0.11f * s, 0.034f), Paint, GearAccent);
        kit.AddCylinder(Hanging(-0.075f * s), 0.011f, 0.006f, length - 0.075f * s, 4, Paint, GearBase, capTop: false);
        kit.AddCylinder(new Vector3(0f, -(length - 0.1f * s), 0f), 0.045f * s, 0.045f * s, 0.012f, 6, Paint, GearAccent);
        return kit.ToMesh("Pole", 2);
    }

    /// <summary>A board with round ends, bottom at y = 0, a stripe along it and a binding under each foot.</summary>
    static Mesh BoardMesh(Measures m)
    {
        float t = m.SkiThickness;
        var kit = new MeshKit();
        kit.AddExtrusion(new Pose(new Vector3(0f, t * 0.5f, 0f), new Vector3(90f, 0f, 0f)), RoundedStrip(m.BoardWidth, m.BoardLength, 5), t, Paint, GearBase);
        kit.AddExtrusion(new Pose(new Vector3(0f, t + 0.003f, 0f), new Vector3(90f, 0f, 0f)), RoundedStrip(m.BoardWidth * 0.4f, m.BoardLength * 0.8f, 3), 0.006f, Paint, GearAccent);
        var stance = MathEx.Euler(0f, m.BoardStanceYaw, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = Vector3.Transform(m.Ankle(side) with { Y = 0f }, stance) with { Y = t + 0.02f };
            kit.AddBox(new Pose(foot, stance, Vector3.One), new Vector3(0.2f * m.G, 0.04f, 0.15f * m.S), Paint, GearAccent);
        }
        return kit.ToMesh("Snowboard", 2);
    }

    /// <summary>A strip of the given width and length with half-round ends, in the x–y plane (y along its length).</summary>
    static Vector2[] RoundedStrip(float width, float length, int arcSegments)
    {
        float r = width * 0.5f, straight = MathF.Max(0f, length * 0.5f - r);
        var points = new List<Vector2>();
        for (int i = 0; i <= arcSegments; i++)
        {
            float a = MathF.PI * i / arcSegments;
            points.Add(new Vector2(r * MathF.Cos(a), straight + r * MathF.Sin(a)));
        }
        for (int i = 0; i <= arcSegments; i++)
        {
            float a = MathF.PI + MathF.PI * i / arcSegments;
            points.Add(new Vector2(r * MathF.Cos(a), -straight + r * MathF.Sin(a)));
        }
        return points.ToArray();
    }

    /// <summary>The gold helmet's shell over the head's own helmet, with a crest and a visor.</summary>
    static Mesh HelmetMesh(Measures m)
    {
        float s = m.S;
        var kit = new MeshKit();
        kit.AddIcosphere(new Pose(new Vector3(0f, 0.155f * s, -0.005f * s), Quaternion.Identity, new Vector3(1.02f, 0.88f, 1.08f)), 0.128f * s, 1, Paint, HelmetSlot);
        kit.AddBox(new Vector3(0f, 0.27f * s, -0.01f * s), new Vector3(0.03f * s, 0.05f * s, 0.22f * s), Paint, TrimSlot);
        kit.AddBox(new Vector3(0f, 0.19f * s, 0.125f * s), new Vector3(0.2f * s, 0.015f * s, 0.06f * s), Paint, HelmetSlot);
        return kit.ToMesh("Gold Helmet", FigureSlotCount);
    }

    /// <summary>A shoulder pad sitting on the top of the upper arm.</summary>
    static Mesh PadMesh(Measures m)
    {
        var kit = new MeshKit();
        kit.AddIcosphere(new Pose(new Vector3(0f, 0.01f * m.S, 0f), Quaternion.Identity, new Vector3(1.15f, 0.75f, 1.1f)), 0.08f * m.G, 0, Paint, HelmetSlot);
        kit.AddBox(new Vector3(0f, -0.06f * m.S, 0f), new Vector3(0.11f * m.G, 0.025f * m.S, 0.11f * m.G), Paint, TrimSlot);
        return kit.ToMesh("Shoulder Pad", FigureSlotCount);
    }

    /// <summary>Heights above the waist of the jetpack's nozzle, where the flame comes out.</summary>
    const float JetNozzleTop = 0.09f, JetNozzleExit = 0.03f;

    /// <summary>Twin tanks on a back plate with one nozzle between them, seen from the back of the torso.</summary>
    static Mesh JetPackMesh(Measures m)
    {
        float s = m.S, back = -0.17f * m.G;
        var kit = new MeshKit();
        kit.AddBox(new Vector3(0f, 0.22f * s, back + 0.04f * m.G), new Vector3(0.22f * m.G, 0.28f * s, 0.04f * m.G), Paint, HelmetSlot);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.065f * m.G, 0.07f * s, back);
            kit.AddCylinder(at, 0.055f * m.G, 0.055f * m.G, 0.3f * s, 6, Paint, TrimSlot, capTop: false);
            kit.AddCone(at + new Vector3(0f, 0.3f * s, 0f), 0.055f * m.G, 0.05f * s, 6, Paint, HelmetSlot);
        }
        kit.AddCylinder(new Pose(new Vector3(0f, JetNozzleTop * s, back), new Vector3(180f, 0f, 0f)), 0.025f * m.G, 0.04f * m.G, 0.06f * s, 6, Paint, TrimSlot);
        return kit.ToMesh("Jetpack", FigureSlotCount);
    }

    /// <summary>A tiny flame pointing down from the nozzle; the skier stretches it long while boosting.</summary>
    static Mesh FlameMesh()
    {
        var kit = new MeshKit();
        kit.AddCylinder(Hanging(), 0.02f, 0f, 0.05f, 6, Palette.Orange);
        kit.AddCylinder(Hanging(-0.002f), 0.011f, 0f, 0.035f, 5, Palette.Yellow);
        return kit.ToMesh("Jet Flame");
    }
}
