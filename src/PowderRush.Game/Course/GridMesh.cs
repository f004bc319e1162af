using System.Numerics;

namespace PowderRush.Game.Course;

/// <summary>
/// Index lists and normals of a regular grid of vertices laid out row by row, rows down the slope (+z)
/// and columns across it (+x). Each cell is the two triangles (i, i + w, i + 1) and (i + 1, i + w, i + w + 1),
/// which face up.
/// </summary>
public static class GridMesh
{
    /// <summary>Six indices per cell for <paramref name="rows"/> × <paramref name="columns"/> vertices.</summary>
    public static int[] Triangles(int columns, int rows)
    {
        var indices = new int[(rows - 1) * (columns - 1) * 6];
        int t = 0;
        for (int r = 0; r < rows - 1; r++)
        {
            for (int c = 0; c < columns - 1; c++)
            {
                int i = r * columns + c;
                indices[t++] = i;
                indices[t++] = i + columns;
                indices[t++] = i + 1;
                indices[t++] = i + 1;
                indices[t++] = i + columns;
                indices[t++] = i + columns + 1;
            }
        }
        return indices;
    }

    /// <summary>
    /// Smooth normals from the neighbouring grid points (one-sided at the borders). On a grid this matches the
    /// faces around each vertex closely and costs a fraction of a general pass over the triangles.
    /// </summary>
    public static Vector3[] Normals(Vector3[] vertices, int columns, int rows)
    {
        var normals = new Vector3[rows * columns];
        for (int r = 0; r < rows; r++)
        {
            int up = Math.Max(r - 1, 0) * columns;
            int down = Math.Min(r + 1, rows - 1) * columns;
            int row = r * columns;
            for (int c = 0; c < columns; c++)
            {
                int left = Math.Max(c - 1, 0);
                int right = Math.Min(c + 1, columns - 1);
                var alongZ = vertices[down + c] - vertices[up + c];
                var alongX = vertices[row + right] - vertices[row + left];
                var n = Vector3.Cross(alongZ, alongX);
                float length = n.Length();
                normals[row + c] = length > 1e-12f ? n / length : Vector3.UnitY;
            }
        }
        return normals;
    }
}
