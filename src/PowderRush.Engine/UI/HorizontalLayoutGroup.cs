/*
 * Lines up the children collected by LayoutGroup.Arrange at their own sizeDelta, aligning the
 * whole row as one block across the padded area.
 */
using System.Numerics;

namespace PowderRush.Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override void Place(List<RectTransform> children, Rect inner)
    {
        // Starting at -spacing cancels the surplus gap: widths 100 and 50 with spacing 20 total
        // 170.
        float total = -spacing, tallest = 0f;
        foreach (var c in children) { total += c.sizeDelta.X + spacing; tallest = MathF.Max(tallest, c.sizeDelta.Y); }
        var start = Align(inner, new Vector2(total, tallest));
        var parentRect = children[0].parentRect!.rect;
        float x = start.X;
        foreach (var c in children)
        {
            var size = c.sizeDelta;
            // Each child aligns by its own height, so unequal heights share an edge or centre
            // line.
            float y = Align(inner, size).Y;
            PlaceChild(c, parentRect, new Vector2(x, y), size);
            x += size.X + spacing;
        }
    }
}
