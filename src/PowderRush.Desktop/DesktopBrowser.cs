using System.Diagnostics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Services;

namespace PowderRush.Desktop;

/// <summary>
/// Opens a page with the desktop's own opener. The page goes to it as one argument, never through a shell,
/// so no character in a path or address can turn into a command.
/// </summary>
public sealed class DesktopBrowser : WebBrowser
{
    public override void Open(string page)
    {
        var start = StartInfo(page);
        try
        {
            using var process = Process.Start(start);
            Log.Info("browser: " + page);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"browser: could not start {start.FileName} for {page}: {ex.Message}");
        }
    }

    /// <summary>The opener of this desktop with the page as its only argument.</summary>
    public static ProcessStartInfo StartInfo(string page)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(page);
        return start;
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
