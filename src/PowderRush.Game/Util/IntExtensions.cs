using System.Globalization;

namespace PowderRush.Game.Util;

public static class IntExtensions
{
    /// <summary>At least two digits for clock readouts: 7 reads "07", 12 reads "12".</summary>
    public static string TwoDigit(this int i)
    {
        string digits = i.ToString(CultureInfo.InvariantCulture);
        return i > 9 ? digits : "0" + digits;
    }

    /// <summary>Seconds as "hh:mm:ss"; the hours keep growing past 99.</summary>
    public static string ToTimeLeft(this int secondsLeft) =>
        TwoDigit(secondsLeft / 3600) + ":" + TwoDigit(secondsLeft % 3600 / 60) + ":" + TwoDigit(secondsLeft % 60);
}
