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
                BoldFont = LoadBold(path, codepoints) ?? font;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
        BoldFont = Font;
    }

    public Font Font { get; }
    /// <summary>The bold face beside the regular one (titles, numbers, buttons); the regular face when missing.</summary>
    public Font BoldFont { get; }
    bool _ownsBold;

    Font? LoadBold(string regularPath, int[] codepoints)
    {
        var path = Path.Combine(Path.GetDirectoryName(regularPath) ?? "", "DejaVuSans-Bold.ttf");
        if (!File.Exists(path)) return null;
        var font = Raylib.LoadFontEx(path, BoldAtlasSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _ownsBold = true;
        return font;
    }

    /// <summary>Bold glyphs are rasterised larger: the overlay's big numbers use them.</summary>
    public const int BoldAtlasSize = 96;

    /// <summary>Measures in the chosen face.</summary>
    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(bold ? BoldFont : Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 topLeft, float size, Color color, bool bold) =>
        Raylib.DrawTextEx(bold ? BoldFont : Font, text, topLeft, size, Spacing(size), color);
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
        if (_ownsBold) Raylib.UnloadFont(BoldFont);
        if (_ownsFont) Raylib.UnloadFont(Font);
    }
}
