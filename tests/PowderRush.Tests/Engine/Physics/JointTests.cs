/*
 * Tests ball and hinge joints between two bodies, or between one body and a fixed point when the
 * second body is null. The limit tests hang a limb from (0, 5, 0), push it, and measure the swing
 * after each step, since the widest angle may come at any moment. The others cover how a joint
 * ends, by Remove or by losing a body, and which arguments its constructor refuses.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class JointTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>A 1 m limb hanging from a fixed point at (0, 5, 0), pushed sideways hard.</summary>
    Rigidbody SwungLimb()
    {
        // The box is 1 m tall and centred at 4.5, so its top end sits exactly on the anchor at y =
        // 5.
        var limb = _physics.BoxBody("Limb", new Vector3(0f, 4.5f, 0f), new Vector3(0.2f, 1f, 0.2f), 3f);
        return limb;
    }

    /// <summary>
    /// Rounding can push the dot product slightly past 1, where Acos returns NaN, so it is clamped
    /// first. The result has no sign: a swing to either side reads as positive.
    /// </summary>
    static float SwingDegrees(Rigidbody limb) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(limb.Transform.up, Vector3.UnitY), -1f, 1f)) * MathEx.Rad2Deg;

    [Fact]
    public void A_ball_joint_keeps_the_bodies_together_at_the_anchor_and_joined_bodies_do_not_collide()
    {
        // the two boxes overlap by 0.2 m at the joint: colliding, they would fly apart
        var upper = _physics.BoxBody("UpperArm", new Vector3(0f, 10f, 0f), new Vector3(0.3f, 1f, 0.3f));
        var lower = _physics.BoxBody("LowerArm", new Vector3(0f, 9.2f, 0f), new Vector3(0.3f, 1f, 0.3f));
        var recorder = upper.GameObject.AddComponent<ContactRecorder>();
        // The anchor is the middle of the overlap (9.5 to 9.7): 0.4 m below the upper centre and
        // 0.4 m above the lower one. Those are the local points compared after the run.
        var anchor = new Vector3(0f, 9.6f, 0f);
        _ = new BallSocketJoint(upper, lower, anchor, Vector3.UnitY, 60f, -30f, 30f);
        upper.angularVelocity = new Vector3(0f, 0f, 3f);
        _physics.Step(50);
        var onUpper = upper.Transform.TransformPoint(new Vector3(0f, -0.4f, 0f));
        var onLower = lower.Transform.TransformPoint(new Vector3(0f, 0.4f, 0f));
        Assert.True(Vector3.Distance(onUpper, onLower) < 0.02f, $"the joint opened by {Vector3.Distance(onUpper, onLower):F3} m");
        Assert.Empty(recorder.collisions);
    }

    /// <summary>Free, the push would swing the limb out to about 85°; the joints give a little at the limit.</summary>
    const float Give = 8f;

    [Theory]
    [InlineData(30f)]
    [InlineData(50f)]
    public void A_ball_joint_holds_the_swing_within_its_cone(float cone)
    {
        var limb = SwungLimb();
        _ = new BallSocketJoint(limb, null, new Vector3(0f, 5f, 0f), -Vector3.UnitY, cone, -10f, 10f);
        limb.velocity = new Vector3(3f, 0f, 0f);
        float widest = 0f;
        // A cone of 30 must give a widest swing of 22 to 38 degrees. The lower bound matters too:
        // it shows that the push really reached the limit.
        for (int i = 0; i < 100; i++)
        {
            _physics.Step();
            widest = MathF.Max(widest, SwingDegrees(limb));
        }
        Assert.InRange(widest, cone - Give, cone + Give);
    }

    [Fact]
    public void A_hinge_turns_only_about_its_axis_and_within_its_limits()
    {
        var limb = SwungLimb();
        var knee = new HingeJoint(limb, null, new Vector3(0f, 5f, 0f), Vector3.UnitZ, -40f, 40f);
        // The 1.5 m/s along z pushes the limb out of the hinge plane, which the joint has to
        // resist.
        limb.velocity = new Vector3(3f, 0f, 1.5f);
        float widest = 0f, mismatch = 0f;
        for (int i = 0; i < 100; i++)
        {
            _physics.Step();
            widest = MathF.Max(widest, MathF.Abs(knee.Angle));
            // The hinge's own angle is signed and the measured swing is not, so the sign is
            // dropped before the two are compared.
            mismatch = MathF.Max(mismatch, MathF.Abs(MathF.Abs(knee.Angle) - SwingDegrees(limb)));
            // turning about z keeps the limb in the x-y plane
            Assert.True(MathF.Abs(limb.Transform.position.Z) < 0.05f, $"left the hinge plane at {limb.Transform.position}");
        }
        Assert.InRange(widest, 40f - Give, 40f + Give);
        Assert.True(mismatch < 2f, $"the hinge angle and the swing differ by {mismatch:F1}°");
    }

    [Fact]
    public void A_joint_ends_when_one_of_its_bodies_leaves_the_world()
    {
        var upper = _physics.BoxBody("Thigh", new Vector3(0f, 10f, 0f), new Vector3(0.3f, 1f, 0.3f));
        upper.isKinematic = true;
        var lower = _physics.BoxBody("Shin", new Vector3(0f, 9f, 0f), new Vector3(0.3f, 1f, 0.3f));
        var joint = new HingeJoint(upper, lower, new Vector3(0f, 9.5f, 0f), Vector3.UnitX, -90f, 0f);
        _physics.Step(10);
        Assert.True(lower.Transform.position.Y > 8.9f, "the hinge holds the shin up");
        // Deactivating the object takes its body out of the world, and the joint must report its
        // end at once, before another step runs.
        upper.GameObject.SetActive(false);
        Assert.False(joint.IsActive);
        _physics.Step(10);
        Assert.True(lower.Transform.position.Y < 8.8f, "the shin falls once the thigh is gone");
        // Removing a joint that has already ended must not throw.
        joint.Remove();
    }

    [Fact]
    public void Removing_a_joint_lets_the_bodies_go()
    {
        var limb = SwungLimb();
        var joint = new BallSocketJoint(limb, null, new Vector3(0f, 5f, 0f), -Vector3.UnitY, 45f, -10f, 10f);
        _physics.Step(10);
        Assert.Equal(4.5f, limb.Transform.position.Y, 2);
        joint.Remove();
        _physics.Step(10);
        Assert.False(joint.IsActive);
        Assert.True(limb.Transform.position.Y < 4.3f);
    }

    [Fact]
    public void A_joint_needs_bodies_that_are_in_the_world()
    {
        var asleep = _physics.Object("Off", Vector3.Zero);
        // The object is switched off before the body is added, so that body never enters the
        // world.
        asleep.SetActive(false);
        var off = asleep.AddComponent<Rigidbody>();
        var on = _physics.BoxBody("On", Vector3.Zero, Vector3.One);
        Assert.Throws<InvalidOperationException>(() => new HingeJoint(off, on, Vector3.Zero, Vector3.UnitX, -10f, 10f));
        Assert.Throws<InvalidOperationException>(() => new HingeJoint(on, off, Vector3.Zero, Vector3.UnitX, -10f, 10f));
        // A null second body is allowed, as the tests above show, so only the zero axis can cause
        // this exception.
        Assert.Throws<ArgumentException>(() => new HingeJoint(on, null, Vector3.Zero, Vector3.Zero, -10f, 10f));
    }
}
