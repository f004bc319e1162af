/*
 * Checks that a kinematic ski parented to a moving rider keeps its local offset while physics
 * carries the rider along.
 */
using System.Numerics;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class KinematicChildTests
{
    [Fact]
    public void Gear_held_kinematic_under_a_moving_body_travels_with_it()
    {
        using var world = new PhysicsScene();
        var rider = world.BoxBody("rider", new Vector3(0, 5, 0), Vector3.One);
        rider.useGravity = false;
        var ski = world.Object("ski", Vector3.Zero);
        ski.Transform.SetParent(rider.Transform, false);
        ski.Transform.localPosition = new Vector3(0, -0.5f, 0.3f);
        ski.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.05f, 1.7f);
        var held = ski.AddComponent<Rigidbody>();
        held.isKinematic = true;
        rider.velocity = new Vector3(0, 0, 20f);
        world.Step(50);
        Assert.True(rider.Transform.position.Z > 15f);
        // The rider covers about 20 m in these 50 steps. A ski left behind in the world would show
        // a local z near -20 instead of 0.3.
        Assert.True(Vector3.Distance(new Vector3(0, -0.5f, 0.3f), ski.Transform.localPosition) < 1e-3f,
            $"the ski drifted to {ski.Transform.localPosition} under its rider");
    }
}
