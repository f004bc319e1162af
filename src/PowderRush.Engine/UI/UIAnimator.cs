using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.UI;

/// <summary>
/// Plays the overlay's named states as short eased tweens of the object's opacity, scale and tilt, in
/// real time so they run while the game is paused: "Show", "Hide", "HideNow", "Idle", "Pop", "ShowOnce",
/// "Unlock", and the looping hints "TouchDown" (press) and "TouchUp" (lift).
/// </summary>
public sealed class UIAnimator : Component
{
    public string state { get; private set; } = "Idle";
    /// <summary>Seconds since the state began, in real time.</summary>
    public float stateTime { get; private set; }

    CanvasGroup? _group;
    RectTransform? _rect;

    CanvasGroup group => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    RectTransform rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Whether the state's tween has finished (looping states never do).</summary>
    public bool finished => Duration(state) is float d && stateTime >= d;

    bool _settled;

    public void Play(string stateName)
    {
        state = stateName;
        stateTime = 0f;
        _settled = false;
        Apply();
    }

    /// <summary>Tweens until the state's look is reached, then leaves the object alone until the next state.</summary>
    protected internal override void Update()
    {
        if (_settled) return;
        stateTime += Time.unscaledDeltaTime;
        Apply();
        _settled = finished;
    }

    static float? Duration(string s) => s switch
    {
        "Show" => 0.35f,
        "Hide" => 0.2f,
        "Pop" => 0.4f,
        "ShowOnce" => 0.75f,
        "Unlock" => 0.8f,
        "TouchDown" or "TouchUp" => null,
        _ => 0f,
    };

    void Apply()
    {
        float t = stateTime;
        var (alpha, scale, tilt) = state switch
        {
            "Show" => ShowAt(t / 0.35f),
            "Hide" => (1f - Ease.OutQuad(Clamp01(t / 0.2f)), 1f - 0.1f * Clamp01(t / 0.2f), 0f),
            "HideNow" => (0f, 1f, 0f),
            "Pop" => (1f, 1f + 0.25f * Ease.Bump(Clamp01(t / 0.4f)), 0f),
            "ShowOnce" => t < 0.35f ? ShowAt(t / 0.35f) : (1f, 1f + 0.2f * Ease.Bump(Clamp01((t - 0.35f) / 0.4f)), 0f),
            "Unlock" => UnlockAt(Clamp01(t / 0.8f)),
            "TouchDown" => (Clamp01(t / 0.2f), 1f - 0.12f * Ease.Bump(Cycle(t)), 0f),
            "TouchUp" => (Clamp01(t / 0.2f), 1f + 0.12f * Ease.Bump(Cycle(t)), 0f),
            _ => (1f, 1f, 0f),
        };
        group.alpha = alpha;
        group.blocksRaycasts = alpha > 0.01f;
        Transform.localScale = new Vector3(scale, scale, 1f);
        rect.rotation = tilt;
    }

    static (float, float, float) ShowAt(float p)
    {
        p = Clamp01(p);
        return (Ease.OutQuad(Clamp01(p * 1.6f)), 0.8f + 0.2f * Ease.OutBack(p), 0f);
    }

    static (float, float, float) UnlockAt(float p)
    {
        float grow = p < 0.5f ? 1.3f * Ease.OutBack(p * 2f) : 1.3f - 0.3f * Ease.InOutCubic((p - 0.5f) * 2f);
        float wobble = 12f * MathF.Sin(p * MathF.PI * 4f) * (1f - p);
        return (Clamp01(p * 4f), grow, wobble);
    }

    /// <summary>0..1 every 0.9 s, with a rest between presses.</summary>
    static float Cycle(float t) => Clamp01((t % 0.9f) / 0.6f);

    static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
}
