using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>
/// Springy curves. The amplitude is a multiple of the change from a to b (below 1 counts as 1, a plain spring); the
/// period is in the units of t and d, and 0 or less picks the usual one (0.3 × d, or 0.45 × d in and out).
/// </summary>
public static partial class TKLerp
{
    public static float EaseInElastic(float a, float b, float t, float amplitude, float period, float d) =>
        Blend(a, b, InElastic(t, amplitude, period, d));
    public static Vector3 EaseInElastic(Vector3 a, Vector3 b, float t, float amplitude, float period, float d) =>
        Blend(a, b, InElastic(t, amplitude, period, d));

    public static float EaseOutElastic(float a, float b, float t, float amplitude, float period, float d) =>
        Blend(a, b, OutElastic(t, amplitude, period, d));
    public static Vector3 EaseOutElastic(Vector3 a, Vector3 b, float t, float amplitude, float period, float d) =>
        Blend(a, b, OutElastic(t, amplitude, period, d));

    public static float EaseInOutElastic(float a, float b, float t, float amplitude, float period, float d) =>
        Blend(a, b, InOutElastic(t, amplitude, period, d));
    public static Vector3 EaseInOutElastic(Vector3 a, Vector3 b, float t, float amplitude, float period, float d) =>
        Blend(a, b, InOutElastic(t, amplitude, period, d));

    static float InElastic(float t, float amplitude, float period, float d)
    {
        if (t == 0f) return 0f;
        if (t == d) return 1f;
        var spring = new Spring(amplitude, period > 0f ? period : d * 0.3f);
        return -spring.Swing(t / d - 1f, d);
    }

    static float OutElastic(float t, float amplitude, float period, float d)
    {
        if (t == 0f) return 0f;
        if (t == d) return 1f;
        var spring = new Spring(amplitude, period > 0f ? period : d * 0.3f);
        return spring.Settle(t / d, d) + 1f;
    }

    static float InOutElastic(float t, float amplitude, float period, float d)
    {
        if (t == 0f) return 0f;
        if (t == d) return 1f;
        var spring = new Spring(amplitude, period > 0f ? period : d * (0.3f * 1.5f));
        float y = t / (d / 2f) - 1f;
        return y < 0f ? -spring.Swing(y, d) / 2f : spring.Settle(y, d) / 2f + 1f;
    }

    /// <summary>A sine wave whose envelope grows (Swing) or dies away (Settle) by powers of two.</summary>
    readonly struct Spring
    {
        readonly float amplitude, period, shift;

        public Spring(float amplitude, float period)
        {
            this.amplitude = MathF.Max(amplitude, 1f);
            this.period = period;
            shift = period / (2f * MathF.PI) * MathF.Asin(1f / this.amplitude);
        }

        /// <summary>The growing wave for a phase x − 1 in [−1, 0].</summary>
        public float Swing(float phase, float d) => amplitude * MathF.Pow(2f, 10f * phase) * Wave(phase, d);

        /// <summary>The dying wave for a phase in [0, 1].</summary>
        public float Settle(float phase, float d) => amplitude * MathF.Pow(2f, -10f * phase) * Wave(phase, d);

        float Wave(float phase, float d) => MathF.Sin((phase * d - shift) * (2f * MathF.PI) / period);
    }
}
