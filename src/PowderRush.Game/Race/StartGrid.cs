namespace PowderRush.Game.Race;

/// <summary>
/// Where the opponents line up at the start: a front row beside the player and rows behind it, spaced
/// by the largest vehicle in the field.
/// </summary>
public readonly record struct StartGrid(float spacing, float halfGap, int frontRow, int backRow)
{
    public static StartGrid For(IEnumerable<float> vehicleScales)
    {
        float m = vehicleScales.DefaultIfEmpty(0f).Max();
        float b = m < 0.2f ? 0.7f : 0.7f * m;
        float c = (b + 0.7f) / 2f;
        return b < 0.5f ? new StartGrid(b, c, 6, 7) : new StartGrid(b, c, 4, 5);
    }

    /// <summary>Sideways offset from the path centre and distance behind the start line of opponent e.</summary>
    public (float x, float z) Slot(int e)
    {
        float b = spacing, c = halfGap;
        if (e < frontRow)
        {
            float t = e switch { 0 => -c, 1 => c, 2 => b + c, 3 => -(b + c), 4 => 2 * b + c, _ => -(2 * b + c) };
            return (t, 0f);
        }
        int k = e - frontRow;
        int g = k / backRow, j = k % backRow;
        float x = j switch { 0 => 0, 1 => -b, 2 => b, 3 => 2 * b, 4 => -2 * b, 5 => 3 * b, _ => -3 * b };
        return (x, -(g + 1) * 1.8f * b);
    }
}
