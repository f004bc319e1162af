using System.Globalization;

namespace PowderRush.Desktop.Bench;

/// <summary>A window size written as width x height ("1280x720").</summary>
public static class WindowSize
{
    public const int Smallest = 64, Largest = 8192;

    /// <summary>The size, or none when the text is not two whole numbers in range joined by an x.</summary>
    public static (int width, int height)? Parse(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        return w is >= Smallest and <= Largest && h is >= Smallest and <= Largest ? (w, h) : null;
    }
}
