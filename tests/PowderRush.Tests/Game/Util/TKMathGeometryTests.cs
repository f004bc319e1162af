using System.Numerics;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class TKMathGeometryTests
{
    const float Tolerance = 1e-4f;

    [Theory]
    // The x axis crosses the upright segment at x = 2, twice the way from (0, 0) to (1, 0).
    [InlineData(2f, -1f, 2f, 1f, true, 2f, 2f, 0f)]
    // The same line misses a segment lying above it; the point is where the segment's line would be crossed.
    [InlineData(2f, 1f, 2f, 3f, false, 2f, 2f, 0f)]
    // Behind the line's start the time is negative.
    [InlineData(-3f, 4f, -3f, -4f, true, -3f, -3f, 0f)]
    // The crossing lies on the segment's end point.
    [InlineData(0.5f, 0f, 0.5f, 5f, true, 0.5f, 0.5f, 0f)]
    public void FindIntersection_CrossesLineWithSegment(float w1x, float w1y, float w2x, float w2y,
        bool inside, float time, float x, float y)
    {
        HitVector hit = TKMath.FindIntersection(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(w1x, w1y), new Vector2(w2x, w2y));

        Assert.Equal(inside, hit.inside);
        Assert.Equal(time, hit.time, Tolerance);
        Assert.Equal(x, hit.position.X, Tolerance);
        Assert.Equal(y, hit.position.Y, Tolerance);
    }

    [Fact]
    public void FindIntersection_Parallel_GivesTheDefaultHit()
    {
        HitVector hit = TKMath.FindIntersection(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 2f), new Vector2(3f, 5f));

        Assert.False(hit.inside);
        Assert.Equal(0f, hit.time);
        Assert.Equal(Vector2.Zero, hit.position);
    }

    public static TheoryData<string, Vector2[], float> Polygons => new()
    {
        { "nothing", [], 0f },
        { "rectangle counter-clockwise", [new(0, 0), new(2, 0), new(2, 1), new(0, 1)], -2f },
        { "rectangle clockwise", [new(0, 1), new(2, 1), new(2, 0), new(0, 0)], 2f },
        { "offset triangle counter-clockwise", [new(10, 10), new(14, 10), new(10, 13)], -6f },
        { "single point", [new(3, 4)], 0f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonArea_IsSignedByWindingAndIndependentOfPlace(string shape, Vector2[] points, float expected)
    {
        _ = shape; // names the case in the test list
        Assert.Equal(expected, TKMath.PolygonArea(points), Tolerance);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 3f, 5f, 3f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, -4f, -2f, -4f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 0f, 1f, 1f)]
    [InlineData(5f, -1f, 5f, 1f, 0f, 7f, 5f, 7f)]
    [InlineData(2f, 2f, 2f, 2f, 9f, -3f, 9f, -3f)]
    public void ClosestPointonLine_DropsThePerpendicular(float lx1, float ly1, float lx2, float ly2, float x0, float y0,
        float expectedX, float expectedY)
    {
        Vector2 foot = TKMath.ClosestPointonLine(lx1, ly1, lx2, ly2, x0, y0);

        Assert.Equal(expectedX, foot.X, Tolerance);
        Assert.Equal(expectedY, foot.Y, Tolerance);
    }

    [Theory]
    // Head-on: stops with the two radii between the centres.
    [InlineData(5f, 0f, true, 3f, 0f)]
    // Off centre by 1.5 with radii adding to 2: backs off by √(4 − 2.25) from the foot at x = 5.
    [InlineData(5f, 1.5f, true, 3.6771243f, 0f)]
    // Just touching sideways.
    [InlineData(5f, 2f, true, 5f, 0f)]
    // Passing by.
    [InlineData(5f, 3f, false, 0f, 0f)]
    public void DynamicCircleStaticCircleCollision_StopsAtFirstContact(float otherX, float otherY, bool collides,
        float expectedX, float expectedY)
    {
        var moving = new Circle(0f, 0f, 10f, 0f, 1f);

        Circle result = TKMath.DynamicCircleStaticCircleCollision(moving, new Circle(otherX, otherY, 0f, 0f, 1f));

        Assert.Same(moving, result);
        Assert.Equal(collides, result.didCollide);
        Assert.Equal(expectedX, result.x, Tolerance);
        Assert.Equal(expectedY, result.y, Tolerance);
    }

    [Fact]
    public void DynamicCircleStaticCircleCollision_BacksOffAlongTheVelocity()
    {
        var moving = new Circle(0f, 0f, 3f, 4f, 0.5f);

        TKMath.DynamicCircleStaticCircleCollision(moving, new Circle(6f, 8f, 0f, 0f, 2f));

        // Centre 10 away along (0.6, 0.8); contact 2.5 short of it.
        Assert.True(moving.didCollide);
        Assert.Equal(4.5f, moving.x, Tolerance);
        Assert.Equal(6f, moving.y, Tolerance);
    }

    [Fact]
    public void DynamicCircleStaticCircleCollision_WithoutVelocity_StaysPut()
    {
        var resting = new Circle(1f, 1f, 0f, 0f, 1f);

        TKMath.DynamicCircleStaticCircleCollision(resting, new Circle(1.5f, 1f, 0f, 0f, 1f));

        Assert.False(resting.didCollide);
        Assert.Equal(1f, resting.x);
        Assert.Equal(1f, resting.y);
    }
}
