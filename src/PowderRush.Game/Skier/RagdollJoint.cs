using System.Numerics;

namespace PowderRush.Game.Skier;

public enum RagdollJointKind
{
    /// <summary>Swings within a cone and twists between limits (neck, shoulders, hips, waist).</summary>
    BallSocket,
    /// <summary>Bends about one axis between two angles (elbows, knees).</summary>
    Hinge,
}

/// <summary>
/// How one limb of the ragdoll hangs on another: indices into <see cref="Ragdoll.rigidBodies"/>, the
/// axis in the limb's own space (the twist axis of a ball joint, the bending axis of a hinge) and the
/// limits in degrees. The joint sits at the limb's origin.
/// </summary>
public readonly record struct RagdollJoint(int limb, int parent, RagdollJointKind kind, Vector3 axis, float min, float max, float cone = 0f)
{
    public static RagdollJoint Ball(int limb, int parent, Vector3 twistAxis, float cone, float twist) =>
        new(limb, parent, RagdollJointKind.BallSocket, twistAxis, -twist, twist, cone);

    public static RagdollJoint Hinge(int limb, int parent, Vector3 axis, float min, float max) =>
        new(limb, parent, RagdollJointKind.Hinge, axis, min, max);
}
