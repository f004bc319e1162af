using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Textures;

/// <summary>
/// An orange safety net: diagonal cords with open mesh between them (transparent), a red rope along the
/// top and a darker hem at the snow. The x axis runs down the fence (top at 0), the y axis along it;
/// one tile covers 2 m of fence.
/// </summary>
public static class FenceTexture
{
    public const int Size = 64;
    const float MeshCell = 10f;
    const float CordHalfWidth = 1.1f;

    static readonly Color Cord = new(1f, 0.48f, 0.1f);
    static readonly Color TopRope = new(0.9f, 0.17f, 0.12f);
    static readonly Color Hem = new(0.85f, 0.33f, 0.08f);

    public static Texture2D Create() => Texture2D.FromPixels(Size, Size, "Safety Net", Pixel);

    static Color Pixel(int x, int y)
    {
        if (x < 5) return (TopRope * (x == 0 || x == 4 ? 0.85f : 1f)) with { a = 1f };
        if (x >= Size - 3) return Hem;
        if (!OnCord(x + 0.5f, y + 0.5f)) return Color.clear;
        float shade = 0.9f + 0.1f * TextureNoise.Hash(x, y, 31);
        return new Color(Cord.r * shade, Cord.g * shade, Cord.b * shade);
    }

    /// <summary>Two families of diagonal cords; the cell divides the tile so the net tiles without seams.</summary>
    static bool OnCord(float x, float y)
    {
        float period = Size / MathF.Round(Size / MeshCell);
        return NearLine(x + y, period) || NearLine(x - y, period);
    }

    static bool NearLine(float s, float period)
    {
        float m = s % period;
        if (m < 0) m += period;
        return MathF.Min(m, period - m) < CordHalfWidth;
    }
}
