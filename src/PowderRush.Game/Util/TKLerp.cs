using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Util;

/// <summary>
/// Easing curves for animations. Every member takes the start value a, the end value b, the elapsed time t and the
/// duration d, and returns a + (b − a) × the curve's progress at t; vector and colour forms apply the same progress
/// to every component.
/// </summary>
public static partial class TKLerp
{
    public static Vector4 Color2Vector(Color c) => c.ToVector4();

    public static Color Vector2Color(Vector4 v) => Color.FromVector4(v);

    /// <summary>Straight from a to b, held at a before the start and at b after the end.</summary>
    public static float LinearTween(float a, float b, float t, float d) => Blend(a, b, Linear(t, d));
    public static Vector3 LinearTween(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, Linear(t, d));
    public static Color LinearTween(Color a, Color b, float t, float d) => Blend(a, b, Linear(t, d));

    /// <summary>
    /// Quadratic ease in and out, clamped to a for t below 0 and to b for t above 1. Those bounds stay 0 and 1 whatever
    /// d is: callers that animate over a longer time get b once a second has passed.
    /// </summary>
    public static float EaseInOut(float a, float b, float t, float d) =>
        t < 0f ? a : t > 1f ? b : Blend(a, b, InOutQuad(t, d));
    public static Vector3 EaseInOut(Vector3 a, Vector3 b, float t, float d) =>
        t < 0f ? a : t > 1f ? b : Blend(a, b, InOutQuad(t, d));
    public static Color EaseInOut(Color a, Color b, float t, float d) =>
        t < 0f ? a : t > 1f ? b : Blend(a, b, InOutQuad(t, d));

    static float Linear(float t, float d) => MathF.Max(0f, MathF.Min(d, t)) / d;

    static float Blend(float a, float b, float progress) => a + (b - a) * progress;
    static Vector3 Blend(Vector3 a, Vector3 b, float progress) => a + (b - a) * progress;
    static Color Blend(Color a, Color b, float progress) => a + (b - a) * progress;
}
