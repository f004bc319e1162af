using System.Numerics;

namespace PowderRush.Desktop.Text;

/// <summary>
/// The game's two faces, regular and bold, rasterised for the codepoints a language needs: what the window
/// draws with, and, without a window, the same measures for checks of every label.
/// </summary>
public sealed class TextMetrics : IDisposable
{
    /// <summary>The sizes glyphs are rasterised at, in pixels: bold larger, since the overlay's big numbers use it.</summary>
    public const int RegularSize = 64, BoldSize = 96;

    TextMetrics(FontChoice choice, FontAtlas regular, FontAtlas bold)
    {
        this.choice = choice;
        this.regular = regular;
        this.bold = bold;
    }

    public FontChoice choice { get; }
    public FontAtlas regular { get; }
    public FontAtlas bold { get; }

    /// <summary>Rasterises both faces; none when a face cannot be read as a font.</summary>
    public static TextMetrics? Load(FontChoice choice, IReadOnlyCollection<int> codepoints)
    {
        var regular = FontAtlas.Load(choice.regular, RegularSize, codepoints);
        if (regular == null) return null;
        var bold = FontAtlas.Load(choice.bold, BoldSize, codepoints);
        if (bold != null) return new TextMetrics(choice, regular, bold);
        regular.Dispose();
        return null;
    }

    /// <summary>
    /// How much larger a face is drawn than the size asked for, so its letters stand as tall as DejaVu's:
    /// raylib fits a face's whole ascent and descent into the size, and Noto Sans CJK's span 1.448 em
    /// where DejaVu Sans's span 1.164.
    /// </summary>
    public float scale => choice.eastAsian ? EastAsianScale : 1f;

    public const float EastAsianScale = 1.448f / 1.164f;

    public Vector2 Measure(string text, float size, bool isBold)
    {
        float drawn = size * scale;
        return (isBold ? bold : regular).Measure(text, drawn, Spacing(drawn));
    }

    /// <summary>The codepoints of a text that a face would not draw as their own glyph.</summary>
    public IEnumerable<int> Undrawn(string text, bool isBold)
    {
        var atlas = isBold ? bold : regular;
        for (int i = 0; i < text.Length; i++)
        {
            int c = GlyphSet.CodepointAt(text, ref i);
            if (!atlas.Draws(c)) yield return c;
        }
    }

    /// <summary>Whether both faces were asked for every codepoint of a text.</summary>
    public bool Covers(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = GlyphSet.CodepointAt(text, ref i);
            if (c >= 0x20 && !regular.WasAskedFor(c)) return false;
        }
        return true;
    }

    public static float Spacing(float size) => size / 24f;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
