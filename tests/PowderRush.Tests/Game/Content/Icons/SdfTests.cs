/*
 * Checks the signed distance functions for flat shapes. Distances supplies rows of a label, a
 * shape, a point and the expected distance, and the theory calls the shape, a delegate from point
 * to distance, and compares. Distances are negative inside a shape and positive outside, and they
 * must be true lengths even past corners, across open ends and after scaling.
 */
using System.Numerics;
using PowderRush.Game.Content.Icons;

namespace PowderRush.Tests.Game.Content.Icons;

public class SdfTests
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The box with half size 1 is overshot by (3, 4) at the point (4, 5), which is 5 long. In the
    /// notch, (3.5, 2) lies 1.5 / √2 from the edge x + y = 4, which equals the root of 2.25 / 2.
    /// </summary>
    public static TheoryData<string, Shape, Vector2, float> Distances() => new()
    {
        { "circle centre", Sdf.Circle(V(1f, 1f), 2f), V(1f, 1f), -2f },
        { "circle outside", Sdf.Circle(V(0f, 0f), 1f), V(3f, 0f), 2f },
        { "box corner, outside diagonally", Sdf.Box(V(0f, 0f), V(1f, 1f)), V(4f, 5f), 5f },
        { "rounded box corner", Sdf.Box(V(0f, 0f), V(2f, 2f), 1f), V(2f, 2f), MathF.Sqrt(2f) - 1f },
        { "square polygon inside", Sdf.Polygon(V(0f, 0f), V(4f, 0f), V(4f, 4f), V(0f, 4f)), V(1f, 2f), -1f },
        { "polygon wound the other way", Sdf.Polygon(V(0f, 4f), V(4f, 4f), V(4f, 0f), V(0f, 0f)), V(1f, 2f), -1f },
        { "polygon with a repeated corner", Sdf.Polygon(V(0f, 0f), V(4f, 0f), V(4f, 4f), V(0f, 4f), V(0f, 0f)), V(2f, 3f), -1f },
        { "concave notch is outside", Sdf.Polygon(V(0f, 0f), V(4f, 0f), V(2f, 2f), V(4f, 4f), V(0f, 4f)), V(3.5f, 2f), MathF.Sqrt(2.25f / 2f) },
        { "capsule side", Sdf.Capsule(V(0f, 0f), V(4f, 0f), 1f), V(2f, 3f), 2f },
        { "arc inside its span", Sdf.Arc(V(0f, 0f), 2f, 0.5f, 0f, MathF.PI), V(0f, 2f), -0.5f },
        { "arc gap reaches to the nearer end", Sdf.Arc(V(0f, 0f), 2f, 0.5f, 0f, MathF.PI), V(0f, -2f), 2f * MathF.Sqrt(2f) - 0.5f },
        { "rotated quarter turn clockwise", Sdf.Circle(V(0f, -2f), 1f).Rotate(MathF.PI / 2f), V(2f, 0f), -1f },
        { "repeat copies the upward arm", Sdf.Circle(V(0f, -2f), 0.5f).Repeat(4), V(-2f, 0f), -0.5f },
        { "subtracted hole", Sdf.Circle(V(0f, 0f), 3f).Subtract(Sdf.Circle(V(0f, 0f), 1f)), V(0f, 0f), 1f },
        { "scaled keeps true distances", Sdf.Circle(V(0f, 0f), 1f).Scale(3f), V(5f, 0f), 2f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_measure_signed_distance(string what, Shape shape, Vector2 p, float expected) =>
        Assert.True(MathF.Abs(shape(p) - expected) < 1e-4f, $"{what}: {shape(p)} instead of {expected}");
}
