/*
 * Checks how a collider's size, centre, direction and object scale turn into a shape in the
 * physics world. One table of shapes feeds two theories: the first drops each shape as a body and
 * reads its resting height, the second leaves it static and finds its top with a ray. The
 * remaining tests change colliders or bodies once they exist, covering a resize, a trigger's
 * effect on inertia and a body switched off and on.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class ColliderShapeTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>
    /// Worked from the rows: a sphere scaled (2, 1, 1) rests at 1, so it takes the largest scale
    /// and stays round. A unit box centred 1 up spans 0.5 to 1.5 above its origin, so the origin
    /// rests at -0.5. A capsule lying along x or z rests at its radius, not at half its height.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> Shapes => new()
    {
        // collider, scale of its object, height its origin rests at on flat ground, height of its top over its origin
        { "sphere r0.5", Vector3.One, 0.5f, 0.5f },
        { "sphere r0.5", new Vector3(2f, 1f, 1f), 1f, 1f },
        { "box 1", new Vector3(1f, 3f, 1f), 1.5f, 1.5f },
        { "box 1 centre up 1", Vector3.One, -0.5f, 1.5f },
        { "capsule y h2", Vector3.One, 1f, 1f },
        { "capsule y h2", new Vector3(1f, 2f, 1f), 2f, 2f },
        { "capsule x h2", Vector3.One, 0.5f, 0.5f },
        { "capsule z h3 r0.25", Vector3.One, 0.25f, 0.25f },
    };

    /// <summary>
    /// The kinds that set no size rely on the component defaults, which the table expects to be a
    /// unit box and a capsule 2 high with radius 0.5. A kind with no case here would add no
    /// collider, so a new row needs a new case.
    /// </summary>
    static void AddCollider(GameObject go, string kind)
    {
        switch (kind)
        {
            case "sphere r0.5": go.AddComponent<SphereCollider>().radius = 0.5f; break;
            case "box 1": go.AddComponent<BoxCollider>(); break;
            case "box 1 centre up 1": go.AddComponent<BoxCollider>().center = new Vector3(0f, 1f, 0f); break;
            case "capsule y h2": go.AddComponent<CapsuleCollider>(); break;
            case "capsule x h2": go.AddComponent<CapsuleCollider>().direction = 0; break;
            case "capsule z h3 r0.25":
                var c = go.AddComponent<CapsuleCollider>();
                c.direction = 2;
                c.height = 3f;
                c.radius = 0.25f;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Sizes_centre_direction_and_scale_decide_where_a_body_rests(string kind, Vector3 scale, float restHeight, float top)
    {
        _ = top;
        _physics.Ground();
        var go = _physics.Object(kind, new Vector3(0f, 4f, 0f));
        go.Transform.localScale = scale;
        AddCollider(go, kind);
        var rb = go.AddComponent<Rigidbody>();
        // Without this an upright capsule could tip over and rest at its radius instead of half
        // its height.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        _physics.Step(150);
        Assert.Equal(restHeight, go.Transform.position.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Without_a_body_the_same_collider_is_static_where_its_object_stands(string kind, Vector3 scale, float restHeight, float top)
    {
        _ = restHeight;
        var go = _physics.Object(kind, new Vector3(3f, 1f, -2f));
        go.Transform.localScale = scale;
        AddCollider(go, kind);
        // No step runs first, so the ray must find a collider that was only just added. It starts
        // at y = 10, above the tallest shape, whose top is at 1 + 2 = 3.
        Assert.True(_physics.World.Raycast(new Vector3(3f, 10f, -2f), -Vector3.UnitY, 20f, PhysicsLayers.AllLayers, out var hit));
        Assert.Same(go.GetComponent<Collider>(), hit.collider);
        Assert.Equal(1f + top, hit.point.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.normal) < 1e-4f, $"normal {hit.normal}");
    }

    [Fact]
    public void Editing_a_collider_field_reshapes_it_before_the_next_step()
    {
        _physics.Ground();
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 0.5f, 0f), 0.5f);
        _physics.Step(20);
        // The ball now reaches half a metre into the ground, and the 60 steps give the solver time
        // to push it out to its new radius.
        rb.GetComponent<SphereCollider>()!.radius = 1f;
        _physics.Step(60);
        Assert.Equal(1f, rb.Transform.position.Y, 1);
    }

    [Fact]
    public void A_trigger_shape_adds_nothing_to_how_hard_a_body_is_to_turn()
    {
        var plain = _physics.SphereBody("Plain", new Vector3(0f, 10f, 0f), 0.5f, 2f);
        var sensing = _physics.SphereBody("Sensing", new Vector3(5f, 10f, 0f), 0.5f, 2f);
        // The sensor reaches from x = 1 to x = 9, clear of the plain ball at the origin, so the
        // two bodies cannot disturb each other.
        var sensor = sensing.GameObject.CreateChild("Sensor").AddComponent<SphereCollider>();
        sensor.radius = 4f;
        sensor.isTrigger = true;
        foreach (var rb in new[] { plain, sensing })
        {
            rb.useGravity = false;
            rb.angularDrag = 0f;
            rb.AddTorque(new Vector3(0f, 0.2f, 0f), ForceMode.Impulse);
        }
        _physics.Step();
        // A solid sphere's inertia is 2/5 · m · r² = 0.4 · 2 · 0.25 = 0.2, so an impulse of 0.2
        // gives 1 rad/s. Counting the 4 m sensor would make the second ball turn far more slowly.
        Assert.Equal(1f, plain.angularVelocity.Y, 3);
        Assert.Equal(plain.angularVelocity.Y, sensing.angularVelocity.Y, 3);
    }

    [Fact]
    public void A_collider_under_a_disabled_body_becomes_static_and_moves_with_it_again_when_enabled()
    {
        var rb = _physics.BoxBody("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var box = rb.GetComponent<BoxCollider>()!;
        // With its body off the crate must hang in the air as a static collider; once the body is
        // back on, it must fall.
        rb.enabled = false;
        _physics.Step(10);
        Assert.Null(box.attachedRigidbody);
        Assert.Equal(5f, rb.Transform.position.Y, 5);
        rb.enabled = true;
        _physics.Step(10);
        Assert.Same(rb, box.attachedRigidbody);
        Assert.True(rb.Transform.position.Y < 4.9f);
    }
}
