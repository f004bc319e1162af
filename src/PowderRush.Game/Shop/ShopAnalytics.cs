using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Shop;

/// <summary>
/// What the shop reports about the player's visits and purchases. The game has no analytics service yet, so
/// each event is a line in the game's log, worded as that service words it; the service can take this
/// class's place without the shop changing.
/// </summary>
public static class ShopAnalytics
{
    const string Prefix = "TKAnalyticsManager->";

    public static void LogEvent(string eventName) => Log.Info(Prefix + eventName);

    /// <summary>An event with its values; the values are kept for the service to come and not written to the log.</summary>
    public static void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters, string? longEventName = null) =>
        Log.Info(Prefix + eventName);

    public static void LogGAEvent(string longEventName) => Log.Info(Prefix + longEventName);
}
