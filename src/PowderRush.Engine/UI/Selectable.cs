using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.UI;

/// <summary>
/// A widget the player presses: it sinks a little while held and dims while not interactable (its own
/// flag, or a group above that says so).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    /// <summary>Scale while held down.</summary>
    public float pressedScale = 0.92f;
    public float disabledBrightness = 0.55f;

    RectTransform? _rect;
    bool _held;

    public RectTransform rectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Interactable here and in every group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = Transform; t != null; t = t.parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    public virtual void OnPointerDown(PointerEventData e) => _held = IsInteractable();

    public virtual void OnPointerUp(PointerEventData e) => _held = false;

    protected internal override void OnDisable() => _held = false;

    protected internal override void LateUpdate()
    {
        float target = _held ? pressedScale : 1f;
        var rt = rectTransform;
        rt.pressScale += (target - rt.pressScale) * MathF.Min(1f, Time.unscaledDeltaTime * 25f);
        rt.dim = IsInteractable() ? 1f : disabledBrightness;
    }
}
