using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Services;

namespace PowderRush.Game.Settings;

/// <summary>The game's own privacy page, shipped with its content and opened as a local file.</summary>
public static class PrivacyPage
{
    public const string FileName = "privacy.html";

    public static string path => Path.GetFullPath(Path.Combine(ContentStore.Root, "Pages", FileName));

    /// <summary>The page's address as a browser takes it (a file URI), or none when the file is missing.</summary>
    public static string? address => File.Exists(path) ? new Uri(path).AbsoluteUri : null;

    public static void Open()
    {
        if (address is { } page) WebBrowser.instance.Open(page);
        else Log.Info("privacy page missing: " + path);
    }
}
