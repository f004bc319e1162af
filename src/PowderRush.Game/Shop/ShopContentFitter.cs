using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.Shop;

/// <summary>
/// Sizes the shop's scrolling list to what it holds: each section as tall as its rows of buttons, and the
/// list as tall as its sections, so the list scrolls exactly as far as it reaches.
/// </summary>
public sealed class ShopContentFitter : Component
{
    /// <summary>A section whose buttons stand in rows of <paramref name="Columns"/>, each row this tall.</summary>
    public sealed record Section(RectTransform Rect, float RowHeight, int Columns, float Spacing);

    public readonly List<Section> sections = new();
    public float spacing, paddingTop, paddingBottom;

    protected internal override void LateUpdate() => Fit();

    public void Fit()
    {
        var content = GetComponent<RectTransform>();
        if (content == null) return;
        foreach (var s in sections) Fit(s);
        float height = paddingTop + paddingBottom - spacing;
        foreach (var child in Transform.children)
            if (child.GameObject.activeSelf && child.GameObject.GetComponent<RectTransform>() is { } rt) height += rt.sizeDelta.Y + spacing;
        content.sizeDelta = new Vector2(content.sizeDelta.X, MathF.Max(0f, height));
    }

    static void Fit(Section s)
    {
        int count = 0;
        foreach (var child in s.Rect.Transform.children)
            if (child.GameObject.activeSelf) count++;
        int rows = (count + s.Columns - 1) / s.Columns;
        s.Rect.sizeDelta = new Vector2(s.Rect.sizeDelta.X, MathF.Max(0f, rows * s.RowHeight + (rows - 1) * s.Spacing));
    }
}
