using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>Something the overlay draws in its rectangle: a colour and whether pointers stop on it.</summary>
public abstract class Graphic : Component
{
    RectTransform? _rect;

    public Color color = Color.white;
    /// <summary>Pointers that land here stop here (the topmost such graphic takes the event).</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour with its alpha, for fades that keep the hue.</summary>
    public float alpha
    {
        get => color.a;
        set => color = new Color(color.r, color.g, color.b, value);
    }
}
