/*
 * Hangs equipment and the player's extras on a finished figure, so BuildFigure has to run first:
 * the rig's figure, hands and upper arms, the head and the torso serve as parents. Skis, poles or
 * a board go through GearPart, which gives each a collider and a held body listed in Gear.Parts.
 * The extras go through Extra, get no body, and join the figure's own renderers because they wear
 * its paint.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Particles;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>A pole is gripped this far (times the scale) below the wrist.</summary>
    const float PoleBelowWrist = 0.045f;

    /// <summary>The equipment and the player's extras, with the bodies that drop off in a crash.</summary>
    sealed class Gear
    {
        public readonly List<Rigidbody> Parts = new();
        /// <summary>
        /// Both entries stay null for a board rider, as do the poles; Board stays null for a skier
        /// on skis.
        /// </summary>
        public readonly MeshRenderer?[] Skis = new MeshRenderer?[2];
        public readonly MeshRenderer?[] Poles = new MeshRenderer?[2];
        public MeshRenderer? Board;
        public MeshRenderer Helmet = null!, JetPack = null!;
        public readonly MeshRenderer[] Pads = new MeshRenderer[2];
        public Transform Jet = null!;
    }

    static Gear BuildGear(Figure f, SkierKind kind, Measures m, Material[] paint)
    {
        var meshes = MeshesOf(kind).Gear;
        var gear = new Gear();
        if (kind.Board)
        {
            // The mesh has its bottom at y = 0, so the box is raised by half the thickness to
            // cover the same height.
            gear.Board = GearPart(gear, f.Rig.figure, "Snowboard", Vector3.Zero, meshes.Board, BoardPaint(),
                new Vector3(m.BoardWidth, m.SkiThickness, m.BoardLength), new Vector3(0f, m.SkiThickness * 0.5f, 0f), 0.3f);
        }
        else
        {
            for (int i = 0; i < 2; i++)
            {
                int side = i == 0 ? -1 : 1;
                string name = i == 0 ? "Left" : "Right";
                // SkiHalfGap also places the ankles, which keeps each ski under its boot. The box
                // sits 0.05 back, times the scale, to match the plank's shift in SkiMesh.
                gear.Skis[i] = GearPart(gear, f.Rig.figure, name + " Ski", new Vector3(side * m.SkiHalfGap, 0f, 0f), meshes.Ski, SkiPaint(),
                    new Vector3(m.SkiWidth, m.SkiThickness, m.SkiLength), new Vector3(0f, m.SkiThickness * 0.5f, -0.05f * m.S), 0.1f);
                // Parented to the hand, the pole follows the arm. Its origin is the grip, so the
                // box is centred half a length below.
                gear.Poles[i] = GearPart(gear, f.Rig.hand[i], name + " Pole", new Vector3(0f, -PoleBelowWrist * m.S, 0.005f), meshes.Pole, PolePaint(),
                    new Vector3(0.03f, m.PoleLength, 0.03f), new Vector3(0f, -m.PoleLength * 0.5f, 0f), 0.05f);
            }
        }
        BuildExtras(f, gear, m, meshes, paint);
        return gear;
    }

    /// <summary>A piece of equipment: held, on the hidden layer until it drops off, painted with its own two materials.</summary>
    static MeshRenderer GearPart(Gear gear, Transform parent, string name, Vector3 at, Mesh mesh, Material[] materials,
        Vector3 size, Vector3 center, float mass)
    {
        var go = Child(parent.GameObject, name, at, GameLayers.Hidden);
        var renderer = Show(go, mesh, materials);
        Box(go, center, size);
        var body = HeldBody(go, mass);
        body.angularDrag = 0.5f;
        gear.Parts.Add(body);
        return renderer;
    }

    /// <summary>The player's gold helmet, shoulder pads and jetpack with its flame, all hidden until the player owns them.</summary>
    static void BuildExtras(Figure f, Gear gear, Measures m, GearMeshes meshes, Material[] paint)
    {
        // The helmet is modelled around the neck and the jetpack around the waist, like the head
        // and torso they hang on, so neither needs an offset.
        gear.Helmet = Extra(f, f.Head, "Gold Helmet", Vector3.Zero, meshes.Helmet, paint);
        for (int i = 0; i < 2; i++)
        {
            int side = i == 0 ? -1 : 1;
            gear.Pads[i] = Extra(f, f.Rig.upperArm[i].GameObject, i == 0 ? "Left Pad" : "Right Pad", new Vector3(side * 0.012f * m.G, 0f, 0f), meshes.Pad, paint);
        }
        gear.JetPack = Extra(f, f.Torso, "Jetpack", Vector3.Zero, meshes.JetPack, paint);
        // The height is the nozzle's lower end: its top at 0.09 less its length of 0.06 gives
        // 0.03. The depth repeats the one in JetPackMesh, so change them together.
        var jet = Child(gear.JetPack.GameObject, "Jet", new Vector3(0f, JetNozzleExit * m.S, -0.17f * m.G));
        // The flame keeps its own material and stays out of the figure's Parts, so repainting
        // those leaves it alone.
        Show(jet, meshes.Flame, FlameMaterial());
        ParticlePresets.JetEmbers.AddTo(jet);
        gear.Jet = jet.Transform;
    }

    static MeshRenderer Extra(Figure f, GameObject parent, string name, Vector3 at, Mesh mesh, Material[] paint)
    {
        var go = Child(parent, name, at);
        var renderer = Show(go, mesh, paint);
        f.Parts.Add(renderer);
        // Switching off the object hides its children too, so the jet stays hidden along with the
        // jetpack.
        go.SetActive(false);
        return renderer;
    }
}
