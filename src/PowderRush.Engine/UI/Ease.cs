namespace PowderRush.Engine.UI;

/// <summary>The few easing curves the overlay's own tweens use (0..1 in, 0..1 out).</summary>
public static class Ease
{
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    public static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;

    public static float OutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
    }

    /// <summary>Up and back down: 0 at both ends, 1 in the middle.</summary>
    public static float Bump(float t) => MathF.Sin(t * MathF.PI);
}
