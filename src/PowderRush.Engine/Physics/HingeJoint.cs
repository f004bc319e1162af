using System.Numerics;
using Jitter2.Dynamics.Constraints;
using EngineHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace PowderRush.Engine.Physics;

/// <summary>A hinge (elbow, knee): the bodies share the anchor and turn about one axis between two angles in degrees.</summary>
public sealed class HingeJoint : Joint
{
    readonly EngineHinge _hinge;

    public HingeJoint(Rigidbody bodyA, Rigidbody? bodyB, Vector3 anchor, Vector3 axis, float minAngle, float maxAngle)
        : base(bodyA, bodyB)
    {
        _hinge = new EngineHinge(World.Simulation, EngineBodyA, EngineBodyB, anchor, Direction(axis, nameof(axis)),
            AngularLimit.FromDegree(minAngle, maxAngle), JointDrive.None);
        foreach (var c in _hinge.Constraints) Track(c);
        Attach();
    }

    /// <summary>The hinge angle in degrees, measured from the pose at creation.</summary>
    public float Angle => IsActive ? _hinge.HingeAngle.Angle.Degree : 0f;
}
