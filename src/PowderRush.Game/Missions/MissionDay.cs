using System.Globalization;
using PowderRush.Engine.Storage;

namespace PowderRush.Game.Missions;

/// <summary>
/// The day count the daily missions change by: whole local days since the midnight of the first day the
/// missions were open, and the count at the last check. A day is new only when the count goes past the
/// stored one, so a clock put back gives nothing until real days have caught up.
/// </summary>
public static class MissionDay
{
    const string StartKey = "startDate", DaysKey = "daysSinceInstall";
    const string Format = "yyyyMMddHHmmss";

    /// <summary>The midnight that began the first day; stored the first time it is asked for.</summary>
    public static DateTime startDate
    {
        get
        {
            if (PlayerPrefs.GetString(StartKey, "") is not { Length: > 0 } stored || !TryParse(stored, out var start))
            {
                PlayerPrefs.SetString(StartKey, GameClock.Now.Date.ToString(Format, CultureInfo.InvariantCulture));
                TryParse(PlayerPrefs.GetString(StartKey, ""), out start);
            }
            return start;
        }
    }

    /// <summary>The day count at the last day check; none yet reads −1, so the very first check is a new day.</summary>
    public static int daysSinceInstall
    {
        get => PlayerPrefs.GetInt(DaysKey, -1);
        set => PlayerPrefs.SetInt(DaysKey, value);
    }

    /// <summary>Whole days from the first midnight to <paramref name="now"/>, the part of a day cut off.</summary>
    public static int DaysAt(DateTime now) => (int)(now - startDate).TotalDays;

    /// <summary>The start of the day after <paramref name="now"/>'s.</summary>
    public static DateTime NextMidnight(DateTime now) => now.Date.AddDays(1);

    static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value);
}
