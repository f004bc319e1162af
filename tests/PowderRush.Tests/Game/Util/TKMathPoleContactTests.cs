/*
 * Checks TKMath.BallCollidePole, which moves a ball along its direction to the first contact with
 * a pole. A table covers an upright pole at the origin, and two further tests shift the base and
 * tilt the axis. The ball object is changed in place and also returned, so tests may read either
 * reference.
 */
using System.Numerics;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class TKMathPoleContactTests
{
    /// <summary>
    /// Added to the pole's 0.5 this gives the 0.75 contact distance behind the expected positions.
    /// </summary>
    const float BallRadius = 0.25f;
    const float Tolerance = 1e-4f;

    /// <summary>A pole 2 high and 0.5 thick standing at the origin.</summary>
    static PolePos StandingPole() => new(0f, 0f, 0f, 0f, 1f, 0f, 2f, 0.5f);

    /// <summary>
    /// Off centre by 0.6, the ball stops √(0.75² - 0.6²) = 0.45 before the axis. The ends reach
    /// 0.25 further, to heights -0.25 and 2.25, without rounding: at height 2.2 the stop is still
    /// 0.75 out.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, Vector3> StandingPoleCases => new()
    {
        { "head-on", new(-5, 1, 0), new(1, 0, 0), true, new(-0.75f, 1, 0) },
        { "head-on, long direction", new(-5, 1, 0), new(10, 0, 0), true, new(-0.75f, 1, 0) },
        { "off centre", new(-5, 1, 0.6f), new(1, 0, 0), true, new(-0.45f, 1, 0.6f) },
        { "passing beside", new(-5, 1, 1), new(1, 0, 0), false, new(-5, 1, 1) },
        { "over the top", new(-5, 2.5f, 0), new(1, 0, 0), false, new(-5, 2.5f, 0) },
        { "brushing the top edge", new(-5, 2.2f, 0), new(1, 0, 0), true, new(-0.75f, 2.2f, 0) },
        { "dropping onto the top", new(0.2f, 5, 0), new(0, -1, 0), true, new(0.2f, 2.25f, 0) },
        { "rising into the bottom", new(0, -5, 0.3f), new(0, 1, 0), true, new(0, -0.25f, 0.3f) },
        { "moving away", new(-5, 1, 0), new(-1, 0, 0), false, new(-5, 1, 0) },
        { "already touching", new(0.6f, 1, 0), new(1, 0, 0), true, new(0.6f, 1, 0) },
        { "no direction", new(-5, 1, 0), Vector3.Zero, false, new(-5, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(StandingPoleCases))]
    public void BallCollidePole_StopsAtFirstTouch(string path, Vector3 start, Vector3 dir, bool collides, Vector3 expected)
    {
        var ball = new PosDir(start.X, start.Y, start.Z, dir.X, dir.Y, dir.Z);

        PosDir result = TKMath.BallCollidePole(ball, BallRadius, StandingPole());

        Assert.Same(ball, result);
        // Assert.True is used because it accepts a message, so a failure names the case.
        Assert.True(collides == result.didCollide, path);
        AssertClose(expected, result.pos);
        // The direction must keep its length too, as the (10, 0, 0) row shows.
        Assert.Equal(dir, result.dir);
    }

    [Fact]
    public void BallCollidePole_MeasuresFromThePoleBase()
    {
        // Height 6 is 1 above the base at 5, so the side is hit at z = 10 - 0.75 = 9.25.
        var ball = new PosDir(10f, 6f, 0f, 0f, 0f, 1f);

        TKMath.BallCollidePole(ball, BallRadius, new PolePos(10f, 5f, 10f, 0f, 1f, 0f, 2f, 0.5f));

        Assert.True(ball.didCollide);
        AssertClose(new Vector3(10f, 6f, 9.25f), ball.pos);
    }

    [Fact]
    public void BallCollidePole_FollowsTheAxisOfALyingPole()
    {
        // Neither the axis (3, 0, 0) nor the direction (0, -2, 0) has unit length, yet the ball
        // must stop exactly 0.75 above the axis.
        var ball = new PosDir(1f, 5f, 0f, 0f, -2f, 0f);

        TKMath.BallCollidePole(ball, BallRadius, new PolePos(0f, 0f, 0f, 3f, 0f, 0f, 2f, 0.5f));

        Assert.True(ball.didCollide);
        AssertClose(new Vector3(1f, 0.75f, 0f), ball.pos);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }
}
