/*
 * Stacks the children collected by LayoutGroup.Arrange at their own sizeDelta, aligning the whole
 * column as one block in the padded area.
 */
using System.Numerics;

namespace PowderRush.Engine.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override void Place(List<RectTransform> children, Rect inner)
    {
        float total = -spacing, widest = 0f;
        foreach (var c in children) { total += c.sizeDelta.Y + spacing; widest = MathF.Max(widest, c.sizeDelta.X); }
        var start = Align(inner, new Vector2(widest, total));
        var parentRect = children[0].parentRect!.rect;
        // With y up, the first child hangs from the block's upper edge; subtracting its height
        // gives the minimum corner PlaceChild expects.
        float top = start.Y + total;
        foreach (var c in children)
        {
            var size = c.sizeDelta;
            top -= size.Y;
            PlaceChild(c, parentRect, new Vector2(Align(inner, size).X, top), size);
            top -= spacing;
        }
    }
}
