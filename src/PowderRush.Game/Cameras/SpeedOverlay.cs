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
        float half = (ImageSize - 1) * 0.5f;
        float corner = MathF.Sqrt(2f);
        var tex = Texture2D.FromPixels(ImageSize, ImageSize, "SpeedVignette", (x, y) =>
        {
            float dx = (x - half) / half, dy = (y - half) / half;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float s = MathEx.InverseLerp(ClearRadius, corner, r);
            return Color.white.WithAlpha(s * s * (3f - 2f * s));
        });
        tex.repeat = false;
        return tex;
    }
}
