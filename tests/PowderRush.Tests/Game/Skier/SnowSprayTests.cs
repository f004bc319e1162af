/*
 * Checks the numbers SnowSpray gives for one ski: how many puffs fly, how big they are and where
 * they go. The helper turns a speed and a skid angle into a velocity, and each test compares
 * results across speed, angle, side or snow depth. No scene or frame is needed, since the result
 * is read straight from the constructed value.
 */
using System.Numerics;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

public sealed class SnowSprayTests
{
    static readonly Vector3 Right = Vector3.UnitX, Up = Vector3.UnitY, Forward = Vector3.UnitZ;

    /// <summary>The skis point down the slope (+z); the skier moves at <paramref name="speed"/>, skidding by <paramref name="skidDegrees"/> (positive: toward its right).</summary>
    static SnowSpray Ski(float speed, float skidDegrees, int side, float depth = 0f)
    {
        float a = skidDegrees * MathF.PI / 180f;
        // At 12 and 20 degrees the velocity is about 4.1 to the right and 11.3 down the slope. A
        // negative angle mirrors the sideways part only.
        var v = speed * (Forward * MathF.Cos(a) + Right * MathF.Sin(a));
        return new SnowSpray(v, Right, Up, side, depth);
    }

    [Theory]
    [InlineData(15f, 0f, 0f)]   // a straight run on the groomed road
    [InlineData(2f, 30f, 0f)]   // a slow skid
    [InlineData(0f, 0f, 0.14f)] // standing in deep snow
    public void Nothing_flies_without_a_skid_at_speed(float speed, float skid, float depth)
    {
        // The rates of both skis are added, so neither side may throw.
        Assert.Equal(0f, Ski(speed, skid, -1, depth).rate + Ski(speed, skid, 1, depth).rate, 3);
    }

    [Theory]
    [InlineData(12f, 10f)]
    [InlineData(12f, 20f)]
    [InlineData(20f, 15f)]
    public void A_carve_well_short_of_a_full_skid_already_throws_a_fan_sideways(float speed, float skid)
    {
        // The skid is to the right, so side 1 is the ski on the downhill side. Even the mildest
        // row slides sideways at 12 * sin 10° = 2.1, against 1.0 in the slow skid that throws
        // nothing.
        var downhill = Ski(speed, skid, 1);
        Assert.True(downhill.rate > 40f, $"only {downhill.rate} puffs a second");
        Assert.True(downhill.velocity.X > 1f, "the snow flies out toward the side the skis slide to");
        Assert.True(downhill.velocity.Y > 0.5f, "and up off the snow");
        Assert.True(downhill.sizeMin >= 0.1f, "puffs big enough to see from the camera");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_downhill_ski_throws_the_fan_to_its_own_side(int slide)
    {
        // The slide sign flips both the skid and the side, so each row tests the mirror image of
        // the other. For -1 the sideways velocity is about -6.8 and the fan must go left.
        var downhill = Ski(16f, 25f * slide, slide);
        var uphill = Ski(16f, 25f * slide, -slide);
        Assert.True(downhill.rate > 2f * uphill.rate);
        Assert.Equal(slide, MathF.Sign(downhill.velocity.X));
    }

    /// <summary>Pairs of (speed, skid): the second is harder than the first.</summary>
    [Theory]
    [InlineData(10f, 15f, 18f, 15f)]
    [InlineData(15f, 8f, 15f, 25f)]
    [InlineData(8f, 10f, 20f, 35f)]
    public void A_faster_or_harder_skid_throws_more_and_farther(float speedA, float skidA, float speedB, float skidB)
    {
        var soft = Ski(speedA, skidA, 1);
        var hard = Ski(speedB, skidB, 1);
        Assert.True(hard.strength > soft.strength);
        Assert.True(hard.rate > soft.rate);
        Assert.True(hard.velocity.X > soft.velocity.X);
    }

    [Fact]
    public void Deep_snow_throws_bigger_puffs_and_smokes_even_on_a_straight_line()
    {
        var road = Ski(15f, 20f, 1);
        var powder = Ski(15f, 20f, 1, depth: 0.14f);
        Assert.True(powder.sizeMax > road.sizeMax * 1.5f);
        Assert.True(powder.rate > road.rate);
        // Depth alone is enough at speed, without a skid; standing still in deeper snow gives
        // nothing, as the first theory shows.
        Assert.True(Ski(15f, 0f, 1, depth: 0.1f).rate > 0f);
    }

    [Fact]
    public void The_snow_is_carried_along_with_the_skier_so_the_fan_stays_beside_the_skis()
    {
        var spray = Ski(18f, 20f, 1);
        float along = Vector3.Dot(spray.velocity, Forward);
        // The skier runs down the slope at 18 * cos 20° = 16.9. The spray must keep at least 40%
        // of that, about 6.8, and not outrun the skier's full speed of 18.
        Assert.InRange(along, 0.4f * 18f * MathF.Cos(0.35f), 18f);
    }
}
