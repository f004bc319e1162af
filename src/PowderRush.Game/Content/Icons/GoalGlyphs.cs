using System.Numerics;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The outlines of the goal symbols (a finish flag, a target, a flip, gates, a stopwatch, a flame, a jacket,
/// a magnifier, a checklist, a tick and a ray burst), in the same icon units as the other symbols:
/// -1 … 1 across the image, y pointing down, every shape inside ±0.92.
/// </summary>
public static class GoalGlyphs
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A chequered flag on its pole.</summary>
    public static Shape Flag()
    {
        var pole = Sdf.Capsule(V(-0.66f, -0.8f), V(-0.66f, 0.84f), 0.075f);
        Vector2 centre = V(0.06f, -0.4f), half = V(0.6f, 0.36f);
        var frame = Sdf.Box(centre, half, 0.05f).Outline(0.045f);
        var squares = new List<Shape>();
        const int across = 4, down = 3;
        float w = 2f * half.X / across, h = 2f * half.Y / down;
        for (int i = 0; i < across; i++)
            for (int j = 0; j < down; j++)
                if ((i + j) % 2 == 0)
                    squares.Add(Sdf.Box(centre - half + V((i + 0.5f) * w, (j + 0.5f) * h), V(w / 2f, h / 2f)));
        return Sdf.Union(pole, frame, Sdf.Union([.. squares]).Intersect(Sdf.Box(centre, half, 0.05f)));
    }

    /// <summary>Rings round a bull's eye: the spot a landing hits.</summary>
    public static Shape Target() => Sdf.Union(
        Sdf.Circle(Vector2.Zero, 0.74f).Outline(0.1f),
        Sdf.Circle(Vector2.Zero, 0.4f).Outline(0.1f),
        Sdf.Circle(Vector2.Zero, 0.14f));

    /// <summary>An arrow looping over the top above a ski: a flip.</summary>
    public static Shape Flip()
    {
        const float radius = 0.54f;
        var centre = V(0f, -0.14f);
        float from = 0.78f * MathF.PI, to = 2.2f * MathF.PI;
        var loop = Sdf.Arc(centre, radius, 0.11f, from, to);
        Vector2 end = centre + Sdf.Direction(to) * radius, along = Sdf.Direction(to + MathF.PI / 2f), outward = Sdf.Direction(to);
        var head = Sdf.Polygon(end + along * 0.32f, end + outward * 0.3f - along * 0.04f, end - outward * 0.3f - along * 0.04f).Round(0.04f);
        var ski = Sdf.Union(Sdf.Capsule(V(-0.52f, 0.74f), V(0.44f, 0.74f), 0.07f), Sdf.Capsule(V(0.44f, 0.74f), V(0.64f, 0.6f), 0.07f));
        return Sdf.Union(loop, head, ski);
    }

    /// <summary>Two poles with a banner slung between them.</summary>
    public static Shape Gate()
    {
        var poles = Sdf.Union(Sdf.Capsule(V(-0.56f, -0.78f), V(-0.56f, 0.78f), 0.085f), Sdf.Capsule(V(0.56f, -0.78f), V(0.56f, 0.78f), 0.085f));
        var banner = Sdf.Box(V(0f, -0.44f), V(0.56f, 0.26f), 0.04f).Subtract(Sdf.Box(V(0f, -0.44f), V(0.3f, 0.07f), 0.05f));
        var feet = Sdf.Union(Sdf.Box(V(-0.56f, 0.8f), V(0.2f, 0.06f), 0.04f), Sdf.Box(V(0.56f, 0.8f), V(0.2f, 0.06f), 0.04f));
        return Sdf.Union(poles, banner, feet);
    }

    /// <summary>A gate pole knocked aslant, with the lines of the knock.</summary>
    public static Shape KnockedPole()
    {
        var pole = Sdf.Capsule(V(-0.58f, 0.78f), V(0.22f, -0.66f), 0.1f);
        var pennant = Sdf.Polygon(V(0.2f, -0.7f), V(0.66f, -0.54f), V(0.1f, -0.34f)).Round(0.03f);
        var knock = Sdf.Union(
            Sdf.Capsule(V(0.48f, -0.08f), V(0.8f, -0.2f), 0.055f),
            Sdf.Capsule(V(0.4f, 0.12f), V(0.74f, 0.3f), 0.055f),
            Sdf.Capsule(V(0.22f, 0.3f), V(0.34f, 0.62f), 0.055f));
        var ground = Sdf.Capsule(V(-0.82f, 0.82f), V(0.1f, 0.82f), 0.06f);
        return Sdf.Union(pole, pennant, knock, ground);
    }

    /// <summary>A stopwatch with its button and a hand: time in the air, or time left.</summary>
    public static Shape Stopwatch()
    {
        var centre = V(0f, 0.12f);
        var face = Sdf.Circle(centre, 0.64f).Outline(0.1f);
        var crown = Sdf.Union(Sdf.Box(V(0f, -0.76f), V(0.16f, 0.08f), 0.04f), Sdf.Box(V(0f, -0.62f), V(0.06f, 0.08f)));
        var nub = Sdf.Capsule(V(0.5f, -0.46f), V(0.62f, -0.58f), 0.07f);
        var hands = Sdf.Union(Sdf.Capsule(centre, V(0f, -0.24f), 0.075f), Sdf.Capsule(centre, V(0.26f, 0.26f), 0.075f));
        return Sdf.Union(face, crown, nub, hands);
    }

    /// <summary>A flame with a hollow heart: a run that keeps burning.</summary>
    public static Shape Flame()
    {
        var outer = Sdf.Polygon(
            V(0.02f, -0.86f), V(0.34f, -0.42f), V(0.58f, 0.02f), V(0.56f, 0.46f), V(0.3f, 0.78f),
            V(-0.3f, 0.78f), V(-0.56f, 0.46f), V(-0.56f, 0.04f), V(-0.36f, -0.24f), V(-0.2f, -0.02f)).Round(0.1f);
        var heart = Sdf.Polygon(V(0.02f, -0.06f), V(0.2f, 0.26f), V(0.16f, 0.48f), V(-0.16f, 0.48f), V(-0.2f, 0.26f)).Round(0.08f);
        return outer.Subtract(heart);
    }

    /// <summary>A ski jacket with its zip: an outfit.</summary>
    public static Shape Jacket()
    {
        var body = Sdf.Polygon(
            V(-0.22f, -0.74f), V(-0.56f, -0.6f), V(-0.86f, 0.2f), V(-0.62f, 0.32f), V(-0.48f, -0.06f), V(-0.48f, 0.8f),
            V(0.48f, 0.8f), V(0.48f, -0.06f), V(0.62f, 0.32f), V(0.86f, 0.2f), V(0.56f, -0.6f), V(0.22f, -0.74f), V(0f, -0.5f)).Round(0.05f);
        var zip = Sdf.Capsule(V(0f, -0.38f), V(0f, 0.7f), 0.035f);
        return body.Subtract(zip);
    }

    /// <summary>A magnifier over a snowflake: a search for what was left behind.</summary>
    public static Shape Magnifier()
    {
        var lens = V(-0.16f, -0.16f);
        var ring = Sdf.Circle(lens, 0.5f).Outline(0.1f);
        var handle = Sdf.Capsule(V(0.24f, 0.24f), V(0.68f, 0.68f), 0.13f);
        var flake = GlyphShapes.Snowflake().Scale(0.36f).Move(lens);
        return Sdf.Union(ring, handle, flake);
    }

    /// <summary>A clipboard with ticked lines: the day's missions.</summary>
    public static Shape Checklist()
    {
        var board = Sdf.Box(V(0f, 0.12f), V(0.62f, 0.76f), 0.12f);
        var clip = Sdf.Box(V(0f, -0.7f), V(0.3f, 0.14f), 0.07f);
        var lines = new List<Shape>();
        foreach (float y in new[] { -0.22f, 0.14f, 0.5f })
        {
            lines.Add(Sdf.Union(Sdf.Capsule(V(-0.42f, y), V(-0.32f, y + 0.1f), 0.05f), Sdf.Capsule(V(-0.32f, y + 0.1f), V(-0.14f, y - 0.1f), 0.05f)));
            lines.Add(Sdf.Capsule(V(0f, y), V(0.4f, y), 0.05f));
        }
        return Sdf.Union(board.Subtract([.. lines]), clip.Subtract(Sdf.Circle(V(0f, -0.72f), 0.07f)));
    }

    /// <summary>A bold tick.</summary>
    public static Shape Check() => Sdf.Union(
        Sdf.Capsule(V(-0.56f, 0.04f), V(-0.16f, 0.44f), 0.15f),
        Sdf.Capsule(V(-0.16f, 0.44f), V(0.6f, -0.42f), 0.15f));

    /// <summary>Twelve rays widening outward, to turn behind something that waits to be taken.</summary>
    public static Shape Rays() =>
        Sdf.Polygon(V(-0.03f, -0.3f), V(0.03f, -0.3f), V(0.13f, -0.9f), V(-0.13f, -0.9f)).Repeat(12);
}
