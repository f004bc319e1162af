using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Textures;

/// <summary>
/// Groomed piste: fine corduroy ridges running down the slope, a shade darker and bluer than the fresh
/// snow beside it. Across, one tile spans the whole road (its edges soften into loose snow); along, about 10 m.
/// </summary>
public static class RoadTexture
{
    public const int Size = 128;
    const int Ridges = 18;

    static readonly Color Groomed = new(0.89f, 0.93f, 0.985f);
    static readonly Color Furrow = new(0.80f, 0.86f, 0.95f);
    static readonly Color LooseSnow = new(0.95f, 0.975f, 1f);

    public static Texture2D Create() => Texture2D.FromPixels(Size, Size, "Groomed Road", Pixel);

    static Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
        // ridges wobble a little along the slope, as a groomer's track does
        float wobble = (TextureNoise.Smooth(0.5f, v, 8, 21) - 0.5f) * 0.004f;
        float ridge = 0.5f + 0.5f * MathF.Cos((u + wobble) * Ridges * 2f * MathF.PI);
        var c = Color.Lerp(Furrow, Groomed, MathF.Pow(ridge, 0.6f));
        c = Color.Lerp(c, LooseSnow, (TextureNoise.Hash(x, y, 22) - 0.5f) * 0.15f + 0.05f);
        float edge = MathF.Min(u, 1f - u);
        return Color.Lerp(LooseSnow, c, Math.Clamp((edge - 0.02f) / 0.1f, 0f, 1f));
    }
}
