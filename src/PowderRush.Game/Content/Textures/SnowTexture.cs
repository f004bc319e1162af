using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Textures;

/// <summary>
/// Fresh snow: a soft blue-white with gentle drifts of shade and a scatter of glints. One tile covers
/// about 50 m of slope, so the shading is broad and the glints are single pixels.
/// </summary>
public static class SnowTexture
{
    public const int Size = 256;

    static readonly Color Light = new(0.97f, 0.985f, 1f);
    static readonly Color Shade = new(0.80f, 0.87f, 0.97f);

    public static Texture2D Create() => Texture2D.FromPixels(Size, Size, "Snow", Pixel);

    static Color Pixel(int x, int y)
    {
        float u = (float)x / Size, v = (float)y / Size;
        float drift = TextureNoise.Fractal(u, v, 4, 4, 11);
        float grain = TextureNoise.Hash(x, y, 12) - 0.5f;
        float shade = Math.Clamp((drift - 0.3f) * 1.3f + grain * 0.08f, 0f, 1f);
        var c = Color.Lerp(Light, Shade, shade * 0.7f);
        if (TextureNoise.Hash(x, y, 13) > 0.994f) c = Color.Lerp(c, Color.white, 0.9f);
        return c;
    }
}
