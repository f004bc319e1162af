namespace PowderRush.Game.Content.Textures;

/// <summary>
/// Repeatable noise for textures made in code: a hash of the pixel coordinates, never the game's random
/// generator, so drawing a texture changes no level and every machine paints the same pixels.
/// </summary>
public static class TextureNoise
{
    /// <summary>A value in [0, 1) fixed by two integers and a salt.</summary>
    public static float Hash(int x, int y, int salt)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)salt * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>
    /// Smooth value noise in [0, 1) on a lattice of <paramref name="cells"/> cells across the texture,
    /// wrapping at the edges so the texture tiles without seams.
    /// </summary>
    public static float Smooth(float u, float v, int cells, int salt)
    {
        float fx = u * cells, fy = v * cells;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Fade(fx - x0), ty = Fade(fy - y0);
        float Corner(int dx, int dy) => Hash(Wrap(x0 + dx, cells), Wrap(y0 + dy, cells), salt);
        float top = Lerp(Corner(0, 0), Corner(1, 0), tx);
        float bottom = Lerp(Corner(0, 1), Corner(1, 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Several octaves of <see cref="Smooth"/>, each twice as fine and half as strong, in [0, 1).</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int salt)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Smooth(u, v, cells << o, salt + o) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    static float Fade(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
