using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>
/// The figure's joints and measures, and how a <see cref="FigurePose"/> is laid onto them. Bones hang
/// along their −y axis with their origin at the joint they turn about, so a limb body's origin is its
/// joint. The stance frame holds the hips and legs (turned sideways on a board); arm and leg indices are
/// 0 for the left side and 1 for the right.
/// </summary>
public sealed class SkierRig
{
    /// <summary>Rolls with the lean; the skis or the board ride on it.</summary>
    public Transform figure = null!;
    /// <summary>Faces the way the rider stands: ahead on skis, sideways on a board.</summary>
    public Transform stance = null!;
    public Transform pelvis = null!, torso = null!, head = null!;
    public readonly Transform[] upperArm = new Transform[2], lowerArm = new Transform[2], hand = new Transform[2];
    public readonly Transform[] thigh = new Transform[2], shin = new Transform[2], foot = new Transform[2];
    public float thighLength, shinLength;
    /// <summary>Where the ankles stay, in the stance frame.</summary>
    public readonly Vector3[] ankles = new Vector3[2];
    /// <summary>Hands that hold poles point them; bare hands just continue the forearm.</summary>
    public bool holdsPoles;
    /// <summary>From the wrist to the pole's tip, for keeping a planted tip on the snow (at y = 0 of the stance frame).</summary>
    public float poleLength;

    readonly Dictionary<Transform, Vector3> _restPositions = new();
    Quaternion _stanceRest = Quaternion.Identity;

    public IEnumerable<Transform> Bones
    {
        get
        {
            yield return pelvis;
            yield return torso;
            yield return head;
            for (int i = 0; i < 2; i++)
            {
                yield return upperArm[i];
                yield return lowerArm[i];
                yield return hand[i];
                yield return thigh[i];
                yield return shin[i];
                yield return foot[i];
            }
        }
    }

    /// <summary>Remembers the built pose: bone offsets never change, only the hips move.</summary>
    public void CaptureRest()
    {
        _restPositions.Clear();
        _restPositions[figure] = figure.localPosition;
        foreach (var bone in Bones) _restPositions[bone] = bone.localPosition;
        _stanceRest = stance.localRotation;
    }

    /// <summary>Back to the built pose: straight limbs, the way the joints of the loose limbs were made.</summary>
    public void ApplyRest()
    {
        foreach (var (bone, position) in _restPositions)
        {
            bone.localPosition = position;
            bone.localRotation = Quaternion.Identity;
        }
        stance.localRotation = _stanceRest;
    }

    public void Apply(in FigurePose p)
    {
        figure.localPosition = Rest(figure);
        figure.localRotation = RotZ(-p.lean);
        stance.localRotation = _stanceRest;

        var hip = new Vector3(0f, ankles[0].Y + (thighLength + shinLength) * (1f - 0.5f * Math.Clamp(p.crouch, 0f, 1f)) + p.bob, -p.sitBack);
        var pelvisRot = RotX(p.hipPitch);
        pelvis.localPosition = hip;
        pelvis.localRotation = pelvisRot;

        var torsoRot = RotY(p.spineYaw) * RotX(p.spinePitch) * RotZ(-p.spineRoll);
        Place(torso, torsoRot);
        Place(head, RotY(p.headYaw) * RotX(p.headPitch) * RotZ(-p.headRoll));

        var chest = pelvisRot * torsoRot;
        var chestAt = hip + Vector3.Transform(Rest(torso), pelvisRot);
        for (int i = 0; i < 2; i++)
        {
            PoseArm(i, i == 0 ? p.left : p.right, chestAt, chest);
            PoseLeg(i, hip, pelvisRot);
        }
    }

    void PoseArm(int i, in ArmPose arm, Vector3 chestAt, Quaternion chest)
    {
        float side = i == 0 ? -1f : 1f;
        var upper = RotZ(side * arm.spread) * RotX(-arm.swing) * RotY(side * arm.twist);
        var lower = RotX(-arm.elbow);
        Place(upperArm[i], upper);
        Place(lowerArm[i], lower);
        if (!holdsPoles)
        {
            Place(hand[i], Quaternion.Identity);
            return;
        }
        // the pole's lean is set in the stance frame, whatever the arm does above it
        var upperAt = chest * upper;
        var forearm = upperAt * lower;
        var wrist = chestAt + Vector3.Transform(Rest(upperArm[i]), chest) + Vector3.Transform(Rest(lowerArm[i]), upperAt)
            + Vector3.Transform(Rest(hand[i]), forearm);
        float plant = Math.Clamp(arm.plant, 0f, 1f);
        float pole = arm.pole + (PlantedPole(wrist.Y) - arm.pole) * plant;
        var wanted = RotZ(side * arm.spread * 0.3f * (1f - plant)) * RotX(pole);
        Place(hand[i], Quaternion.Conjugate(forearm) * wanted);
    }

    /// <summary>The lean back from straight down that puts the pole's tip on the snow under a wrist this high.</summary>
    float PlantedPole(float wristHeight) =>
        poleLength > 0f ? MathEx.ToDegrees(MathF.Acos(Math.Clamp(wristHeight / poleLength, -1f, 1f))) : 0f;

    void PoseLeg(int i, Vector3 hip, Quaternion pelvisRot)
    {
        var hipJoint = hip + Vector3.Transform(Rest(thigh[i]), pelvisRot);
        var (upper, lower) = LegSolver.Solve(hipJoint, ankles[i], thighLength, shinLength, Vector3.UnitZ);
        Place(thigh[i], Quaternion.Conjugate(pelvisRot) * upper);
        Place(shin[i], Quaternion.Conjugate(upper) * lower);
        // boots stay flat on the skis
        Place(foot[i], Quaternion.Conjugate(lower));
    }

    void Place(Transform bone, Quaternion local)
    {
        bone.localPosition = Rest(bone);
        bone.localRotation = local;
    }

    Vector3 Rest(Transform t) => _restPositions.TryGetValue(t, out var p) ? p : t.localPosition;

    static Quaternion RotX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathEx.ToRadians(degrees));
    static Quaternion RotY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathEx.ToRadians(degrees));
    static Quaternion RotZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathEx.ToRadians(degrees));
}
