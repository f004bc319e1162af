using Raylib_cs;

namespace PowderRush.Desktop;

/// <summary>
/// Sizes and places the window when it opens and keeps its place when it closes. A size from the command
/// line wins; else the place the window had last time; else most of the screen's height in the portrait
/// shape, in the middle. Scripted runs keep the fixed 540 × 960 so their pictures repeat on any screen,
/// and leave the remembered place alone.
/// </summary>
public sealed class WindowPlacer
{
    readonly HostOptions _options;
    readonly string _dataDir;
    WindowPlacement? _windowed;

    public WindowPlacer(HostOptions options, string dataDir)
    {
        _options = options;
        _dataDir = dataDir;
    }

    bool Remembers => !_options.Scripted && _options.Window == null;

    /// <summary>Applies the size, place and full-screen state to the window just opened.</summary>
    public void Place()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenW = Raylib.GetMonitorWidth(monitor), screenH = Raylib.GetMonitorHeight(monitor);
        var remembered = Remembers ? WindowPlacement.Load(_dataDir) : null;
        var size = _options.Window
            ?? remembered?.Size
            ?? (_options.Scripted || screenH <= 0 ? new WindowSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight) : WindowSize.FirstOn(screenW, screenH));
        Raylib.SetWindowSize(size.Width, size.Height);
        if (remembered != null && OnScreen(remembered, screenW, screenH)) Raylib.SetWindowPosition(remembered.X, remembered.Y);
        else if (screenW > 0 && screenH > 0) Raylib.SetWindowPosition(Math.Max(0, (screenW - size.Width) / 2), Math.Max(0, (screenH - size.Height) / 2));
        if (_options.Fullscreen || remembered is { Fullscreen: true }) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>A remembered place counts only while the window's title bar would still be on the screen.</summary>
    static bool OnScreen(WindowPlacement p, int screenW, int screenH) =>
        screenW <= 0 || (p.X > -p.Size.Width / 2 && p.X < screenW - 40 && p.Y >= 0 && p.Y < screenH - 40);

    /// <summary>Notes the window's place each frame it is not full screen: that is the place to come back to.</summary>
    public void Track()
    {
        if (IsFullscreen) return;
        var pos = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement(new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (int)pos.X, (int)pos.Y, false);
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Keeps the window's place for the next start.</summary>
    public void Remember()
    {
        if (!Remembers || _windowed == null) return;
        (_windowed with { Fullscreen = IsFullscreen }).Save(_dataDir);
    }
}
