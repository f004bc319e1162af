namespace PowderRush.Game.Services;

/// <summary>
/// The device's region as a two-letter country code ("AT", "SE"), as the platform's locale query would give
/// it; empty when the host knows none. The host sets it when the game boots.
/// </summary>
public static class DeviceRegion
{
    public static string code { get; set; } = "";
}
