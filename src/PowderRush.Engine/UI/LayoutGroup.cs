using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>Places the active children of its rectangle in a row, a column or a grid, each keeping its own size.</summary>
public abstract class LayoutGroup : Component
{
    public float spacing = 20f;
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;
    public TextAnchor childAlignment = TextAnchor.MiddleCenter;

    /// <summary>Sets the children's anchors and positions inside the parent's rectangle; runs before they are placed.</summary>
    internal void Arrange(RectTransform parent)
    {
        var children = new List<RectTransform>();
        foreach (var t in parent.Transform.children)
            if (t.GameObject.activeSelf && t.GameObject.GetComponent<RectTransform>() is { } rt) children.Add(rt);
        if (children.Count == 0) return;
        var r = parent.rect;
        var inner = new Rect(r.x + paddingLeft, r.y + paddingBottom, r.width - paddingLeft - paddingRight, r.height - paddingTop - paddingBottom);
        Place(children, inner);
    }

    protected abstract void Place(List<RectTransform> children, Rect inner);

    /// <summary>Where a block of the given size sits inside the area by the alignment (its minimum corner).</summary>
    protected Vector2 Align(Rect area, Vector2 block)
    {
        int column = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float x = area.x + (area.width - block.X) * column * 0.5f;
        float y = area.y + (area.height - block.Y) * (2 - row) * 0.5f;
        return new Vector2(x, y);
    }

    /// <summary>Puts a child's rectangle with its minimum corner at a point of the parent's own space.</summary>
    protected static void PlaceChild(RectTransform child, Rect parentRect, Vector2 corner, Vector2 size)
    {
        child.anchorMin = child.anchorMax = Vector2.Zero;
        child.sizeDelta = size;
        child.anchoredPosition = corner - parentRect.min + size * child.pivot;
    }
}
