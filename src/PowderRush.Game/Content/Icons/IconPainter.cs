using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// Paints distance-field shapes in layers onto a transparent image, each edge anti-aliased by how far the
/// pixel's centre lies from it. Colours are straight (not premultiplied) alpha.
/// </summary>
public sealed class IconPainter
{
    readonly int width, height;
    readonly float unitPixels;
    readonly Vector2 origin;
    readonly Color[] pixels;

    /// <summary>
    /// A canvas whose shape units span <paramref name="unitPixels"/> pixels, measured from
    /// <paramref name="origin"/> in pixels.
    /// </summary>
    public IconPainter(int width, int height, float unitPixels, Vector2 origin)
    {
        this.width = width;
        this.height = height;
        this.unitPixels = unitPixels;
        this.origin = origin;
        pixels = new Color[width * height];
    }

    /// <summary>A square icon in units where -1 … 1 spans the whole image, origin in the middle.</summary>
    public static IconPainter Centred(int size) => new(size, size, size / 2f, new Vector2(size / 2f));

    /// <summary>A canvas measured in pixels from the top-left corner.</summary>
    public static IconPainter InPixels(int width, int height) => new(width, height, 1f, Vector2.Zero);

    float PixelSize => 1f / unitPixels;

    public IconPainter Fill(Shape shape, Color color, float softness = 0f) => Fill(shape, _ => color, softness);

    /// <summary>Lays <paramref name="shape"/> over what is painted, each pixel coloured by <paramref name="paint"/>.</summary>
    public IconPainter Fill(Shape shape, Func<Vector2, Color> paint, float softness = 0f)
    {
        float edge = MathF.Max(PixelSize, softness);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = At(x, y);
                float cover = Math.Clamp(0.5f - shape(p) / edge, 0f, 1f);
                if (cover <= 0f) continue;
                int i = y * width + x;
                pixels[i] = Over(paint(p), cover, pixels[i]);
            }
        return this;
    }

    /// <summary>Keeps only what lies inside <paramref name="shape"/>, with a smooth edge.</summary>
    public IconPainter Clip(Shape shape)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float cover = Math.Clamp(0.5f - shape(At(x, y)) / PixelSize, 0f, 1f);
                int i = y * width + x;
                pixels[i].a *= cover;
            }
        return this;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = Texture2D.FromPixels(width, height, name, (x, y) => pixels[y * width + x]);
        texture.repeat = false;
        return texture;
    }

    Vector2 At(int x, int y) => (new Vector2(x + 0.5f, y + 0.5f) - origin) / unitPixels;

    static Color Over(Color top, float cover, Color below)
    {
        float a = top.a * cover;
        float outA = a + below.a * (1f - a);
        if (outA <= 0f) return Color.clear;
        float keep = below.a * (1f - a);
        return new Color(
            (top.r * a + below.r * keep) / outA,
            (top.g * a + below.g * keep) / outA,
            (top.b * a + below.b * keep) / outA,
            outA);
    }
}
