/*
 * Guards the work a step should avoid by looking at its traces instead of a clock: whether a shape
 * object is still the same, how many slope tiles were added, and whether contacts appear once
 * layers are allowed to meet. Each test owns a PhysicsScene whose disposal resets the layers.
 * Because the tests read Shapes and TileCounts, they depend on how the engine stores shapes and
 * tiles.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>What must not cost a step: rebuilt shapes of child colliders, slope tiles nobody can meet, pairs of layers that never meet.</summary>
[Collection("Global state")]
public sealed class StepCostTests
{
    [Fact]
    public void A_collider_on_a_child_keeps_its_shape_and_its_contact_as_the_body_moves()
    {
        using var physics = new PhysicsScene();
        physics.Ground();
        var body = physics.Object("Skier", new Vector3(0f, 1f, 0f));
        body.Transform.rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        var child = new GameObject("Ski", physics.Scene);
        child.Transform.SetParent(body.Transform, false);
        // The ski's underside is at 1 - 0.9 - 0.1 = 0, so it starts on the ground. Its world pose
        // changes with the body while its pose relative to the body stays fixed, which is why its
        // shape can be kept.
        child.Transform.localPosition = new Vector3(0.1f, -0.9f, 0.2f);
        child.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 1.6f);
        var rb = body.AddComponent<Rigidbody>();
        rb.mass = 70f;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        var log = body.AddComponent<CollisionLog>();
        physics.Step(30);
        var shape = rb.Shapes.Single().Shape;

        rb.velocity = new Vector3(3f, 0f, 4f);
        for (int i = 0; i < 60; i++)
        {
            physics.Step();
            // Renewing the horizontal speed keeps friction from stopping the body; the vertical
            // speed is left to gravity and the contact.
            rb.velocity = new Vector3(3f, rb.velocity.Y, 4f);
        }

        Assert.Same(shape, rb.Shapes.Single().Shape);
        // A contact that was lost and made again along the way would add a second entry.
        Assert.Single(log.Entered);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Slope_tiles_go_in_only_near_bodies_the_slope_can_push(bool kinematic, bool ignoresSlope, bool tilesExpected)
    {
        using var physics = new PhysicsScene();
        var slope = physics.MeshGround(41, 200, 0.5f);
        slope.GameObject.Layer = PhysicsLayers.Register("Slope");
        int rider = PhysicsLayers.Register("Rider");
        if (ignoresSlope) PhysicsLayers.IgnoreLayerCollision(rider, slope.GameObject.Layer);
        // The ball hovers 0.1 m above the slope and moves only 0.5 m in five steps, so tiles are
        // added because it is near, not because it touches.
        var rb = physics.SphereBody("Ball", new Vector3(0f, 0.6f, 50f), 0.5f);
        rb.GameObject.Layer = rider;
        rb.isKinematic = kinematic;
        rb.useGravity = false;
        rb.velocity = new Vector3(0f, 0f, 5f);
        physics.Step(5);

        var (added, total) = ((MeshBinding)slope.Binding!).TileCounts;
        // With only a few tiles in all, the comparison with half of them would prove little.
        Assert.True(total > 10);
        Assert.Equal(tilesExpected, added > 0);
        Assert.True(added < total / 2, $"{added} of {total} tiles went in");
    }

    [Fact]
    public void Layers_that_start_to_meet_collide_from_the_next_step()
    {
        using var physics = new PhysicsScene();
        int hidden = PhysicsLayers.Register("Hidden");
        physics.Ground().GameObject.Layer = hidden;
        PhysicsLayers.IgnoreLayerCollision(hidden, PhysicsLayers.DefaultLayer);
        // The sphere already reaches 0.05 m into the ground while the layers ignore each other, so
        // the contact must arise from the rule change and not from a new approach.
        var rb = physics.SphereBody("Limb", new Vector3(0f, 0.45f, 0f), 0.5f);
        rb.useGravity = false;
        physics.Step(3);

        rb.useGravity = true;
        PhysicsLayers.IgnoreLayerCollision(hidden, PhysicsLayers.DefaultLayer, false);
        physics.Step(30);
        // Free fall over these 0.6 s would be more than 1.7 m, so staying above 0.4 means the
        // ground holds the ball.
        Assert.True(rb.position.Y > 0.4f, $"fell through to {rb.position}");

        var other = physics.SphereBody("Loose limb", new Vector3(3f, 0.45f, 0f), 0.5f);
        other.GameObject.Layer = hidden;
        PhysicsLayers.IgnoreLayerCollision(hidden, hidden);
        physics.Step(3);
        // This time the pair begins to meet because the object changes layer, not because the rule
        // for the pair does.
        other.GameObject.Layer = PhysicsLayers.DefaultLayer;
        physics.Step(30);
        Assert.True(other.position.Y > 0.4f, $"fell through to {other.position}");
    }


    sealed class CollisionLog : Component
    {
        public readonly List<Collision> Entered = new();
        protected internal override void OnCollisionEnter(Collision collision) => Entered.Add(collision);
    }
}
