/*
 * Drops, slides and fires bodies at grounds, meshes, triggers and walls, and checks both where
 * they end up and what `ContactRecorder` components hear. The rule under test throughout is that a
 * pair of colliders reports once when it starts touching, however many triangles or substeps are
 * involved, and again only after the contact has really ended. Each test steps a world of its own,
 * but layers are static, which is why the class sits in the collection that does not run in
 * parallel.
 */
using System.Numerics;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class ContactTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    [Fact]
    public void A_box_dropped_on_a_mesh_plane_comes_to_rest_on_it()
    {
        _physics.MeshGround(21, 21, 1f);
        var box = _physics.BoxBody("Box", new Vector3(0.3f, 3f, 10.2f), Vector3.One);
        _physics.Step(150);
        // Height alone could be met by a box still passing through or lying on another face, so
        // speed and up direction are checked as well.
        Assert.Equal(0.5f, box.Transform.position.Y, 1);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving at {box.velocity}");
        Assert.True(Vector3.Dot(box.Transform.up, Vector3.UnitY) > 0.999f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OnCollisionEnter_comes_once_per_pair_with_the_impulse_even_across_many_triangles(int substeps)
    {
        // With two substeps a touch can be seen more than once within a step, and it must still
        // reach the recorders as one contact.
        _physics.World.Substeps = substeps;
        // 0.25 m cells: the sliding box touches dozens of triangles, each its own engine contact
        var slope = _physics.MeshGround(41, 81, 0.25f);
        var slopeSide = slope.GameObject.AddComponent<ContactRecorder>();
        var box = _physics.BoxBody("Box", new Vector3(0f, 1.5f, 2f), Vector3.One, 2f);
        box.velocity = new Vector3(0f, 0f, 4f);
        var boxSide = box.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(120);

        var hit = Assert.Single(boxSide.collisions);
        Assert.Same(slope, hit.collider);
        Assert.Same(slope.GameObject, hit.gameObject);
        Assert.Null(hit.rigidbody);
        // falling 1 m: about 4.4 m/s down, stopped by the slope pushing up on 2 kg
        Assert.True(hit.impulse.Y > 4f, $"impulse {hit.impulse}");
        Assert.True(hit.normal.Y > 0.99f, $"normal {hit.normal}");
        // Positive although the box falls: the velocity is that of the other side as seen from the
        // box, so the slope comes up at it.
        Assert.True(hit.relativeVelocity.Y > 4f, $"relative velocity {hit.relativeVelocity}");
        Assert.True(MathF.Abs(hit.point.Y) < 0.15f, $"contact point {hit.point}");

        // The slope hears the same contact from its own side, with the box as the other party and
        // the impulse reversed.
        var seen = Assert.Single(slopeSide.collisions);
        Assert.Same(box.GetComponent<BoxCollider>(), seen.collider);
        Assert.Same(box, seen.rigidbody);
        Assert.Equal(-hit.impulse, seen.impulse);
    }

    [Fact]
    public void A_pair_that_separated_is_reported_again_when_it_touches_again()
    {
        _physics.MeshGround(11, 11, 1f);
        var box = _physics.BoxBody("Box", new Vector3(0f, 1f, 5f), Vector3.One);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(60);
        // Lifts the underside 1.5 m clear of the plane, so the pair is apart for several steps
        // before the box lands again. The first landing and this one make two.
        box.Transform.position = new Vector3(0f, 2f, 5f);
        _physics.Step(60);
        Assert.Equal(2, recorder.collisions.Count);
    }

    [Fact]
    public void A_body_that_leaves_and_returns_mid_contact_starts_a_new_contact()
    {
        _physics.Ground();
        var box = _physics.BoxBody("Box", new Vector3(0f, 0.6f, 0f), Vector3.One);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(30);
        // The box never moves away from the ground here. Only its leaving the world ends the
        // contact, and the step in between runs while it is gone.
        box.GameObject.SetActive(false);
        _physics.Step();
        box.GameObject.SetActive(true);
        _physics.Step(30);
        Assert.Equal(2, recorder.collisions.Count);
        Assert.Equal(0.5f, box.Transform.position.Y, 1);
    }

    [Fact]
    public void Resizing_a_resting_collider_is_the_same_contact()
    {
        _physics.Ground();
        var box = _physics.BoxBody("Box", new Vector3(0f, 0.6f, 0f), Vector3.One);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(30);
        // Only the footprint grows. The height stays 1, so the underside never leaves the ground
        // and no second contact may be reported.
        box.GetComponent<BoxCollider>()!.size = new Vector3(1.2f, 1f, 1.2f);
        _physics.Step(30);
        Assert.Single(recorder.collisions);
        Assert.Equal(0.5f, box.Transform.position.Y, 1);
    }

    [Fact]
    public void A_collider_on_a_child_is_a_shape_of_the_body_and_both_objects_hear_the_contact()
    {
        _physics.Ground();
        var root = _physics.Object("Skier", new Vector3(0f, 2f, 0f));
        // The root has a body but no collider of its own. The box added to the child afterwards
        // must still join this body, and the contact is reported on both objects.
        var rb = root.AddComponent<Rigidbody>();
        var rootSide = root.AddComponent<ContactRecorder>();
        var ski = root.CreateChild("Ski", new Vector3(0f, -1f, 0f));
        var skiBox = ski.AddComponent<BoxCollider>();
        skiBox.size = new Vector3(0.2f, 0.1f, 1.6f);
        var skiSide = ski.AddComponent<ContactRecorder>();
        _physics.Step(80);
        Assert.Same(rb, skiBox.attachedRigidbody);
        Assert.Single(rootSide.collisions);
        Assert.Single(skiSide.collisions);
        // the ski (0.1 high, 1 m below the root) stands on the ground
        Assert.Equal(1.05f, root.Transform.position.Y, 1);
    }

    [Fact]
    public void A_trigger_reports_the_first_overlap_once_to_both_sides_and_does_not_push()
    {
        // The gate fills y = 4 to 6, and the ball starts at 8 and falls right through it.
        var gate = _physics.Object("Gate", new Vector3(0f, 5f, 0f)).AddComponent<BoxCollider>();
        gate.size = new Vector3(4f, 2f, 4f);
        gate.isTrigger = true;
        var gateSide = gate.GameObject.AddComponent<ContactRecorder>();
        var ball = _physics.SphereBody("Ball", new Vector3(0f, 8f, 0f), 0.3f);
        var ballSide = ball.GameObject.AddComponent<ContactRecorder>();
        const int steps = 60;
        _physics.Step(steps);

        Assert.Same(ball.GetComponent<SphereCollider>(), Assert.Single(gateSide.triggers));
        Assert.Same(gate, Assert.Single(ballSide.triggers));
        Assert.Empty(ballSide.collisions);
        // The speed of an undisturbed fall, gravity times the time stepped. Any push or drag from
        // the gate would show up as a difference.
        Assert.Equal(-9.81f * steps * PhysicsScene.Dt, ball.velocity.Y, 2);
        Assert.True(ball.Transform.position.Y < 3f, "the ball fell through the trigger");
    }

    [Fact]
    public void A_trigger_on_a_body_meets_a_mesh_once_however_many_triangles_it_covers()
    {
        _physics.MeshGround(21, 21, 0.25f);
        // A sphere of radius 1 centred 0.2 above the mesh overlaps many 0.25 m cells from the
        // start. With gravity off, any push from the mesh would change its height, which is
        // compared to four decimals.
        var probe = _physics.SphereBody("Probe", new Vector3(0f, 0.2f, 2.5f), 1f);
        probe.useGravity = false;
        probe.GetComponent<SphereCollider>()!.isTrigger = true;
        var recorder = probe.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(20);
        Assert.Single(recorder.triggers);
        Assert.Equal(0.2f, probe.Transform.position.Y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Layers_that_ignore_each_other_pass_through(bool ignore)
    {
        int player = PhysicsLayers.Register("Player");
        int obstacle = PhysicsLayers.Register("Obstacle");
        // The layer table is static and outlives the test, so the flag is set in both cases
        // instead of counting on a default. The false case also shows that the two layers do
        // collide unless told otherwise.
        PhysicsLayers.IgnoreLayerCollision(player, obstacle, ignore);
        var rock = _physics.Ground();
        rock.GameObject.Layer = obstacle;
        var skier = _physics.BoxBody("Skier", new Vector3(0f, 2f, 0f), Vector3.One);
        skier.GameObject.Layer = player;
        var recorder = skier.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(60);
        if (ignore)
        {
            Assert.Empty(recorder.collisions);
            Assert.True(skier.Transform.position.Y < -2f, "fell through the rock");
        }
        else
        {
            Assert.Single(recorder.collisions);
            Assert.Equal(0.5f, skier.Transform.position.Y, 1);
        }
    }

    [Fact]
    public void A_fast_small_body_with_continuous_detection_does_not_pass_through_a_thin_wall()
    {
        _physics.World.Gravity = Vector3.Zero;
        var wall = _physics.Object("Fence", new Vector3(0f, 0f, 5f)).AddComponent<BoxCollider>();
        // Fence and ball together are only 0.05 + 0.1 = 0.15 m deep along z. At 60 m/s the ball
        // covers that in 2.5 ms, so with longer steps a check of end positions alone could miss
        // the fence.
        wall.size = new Vector3(4f, 4f, 0.05f);
        var debris = _physics.SphereBody("Debris", Vector3.Zero, 0.05f);
        debris.collisionDetectionMode = CollisionDetectionMode.Continuous;
        debris.velocity = new Vector3(0f, 0f, 60f);
        var recorder = debris.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(20);
        Assert.True(debris.Transform.position.Z < 5f, $"passed the fence: z = {debris.Transform.position.Z}");
        var hit = Assert.Single(recorder.collisions);
        // The ball flies towards +z, so the fence's push on it must point to -z.
        Assert.True(hit.impulse.Z < 0f);
    }
}
