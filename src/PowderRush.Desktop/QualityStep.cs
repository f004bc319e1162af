using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop;

/// <summary>A quality step named on the command line by its preset's name ("high", "low") or its level.</summary>
public static class QualityStep
{
    public static IEnumerable<string> Names => QualitySettings.presets.Select(p => p.name.ToLowerInvariant());

    /// <summary>The level, or none when the text names no step.</summary>
    public static int? Parse(string text)
    {
        for (int level = 0; level < QualitySettings.presets.Count; level++)
            if (string.Equals(QualitySettings.presets[level].name, text, StringComparison.OrdinalIgnoreCase)
                || text == level.ToString(System.Globalization.CultureInfo.InvariantCulture))
                return level;
        return null;
    }
}
