using System.Numerics;

namespace PowderRush.Game.Util;

public static partial class TKMath
{
    /// <summary>
    /// Where the line through b1 and b2 crosses the segment w1–w2. <c>time</c> is the line's parameter at the
    /// crossing (0 at b1, 1 at b2); <c>inside</c> tells whether the crossing lies on the segment. Parallel: default.
    /// </summary>
    public static HitVector FindIntersection(Vector2 b1, Vector2 b2, Vector2 w1, Vector2 w2)
    {
        Vector2 b = b2 - b1, w = w2 - w1;
        float den = b.X * w.Y - b.Y * w.X;
        if (den == 0f) return new HitVector();
        float t = (b.X * (b1.Y - w1.Y) - b.Y * (b1.X - w1.X)) / den;
        float u = ((b1.Y - w1.Y) * w.X - (b1.X - w1.X) * w.Y) / den;
        return new HitVector { position = w1 + w * t, time = u, inside = t >= 0f && t <= 1f };
    }

    /// <summary>Signed area of the closed polygon through the points: negative when they run counter-clockwise.</summary>
    public static float PolygonArea(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return 0f;
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 p = points[i], previous = points[i == 0 ? points.Count - 1 : i - 1];
            sum += (previous.X + p.X) * (previous.Y - p.Y);
        }
        return 0.5f * sum;
    }

    /// <summary>The foot of the perpendicular from (x0, y0) on the line through the two points; the point itself when they coincide.</summary>
    public static Vector2 ClosestPointonLine(float lx1, float ly1, float lx2, float ly2, float x0, float y0)
    {
        float a = ly2 - ly1, b = lx1 - lx2;
        float c1 = a * lx1 + b * ly1, c2 = a * y0 - b * x0;
        float det = a * a + b * b;
        if (MathF.Abs(det) > 0.00001f) return new Vector2((a * c1 - b * c2) / det, (a * c2 + b * c1) / det);
        return new Vector2(x0, y0);
    }

    /// <summary>
    /// Stops circle1, moving along its velocity, where it first touches the resting circle2, and marks it as
    /// collided; otherwise leaves it. Changes circle1 in place and returns it. A circle without velocity stays put.
    /// </summary>
    public static Circle DynamicCircleStaticCircleCollision(Circle circle1, Circle circle2)
    {
        var velocity = new Vector2(circle1.vx, circle1.vy);
        if (velocity == Vector2.Zero) return circle1;
        Vector2 p = ClosestPointonLine(circle1.x, circle1.y, circle1.x + circle1.vx, circle1.y + circle1.vy, circle2.x, circle2.y);
        float distanceSquared = Vector2.DistanceSquared(new Vector2(circle2.x, circle2.y), p);
        float reach = circle1.radius + circle2.radius;
        if (distanceSquared > reach * reach) return circle1;
        Vector2 contact = p - MathF.Sqrt(reach * reach - distanceSquared) * Vector2.Normalize(velocity);
        circle1.x = contact.X;
        circle1.y = contact.Y;
        circle1.didCollide = true;
        return circle1;
    }
}
