namespace PowderRush.Game.Tools;

/// <summary>
/// The path centre and the snow's height as the bot's planner reads them, tens of thousands of times a
/// second: sampled once on a grid that follows the path (filled row by row as the skier gets there, the
/// slope never changes during a race) and read back by interpolation. Away from the grid it asks the slope itself.
/// </summary>
public sealed class AutoplaySlopeCache
{
    public const float RowSpacing = 0.5f, ColumnSpacing = 0.5f;
    /// <summary>The grid reaches this far either side of the path centre.</summary>
    public const float HalfWidth = 16f;
    const int Columns = (int)(2 * HalfWidth / ColumnSpacing) + 1;

    readonly Func<float, float> _pathAt;
    readonly Func<float, float, float> _groundAt;
    readonly float[] _path;
    readonly float[] _ground;
    readonly bool[] _filled;

    public AutoplaySlopeCache(Func<float, float> pathAt, Func<float, float, float> groundAt, float length)
    {
        _pathAt = pathAt;
        _groundAt = groundAt;
        int rows = (int)MathF.Ceiling(MathF.Max(length, 1f) / RowSpacing) + 2;
        _path = new float[rows];
        _ground = new float[rows * Columns];
        _filled = new bool[rows];
    }

    /// <summary>x of the path centre at distance z.</summary>
    public float PathAt(float z)
    {
        float r = z / RowSpacing;
        int i = (int)MathF.Floor(r);
        if (i < 0 || i + 1 >= _filled.Length) return _pathAt(z);
        if (!_filled[i] || !_filled[i + 1]) FillPair(i);
        float f = r - i;
        return _path[i] + (_path[i + 1] - _path[i]) * f;
    }

    /// <summary>The snow's height at (x, z).</summary>
    public float GroundAt(float x, float z)
    {
        float r = z / RowSpacing;
        int i = (int)MathF.Floor(r);
        if (i < 0 || i + 1 >= _filled.Length) return _groundAt(x, z);
        if (!_filled[i] || !_filled[i + 1]) FillPair(i);
        float f = r - i;
        float a = AcrossRow(i, x), b = AcrossRow(i + 1, x);
        if (float.IsNaN(a) || float.IsNaN(b)) return _groundAt(x, z);
        return a + (b - a) * f;
    }

    /// <summary>The height in row i at x, between its two nearest samples; NaN off the grid.</summary>
    float AcrossRow(int i, float x)
    {
        float c = (x - _path[i] + HalfWidth) / ColumnSpacing;
        int j = (int)MathF.Floor(c);
        if (j < 0 || j + 1 >= Columns) return float.NaN;
        float f = c - j;
        int at = i * Columns + j;
        return _ground[at] + (_ground[at + 1] - _ground[at]) * f;
    }

    /// <summary>Fills rows i and i + 1: kept out of the readers, whose common way is then a check and a read.</summary>
    void FillPair(int i)
    {
        Fill(i);
        Fill(i + 1);
    }

    void Fill(int i)
    {
        if (_filled[i]) return;
        float z = i * RowSpacing;
        float centre = _pathAt(z);
        _path[i] = centre;
        for (int j = 0; j < Columns; j++) _ground[i * Columns + j] = _groundAt(centre - HalfWidth + j * ColumnSpacing, z);
        _filled[i] = true;
    }
}
