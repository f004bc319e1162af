using PowderRush.Game.Data;

namespace PowderRush.Desktop.Text;

/// <summary>
/// The faces a language is drawn in. Latin and Cyrillic take DejaVu Sans; Japanese, Korean and Simplified
/// Chinese take Noto Sans CJK in that language's own regional face, whose Latin letters and digits then
/// draw the whole screen in one design.
/// </summary>
public sealed record FontChoice(FontFace regular, FontFace bold, bool eastAsian)
{
    /// <summary>The faces for a language column; none when its font is not installed.</summary>
    public static FontChoice? For(string column, Func<string, bool> exists, string? home)
    {
        if (LanguageColumns.IsEastAsian(column))
        {
            var regular = FontLocator.FindEastAsian(exists, home, bold: false);
            if (regular == null) return null;
            var bold = FontLocator.FindEastAsian(exists, home, bold: true) ?? regular;
            int face = RegionalFace(column);
            return new FontChoice(new FontFace(regular, face), new FontFace(bold, face), true);
        }
        var dejavu = FontLocator.Find(exists, home);
        if (dejavu == null) return null;
        var dejavuBold = Path.Combine(Path.GetDirectoryName(dejavu) ?? "", "DejaVuSans-Bold.ttf");
        return new FontChoice(new FontFace(dejavu), new FontFace(exists(dejavuBold) ? dejavuBold : dejavu), false);
    }

    public static FontChoice? For(string column) => For(column, File.Exists, Environment.GetEnvironmentVariable("HOME"));

    /// <summary>The face of the collection drawn with each language's own forms of the shared characters.</summary>
    static int RegionalFace(string column) => column switch
    {
        LanguageColumns.Japanese => 0,
        LanguageColumns.Korean => 1,
        _ => 2,
    };

    /// <summary>The package that brings a language's font, for the log line when it is missing.</summary>
    public static string PackageFor(string column) => LanguageColumns.IsEastAsian(column) ? "fonts-noto-cjk" : "fonts-dejavu-core";
}
