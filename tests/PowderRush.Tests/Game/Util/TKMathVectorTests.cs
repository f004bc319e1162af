/*
 * Covers the rotation, quarter-turn and reflection helpers of TKMath. The 3D variants work in one
 * plane and return zero for the remaining component, whatever its input. Each perpendicular helper
 * is expected to agree with its rotation at 90 degrees, so a change of turning direction has to be
 * made in both.
 */
using System.Numerics;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class TKMathVectorTests
{
    const float Tolerance = 1e-5f;

    /// <summary>
    /// Positive degrees turn +X towards +Y. In the last row (1, 1) turned back by 45 lands on the X
    /// axis with its length √2 kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 2f, 90f, -2f, 0f)]
    [InlineData(3f, 4f, 180f, -3f, -4f)]
    [InlineData(1f, 1f, -45f, 1.4142135f, 0f)]
    public void RotateVector2_TurnsCounterClockwise(float x, float y, float degrees, float expectedX, float expectedY)
    {
        AssertClose(new Vector2(expectedX, expectedY), TKMath.RotateVector(new Vector2(x, y), degrees));
    }

    [Fact]
    public void Perpendicular2_IsAQuarterTurn()
    {
        AssertClose(new Vector2(-2f, 3f), TKMath.Perpendicular(new Vector2(3f, 2f)));
    }

    /// <summary>
    /// X and Z play the roles of the 2D x and y, so +X turns towards +Z.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, -3f, 2f, 90f, -2f, 0f)]
    [InlineData(2f, 1f, 0f, 180f, -2f, 0f)]
    public void RotateVector3_TurnsOnTheGroundAndDropsHeight(float x, float y, float z, float degrees, float expectedX, float expectedZ)
    {
        AssertClose(new Vector3(expectedX, 0f, expectedZ), TKMath.RotateVector(new Vector3(x, y, z), degrees));
    }

    [Fact]
    public void Perpendicular3_IsAQuarterTurnOnTheGround()
    {
        AssertClose(new Vector3(-1f, 0f, 3f), TKMath.Perpendicular(new Vector3(3f, 7f, 1f)));
    }

    /// <summary>
    /// Here a positive turn takes +Z to +Y and +Y to -Z, so reading (y, z) as a 2D pair gives the
    /// opposite sense to RotateVector.
    /// </summary>
    [Theory]
    [InlineData(7f, 1f, 0f, 90f, 0f, -1f)]
    [InlineData(7f, 0f, 1f, 90f, 1f, 0f)]
    [InlineData(-2f, 2f, 3f, 180f, -2f, -3f)]
    public void RotateVectorX_TurnsInTheUprightPlaneAndDropsX(float x, float y, float z, float degrees, float expectedY, float expectedZ)
    {
        AssertClose(new Vector3(0f, expectedY, expectedZ), TKMath.RotateVectorX(new Vector3(x, y, z), degrees));
    }

    [Fact]
    public void PerpendicularX_IsAQuarterTurnInTheUprightPlane()
    {
        // (y, z) becomes (z, -y), which turns (1, 2) into (2, -1); x = 5 is dropped.
        AssertClose(new Vector3(0f, 2f, -1f), TKMath.PerpendicularX(new Vector3(5f, 1f, 2f)));
    }

    /// <summary>
    /// The result is m - 2(m·n)/(n·n)·n. For (1, -1) and normal (0, 5) the dot product is -5 and
    /// n·n is 25, so y becomes -1 + 2 = 1. Leaving out the division would break the rows whose
    /// normal is not of unit length.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 0f, 5f, 1f, 1f)]
    [InlineData(3f, 2f, -0.5f, 0f, -3f, 2f)]
    [InlineData(2f, 0f, 1f, 1f, 0f, -2f)]
    public void ReflectVector2_MirrorsOffTheNormalWhateverItsLength(float mx, float my, float nx, float ny, float expectedX, float expectedY)
    {
        AssertClose(new Vector2(expectedX, expectedY), TKMath.ReflectVector2(new Vector2(mx, my), new Vector2(nx, ny)));
    }

    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }
}
