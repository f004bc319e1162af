/*
 * Checks how velocity, spin, position and sleep follow from forces, drag, gravity, constraints and
 * moved transforms. Each test sets up bodies in its own PhysicsScene, runs whole steps of 0.02 s
 * and compares the outcome with a value worked out from the step's formula. What is set or pushed
 * before a step is read back after it, so the order of set-up, Step and assertion matters. Many
 * tests use a floating ball, which leaves a single effect to be seen at a time.
 */
using System.Numerics;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class RigidbodyMotionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every theory row gets an empty world of
    /// its own.
    /// </summary>
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>A ball in empty space: mass 2, radius 0.5, so its inertia is 2/5·m·r² = 0.2.</summary>
    Rigidbody FloatingBall()
    {
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 10f, 0f), 0.5f, 2f);
        rb.useGravity = false;
        // The default spin drag would otherwise shave a little off every expected angular
        // velocity.
        rb.angularDrag = 0f;
        return rb;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(3f, 2f)]
    public void Drag_divides_velocity_and_spin_by_one_plus_drag_dt_each_step(float drag, float angularDrag)
    {
        var rb = FloatingBall();
        rb.drag = drag;
        rb.angularDrag = angularDrag;
        rb.velocity = new Vector3(10f, 0f, 0f);
        rb.angularVelocity = new Vector3(0f, 2f, 0f);
        const int steps = 25;
        _physics.Step(steps);
        // Drag 0.5 divides by 1.01 in each step, so after 25 steps 10 m/s has become about 7.80;
        // drag 0 leaves it at 10.
        float expected = 10f / MathF.Pow(1f + drag * PhysicsScene.Dt, steps);
        float expectedSpin = 2f / MathF.Pow(1f + angularDrag * PhysicsScene.Dt, steps);
        Assert.Equal(expected, rb.velocity.X, 3);
        Assert.Equal(expectedSpin, rb.angularVelocity.Y, 3);
    }

    [Fact]
    public void Default_drag_leaves_a_sliding_body_its_speed_and_slows_only_the_spin()
    {
        // Built without FloatingBall, which clears the spin drag whose default is tested here.
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 10f, 0f), 0.5f);
        rb.useGravity = false;
        rb.velocity = new Vector3(20f, 0f, 0f);
        rb.angularVelocity = new Vector3(0f, 1f, 0f);
        _physics.Step(50);
        Assert.Equal(20f, rb.velocity.X, 4);
        // The default 0.05 divides by 1.001 per step, leaving about 0.951 of the spin after 50.
        Assert.Equal(1f / MathF.Pow(1f + 0.05f * PhysicsScene.Dt, 50), rb.angularVelocity.Y, 4);
    }

    /// <summary>Force 4 N and torque 0.6 N·m on mass 2 and inertia 0.2, over one 0.02 s step.</summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.04f, 0.06f)]
    [InlineData(ForceMode.Acceleration, 0.08f, 0.012f)]
    [InlineData(ForceMode.Impulse, 2f, 3f)]
    [InlineData(ForceMode.VelocityChange, 4f, 0.6f)]
    public void Forces_and_torques_change_the_motion_in_the_step_they_are_given(ForceMode mode, float dv, float dw)
    {
        var rb = FloatingBall();
        var start = rb.Transform.position;
        // Force is scaled by dt / mass, Acceleration by dt, Impulse by 1 / mass and VelocityChange
        // not at all: 4 × 0.02 / 2 = 0.04, then 0.08, 2 and 4. Torque follows the same pattern
        // with inertia 0.2 in place of mass: 0.6 × 0.02 / 0.2 = 0.06, then 0.012, 3 and 0.6.
        rb.AddForce(new Vector3(4f, 0f, 0f), mode);
        rb.AddTorque(new Vector3(0f, 0.6f, 0f), mode);
        _physics.Step();
        Assert.Equal(dv, rb.velocity.X, 4);
        Assert.Equal(dw, rb.angularVelocity.Y, 4);
        // it moved during that very step, not one step later
        Assert.Equal(dv * PhysicsScene.Dt, rb.Transform.position.X - start.X, 4);
    }

    [Fact]
    public void A_force_lasts_one_step_only()
    {
        var rb = FloatingBall();
        rb.AddForce(new Vector3(100f, 0f, 0f));
        _physics.Step(5);
        // One step's worth is 100 × 0.02 / 2 = 1 m/s; a force that stayed on for all five steps
        // would give 5.
        Assert.Equal(100f * PhysicsScene.Dt / 2f, rb.velocity.X, 4);
    }

    [Fact]
    public void A_push_at_a_point_off_the_centre_also_turns_the_body()
    {
        var rb = FloatingBall();
        var centre = rb.worldCenterOfMass;
        rb.AddForceAtPosition(new Vector3(0f, 0f, 1f), centre + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        _physics.Step();
        // The full impulse still moves the centre, 1 / 2 = 0.5 m/s; turning the body takes nothing
        // away from that.
        Assert.Equal(0.5f, rb.velocity.Z, 4);
        // (0.5, 0, 0) × (0, 0, 1) = (0, −0.5, 0), through inertia 0.2
        Assert.Equal(-2.5f, rb.angularVelocity.Y, 3);
    }

    /// <summary>
    /// The limit only cuts: a spin of 5 under a limit of 7 stays 5, and a limit raised to 100 lets
    /// 50 through.
    /// </summary>
    [Theory]
    [InlineData(7f, 50f, 7f)]
    [InlineData(7f, 5f, 5f)]
    [InlineData(100f, 50f, 50f)]
    public void Max_angular_velocity_clamps_the_spin_after_each_step(float limit, float spin, float expected)
    {
        var rb = FloatingBall();
        rb.maxAngularVelocity = limit;
        rb.angularVelocity = new Vector3(0f, spin, 0f);
        _physics.Step();
        Assert.Equal(expected, rb.angularVelocity.Length(), 3);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_without_gravity()
    {
        var rb = _physics.BoxBody("Platform", new Vector3(0f, 5f, 0f), Vector3.One);
        rb.isKinematic = true;
        rb.velocity = new Vector3(1f, 0f, 0f);
        // 50 steps make one second, so 1 m/s must carry the platform 1 m while its height stays
        // the same.
        _physics.Step(50);
        Assert.Equal(1f, rb.Transform.position.X, 3);
        Assert.Equal(5f, rb.Transform.position.Y, 5);
        Assert.Equal(new Vector3(1f, 0f, 0f), rb.velocity);
    }

    [Fact]
    public void MovePosition_takes_a_kinematic_body_to_the_target_in_one_step_and_pushes_what_is_in_the_way()
    {
        _physics.World.Gravity = Vector3.Zero;
        var pusher = _physics.BoxBody("Pusher", Vector3.Zero, Vector3.One);
        pusher.isKinematic = true;
        // Two unit cubes 0.99 apart overlap by 0.01, so they already touch when the pusher sets
        // off.
        var crate = _physics.BoxBody("Crate", new Vector3(0.99f, 0f, 0f), Vector3.One);
        _physics.Step();
        // Covering 0.3 m in one step means 15 m/s during that step. The crate must pick up speed
        // from it, while the pusher reads zero velocity afterwards.
        pusher.MovePosition(new Vector3(0.3f, 0f, 0f));
        _physics.Step();
        Assert.Equal(0.3f, pusher.Transform.position.X, 4);
        Assert.Equal(Vector3.Zero, pusher.velocity);
        Assert.True(crate.velocity.X > 1f, $"the crate was pushed at {crate.velocity.X} m/s");
    }

    [Theory]
    [InlineData(true, -9.81f)]
    [InlineData(false, 0f)]
    public void Gravity_pulls_bodies_that_use_it(bool useGravity, float expectedVy)
    {
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 10f, 0f), 0.5f);
        rb.useGravity = useGravity;
        // After one second the speed equals the gravity, as default drag is zero. The ball falls
        // about 5 m through empty space and meets nothing.
        _physics.Step(50);
        Assert.Equal(expectedVy, rb.velocity.Y, 3);
    }

    [Fact]
    public void The_world_gravity_can_be_changed()
    {
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 10f, 0f), 0.5f);
        Assert.Equal(PhysicsWorld.DefaultGravity, _physics.World.Gravity);
        _physics.World.Gravity = new Vector3(0f, -20f, 0f);
        _physics.Step(10);
        Assert.Equal(-20f * 10 * PhysicsScene.Dt, rb.velocity.Y, 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_resting_body_sleeps_only_when_allowed_and_a_push_wakes_it(bool neverSleep, bool sleeps)
    {
        _physics.Ground();
        var crate = _physics.BoxBody("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.neverSleep = neverSleep;
        // Two seconds at rest are enough for the crate to fall asleep if it may.
        _physics.Step(100);
        Assert.Equal(sleeps, crate.IsSleeping());
        Assert.Equal(0.5f, crate.Transform.position.Y, 2);
        crate.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        _physics.Step();
        Assert.False(crate.IsSleeping());
        // 3 m/s less one step of gravity lifts the crate by about 0.056 m, to 0.556. Passing 0.53
        // shows that it woke and moved within the same step as the push.
        Assert.True(crate.Transform.position.Y > 0.53f);
    }

    [Fact]
    public void Game_code_moving_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        var rb = FloatingBall();
        rb.velocity = new Vector3(1f, 0f, 0f);
        _physics.Step();
        rb.Transform.position = new Vector3(50f, 3f, 7f);
        _physics.Step();
        // The body travels one step from its new place, 50 + 0.02. The jump itself must not be
        // turned into velocity.
        Assert.Equal(50f + PhysicsScene.Dt, rb.Transform.position.X, 4);
        Assert.Equal(7f, rb.Transform.position.Z, 4);
        Assert.Equal(1f, rb.velocity.X, 4);
    }

    [Fact]
    public void The_body_drives_a_child_transform_in_world_space_under_a_moved_parent()
    {
        var parent = _physics.Object("Rig", new Vector3(10f, 0f, 0f));
        parent.Transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // The child sits on the axis the parent turns about, so its world position is (10, 5, 0)
        // whatever the parent's angle.
        var child = parent.CreateChild("Limb", new Vector3(0f, 5f, 0f));
        child.AddComponent<SphereCollider>();
        var rb = child.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.velocity = new Vector3(0f, 0f, 2f);
        _physics.Step(10);
        Assert.Equal(10f, child.Transform.position.X, 3);
        Assert.Equal(5f, child.Transform.position.Y, 3);
        // World velocity must give 0.4 m along world z. Written as a local position, the move
        // would be turned by the parent's 1 radian and show up in x as well.
        Assert.Equal(2f * 10 * PhysicsScene.Dt, child.Transform.position.Z, 3);
    }

    /// <summary>A 0.4 × 2 × 0.4 post standing on the ground, its centre of mass moved sideways.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.12f, false)]
    [InlineData(0.35f, true)]
    public void Moving_the_centre_of_mass_past_the_base_tips_a_post_over(float offset, bool tips)
    {
        _physics.Ground();
        // The base reaches 0.2 m from the middle: an offset of 0.12 stays above it and 0.35 lies
        // outside. The post starts 0.005 m above the ground.
        var post = _physics.BoxBody("Post", new Vector3(0f, 1.005f, 0f), new Vector3(0.4f, 2f, 0.4f), 5f);
        post.centerOfMass = new Vector3(offset, 0f, 0f);
        _physics.Step(150);
        // This is the cosine of the tilt: below 0.5 means more than 60° over, above 0.99 less than
        // about 8°.
        float upright = Vector3.Dot(post.Transform.up, Vector3.UnitY);
        if (tips) Assert.True(upright < 0.5f, $"still upright ({upright:F2})");
        else Assert.True(upright > 0.99f, $"tipped ({upright:F2})");
    }

    [Fact]
    public void The_centre_of_mass_offset_leaves_the_transform_where_it_was()
    {
        var rb = FloatingBall();
        _physics.Step();
        var before = rb.Transform.position;
        rb.centerOfMass = new Vector3(0f, -0.4f, 0f);
        _physics.Step();
        Assert.Equal(before, rb.Transform.position);
        // The transform stays at y = 10 while the centre of mass goes to 9.6, so the offset must
        // be taken out again when the body's pose is written to the transform.
        Assert.Equal(before + new Vector3(0f, -0.4f, 0f), rb.worldCenterOfMass);
    }

    [Fact]
    public void Values_set_before_the_body_joins_the_world_are_kept()
    {
        var go = _physics.Object("Late", new Vector3(0f, 10f, 0f));
        // While the object is inactive the body is configured and only then given a collider;
        // activating it must bring the earlier values into the world.
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.velocity = new Vector3(3f, 0f, 0f);
        go.AddComponent<SphereCollider>();
        go.SetActive(true);
        _physics.Step();
        Assert.Equal(3f, rb.velocity.X, 4);
        Assert.Equal(3f * PhysicsScene.Dt, go.Transform.position.X, 4);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var rb = FloatingBall();
        rb.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        rb.AddForce(new Vector3(5f, 5f, 0f), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);
        _physics.Step(5);
        Assert.Equal(0f, rb.Transform.position.X, 5);
        // The free axis still moves: 5 m/s for 0.1 s reaches about 10.5, so the constraint stops x
        // alone.
        Assert.True(rb.Transform.position.Y > 10.4f);
        Assert.Equal(Quaternion.Identity, rb.Transform.rotation);
    }
}
