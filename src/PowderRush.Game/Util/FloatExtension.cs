using System.Globalization;

namespace PowderRush.Game.Util;

public static class FloatExtension
{
    /// <summary>A score as shown: the whole points only (cut toward zero), no grouping.</summary>
    public static string FormatScore(this float score) => ((int)score).ToString(CultureInfo.InvariantCulture);
}
