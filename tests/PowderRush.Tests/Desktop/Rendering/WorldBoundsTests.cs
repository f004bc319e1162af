/*
 * Checks how WorldBounds.Sphere carries a bounding sphere into world space.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class WorldBoundsTests
{
    [Fact]
    public void TheSphereMovesTurnsAndGrowsWithTheLargestScale()
    {
        // Applied left to right: (1, 0, 0) keeps its x under scale 1, turns to (0, 0, -1), then
        // moves to (10, 0, -1). Radius: 2 * 3 = 6.
        var world = Matrix4x4.CreateScale(1f, 3f, 2f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);

        var (center, radius) = WorldBounds.Sphere(new Vector3(1, 0, 0), 2f, world);

        Assert.Equal(10f, center.X, 4);
        Assert.Equal(-1f, center.Z, 4);
        Assert.Equal(6f, radius, 4);
    }
}
