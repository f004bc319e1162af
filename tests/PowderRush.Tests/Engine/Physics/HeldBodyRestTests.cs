/*
 * Checks that a kinematic body left standing falls asleep yet still acts on the world. HeldTree
 * builds the body under test, and each test first steps the scene 80 times so that the tree is
 * asleep before anything touches it. One test then rolls a ball into the sleeping tree, and the
 * other moves or frees it in four ways and expects it awake at its new place. xUnit makes a new
 * instance for each test, so no scene is carried over.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PhysicsApi = PowderRush.Engine.Physics.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A held (kinematic) body standing still rests after a second, even one that may never sleep: it still
/// stops what runs into it and raises its triggers, and whatever moves it or sets it loose wakes it.
/// </summary>
[Collection("Global state")]
public sealed class HeldBodyRestTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>
    /// The box is 4 m tall, so a centre at y = 2 puts its foot at y = 0. The trigger hangs on a
    /// child object with no body of its own, so its events depend on the tree's body.
    /// </summary>
    Rigidbody HeldTree(Vector3 position)
    {
        var tree = _physics.BoxBody("Tree", position, new Vector3(1f, 4f, 1f), 30f);
        tree.isKinematic = true;
        var zone = new GameObject("Zone", _physics.Scene);
        zone.Transform.SetParent(tree.Transform, false);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.radius = 2f;
        trigger.isTrigger = true;
        return tree;
    }

    [Fact]
    public void A_resting_held_tree_still_stops_a_ball_and_raises_its_trigger()
    {
        _physics.Ground();
        var tree = HeldTree(new Vector3(0f, 2f, 0f));
        _physics.Step(80);
        Assert.True(tree.IsSleeping(), "a held tree standing still did not rest");

        // With radii of 0.5 and 2 and centres 1.5 m apart in height, the ball enters the trigger
        // at about z = -2, before it reaches the trunk.
        var ball = _physics.SphereBody("Ball", new Vector3(0f, 0.5f, -8f), 0.5f);
        ball.neverSleep = true;
        var log = ball.GameObject.AddComponent<ContactRecorder>();
        ball.velocity = new Vector3(0f, 0f, 6f);
        _physics.Step(120);

        // The trunk's near face is at z = -0.5, so a ball of radius 0.5 stops with its centre at
        // -1; 0.1 m is left for sinking in.
        Assert.True(ball.position.Z < -0.9f, $"the ball passed through the tree to {ball.position}");
        Assert.Contains(log.triggers, c => c.isTrigger);
        Assert.Contains(log.collisions, c => c.collider.GameObject == tree.GameObject);
        Assert.Equal(new Vector3(0f, 2f, 0f), tree.Transform.position);
    }

    public static TheoryData<string> Wakers => new() { "placed", "moved", "pushed", "set loose" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_resting_held_tree_wakes_when_something_moves_it(string how)
    {
        _physics.Ground();
        var tree = HeldTree(new Vector3(0f, 2f, 0f));
        _physics.Step(80);
        Assert.True(tree.IsSleeping());

        switch (how)
        {
            case "placed": tree.Transform.position = new Vector3(3f, 2f, 0f); break;
            case "moved": tree.MovePosition(new Vector3(3f, 2f, 0f)); break;
            case "pushed": tree.velocity = new Vector3(30f, 0f, 0f); break;
            case "set loose": tree.isKinematic = false; tree.velocity = new Vector3(30f, 0f, 0f); break;
        }
        // A velocity needs time to show: 30 m/s over six steps of 0.02 s is 3.6 m, past the 2.5 m
        // asked for below. Placing and moving must arrive within one step.
        _physics.Step(how == "pushed" || how == "set loose" ? 6 : 1);

        Assert.False(tree.IsSleeping(), $"{how}: the tree slept on");
        Assert.True(tree.Transform.position.X > 2.5f, $"{how}: the tree stayed at {tree.Transform.position}");
        // The ray goes down at the new x, so the collision shape must have moved along with the
        // transform.
        Assert.True(PhysicsApi.Raycast(new Vector3(tree.Transform.position.X, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Same(tree, hit.collider.attachedRigidbody);
    }
}
