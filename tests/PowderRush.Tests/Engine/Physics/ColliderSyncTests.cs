using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PhysicsApi = PowderRush.Engine.Physics.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// Colliders that stood still since the last step are left alone; every change that matters to the world
/// (a move of the object or of one above it, an edited size or centre, a new layer, a body taking it on)
/// is still picked up on the next step.
/// </summary>
[Collection("Global state")]
public sealed class ColliderSyncTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>A post whose box ends up over x = 5 after the edit, having stood over x = 0.</summary>
    public static TheoryData<string> Edits => new() { "own move", "second move", "parent move", "centre", "size", "rotation" };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_of_a_standing_collider_reaches_the_world_on_the_next_step(string edit)
    {
        var holder = _physics.Object("Holder", Vector3.Zero);
        var post = _physics.Object("Post", Vector3.Zero);
        post.Transform.SetParent(holder.Transform, false);
        var box = post.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1f, 1f);
        _physics.Step(3);
        Assert.True(HitsAt(0f));

        switch (edit)
        {
            case "own move": post.Transform.position = new Vector3(5f, 0f, 0f); break;
            case "second move":
                // the pose was never read between the two moves: the second must count all the same
                holder.Transform.position = new Vector3(2f, 0f, 0f);
                _physics.Step();
                holder.Transform.position = new Vector3(5f, 0f, 0f);
                break;
            case "parent move": holder.Transform.position = new Vector3(5f, 0f, 0f); break;
            case "centre": box.center = new Vector3(5f, 0f, 0f); break;
            case "size": box.size = new Vector3(11f, 1f, 1f); break;
            case "rotation":
                box.center = new Vector3(0f, 0f, 5f);
                _physics.Step();
                holder.Transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                break;
        }
        _physics.Step();

        Assert.True(HitsAt(5f), $"after a {edit} the world still has the box where it was");
        if (edit != "size") Assert.False(HitsAt(0f), $"after a {edit} the world still has the box where it was");
    }

    /// <summary>Each kind of collider standing at the origin, then edited so that it reaches over x = 3.</summary>
    public static TheoryData<string> SizeEdits => new() { "box size", "sphere radius", "capsule radius", "capsule height along x" };

    [Theory]
    [MemberData(nameof(SizeEdits))]
    public void A_size_edit_of_a_standing_collider_reaches_the_world_on_the_next_step(string edit)
    {
        var post = _physics.Object("Post", Vector3.Zero);
        Action grow = edit switch
        {
            "box size" => Grow(post.AddComponent<BoxCollider>(), b => b.size = new Vector3(8f, 1f, 1f)),
            "sphere radius" => Grow(post.AddComponent<SphereCollider>(), c => c.radius = 4f),
            "capsule radius" => Grow(post.AddComponent<CapsuleCollider>(), c => c.radius = 4f),
            _ => Grow(post.AddComponent<CapsuleCollider>(), c => { c.direction = 0; c.height = 8f; }),
        };
        _physics.Step(3);
        Assert.False(HitsAt(3f), $"before the {edit} nothing stands at x = 3");

        grow();
        _physics.Step();

        Assert.True(HitsAt(3f), $"after the {edit} the world still has the collider as it was");
    }

    static Action Grow<T>(T collider, Action<T> edit) => () => edit(collider);

    [Fact]
    public void A_collider_on_a_new_layer_is_put_in_again_with_it()
    {
        int hidden = PhysicsLayers.Register("Hidden");
        var box = _physics.Ground();
        _physics.Step(2);
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << PhysicsLayers.DefaultLayer, out _));

        box.GameObject.Layer = hidden;
        _physics.Step();

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << PhysicsLayers.DefaultLayer, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << hidden, out _));
    }

    [Fact]
    public void A_standing_collider_becomes_a_shape_of_a_body_that_joins_above_it()
    {
        var holder = _physics.Object("Holder", new Vector3(0f, 5f, 0f));
        var post = _physics.Object("Post", Vector3.Zero);
        post.Transform.SetParent(holder.Transform, false);
        var box = post.AddComponent<SphereCollider>();
        _physics.Ground();
        _physics.Step(3);
        Assert.Null(box.attachedRigidbody);

        var rb = holder.AddComponent<Rigidbody>();
        _physics.Step(60);

        Assert.Same(rb, box.attachedRigidbody);
        Assert.Same(box, rb.Shapes.Single().Collider);
        Assert.True(holder.Transform.position.Y < 1f, $"the body did not fall: {holder.Transform.position}");
    }

    [Fact]
    public void Only_the_colliders_that_changed_are_looked_at_again()
    {
        var posts = new List<BoxCollider>();
        for (int i = 0; i < 50; i++)
        {
            var post = _physics.Object($"Post {i}", new Vector3(i * 2f, 0f, 0f)).AddComponent<BoxCollider>();
            post.isTrigger = i % 2 == 0;
            posts.Add(post);
        }
        _physics.Step();
        Assert.Equal(50, _physics.World.LastSyncedColliders);

        _physics.Step(3);
        Assert.Equal(0, _physics.World.LastSyncedColliders);

        posts[7].Transform.position += Vector3.UnitY;
        posts[20].size = new Vector3(2f, 1f, 1f);
        _physics.Step();
        Assert.Equal(2, _physics.World.LastSyncedColliders);

        _physics.Step();
        Assert.Equal(0, _physics.World.LastSyncedColliders);
    }

    public static TheoryData<string, int> LocalChanges => new()
    {
        // the change, how many colliders the next step looks at again
        { "body joins", 1 },
        { "body leaves", 1 },
        { "centre of mass", 1 },
        { "layer", 1 },
        { "collider leaves", 0 },
    };

    /// <summary>A course has well over a thousand colliders: a diamond picked up or a skier turned ragdoll must not make the world look at all of them.</summary>
    [Theory]
    [MemberData(nameof(LocalChanges))]
    public void A_change_to_one_object_makes_the_world_look_again_only_at_its_colliders(string change, int synced)
    {
        for (int i = 0; i < 50; i++) _physics.Object($"Post {i}", new Vector3(i * 2f, 0f, 5f)).AddComponent<BoxCollider>();
        var holder = _physics.Object("Holder", new Vector3(0f, 5f, -5f));
        var ball = holder.AddComponent<SphereCollider>();
        if (change is "body leaves" or "centre of mass") holder.AddComponent<Rigidbody>().isKinematic = true;
        _physics.Step(3);
        Assert.InRange(_physics.World.LastSyncedColliders, 0, 1);

        switch (change)
        {
            case "body joins": holder.AddComponent<Rigidbody>().isKinematic = true; break;
            case "body leaves": GameObject.Destroy(holder.GetComponent<Rigidbody>()!); break;
            case "centre of mass": holder.GetComponent<Rigidbody>()!.centerOfMass = new Vector3(0f, 0.5f, 0f); break;
            case "layer": holder.Layer = PhysicsLayers.Register("Hidden parts"); break;
            case "collider leaves": GameObject.Destroy(ball); break;
        }
        // a destroyed part leaves the world at the end of the frame: its colliders are looked at in the step after
        int looked = 0;
        for (int i = 0; i < 2; i++)
        {
            _physics.Step();
            looked += _physics.World.LastSyncedColliders;
        }
        Assert.Equal(synced, looked);
    }

    [Fact]
    public void A_collider_riding_a_moving_body_is_looked_at_every_step()
    {
        _physics.Object("Tree", new Vector3(10f, 0f, 0f)).AddComponent<BoxCollider>();
        var rb = _physics.SphereBody("Ball", new Vector3(0f, 0f, 0f), 0.5f);
        rb.useGravity = false;
        rb.velocity = new Vector3(0f, 0f, 1f);
        _physics.Step(2);

        for (int i = 0; i < 5; i++)
        {
            _physics.Step();
            Assert.Equal(1, _physics.World.LastSyncedColliders);
        }
    }

    static bool HitsAt(float x) => PhysicsApi.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, 10f);
}
