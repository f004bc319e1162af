using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Text;

/// <summary>
/// Draws text in the game's font: DejaVu Sans rasterised once at a large size (so big titles stay sharp
/// and small text is filtered down), or raylib's own font when DejaVu is not installed.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>The size glyphs are rasterised at, in pixels.</summary>
    public const int AtlasSize = 64;

    readonly bool _ownsFont;

    public TextRenderer()
    {
        var path = FontLocator.Find();
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                FontPath = path;
                _ownsFont = true;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }
    /// <summary>The TrueType file in use; none means raylib's built-in font.</summary>
    public string? FontPath { get; }

    /// <summary>Draws text with its top-left corner at a point, size in pixels of line height.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), color);

    /// <summary>Draws text centred on a point.</summary>
    public void DrawCentered(string text, Vector2 center, float size, Color color)
    {
        var extent = Measure(text, size);
        Draw(text, center - extent * 0.5f, size, color);
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    static float Spacing(float size) => size / 24f;

    /// <summary>Latin with its accents, Greek and Cyrillic: the alphabets DejaVu covers that the translations use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x24F);
        Range(0x370, 0x3FF);
        // Cyrillic without its combining signs, which only log warnings at this size
        Range(0x400, 0x482);
        Range(0x48A, 0x4FF);
        Range(0x2010, 0x2027);
        Range(0x20AC, 0x20AC);
        Range(0x2190, 0x2193);
        Range(0x2605, 0x2606);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(Font);
    }
}
