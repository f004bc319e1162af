namespace PowderRush.Desktop;

/// <summary>
/// Whether a window can open at all: raylib crashes outright without an X or Wayland display, so the
/// host asks the environment first and explains instead.
/// </summary>
public static class DisplayProbe
{
    public const int NoDisplayExitCode = 2;

    public const string NoDisplayMessage =
        "No display found: run with --headless, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/PowderRush.Desktop -c Release";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);
}
