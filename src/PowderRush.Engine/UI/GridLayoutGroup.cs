using System.Numerics;

namespace PowderRush.Engine.UI;

/// <summary>Children in cells of one size, filling rows left to right from the top.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(200f, 200f);
    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int columns;

    protected override void Place(List<RectTransform> children, Rect inner)
    {
        int perRow = columns > 0 ? columns : Math.Max(1, (int)((inner.width + spacing) / (cellSize.X + spacing)));
        int rows = (children.Count + perRow - 1) / perRow;
        int used = Math.Min(perRow, children.Count);
        var block = new Vector2(used * cellSize.X + (used - 1) * spacing, rows * cellSize.Y + (rows - 1) * spacing);
        var start = Align(inner, block);
        var parentRect = children[0].parentRect!.rect;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % perRow, row = i / perRow;
            var corner = new Vector2(start.X + col * (cellSize.X + spacing), start.Y + block.Y - (row + 1) * cellSize.Y - row * spacing);
            PlaceChild(children[i], parentRect, corner, cellSize);
        }
    }
}
