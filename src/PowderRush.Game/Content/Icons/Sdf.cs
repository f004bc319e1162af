using System.Numerics;

namespace PowderRush.Game.Content.Icons;

/// <summary>Distance-field shapes and the ways to combine them. The y axis points down, as in the image.</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) => p => (p - centre).Length() - radius;

    /// <summary>A box of half extents <paramref name="half"/>; <paramref name="radius"/> rounds its corners inside those extents.</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float radius = 0f) => p =>
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    };

    /// <summary>Any simple polygon, its corners in order (either winding).</summary>
    public static Shape Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            if (e == Vector2.Zero) continue;
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool above = p.Y >= v[i].Y, below = p.Y < v[j].Y, left = e.X * w.Y > e.Y * w.X;
            if (above == below && below == left) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    };

    /// <summary>A star of <paramref name="points"/> tips, the first pointing straight up.</summary>
    public static Shape Star(Vector2 centre, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(corners);
    }

    /// <summary>
    /// A stroke along a circle from angle <paramref name="from"/> clockwise to <paramref name="to"/> (radians,
    /// 0 pointing right), with round ends.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float halfWidth, float from, float to)
    {
        float span = Wrap(to - from);
        Vector2 start = centre + Direction(from) * radius, end = centre + Direction(to) * radius;
        return p =>
        {
            var q = p - centre;
            if (Wrap(MathF.Atan2(q.Y, q.X) - from) <= span) return MathF.Abs(q.Length() - radius) - halfWidth;
            return MathF.Min((p - start).Length(), (p - end).Length()) - halfWidth;
        };
    }

    public static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Subtract(this Shape shape, params Shape[] holes)
    {
        var hole = Union(holes);
        return p => MathF.Max(shape(p), -hole(p));
    }

    public static Shape Intersect(this Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>Grows the shape by <paramref name="radius"/>, rounding every corner.</summary>
    public static Shape Round(this Shape shape, float radius) => p => shape(p) - radius;

    /// <summary>A band of <paramref name="halfWidth"/> either side of the shape's edge.</summary>
    public static Shape Outline(this Shape shape, float halfWidth) => p => MathF.Abs(shape(p)) - halfWidth;

    /// <summary>Turns the shape clockwise by <paramref name="angle"/> radians about <paramref name="pivot"/>.</summary>
    public static Shape Rotate(this Shape shape, float angle, Vector2 pivot = default)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return p =>
        {
            var q = p - pivot;
            return shape(pivot + new Vector2(q.X * c + q.Y * s, -q.X * s + q.Y * c));
        };
    }

    public static Shape Scale(this Shape shape, float factor, Vector2 pivot = default) =>
        p => shape(pivot + (p - pivot) / factor) * factor;

    public static Shape Move(this Shape shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>
    /// Repeats a shape drawn around the upward axis <paramref name="count"/> times around the origin, as the
    /// arms of a snowflake or the teeth of a gear.
    /// </summary>
    public static Shape Repeat(this Shape shape, int count)
    {
        float sector = 2f * MathF.PI / count;
        return p =>
        {
            float angle = MathF.Atan2(p.X, -p.Y);
            float back = -MathF.Round(angle / sector) * sector;
            float c = MathF.Cos(back), s = MathF.Sin(back);
            return shape(new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c));
        };
    }

    static float Wrap(float angle)
    {
        float full = 2f * MathF.PI;
        angle %= full;
        return angle < 0f ? angle + full : angle;
    }
}
