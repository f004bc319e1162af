using PowderRush.Engine.Diagnostics;
using PowderRush.Game.App;
using PowderRush.Game.Data;

namespace PowderRush.Desktop.Text;

/// <summary>
/// Picks the fonts for the device's language before the game starts. A language whose font is not
/// installed is shown in English instead, with one log line that names the package to install: the
/// player never reads boxes or question marks.
/// </summary>
public sealed record HostFonts(GameOptions options, FontChoice? choice, string? note)
{
    public static HostFonts Choose(GameOptions options, Func<string, FontChoice?> fontFor)
    {
        var (column, _) = DeviceLanguage.ToColumn(options.Language);
        if (fontFor(column) is { } choice) return new HostFonts(options, choice, null);
        var english = fontFor(LanguageColumns.English);
        var note = column == LanguageColumns.English
            ? $"Text: DejaVu Sans is not installed ({FontChoice.PackageFor(column)}); raylib's own font draws the texts"
            : $"Text: no font for {column} is installed ({FontChoice.PackageFor(column)}); the texts show in English";
        return new HostFonts(options with { Language = LanguageColumns.English }, english, note);
    }

    public static HostFonts Choose(GameOptions options) => Choose(options, FontChoice.For);

    /// <summary>Writes the log line, once the game's log is open.</summary>
    public void Tell()
    {
        if (note != null) Log.Info(note);
    }
}
