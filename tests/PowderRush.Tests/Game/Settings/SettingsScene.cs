using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Services;
using PowderRush.Game.Settings;

namespace PowderRush.Tests.Game.Settings;

/// <summary>Headless games in one fresh data folder, each started with a region and a browser that only notes what it was asked to open.</summary>
public sealed class SettingsScene : IDisposable
{
    readonly string _dataDir = Directory.CreateTempSubdirectory("powderrush-settings").FullName;
    readonly List<HeadlessGame> _games = new();

    public readonly WebBrowser.LoggedBrowser browser = new();

    public HeadlessGame Start(string? region = null, string? cohort = null, int width = 540, int height = 960)
    {
        var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = _dataDir,
            Region = region,
            Cohort = cohort,
            Browser = browser,
            ScreenWidth = width,
            ScreenHeight = height,
            LogToConsole = false,
        });
        _games.Add(game);
        game.RunFrames(2);
        return game;
    }

    /// <summary>Writes stored preferences into the data folder before a game starts.</summary>
    public void Prefs(Action write)
    {
        AppPaths.DataDir = _dataDir;
        PlayerPrefs.Unload();
        write();
        PlayerPrefs.Save();
        PlayerPrefs.Unload();
    }

    public static SettingsView View => SettingsView.instance ?? throw new InvalidOperationException("no settings view");

    /// <summary>A finger on a widget's middle, held for a while (in 1/60 s frames) and let go.</summary>
    public static void Hold(HeadlessGame game, RectTransform widget, float seconds, Action? whileHeld = null)
    {
        var screen = ScreenPoint(widget);
        game.MoveTo(screen.X, screen.Y);
        game.Press(screen.X, screen.Y);
        game.RunSeconds(seconds);
        whileHeld?.Invoke();
        game.Release();
        game.RunFrames(2);
    }

    public static System.Numerics.Vector2 ScreenPoint(RectTransform widget)
    {
        var canvas = Canvas.main!;
        canvas.UpdateLayout();
        var middle = widget.canvasCenter * canvas.scaleFactor;
        return new(middle.X, PowderRush.Engine.Input.TouchInput.ScreenHeight - middle.Y);
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
        AppPaths.Reset();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
