using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Cameras;

/// <summary>
/// A wash over the race view at high speed: clear in the middle, the tint colour toward the screen's rim.
/// The host draws <see cref="image"/> stretched over the whole view, multiplied by <see cref="color"/>.
/// </summary>
public sealed class SpeedOverlay : Component
{
    const int ImageSize = 64;
    /// <summary>Share of the half screen, from the centre, that stays clear.</summary>
    const float ClearRadius = 0.55f;

    public Color color = Color.clear;
    public Texture2D image = MakeVignette();

    /// <summary>White, its alpha rising smoothly from the clear middle to full at the corners.</summary>
    static Texture2D MakeVignette()
    {
        var tex = new Texture2D(ImageSize, ImageSize, "SpeedVignette") { repeat = false };
        float half = (ImageSize - 1) * 0.5f;
        float corner = MathF.Sqrt(2f);
        for (int y = 0; y < ImageSize; y++)
        for (int x = 0; x < ImageSize; x++)
        {
            float dx = (x - half) / half, dy = (y - half) / half;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float s = Math.Clamp((r - ClearRadius) / (corner - ClearRadius), 0f, 1f);
            tex.SetPixel(x, y, Color.white.WithAlpha(s * s * (3f - 2f * s)));
        }
        tex.Apply();
        return tex;
    }
}
