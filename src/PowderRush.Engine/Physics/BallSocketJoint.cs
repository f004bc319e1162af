using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A ball joint (neck, shoulder, hip): the bodies share the anchor, the second body's axis may swing up to
/// <see cref="ConeAngle"/> degrees away from the first's, and twist about it between the twist limits.
/// </summary>
public sealed class BallSocketJoint : Joint
{
    public BallSocketJoint(Rigidbody bodyA, Rigidbody? bodyB, Vector3 anchor, Vector3 twistAxis,
        float coneAngle, float minTwist, float maxTwist) : base(bodyA, bodyB)
    {
        var axis = Direction(twistAxis, nameof(twistAxis));
        ConeAngle = coneAngle;
        Add<BallSocket>().Initialize(anchor);
        Add<ConeLimit>().Initialize(axis, AngularLimit.FromDegree(0f, MathF.Max(0f, coneAngle)));
        Add<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(minTwist, maxTwist));
        Attach();
    }

    public float ConeAngle { get; }
}
