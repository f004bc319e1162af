using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// Simplified national flags in pixels, 96 × 64 with slightly rounded corners and a faint rim so white
/// fields still show their edge on a white panel.
/// </summary>
public static class FlagDrawings
{
    public const int Width = 96;
    public const int Height = 64;
    const float Corner = 5f;

    static readonly Dictionary<string, Action<IconPainter>> fields = new()
    {
        ["se"] = p => NordicCross(p, "#006AA7", "#FECC00", null, 30f, 12f, 26f, 12f),
        ["no"] = p => NordicCross(p, "#BA0C2F", "#FFFFFF", "#00205B", 26f, 18f, 24f, 16f),
        ["fi"] = p => NordicCross(p, "#FFFFFF", "#002F6C", null, 27f, 16f, 23f, 17f),
        ["at"] = p => HorizontalBands(p, "#C8102E", "#FFFFFF", "#C8102E"),
        ["ch"] = SwissCross,
        ["fr"] = p => VerticalBands(p, "#0055A4", "#FFFFFF", "#EF4135"),
        ["it"] = p => VerticalBands(p, "#009246", "#FFFFFF", "#CE2B37"),
        ["de"] = p => HorizontalBands(p, "#000000", "#DD0000", "#FFCE00"),
        ["ca"] = FlagEmblems.Canada,
        ["us"] = FlagEmblems.StarsAndStripes,
        ["jp"] = p => p.Fill(Whole, Hex("#FFFFFF")).Fill(Sdf.Circle(new(Width / 2f, Height / 2f), Height * 0.3f), Hex("#BC002D")),
        ["kr"] = FlagEmblems.Korea,
    };

    public static bool Has(string code) => fields.ContainsKey(code);

    public static Texture2D Draw(string code) => Finish(fields[code], "Flag " + code);

    /// <summary>The flag of a country without a drawing: plain grey.</summary>
    public static Texture2D Neutral() => Finish(p => p.Fill(Whole, Hex("#AEB6C1")), "Flag unknown");

    internal static Shape Whole => Rect(0f, 0f, Width, Height);

    internal static Shape Rect(float x0, float y0, float x1, float y1) =>
        Sdf.Box(new((x0 + x1) / 2f, (y0 + y1) / 2f), new((x1 - x0) / 2f, (y1 - y0) / 2f));

    internal static Color Hex(string hex) => Color.FromHex(hex);

    static Texture2D Finish(Action<IconPainter> field, string name)
    {
        var outline = Sdf.Box(new(Width / 2f, Height / 2f), new(Width / 2f, Height / 2f), Corner);
        var painter = IconPainter.InPixels(Width, Height);
        field(painter);
        // a soft light from the top, then the rim just inside the edge
        painter.Fill(Whole, p => Color.white.WithAlpha(0.14f * MathF.Max(0f, 1f - p.Y / (Height * 0.55f))));
        painter.Fill(outline.Intersect(p => -outline(p) - 1.2f), Color.black.WithAlpha(0.2f));
        return painter.Clip(outline).ToTexture(name);
    }

    static void HorizontalBands(IconPainter p, string top, string middle, string bottom)
    {
        float third = Height / 3f;
        p.Fill(Rect(0f, 0f, Width, third), Hex(top))
         .Fill(Rect(0f, third, Width, 2f * third), Hex(middle))
         .Fill(Rect(0f, 2f * third, Width, Height), Hex(bottom));
    }

    static void VerticalBands(IconPainter p, string left, string middle, string right)
    {
        float third = Width / 3f;
        p.Fill(Rect(0f, 0f, third, Height), Hex(left))
         .Fill(Rect(third, 0f, 2f * third, Height), Hex(middle))
         .Fill(Rect(2f * third, 0f, Width, Height), Hex(right));
    }

    /// <summary>
    /// A cross set toward the hoist: its upright starts at <paramref name="x"/>, its bar at <paramref name="y"/>;
    /// an inner cross of half the border's width sits in the middle of it when <paramref name="inner"/> is given.
    /// </summary>
    static void NordicCross(IconPainter p, string field, string cross, string? inner, float x, float upright, float y, float bar)
    {
        p.Fill(Whole, Hex(field))
         .Fill(Sdf.Union(Rect(x, 0f, x + upright, Height), Rect(0f, y, Width, y + bar)), Hex(cross));
        if (inner == null) return;
        float border = upright / 4f;
        p.Fill(Sdf.Union(Rect(x + border, 0f, x + upright - border, Height), Rect(0f, y + border, Width, y + bar - border)), Hex(inner));
    }

    static void SwissCross(IconPainter p)
    {
        var c = new Vector2(Width / 2f, Height / 2f);
        p.Fill(Whole, Hex("#DA291C"))
         .Fill(Sdf.Union(Sdf.Box(c, new(6.5f, 21f)), Sdf.Box(c, new(21f, 6.5f))), Hex("#FFFFFF"));
    }
}
