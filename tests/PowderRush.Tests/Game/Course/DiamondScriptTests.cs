/*
 * Checks the snowflake pickup made from the Diamond template: its steady spin, and what Pickup
 * does to its layer and particles. The spin is compared as a whole rotation after a given time,
 * the pickup as a change from the state just before the call.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class DiamondScriptTests
{
    /// <summary>
    /// At 60 degrees a second, 6 seconds make a full turn and so heading 0, and 1.5 seconds make
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 60f)]
    [InlineData(0f, 6f, 0f)]
    [InlineData(20f, 1.5f, 90f)]
    public void The_snowflake_spins_sixty_degrees_a_second_about_the_vertical(float tilt, float seconds, float heading)
    {
        using var scene = new CourseObjectScene();
        var diamond = scene.Make("Diamond");
        diamond.Transform.localRotation = MathEx.Euler(tilt, 0, 0);

        scene.RunSeconds(seconds);

        // With the heading on the left, the turn is about the upright axis and not about the
        // snowflake's own tilted one.
        var expected = MathEx.Euler(0, heading, 0) * MathEx.Euler(tilt, 0, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, diamond.Transform.localRotation)) > 0.9999f,
            $"expected {expected}, got {diamond.Transform.localRotation}");
    }

    [Fact]
    public void Taking_the_snowflake_hides_it_from_every_collider_and_throws_out_twenty_sparkles()
    {
        using var scene = new CourseObjectScene();
        var script = scene.Make("Diamond").GetComponent<DiamondScript>()!;
        var record = new Diamond(120f, 1f, 0.5f);
        script.Setup(record);
        scene.RunFrames(3);
        // Counted after a few frames, since particles may already be out before the pickup.
        int before = script.ps!.particleCount;

        script.Pickup();

        Assert.Equal(GameLayers.Layer(GameLayers.Hidden), script.GameObject.Layer);
        Assert.Equal(before + DiamondScript.PickupSparkles, script.ps.particleCount);
        Assert.Same(record, script.diamond);
    }
}
