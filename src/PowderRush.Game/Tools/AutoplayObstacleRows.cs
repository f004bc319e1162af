namespace PowderRush.Game.Tools;

/// <summary>
/// The trees and rocks of a course in rows down the slope, each row sorted across it. The planner asks for
/// the gap to the nearest one thousands of times per plan; starting from the skier's place across each row
/// it meets the nearest trees first and stops where even the row's widest core lies beyond the gap found,
/// so the rest of a forest is never looked at.
/// </summary>
internal sealed class AutoplayObstacleRows
{
    /// <summary>
    /// As long as the planner's reach along the slope, so a look spans three rows: shorter rows cost more
    /// in rows looked at than they save in trees (timed on open slopes and in forests).
    /// </summary>
    public const float RowLength = AutoplayLinePlanner.Reach;

    AutoplayLinePlanner.Obstacle[] _obstacles = [];
    /// <summary>Where each row starts in <see cref="_obstacles"/>; one more entry closes the last row.</summary>
    int[] _rowStart = [0];
    float[] _widest = [];
    float _firstZ;

    public void Set(IEnumerable<AutoplayLinePlanner.Obstacle> obstacles)
    {
        var all = obstacles.ToArray();
        if (all.Length == 0)
        {
            (_obstacles, _rowStart, _widest) = ([], [0], []);
            return;
        }
        _firstZ = all.Min(o => o.Z);
        int rows = RowOf(all.Max(o => o.Z)) + 1;
        Array.Sort(all, (a, b) => (RowOf(a.Z), a.X).CompareTo((RowOf(b.Z), b.X)));
        _obstacles = all;
        _rowStart = new int[rows + 1];
        _widest = new float[rows];
        foreach (var o in all)
        {
            int row = RowOf(o.Z);
            _rowStart[row + 1]++;
            _widest[row] = MathF.Max(_widest[row], o.Radius);
        }
        for (int r = 0; r < rows; r++) _rowStart[r + 1] += _rowStart[r];
    }

    int RowOf(float z) => (int)MathF.Floor((z - _firstZ) / RowLength);

    /// <summary>The rows that may hold obstacles with z in [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public (int First, int Last) RowsBetween(float from, float to) =>
        (Math.Max(0, RowOf(from)), Math.Min(_widest.Length - 1, RowOf(to)));

    /// <summary>The obstacles of a row, sorted across the slope.</summary>
    public ReadOnlySpan<AutoplayLinePlanner.Obstacle> Row(int row) => _obstacles.AsSpan(_rowStart[row], _rowStart[row + 1] - _rowStart[row]);

    /// <summary>The largest core radius in a row.</summary>
    public float Widest(int row) => _widest[row];

    /// <summary>The index of the first obstacle of a sorted row at or to the right of x.</summary>
    public static int FirstAtOrRight(ReadOnlySpan<AutoplayLinePlanner.Obstacle> row, float x)
    {
        int lo = 0, hi = row.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (row[mid].X < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
