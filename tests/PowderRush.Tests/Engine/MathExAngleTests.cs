using PowderRush.Engine;

namespace PowderRush.Tests.Engine;

/// <summary>The shared angle helpers: the shortest turn between headings and the degree conversions the game was tuned with.</summary>
public sealed class MathExAngleTests
{
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(30f, 750f, 0f)]
    [InlineData(0f, 540.5f, -179.5f)]
    public void DeltaAngle_is_the_shortest_signed_turn_with_a_half_turn_counted_positive(float current, float target, float expected)
    {
        Assert.Equal(expected, MathEx.DeltaAngle(current, target));
    }

    [Fact]
    public void The_degree_conversions_are_exact_at_a_quarter_and_a_half_turn()
    {
        Assert.Equal(MathF.PI / 2f, MathEx.ToRadians(90f));
        Assert.Equal(MathF.PI, MathEx.ToRadians(180f));
        Assert.Equal(90f, MathEx.ToDegrees(MathF.PI / 2f));
        Assert.Equal(180f, MathEx.ToDegrees(MathF.PI));
    }

    /// <summary>
    /// Rounded after the whole product, the conversions part from the one-constant form in the last bit for
    /// these angles: swapping one for the other would move the rig's joints and the degree sines.
    /// </summary>
    [Theory]
    [InlineData(-359f)]
    [InlineData(-337f)]
    [InlineData(-286f)]
    public void ToRadians_keeps_its_own_rounding_rather_than_the_Deg2Rad_constant(float degrees)
    {
        Assert.NotEqual(degrees * MathEx.Deg2Rad, MathEx.ToRadians(degrees));
    }

    [Fact]
    public void ToDegrees_keeps_its_own_rounding_rather_than_the_Rad2Deg_constant()
    {
        Assert.NotEqual(0.1f * MathEx.Rad2Deg, MathEx.ToDegrees(0.1f));
    }
}
