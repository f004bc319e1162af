namespace PowderRush.Desktop.Rendering;

/// <summary>The soft round spot every particle is drawn with: white, opaque in the middle, fading to nothing at the rim.</summary>
public static class RadialGradient
{
    /// <summary>The spot ends a little inside the square, so filtering never smears a hard edge onto the quad's border.</summary>
    const float Reach = 0.94f;

    /// <summary>RGBA bytes of a size × size spot; alpha falls smoothly from 1 at the centre to 0 just inside the inscribed circle.</summary>
    public static byte[] Pixels(int size)
    {
        if (size < 2) throw new ArgumentOutOfRangeException(nameof(size), "a spot needs at least 2 × 2 pixels");
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) / Reach, 0f, 1f);
                float alpha = t * t * (3f - 2f * t);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return pixels;
    }
}
