using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>Curves that swing past their ends by an overshoot (1.70158 gives the usual 10 % swing).</summary>
public static partial class TKLerp
{
    /// <summary>The in-and-out curve swings about as far as the one-sided ones when its overshoot is scaled by this.</summary>
    const float InOutOvershootScale = 1.525f;

    public static float EaseInBack(float a, float b, float t, float overshoot, float d) => Blend(a, b, InBack(t, overshoot, d));
    public static Vector3 EaseInBack(Vector3 a, Vector3 b, float t, float overshoot, float d) => Blend(a, b, InBack(t, overshoot, d));

    public static float EaseOutBack(float a, float b, float t, float overshoot, float d) => Blend(a, b, OutBack(t, overshoot, d));
    public static Vector3 EaseOutBack(Vector3 a, Vector3 b, float t, float overshoot, float d) => Blend(a, b, OutBack(t, overshoot, d));

    public static float EaseInOutBack(float a, float b, float t, float overshoot, float d) => Blend(a, b, InOutBack(t, overshoot, d));
    public static Vector3 EaseInOutBack(Vector3 a, Vector3 b, float t, float overshoot, float d) => Blend(a, b, InOutBack(t, overshoot, d));

    static float InBack(float t, float s, float d) { float x = t / d; return x * x * ((s + 1f) * x - s); }
    static float OutBack(float t, float s, float d) { float y = t / d - 1f; return y * y * ((s + 1f) * y + s) + 1f; }
    static float InOutBack(float t, float s, float d)
    {
        s *= InOutOvershootScale;
        float y = t / (d / 2f);
        if (y < 1f) return y * y * ((s + 1f) * y - s) / 2f;
        y -= 2f;
        return (y * y * ((s + 1f) * y + s) + 2f) / 2f;
    }
}
