using System.Numerics;
using PowderRush.Engine;
using static PowderRush.Game.Content.Icons.FlagDrawings;

namespace PowderRush.Game.Content.Icons;

/// <summary>The flags with a drawn emblem: the maple leaf, the stars and stripes, the Korean circle and bars.</summary>
public static class FlagEmblems
{
    static readonly Vector2 Middle = new(Width / 2f, Height / 2f);

    public static void Canada(IconPainter p)
    {
        var red = Hex("#D52B1E");
        p.Fill(Whole, Hex("#FFFFFF"))
         .Fill(Rect(0f, 0f, Width / 4f, Height), red)
         .Fill(Rect(Width * 0.75f, 0f, Width, Height), red)
         .Fill(MapleLeaf().Scale(21f).Move(Middle + new Vector2(0f, -1f)), red);
    }

    /// <summary>The leaf's right half from its top tip down to the stem, in units of half its height.</summary>
    static readonly Vector2[] LeafHalf =
    {
        new(0f, -1f), new(0.2f, -0.62f), new(0.36f, -0.72f), new(0.3f, -0.18f), new(0.62f, -0.52f),
        new(0.7f, -0.36f), new(0.98f, -0.42f), new(0.86f, -0.1f), new(0.96f, -0.02f), new(0.54f, 0.34f),
        new(0.6f, 0.52f), new(0.06f, 0.44f), new(0.06f, 0.9f),
    };

    static Shape MapleLeaf()
    {
        var outline = LeafHalf.Concat(LeafHalf.Reverse().Where(v => v.X > 0f).Select(v => new Vector2(-v.X, v.Y))).ToArray();
        return Sdf.Polygon(outline).Round(0.02f);
    }

    public static void StarsAndStripes(IconPainter p)
    {
        const int stripes = 13;
        float stripe = Height / (float)stripes;
        p.Fill(Whole, Hex("#FFFFFF"));
        for (int i = 0; i < stripes; i += 2) p.Fill(Rect(0f, i * stripe, Width, (i + 1) * stripe), Hex("#B22234"));
        float cantonWidth = Width * 0.4f, cantonHeight = stripe * 7f;
        p.Fill(Rect(0f, 0f, cantonWidth, cantonHeight), Hex("#3C3B6E"));
        // fifty stars: nine rows that alternate six and five
        for (int row = 0; row < 9; row++)
            for (int col = row % 2; col < 11; col += 2)
            {
                var at = new Vector2((col + 1) * cantonWidth / 12f, (row + 1) * cantonHeight / 10f);
                p.Fill(Sdf.Star(at, 5, 1.7f, 0.75f), Hex("#FFFFFF"));
            }
    }

    /// <summary>
    /// White field, the red-over-blue circle turned along the flag's diagonal, and the four bar signs in the
    /// corners: three whole bars top left, three broken bottom right, the mixed ones in the other corners.
    /// </summary>
    public static void Korea(IconPainter p)
    {
        const float radius = Height / 4f;
        float tilt = MathF.Atan2(Height, Width);
        var red = Hex("#CD2E3A");
        var blue = Hex("#0047A0");
        p.Fill(Whole, Hex("#FFFFFF"))
         .Fill(Sdf.Circle(Middle, radius), blue)
         .Fill(RedSwirl(radius).Rotate(tilt).Move(Middle), red);
        var black = Hex("#000000");
        float reach = radius + 12f;
        Trigram(p, black, tilt + MathF.PI, reach, true, true, true);
        Trigram(p, black, tilt, reach, false, false, false);
        Trigram(p, black, -tilt, reach, false, true, false);
        Trigram(p, black, MathF.PI - tilt, reach, true, false, true);
    }

    /// <summary>The red half: the upper half-disc, bulging down on one side and giving way to blue on the other.</summary>
    static Shape RedSwirl(float radius)
    {
        var upper = Sdf.Circle(Vector2.Zero, radius).Intersect(p => p.Y);
        var redLobe = Sdf.Circle(new(-radius / 2f, 0f), radius / 2f);
        var blueLobe = Sdf.Circle(new(radius / 2f, 0f), radius / 2f);
        return Sdf.Union(upper, redLobe).Subtract(blueLobe);
    }

    /// <summary>
    /// Three bars across the line from the middle at <paramref name="angle"/>, their centre
    /// <paramref name="reach"/> pixels out; a false bar is broken in two.
    /// </summary>
    static void Trigram(IconPainter p, Color ink, float angle, float reach, bool inner, bool middle, bool outer)
    {
        const float barHalfLength = 8f, barHalfWidth = 1.4f, spacing = 4f, gap = 1.6f;
        var along = Sdf.Direction(angle);
        var across = new Vector2(-along.Y, along.X);
        bool[] whole = { inner, middle, outer };
        for (int i = 0; i < 3; i++)
        {
            var centre = Middle + along * (reach + (i - 1) * spacing);
            var bar = Sdf.Box(Vector2.Zero, new(barHalfLength, barHalfWidth));
            if (!whole[i]) bar = bar.Subtract(Sdf.Box(Vector2.Zero, new(gap, barHalfWidth + 1f)));
            p.Fill(bar.Rotate(MathF.Atan2(across.Y, across.X)).Move(centre), ink);
        }
    }
}
