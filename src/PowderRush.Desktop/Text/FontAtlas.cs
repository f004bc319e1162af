using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PowderRush.Desktop.Text;

/// <summary>
/// One face rasterised at one size for the codepoints asked for, in main memory: the glyphs' metrics and
/// the packed atlas picture, the way raylib loads a font, but without the window. The window uploads the
/// picture (<see cref="Upload"/>); without a window it still measures exactly as the window measures.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The padding raylib packs its TrueType glyphs with.</summary>
    const int Padding = 4;

    Font _font;
    Image _picture;
    readonly HashSet<int> _loaded;
    readonly HashSet<int> _lacking = new();

    FontAtlas(Font font, Image picture, IEnumerable<int> codepoints)
    {
        _font = font;
        _picture = picture;
        _loaded = codepoints.ToHashSet();
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].AdvanceX == 0 && font.Recs[i].Width <= 0f) _lacking.Add(font.Glyphs[i].Value);
    }

    /// <summary>The font for drawing; its texture exists once uploaded.</summary>
    public Font font => _font;
    public int size => _font.BaseSize;

    /// <summary>Rasterises a face; none when the file cannot be read as a font.</summary>
    public static FontAtlas? Load(FontFace face, int size, IReadOnlyCollection<int> codepoints)
    {
        var (data, length) = face.Load();
        try
        {
            var points = codepoints.ToArray();
            GlyphInfo* glyphs;
            fixed (int* p = points) glyphs = Raylib.LoadFontData((byte*)data, length, size, p, points.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var picture = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, size, Padding, 0);
            // the atlas holds every glyph's picture; the separate ones are not drawn from
            for (int i = 0; i < points.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            var font = new Font { BaseSize = size, GlyphCount = points.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
            return new FontAtlas(font, picture, points);
        }
        finally
        {
            NativeMemory.Free((void*)data);
        }
    }

    /// <summary>Measures as raylib's drawing does: advances at the size asked for, with the spacing between letters.</summary>
    public Vector2 Measure(string text, float fontSize, float spacing) => Raylib.MeasureTextEx(_font, text, fontSize, spacing);

    /// <summary>Whether the atlas draws this codepoint as its glyph (a codepoint it was not asked for draws as "?").</summary>
    public bool Draws(int codepoint) => codepoint is '\n' || (_loaded.Contains(codepoint) && !_lacking.Contains(codepoint));

    public bool WasAskedFor(int codepoint) => _loaded.Contains(codepoint);

    /// <summary>Puts the atlas picture on the graphics card (needs the window) and lets go of it in memory.</summary>
    public void Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_picture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _font.Texture = texture;
        Raylib.UnloadImage(_picture);
        _picture = default;
    }

    public void Dispose()
    {
        if (_font.Texture.Id != 0) Raylib.UnloadTexture(_font.Texture);
        if (_picture.Data != null) Raylib.UnloadImage(_picture);
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
        _font = default;
    }
}
