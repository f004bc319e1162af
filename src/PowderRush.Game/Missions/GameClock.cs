namespace PowderRush.Game.Missions;

/// <summary>
/// The local date and time the daily missions go by. It reads the device's clock unless it is set, so a
/// test or a tool can put the game at any moment (just before midnight, two days back) and move it on.
/// </summary>
public static class GameClock
{
    static DateTime? _setTo;

    /// <summary>Now, local time: the device's clock, or the time it was set to.</summary>
    public static DateTime Now => _setTo ?? DateTime.Now;

    /// <summary>Stops the clock at a local time; it stays there until set again or given back.</summary>
    public static void Set(DateTime localTime) => _setTo = DateTime.SpecifyKind(localTime, DateTimeKind.Local);

    /// <summary>Moves a set clock on (or back); a clock that runs with the device's is set first.</summary>
    public static void Advance(TimeSpan by) => Set(Now + by);

    /// <summary>Back to the device's own clock.</summary>
    public static void Reset() => _setTo = null;
}
