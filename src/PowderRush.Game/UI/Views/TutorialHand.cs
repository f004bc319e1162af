using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>The menu's hand sweeping left and right, showing that a drag steers; the waiting skier leans with it.</summary>
public sealed class TutorialHand : Component
{
    public float reach = 130f;
    /// <summary>Seconds of one sweep there and back.</summary>
    public float period = 2.4f;

    float _time;

    protected internal override void Update()
    {
        _time += Time.unscaledDeltaTime;
        var rect = GetComponent<RectTransform>()!;
        rect.anchoredPosition = rect.anchoredPosition with { X = reach * MathF.Sin(_time * 2f * MathF.PI / period) };
    }
}
