using System.Numerics;
using Jitter2.Collision;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A body that game code places meets what it is placed against on the very next step, whether the move
/// is a nudge within the room the broad phase keeps around a moving body (its entry there is left as it
/// is) or a jump far out of it (the body goes back into the broad phase at once).
/// </summary>
[Collection("Global state")]
public sealed class BodyPlacementTests
{
    /// <summary>How far ahead the ball is placed, and whether its broad-phase entry should stay as it was.</summary>
    public static TheoryData<string, float, bool> Moves => new()
    {
        { "a nudge into the post just ahead", 0.3f, true },
        { "a jump onto a post far down the line", 30f, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_placed_body_touches_what_it_is_placed_into_on_the_next_step(string move, float ahead, bool entryKept)
    {
        using var physics = new PhysicsScene();
        var ball = physics.SphereBody("Ball", Vector3.Zero, 0.5f);
        ball.useGravity = false;
        var log = ball.GameObject.AddComponent<ContactRecorder>();
        // rolling along x the broad phase gives the ball room ahead: at 10 m/s at least a metre
        ball.velocity = new Vector3(10f, 0f, 0f);
        physics.Step();
        ball.velocity = Vector3.Zero;
        physics.Step();
        float x = ball.position.X;
        // the post stands 0.2 m clear of the ball, and the move puts the ball 10 cm into it
        Post(physics, x + ahead + 0.5f - 0.1f + 0.5f);
        physics.Step();
        Assert.Empty(log.collisions);
        var entry = BroadPhaseBox(ball);

        ball.position = new Vector3(x + ahead, 0f, 0f);
        // placed 10 cm into the post and heading on into it, a body with its pairs in order is pushed back
        ball.velocity = new Vector3(1f, 0f, 0f);
        physics.Step();

        Assert.True(log.collisions.Count == 1, $"{move}: {log.collisions.Count} contacts on the next step");
        Assert.Equal(entryKept, BroadPhaseBox(ball).Equals(entry));
    }

    static void Post(PhysicsScene physics, float x) =>
        physics.Object("Post", new Vector3(x, 0f, 0f)).AddComponent<BoxCollider>().size = Vector3.One;

    static (Vector3 Min, Vector3 Max) BroadPhaseBox(Rigidbody rb)
    {
        var proxy = (IDynamicTreeProxy)rb.Shapes.Single().Shape;
        var box = rb.World!.Simulation.DynamicTree.Nodes[proxy.NodePtr].ExpandedBox;
        return (box.Min, box.Max);
    }
}
