using System.Numerics;
using Jitter2.Collision.Shapes;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A small continuous body thrown hard at the slope is swept and stays on the snow; once it moves less in a
/// step than half its thickness it is no longer swept, and the plain contact test still holds it.
/// </summary>
[Collection("Global state")]
public sealed class ContinuousDetectionTests
{
    /// <summary>A limb-sized ball's speed into the slope and its height over it, whether that step sweeps it, and where it may end.</summary>
    public static TheoryData<string, float, float, bool> Throws => new()
    {
        // unswept, this throw carries the ball from above the snow to below it in one step
        { "thrown down at 12 m/s", 12f, 0.42f, true },
        { "dropped at 1 m/s", 1f, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_small_continuous_body_is_swept_only_while_a_step_could_carry_it_through(string throwing, float speed, float height, bool swept)
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(21, 21, 1f);
        var ball = physics.SphereBody("Limb", new Vector3(0f, height, 10f), 0.1f);
        ball.collisionDetectionMode = CollisionDetectionMode.Continuous;
        ball.velocity = new Vector3(0f, -speed, 0f);
        physics.Step();
        Assert.Equal(swept, ball.Body!.EnableCcd);

        physics.Step(60);
        Assert.True(ball.position.Y > 0f, $"{throwing}: ended at {ball.position}, under the snow");
        Assert.False(ball.Body!.EnableCcd, $"{throwing}: still swept at rest");
    }

    /// <summary>A limb-sized ball over a flat slope (10 cm across: 10 cm a step, 5 m/s, could carry it through), how it moves, and whether the face must be swept.</summary>
    public static TheoryData<string, Vector3, Vector3, bool> Motions => new()
    {
        { "sliding down the slope at 20 m/s", new(0f, 0f, 20f), Vector3.Zero, false },
        { "sliding at 20 m/s, sinking at 3 m/s", new(0f, -3f, 20f), Vector3.Zero, false },
        { "coming down at 12 m/s", new(0f, -12f, 0f), Vector3.Zero, true },
        { "leaving the snow at 12 m/s", new(0f, 12f, 5f), Vector3.Zero, false },
        { "tumbling at 80 turns of a radian a second", new(0f, 0f, 5f), new(80f, 0f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_sweep_against_a_slope_face_is_kept_only_when_the_body_could_pass_through_it(string motion, Vector3 velocity, Vector3 spin, bool swept)
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(21, 21, 1f);
        var ball = physics.SphereBody("Limb", new Vector3(0f, 0.5f, 10f), 0.1f);
        ball.useGravity = false;
        physics.Step();
        ball.velocity = velocity;
        ball.angularVelocity = spin;
        var limb = ball.Shapes.Single().Shape;
        var face = physics.World.Simulation.RigidBodies.SelectMany(b => b.Shapes).OfType<TriangleShape>().First();

        Assert.True(swept != CollisionFilter.CannotCrossFace(face, limb, PhysicsScene.Dt), $"{motion}: the face was {(swept ? "not " : "")}swept");
        Assert.True(swept != CollisionFilter.CannotCrossFace(limb, face, PhysicsScene.Dt), $"{motion}, the pair the other way round");
    }
}
