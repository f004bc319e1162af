using System.Numerics;
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// A small continuous body thrown hard at the slope is swept and stays on the snow; once it moves less in a
/// step than half its thickness it is no longer swept, and the plain contact test still holds it.
/// </summary>
[Collection("Global state")]
public sealed class ContinuousDetectionTests
{
    /// <summary>A limb-sized ball's speed into the slope, whether that step sweeps it, and where it may end.</summary>
    public static TheoryData<string, float, bool> Throws => new()
    {
        { "thrown down at 12 m/s", 12f, true },
        { "dropped at 1 m/s", 1f, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_small_continuous_body_is_swept_only_while_a_step_could_carry_it_through(string throwing, float speed, bool swept)
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(21, 21, 1f);
        var ball = physics.SphereBody("Limb", new Vector3(0f, 0.3f, 10f), 0.1f);
        ball.collisionDetectionMode = CollisionDetectionMode.Continuous;
        ball.velocity = new Vector3(0f, -speed, 0f);
        physics.Step();
        Assert.Equal(swept, ball.Body!.EnableCcd);

        physics.Step(60);
        Assert.True(ball.position.Y > 0f, $"{throwing}: ended at {ball.position}, under the snow");
        Assert.False(ball.Body!.EnableCcd, $"{throwing}: still swept at rest");
    }
}
