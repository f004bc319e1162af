/*
 * Turns a press or drag into a value: the canvas point becomes a fraction of the slider's own
 * width, then goes through the value setter, which limits it, updates the visuals and lastly
 * notifies listeners.
 */
using System.Numerics;

namespace PowderRush.Engine.UI;

/// <summary>A value picked by dragging a knob along a bar; the fill image shows the part below the value.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _value;

    public float minValue, maxValue = 1f;
    public bool wholeNumbers;
    public Image? fillImage;
    public RectTransform? handle;
    public event Action<float>? onValueChanged;

    public float value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when its bounds are reversed; raising the upper one to minValue
            // avoids that.
            float v = Math.Clamp(value, minValue, MathF.Max(minValue, maxValue));
            if (wholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            _value = v;
            ShowValue();
            onValueChanged?.Invoke(v);
        }
    }

    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.position);
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        var local = rectTransform.CanvasToLocal(canvasPoint);
        var r = rectTransform.rect;
        float t = r.width > 0f ? Math.Clamp((local.X - r.x) / r.width, 0f, 1f) : 0f;
        // A quarter of the way along 0..10 gives 2.5, which wholeNumbers rounds to the even 2.
        value = minValue + t * (maxValue - minValue);
    }

    void ShowValue()
    {
        float t = normalizedValue;
        if (fillImage != null) fillImage.fillAmount = t;
        // Anchors are fractions of the parent, so the knob keeps its place when the bar is
        // resized.
        if (handle != null) handle.anchorMin = handle.anchorMax = new Vector2(t, 0.5f);
    }
}
