using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Services;

/// <summary>
/// Opens a page in the device's browser. The window host puts in one that starts the desktop's opener;
/// without it (headless runs, tests) the page is only logged.
/// </summary>
public abstract class WebBrowser
{
    static WebBrowser? _instance;

    public static WebBrowser instance
    {
        get => _instance ??= new LoggedBrowser();
        set => _instance = value;
    }

    /// <summary>Opens a local page (a file path) or an address.</summary>
    public abstract void Open(string page);

    /// <summary>Writes where the page is instead of opening it.</summary>
    public sealed class LoggedBrowser : WebBrowser
    {
        public readonly List<string> opened = new();

        public override void Open(string page)
        {
            opened.Add(page);
            Log.Info("browser: " + page);
        }
    }
}
