using System.Numerics;

namespace PowderRush.Game.Skier;

/// <summary>
/// How hard one ski throws snow as it carves: a fan that opens with the skid angle and grows with speed,
/// thrown from the downhill side (the way the skis slide), bigger and puffier in deep snow.
/// Pure numbers, so the look can be tuned and checked without a renderer.
/// </summary>
public readonly struct SnowSpray
{
    /// <summary>Sine of the skid angle where the fan starts to open (about 4°) and where it is full (about 30°).</summary>
    public const float OpenSkid = 0.07f, FullSkid = 0.5f;
    /// <summary>Speeds (m/s) where the skis start to throw snow and where the throw is full.</summary>
    public const float SlowSpeed = 4f, FullSpeed = 20f;
    /// <summary>Particles per second of the downhill ski at a full skid and speed; the uphill ski throws less.</summary>
    public const float FullRate = 200f, UphillShare = 0.3f;
    /// <summary>The snow leaves with this share of the skier's velocity, so the fan hangs beside the skis before it drops behind.</summary>
    public const float Carried = 0.7f;

    /// <summary>0 to 1: how strongly the skis skid at this speed.</summary>
    public readonly float strength;
    /// <summary>Particles per second from this ski.</summary>
    public readonly float rate;
    /// <summary>Start size range of a puff, metres.</summary>
    public readonly float sizeMin, sizeMax;
    /// <summary>World velocity of the snow leaving the ski, before the spread.</summary>
    public readonly Vector3 velocity;
    /// <summary>Half-range of the random spread around <see cref="velocity"/>, in the ski's frame (across, up, along).</summary>
    public readonly Vector3 spread;

    /// <param name="velocityOfSkier">The skier's world velocity.</param>
    /// <param name="right">The skis' right and up in the world.</param>
    /// <param name="side">-1 for the left ski, +1 for the right: the ski on the side the skis slide toward throws the fan.</param>
    /// <param name="depth">Depth of loose snow under the ski, metres (0 on the groomed road).</param>
    public SnowSpray(Vector3 velocityOfSkier, Vector3 right, Vector3 up, int side, float depth)
    {
        float speed = velocityOfSkier.Length();
        float skid = speed > 1e-3f ? Vector3.Dot(velocityOfSkier / speed, right) : 0f;
        float fan = EaseOut((MathF.Abs(skid) - OpenSkid) / (FullSkid - OpenSkid));
        float pace = EaseOut((speed - SlowSpeed) / (FullSpeed - SlowSpeed));
        strength = fan * pace;
        float powder = Math.Clamp(depth / 0.1f, 0f, 1.5f);
        float share = side * skid > 0f ? 1f : UphillShare;
        // deep snow smokes a little even on a straight line
        rate = FullRate * share * strength + 40f * powder * pace;
        sizeMin = 0.12f + 0.16f * powder + 0.06f * strength;
        sizeMax = 0.28f + 0.3f * powder + 0.14f * strength;
        float across = MathF.Sign(skid) * (1.5f + 6.5f * fan) * pace;
        velocity = velocityOfSkier * Carried + right * across + up * (0.8f + 4f * strength + 1.5f * powder * pace);
        spread = new Vector3(1f + 2f * fan, 0.6f + 1.4f * strength, 0.5f + 0.12f * speed);
    }

    /// <summary>Rises quickly and settles, so a firm carve already shows most of the fan.</summary>
    static float EaseOut(float x)
    {
        x = 1f - Math.Clamp(x, 0f, 1f);
        return 1f - x * x;
    }
}
