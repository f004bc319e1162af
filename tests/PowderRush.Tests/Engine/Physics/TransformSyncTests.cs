using System.Numerics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A body whose transform stood still is not looked at before a step; one that game code moved, directly
/// or through an object above it, must still be placed where its transform went.
/// </summary>
[Collection("Global state")]
public sealed class TransformSyncTests
{
    public enum Mover { Itself, Parent }

    public static TheoryData<bool, Mover, int> Moves => new()
    {
        // a dynamic body's transform is written by every step; a held one is left alone while it stands
        { false, Mover.Itself, 1 },
        { true, Mover.Itself, 1 },
        { false, Mover.Parent, 1 },
        { true, Mover.Parent, 1 },
        // a held body asleep after standing still for over a second
        { true, Mover.Itself, 80 },
        { true, Mover.Parent, 80 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_moved_transform_takes_its_body_along(bool kinematic, Mover mover, int stepsBefore)
    {
        using var world = new PhysicsScene();
        var holder = world.Object("holder", new Vector3(0f, 3f, 0f));
        var rb = world.BoxBody("box", Vector3.Zero, Vector3.One);
        rb.Transform.SetParent(holder.Transform, false);
        rb.useGravity = false;
        rb.isKinematic = kinematic;
        world.Step(stepsBefore);

        var target = new Vector3(4f, 3f, -2f);
        if (mover == Mover.Itself) rb.Transform.position = target;
        else holder.Transform.position = target;
        world.Step();

        Assert.True(Vector3.Distance(target, rb.position) < 1e-4f, $"the body stayed at {rb.position}");
        Assert.True(Vector3.Distance(target, rb.Transform.position) < 1e-4f, $"the step put the transform back to {rb.Transform.position}");
    }

    /// <summary>
    /// A course's bodies are made where their templates stand and only then put in place: a query made before the
    /// first step must find them in place, and not where they were made, all heaped on one spot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_moved_after_it_was_made_is_found_where_it_was_moved(bool kinematic)
    {
        using var world = new PhysicsScene();
        var rb = world.BoxBody("box", Vector3.Zero, Vector3.One);
        rb.useGravity = false;
        rb.isKinematic = kinematic;
        var placed = new Vector3(12f, 0f, 40f);
        rb.Transform.position = placed;

        Assert.True(PowderRush.Engine.Physics.Physics.Raycast(placed + Vector3.UnitY * 5f, -Vector3.UnitY, 10f), "a ray down onto the box missed it");
        Assert.False(PowderRush.Engine.Physics.Physics.Raycast(Vector3.UnitY * 5f, -Vector3.UnitY, 10f), "a ray where the box was made still met it");
        world.Step();
        Assert.True(Vector3.Distance(placed, rb.position) < 1e-4f, $"the body stayed at {rb.position}");
    }

    [Fact]
    public void A_body_moved_again_after_each_step_follows_every_move()
    {
        using var world = new PhysicsScene();
        var rb = world.BoxBody("box", Vector3.Zero, Vector3.One);
        rb.useGravity = false;
        for (int i = 1; i <= 5; i++)
        {
            var target = new Vector3(i, 0f, 0f);
            rb.Transform.position = target;
            world.Step();
            Assert.True(Vector3.Distance(target, rb.position) < 1e-4f, $"move {i}: the body stayed at {rb.position}");
        }
    }
}
