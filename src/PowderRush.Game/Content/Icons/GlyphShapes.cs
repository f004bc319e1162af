using System.Numerics;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The outlines of the white interface symbols, in icon units: -1 … 1 across the image, y pointing down.
/// Every shape keeps a margin inside ±0.92 so its anti-aliased edge never touches the image border.
/// </summary>
public static class GlyphShapes
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A 5-pointed star; a star's tips reach higher than its feet, so it sits a little low to look centred.</summary>
    public static Shape Star(float size = 1f) =>
        Sdf.Star(V(0f, 0.07f * size), 5, 0.84f * size, 0.36f * size).Round(0.06f * size);

    public static Shape StarOutline() => Star(0.9f).Outline(0.075f);

    public static Shape Snowflake()
    {
        const float w = 0.075f;
        var arm = Sdf.Union(
            Sdf.Capsule(V(0f, -0.2f), V(0f, -0.82f), w),
            Sdf.Capsule(V(0f, -0.38f), V(-0.24f, -0.6f), w * 0.9f),
            Sdf.Capsule(V(0f, -0.38f), V(0.24f, -0.6f), w * 0.9f),
            Sdf.Capsule(V(0f, -0.6f), V(-0.15f, -0.75f), w * 0.8f),
            Sdf.Capsule(V(0f, -0.6f), V(0.15f, -0.75f), w * 0.8f));
        var hub = Sdf.Polygon(Hexagon(0.22f)).Round(0.02f).Subtract(Sdf.Polygon(Hexagon(0.08f)));
        return Sdf.Union(arm.Repeat(6), hub);
    }

    public static Shape Lock()
    {
        var body = Sdf.Box(V(0f, 0.3f), V(0.66f, 0.52f), 0.16f);
        var shackle = Sdf.Union(
            Sdf.Arc(V(0f, -0.3f), 0.38f, 0.11f, MathF.PI, 2f * MathF.PI),
            Sdf.Capsule(V(-0.38f, -0.3f), V(-0.38f, 0f), 0.11f),
            Sdf.Capsule(V(0.38f, -0.3f), V(0.38f, 0f), 0.11f));
        var keyhole = Sdf.Union(
            Sdf.Circle(V(0f, 0.2f), 0.13f),
            Sdf.Polygon(V(-0.06f, 0.22f), V(0.06f, 0.22f), V(0.1f, 0.5f), V(-0.1f, 0.5f)).Round(0.02f));
        return Sdf.Union(body, shackle).Subtract(keyhole);
    }

    /// <summary>A bold arrow pointing up; the others are this one turned.</summary>
    public static Shape ArrowUp() => Sdf.Polygon(
        V(0f, -0.82f), V(0.74f, -0.06f), V(0.26f, -0.06f), V(0.26f, 0.78f),
        V(-0.26f, 0.78f), V(-0.26f, -0.06f), V(-0.74f, -0.06f)).Round(0.07f);

    public static Shape ArrowRight() => ArrowUp().Rotate(MathF.PI / 2f);

    public static Shape ArrowLeft() => ArrowUp().Rotate(-MathF.PI / 2f);

    public static Shape Home()
    {
        var roof = Sdf.Polygon(V(0f, -0.8f), V(0.84f, -0.04f), V(-0.84f, -0.04f)).Round(0.06f);
        var chimney = Sdf.Box(V(0.5f, -0.5f), V(0.11f, 0.24f), 0.03f);
        var walls = Sdf.Box(V(0f, 0.4f), V(0.6f, 0.46f), 0.08f);
        var door = Sdf.Box(V(0f, 0.62f), V(0.16f, 0.34f), 0.08f);
        return Sdf.Union(roof, chimney, walls).Subtract(door);
    }

    /// <summary>A shopping bag: a tapered body with two holes where the looped handle goes in.</summary>
    public static Shape Shop()
    {
        var body = Sdf.Polygon(V(-0.6f, -0.3f), V(0.6f, -0.3f), V(0.7f, 0.82f), V(-0.7f, 0.82f)).Round(0.08f);
        var handle = Sdf.Union(
            Sdf.Arc(V(0f, -0.32f), 0.3f, 0.075f, MathF.PI, 2f * MathF.PI),
            Sdf.Capsule(V(-0.3f, -0.32f), V(-0.3f, -0.1f), 0.075f),
            Sdf.Capsule(V(0.3f, -0.32f), V(0.3f, -0.1f), 0.075f));
        var holes = Sdf.Union(Sdf.Circle(V(-0.3f, -0.06f), 0.075f), Sdf.Circle(V(0.3f, -0.06f), 0.075f));
        return Sdf.Union(body.Subtract(holes), handle.Subtract(Sdf.Box(V(0f, 0.1f), V(1f, 0.25f))));
    }

    public static Shape Settings()
    {
        var tooth = Sdf.Polygon(V(-0.17f, -0.5f), V(0.17f, -0.5f), V(0.12f, -0.84f), V(-0.12f, -0.84f)).Round(0.05f);
        var wheel = Sdf.Union(Sdf.Circle(Vector2.Zero, 0.62f), tooth.Repeat(8));
        return wheel.Subtract(Sdf.Circle(Vector2.Zero, 0.26f));
    }

    /// <summary>A rounded triangle pointing right, nudged right of centre so it looks centred.</summary>
    public static Shape Play() => Sdf.Polygon(V(-0.5f, -0.7f), V(0.72f, 0f), V(-0.5f, 0.7f)).Round(0.12f).Move(V(0.06f, 0f));

    /// <summary>Most of a circle turning clockwise, an arrowhead at its end.</summary>
    public static Shape Retry()
    {
        const float radius = 0.6f;
        float from = -0.2f * MathF.PI, to = 1.35f * MathF.PI;
        var ring = Sdf.Arc(Vector2.Zero, radius, 0.13f, from, to);
        Vector2 end = Sdf.Direction(to) * radius, along = Sdf.Direction(to + MathF.PI / 2f), outward = Sdf.Direction(to);
        var head = Sdf.Polygon(end + along * 0.34f, end + outward * 0.32f - along * 0.04f, end - outward * 0.32f - along * 0.04f)
            .Round(0.04f);
        return Sdf.Union(ring, head);
    }

    public static Shape Close() => Sdf.Union(
        Sdf.Capsule(V(-0.6f, -0.6f), V(0.6f, 0.6f), 0.16f),
        Sdf.Capsule(V(0.6f, -0.6f), V(-0.6f, 0.6f), 0.16f));

    /// <summary>A video camera with a play triangle cut into its body.</summary>
    public static Shape Video()
    {
        var body = Sdf.Box(V(-0.2f, 0f), V(0.6f, 0.46f), 0.16f);
        var lens = Sdf.Polygon(V(0.42f, -0.1f), V(0.86f, -0.38f), V(0.86f, 0.38f), V(0.42f, 0.1f)).Round(0.05f);
        var play = Sdf.Polygon(V(-0.38f, -0.22f), V(0.04f, 0f), V(-0.38f, 0.22f)).Round(0.03f);
        return Sdf.Union(body.Subtract(play), lens);
    }

    /// <summary>A soft disc: a gentle fall-off at the rim rather than a hard edge.</summary>
    public static Shape Circle() => Sdf.Circle(Vector2.Zero, 0.84f);

    static Vector2[] Hexagon(float radius)
    {
        var corners = new Vector2[6];
        for (int i = 0; i < 6; i++) corners[i] = Sdf.Direction(i * MathF.PI / 3f) * radius;
        return corners;
    }
}
