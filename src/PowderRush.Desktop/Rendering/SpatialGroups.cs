using System.Numerics;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Sorts a big mesh's triangles into square cells over the ground plane (local x and z: for the slope,
/// across and down the hill; its height follows the fall line, so it would cut slabs, not cells), so each
/// cell can be culled on its own. Every triangle goes to the cell of
/// its centroid; material slots stay apart inside each cell, and triangle order within a cell is kept.
/// </summary>
public static class SpatialGroups
{
    /// <summary>The triangles of each non-empty cell, per material slot, cells in row order.</summary>
    public static List<int[][]> Of(Vector3[] positions, IReadOnlyList<int[]> submeshes, int targetVerticesPerCell)
    {
        if (targetVerticesPerCell < 1) throw new ArgumentOutOfRangeException(nameof(targetVerticesPerCell));
        var grid = Grid.Over(positions, targetVerticesPerCell);
        var cells = new Dictionary<int, List<int>[]>();
        for (int s = 0; s < submeshes.Count; s++)
        {
            var tris = submeshes[s];
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                var centroid = (positions[tris[t]] + positions[tris[t + 1]] + positions[tris[t + 2]]) / 3f;
                int cell = grid.CellOf(centroid);
                if (!cells.TryGetValue(cell, out var slots))
                {
                    slots = new List<int>[submeshes.Count];
                    for (int k = 0; k < slots.Length; k++) slots[k] = new List<int>();
                    cells.Add(cell, slots);
                }
                slots[s].Add(tris[t]);
                slots[s].Add(tris[t + 1]);
                slots[s].Add(tris[t + 2]);
            }
        }
        return cells.OrderBy(c => c.Key).Select(c => c.Value.Select(l => l.ToArray()).ToArray()).ToList();
    }

    readonly struct Grid
    {
        readonly Vector3 _min;
        readonly int _u, _v, _columns, _rows;
        readonly float _cellSize;

        Grid(Vector3 min, int u, int v, float cellSize, int columns, int rows)
        {
            _min = min;
            _u = u;
            _v = v;
            _cellSize = cellSize;
            _columns = columns;
            _rows = rows;
        }

        public static Grid Over(Vector3[] positions, int targetVerticesPerCell)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            if (positions.Length == 0) min = max = Vector3.Zero;
            var extent = max - min;
            const int u = 0, v = 2;
            float cells = Math.Max(1f, positions.Length / (float)targetVerticesPerCell);
            float area = Math.Max(extent[u] * extent[v], 1e-6f);
            float size = Math.Max(MathF.Sqrt(area / cells), 1e-3f);
            int columns = Math.Max(1, (int)MathF.Ceiling(extent[u] / size));
            int rows = Math.Max(1, (int)MathF.Ceiling(extent[v] / size));
            return new Grid(min, u, v, size, columns, rows);
        }

        public int CellOf(Vector3 p)
        {
            int c = Math.Clamp((int)((p[_u] - _min[_u]) / _cellSize), 0, _columns - 1);
            int r = Math.Clamp((int)((p[_v] - _min[_v]) / _cellSize), 0, _rows - 1);
            return r * _columns + c;
        }
    }
}
