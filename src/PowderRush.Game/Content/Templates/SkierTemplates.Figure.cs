/*
 * Builds the jointed body of a skier as a tree of bones, each limb carrying its renderer and a
 * held rigid body. BuildFigure makes the pelvis, torso and head first, because BuildArm and
 * BuildLeg then hang their limbs from the torso and pelvis already stored in the rig. The limb
 * index functions tie the Limbs array to the joint table, so both must use the same numbering. For
 * each pair, index 0 is the left side at negative x and index 1 the right.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>The snow is this far below the skier's origin: its colliders ride that high on the plate.</summary>
    const float SnowBelowOrigin = 0.05f;

    // limb body order, which the ragdoll's joints refer to
    const int PelvisLimb = 0, TorsoLimb = 1, HeadLimb = 2;
    /// <summary>
    /// After the three central limbs, the arms take 3 to 6 and the legs 7 to 10. For i = 1 the
    /// upper arm is 5, the lower arm 6, the thigh 9 and the shin 10, so no two limbs share an
    /// index.
    /// </summary>
    static int UpperArmLimb(int i) => 3 + 2 * i;
    static int LowerArmLimb(int i) => 4 + 2 * i;
    static int ThighLimb(int i) => 7 + 2 * i;
    static int ShinLimb(int i) => 8 + 2 * i;

    /// <summary>The built figure: its rig, renderers and limb bodies, for the skier's parts to point at.</summary>
    sealed class Figure
    {
        public readonly SkierRig Rig = new();
        /// <summary>
        /// Null until the end of BuildFigure, which sets it to the torso's renderer.
        /// </summary>
        public MeshRenderer Model = null!;
        /// <summary>Every other renderer that wears the model's materials.</summary>
        public readonly List<MeshRenderer> Parts = new();
        /// <summary>
        /// Three central limbs plus four on each side make eleven; Limb fills each slot by its limb
        /// index.
        /// </summary>
        public readonly Rigidbody[] Limbs = new Rigidbody[11];
        public GameObject Torso = null!, Head = null!;
        public readonly Transform[] HandPoints = new Transform[2];
    }

    /// <summary>
    /// One table serves figures of any size, since it holds only limb indices, axes and angles.
    /// </summary>
    static readonly RagdollJoint[] FigureJoints = MakeJoints();

    static RagdollJoint[] MakeJoints()
    {
        // Arms and legs hang along −y from their joints, so their cones open around down, while
        // the torso's and head's open around up.
        var down = -Vector3.UnitY;
        var joints = new List<RagdollJoint>
        {
            RagdollJoint.Ball(TorsoLimb, PelvisLimb, Vector3.UnitY, cone: 30f, twist: 25f),
            RagdollJoint.Ball(HeadLimb, TorsoLimb, Vector3.UnitY, cone: 40f, twist: 45f),
        };
        for (int i = 0; i < 2; i++)
        {
            joints.Add(RagdollJoint.Ball(UpperArmLimb(i), TorsoLimb, down, cone: 80f, twist: 45f));
            // an elbow folds the forearm forward, a knee folds the shin back
            joints.Add(RagdollJoint.Hinge(LowerArmLimb(i), UpperArmLimb(i), -Vector3.UnitX, -5f, 140f));
            joints.Add(RagdollJoint.Ball(ThighLimb(i), PelvisLimb, down, cone: 60f, twist: 30f));
            // The axis is the elbow's reversed, so the same range of −5 to 140 folds the knee the
            // opposite way.
            joints.Add(RagdollJoint.Hinge(ShinLimb(i), ThighLimb(i), Vector3.UnitX, -5f, 140f));
        }
        return joints.ToArray();
    }

    static Figure BuildFigure(GameObject root, SkierKind kind, Measures m, Material[] paint)
    {
        var meshes = MeshesOf(kind).Body;
        var f = new Figure();
        var rig = f.Rig;
        // Lowering the figure by the origin's height above the snow puts its own y = 0 on the
        // snow, which the heights in Measures count from.
        rig.figure = Child(root, "Figure", new Vector3(0f, -SnowBelowOrigin, 0f)).Transform;
        // Only the body hangs under the stance. The board is parented to the figure instead, so it
        // keeps pointing ahead while its rider stands turned.
        rig.stance = Child(rig.figure.GameObject, "Stance", new Pose(Vector3.Zero, new Vector3(0f, kind.Board ? m.BoardStanceYaw : 0f, 0f))).Transform;

        // The hip height is ankle, shin and thigh added up, so straight legs just reach the
        // ankles: 0.125 + 0.43 + 0.44 = 0.995 m at scale 1.
        var pelvis = Limb(f, PelvisLimb, rig.stance, "Pelvis", new Vector3(0f, m.HipHeight, 0f), meshes.Pelvis, paint, 0.15f);
        Box(pelvis.GameObject, Vector3.Zero, new Vector3(0.3f * m.G, 0.18f * m.S, 0.21f * m.G));
        var torso = Limb(f, TorsoLimb, pelvis.Transform, "Torso", new Vector3(0f, m.WaistAboveHip, 0f), meshes.Torso, paint, 0.2f);
        Capsule(torso.GameObject, new Vector3(0f, 0.22f * m.S, 0f), 0.15f * m.G, 0.46f * m.S);
        var head = Limb(f, HeadLimb, torso.Transform, "Head", new Vector3(0f, m.NeckAboveWaist, 0f), meshes.Head, paint, 0.08f);
        Sphere(head.GameObject, new Vector3(0f, 0.14f * m.S, 0f), 0.13f * m.S);
        rig.pelvis = pelvis.Transform;
        rig.torso = torso.Transform;
        rig.head = head.Transform;
        f.Torso = torso.GameObject;
        f.Head = head.GameObject;

        for (int i = 0; i < 2; i++)
        {
            BuildArm(f, i, m, meshes, paint);
            BuildLeg(f, i, m, meshes, paint);
        }
        rig.thighLength = m.Thigh;
        rig.shinLength = m.Shin;
        // Ankle takes a side of −1 or 1, not the 0 or 1 used as the array index.
        rig.ankles[0] = m.Ankle(-1);
        rig.ankles[1] = m.Ankle(1);
        rig.holdsPoles = !kind.Board;
        // The rig's pole length counts from the wrist, so the drop to the grip is added: 1.12 +
        // 0.045 = 1.165 m at scale 1.
        rig.poleLength = m.PoleLength + PoleBelowWrist * m.S;
        // Comes after the bones are placed and the rig's references and lengths are filled, so it
        // finds a complete rig.
        rig.CaptureRest();

        // the torso's renderer is the one a skin paints; every other part wears its materials
        f.Model = torso.GetComponent<MeshRenderer>()!;
        // Limb adds each limb's renderer to Parts, the torso's included, so that one is taken out
        // again.
        f.Parts.Remove(f.Model);
        return f;
    }

    static void BuildArm(Figure f, int i, Measures m, BodyMeshes meshes, Material[] paint)
    {
        int side = i == 0 ? -1 : 1;
        string name = i == 0 ? "Left" : "Right";
        var shoulder = new Vector3(side * m.ShoulderHalfWidth, m.ShoulderAboveWaist, 0f);
        var upper = Limb(f, UpperArmLimb(i), f.Rig.torso, name + " Upper Arm", shoulder, meshes.UpperArm, paint, 0.05f);
        // The height is the arm's length plus two radii, centred halfway down, so the round ends
        // reach past the shoulder and the elbow.
        Capsule(upper.GameObject, new Vector3(0f, -0.15f * m.S, 0f), 0.055f * m.G, m.UpperArm + 0.11f * m.G);
        var lower = Limb(f, LowerArmLimb(i), upper.Transform, name + " Lower Arm", new Vector3(0f, -m.UpperArm, 0f), meshes.LowerArm, paint, 0.04f);
        // Reaches from 0.01 above the elbow to 0.35 below it at scale 1, past the wrist at 0.27,
        // because the hand gets no collider of its own.
        Capsule(lower.GameObject, new Vector3(0f, -0.17f * m.S, 0f), 0.045f * m.G, 0.36f * m.S);
        // The hand has no body and moves with the lower arm. It doesn't go through Limb, so its
        // renderer is added to Parts here.
        var hand = Child(lower.GameObject, name + " Hand", new Vector3(0f, -m.LowerArm, 0f));
        f.Parts.Add(Show(hand, meshes.Hand, paint));
        f.HandPoints[i] = Child(hand, name + " Hand Point", new Vector3(0f, -0.05f * m.S, 0.01f)).Transform;
        f.Rig.upperArm[i] = upper.Transform;
        f.Rig.lowerArm[i] = lower.Transform;
        f.Rig.hand[i] = hand.Transform;
    }

    static void BuildLeg(Figure f, int i, Measures m, BodyMeshes meshes, Material[] paint)
    {
        int side = i == 0 ? -1 : 1;
        string name = i == 0 ? "Left" : "Right";
        var thigh = Limb(f, ThighLimb(i), f.Rig.pelvis, name + " Thigh", new Vector3(side * m.HipHalfWidth, 0f, 0f), meshes.Thigh, paint, 0.1f);
        Capsule(thigh.GameObject, new Vector3(0f, -0.22f * m.S, 0f), 0.075f * m.G, m.Thigh + 0.15f * m.G);
        var shin = Limb(f, ShinLimb(i), thigh.Transform, name + " Shin", new Vector3(0f, -m.Thigh, 0f), meshes.Shin, paint, 0.07f);
        // Ends 0.5 below the knee at scale 1, beyond the ankle at 0.43, and so covers part of the
        // boot, which has no collider or body.
        Capsule(shin.GameObject, new Vector3(0f, -0.25f * m.S, 0f), 0.065f * m.G, 0.5f * m.S);
        var boot = Child(shin.GameObject, name + " Boot", new Vector3(0f, -m.Shin, 0f));
        f.Parts.Add(Show(boot, meshes.Boot, paint));
        f.Rig.thigh[i] = thigh.Transform;
        f.Rig.shin[i] = shin.Transform;
        f.Rig.foot[i] = boot.Transform;
    }

    /// <summary>
    /// A limb: a bone with its piece of the figure and a held body on the hidden layer (nothing meets a
    /// limb until the ragdoll sets it loose). Its origin is the joint it turns about.
    /// </summary>
    static Rigidbody Limb(Figure f, int index, Transform parent, string name, Vector3 joint, Mesh mesh, Material[] paint, float mass)
    {
        var go = Child(parent.GameObject, name, joint, GameLayers.Hidden);
        f.Parts.Add(Show(go, mesh, paint));
        var body = HeldBody(go, mass);
        body.drag = 0.05f;
        body.angularDrag = 1f;
        body.maxAngularVelocity = 20f;
        // The index must be the limb's own constant, since the joints name their two bodies by it.
        f.Limbs[index] = body;
        return body;
    }
}
