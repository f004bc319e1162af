using System.Numerics;
using PowderRush.Engine.Diagnostics;
using Raylib_cs;

namespace PowderRush.Desktop.Text;

/// <summary>
/// Draws text in the language's fonts, rasterised once at a large size (so big titles stay sharp and small
/// text is filtered down) for the glyphs its texts need; a text that brings a character not loaded yet
/// adds it before it is drawn. Without the fonts, raylib's own font draws the English texts.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    TextMetrics? _metrics;
    readonly SortedSet<int> _codepoints;

    public TextRenderer(FontChoice? choice, IEnumerable<string> texts)
    {
        _codepoints = GlyphSet.For(texts, choice?.eastAsian ?? false);
        if (choice != null) _metrics = Rasterise(choice);
        FontPath = _metrics?.choice.regular.path;
    }

    /// <summary>The font file in use; none means raylib's built-in font.</summary>
    public string? FontPath { get; }

    Font Font => _metrics?.regular.font ?? Raylib.GetFontDefault();
    /// <summary>The bold face beside the regular one (titles, numbers, buttons).</summary>
    Font BoldFont => _metrics?.bold.font ?? Raylib.GetFontDefault();

    TextMetrics? Rasterise(FontChoice choice)
    {
        var metrics = TextMetrics.Load(choice, _codepoints);
        if (metrics == null)
        {
            Log.Info("Text: " + choice.regular.path + " could not be read as a font; raylib's own font draws the texts");
            return null;
        }
        metrics.regular.Upload();
        metrics.bold.Upload();
        return metrics;
    }

    /// <summary>Makes sure every character of these texts is loaded, adding the ones that are not (a rare reload).</summary>
    public void Cover(IEnumerable<string> texts)
    {
        if (_metrics == null) return;
        var added = new SortedSet<int>();
        foreach (var text in texts)
        {
            if (_metrics.Covers(text)) continue;
            var wanted = new SortedSet<int>();
            GlyphSet.AddText(wanted, text);
            foreach (var c in wanted)
                if (_codepoints.Add(c)) added.Add(c);
        }
        if (added.Count == 0) return;
        Log.Info($"Text: {added.Count} characters added to the fonts ({string.Concat(added.Take(12).Select(char.ConvertFromUtf32))})");
        var choice = _metrics.choice;
        _metrics.Dispose();
        _metrics = Rasterise(choice);
    }

    /// <summary>Measures in the chosen face.</summary>
    public Vector2 Measure(string text, float size, bool bold) =>
        _metrics?.Measure(text, size, bold) ?? Raylib.MeasureTextEx(Font, text, size, TextMetrics.Spacing(size));

    public Vector2 Measure(string text, float size) => Measure(text, size, false);

    /// <summary>Draws at the face's own scale, kept centred on the line the size asks for.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        float drawn = size * (_metrics?.scale ?? 1f);
        var at = topLeft with { Y = topLeft.Y - (drawn - size) * 0.5f };
        Raylib.DrawTextEx(bold ? BoldFont : Font, text, at, drawn, TextMetrics.Spacing(drawn), color);
    }

    /// <summary>Draws text with its top-left corner at a point, size in pixels of line height.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color) => Draw(text, topLeft, size, color, false);

    /// <summary>Draws text centred on a point.</summary>
    public void DrawCentered(string text, Vector2 center, float size, Color color)
    {
        var extent = Measure(text, size);
        Draw(text, center - extent * 0.5f, size, color);
    }

    public void Dispose() => _metrics?.Dispose();
}
