/*
 * Pins down the angle conventions of TKMath with tables of inputs and results: where zero lies,
 * which way angles grow and how they wrap. The methods work on plain values, so no game or fixture
 * is needed.
 */
using System.Numerics;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class TKMathAngleTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Without upIsZero the angle runs counter-clockwise from +x, from 0 up to 360, and a zero
    /// vector gives 270. With it the result is 90 minus that angle, unwrapped: (1, -1) gives 90 -
    /// 315 = -225.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, false, 270f)]
    [InlineData(0f, 0f, false, 270f)]
    [InlineData(0f, 5f, false, 90f)]
    [InlineData(0f, 5f, true, 0f)]
    [InlineData(-1f, 0f, false, 180f)]
    [InlineData(1f, -1f, false, 315f)]
    [InlineData(1f, 1f, false, 45f)]
    [InlineData(-1f, 1f, false, 135f)]
    [InlineData(-1f, -1f, false, 225f)]
    [InlineData(1f, 0f, true, 90f)]
    [InlineData(-1f, 0f, true, -90f)]
    [InlineData(1f, -1f, true, -225f)]
    public void GetAngle_CountsFromXOrClockwiseFromUp(float dx, float dy, bool upIsZero, float expected)
    {
        Assert.Equal(expected, TKMath.GetAngle(dx, dy, upIsZero), Tolerance);
    }

    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, so -180 becomes 180 and 181 becomes
    /// -179.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(-179f, -179f)]
    [InlineData(720f, 0f)]
    [InlineData(-540f, 180f)]
    [InlineData(-900.5f, 179.5f)]
    [InlineData(1e10f, -80f)]
    public void FixAngle_WrapsIntoHalfOpenTurn(float angle, float expected)
    {
        Assert.Equal(expected, TKMath.FixAngle(angle));
    }

    [Theory]
    [InlineData(1f, -1f, true, 135f)]
    [InlineData(-1f, -1f, true, -135f)]
    [InlineData(0f, 1f, true, 0f)]
    [InlineData(1f, -1f, false, -45f)]
    public void GetAngleY_ReadsTheGroundPlaneAndWraps(float x, float z, bool upIsZero, float expected)
    {
        // The height of 99 must not matter. Unlike GetAngle this wraps, so (1, -1) with upIsZero
        // gives -225 + 360 = 135.
        Assert.Equal(expected, TKMath.GetAngleY(new Vector3(x, 99f, z), upIsZero), Tolerance);
    }

    /// <summary>
    /// Bounds may be reversed: 2 on the way from 10 to 0 is 0.8. Equal bounds give 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(20f, 0f, 10f, 1f)]
    [InlineData(2f, 10f, 0f, 0.8f)]
    [InlineData(-2.5f, -5f, 5f, 0.25f)]
    [InlineData(3f, 2f, 2f, 0f)]
    public void ProgressInIntervall_IsClampedShareOfTheWay(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, TKMath.ProgressInIntervall(value, min, max), Tolerance);
    }

    [Theory]
    [InlineData(30f, 0.5f, 0.8660254f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-60f, -0.8660254f, 0.5f)]
    [InlineData(390f, 0.5f, 0.8660254f)]
    public void SinAndCos_TakeDegrees(float degrees, float sin, float cos)
    {
        Assert.Equal(sin, TKMath.Sin(degrees), Tolerance);
        Assert.Equal(cos, TKMath.Cos(degrees), Tolerance);
    }
}
