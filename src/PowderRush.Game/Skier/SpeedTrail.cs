using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Util;

namespace PowderRush.Game.Skier;

/// <summary>
/// The player's speed streaks: a ribbon behind the body that shows while pushing hard and flares in the
/// boost colour after a landing; its streak texture scrolls faster the faster the streaks build up.
/// </summary>
public sealed class SpeedTrail : Component
{
    public TrailRenderer? trail;
    public Color boostColor = new(0.36f, 0.95f, 1f);
    /// <summary>Texture scroll of the streaks.</summary>
    public Vector2 offset;
    public float speed;
    public float maxSpeed = 100f;

    /// <summary>The ribbon's width multiplier.</summary>
    public float widthMultiplier
    {
        get => trail?.widthMultiplier ?? 0f;
        set { if (trail != null) trail.widthMultiplier = value; }
    }

    /// <summary>Seconds the ribbon lasts; 0 shows none (standing at the start).</summary>
    public float time
    {
        get => trail?.time ?? 0f;
        set { if (trail != null) trail.time = value; }
    }

    protected internal override void Awake()
    {
        trail ??= GetComponent<TrailRenderer>();
        speed = 0f;
    }

    public void UpdateBoost(float thrust, float boost)
    {
        if (thrust >= 0.5f) speed = MathF.Min(maxSpeed, speed + 1f);
        else if (thrust > 0f) speed = MathF.Max(0f, speed - 1f);
        else speed = 0f;
        if (boost > 0f) speed = boost * 4f * maxSpeed;

        float p = Math.Clamp(speed / maxSpeed, 0f, 1f);
        var colour = TKLerp.EaseInCubic(Color.white, boostColor, MathF.Min(boost * 4f, 1f), 1f);
        var tint = colour.WithAlpha(p * p * p);
        offset += new Vector2(-0.1f * speed, 0f);
        if (trail == null) return;
        trail.startColor = tint;
        trail.endColor = tint.WithAlpha(0f);
        if (trail.material == null) return;
        trail.material.SetColor("_TintColor", tint);
        trail.material.SetTextureOffset(offset);
    }
}
