namespace PowderRush.Engine.Rendering;

/// <summary>An RGBA8 image made in code. <see cref="Version"/> grows on every change.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    public readonly int width, height;
    public string name;
    /// <summary>Row-major RGBA bytes, row 0 at the top.</summary>
    public readonly byte[] pixels;
    public bool repeat = true;
    public bool smooth = true;
    public int Version { get; private set; }

    /// <summary>An image painted pixel by pixel from a function of its column and row.</summary>
    public static Texture2D FromPixels(int width, int height, string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return texture;
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Apply() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
