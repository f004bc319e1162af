/*
 * Checks how the host settles fonts and language. HostFonts.Choose falls back to English when the
 * wanted font is missing, DeviceLocale.FromEnvironment reads the locale variables, and
 * FontChoice.For picks a face from the installed files. What is installed or set is passed in as a
 * function, so the results do not hang on the machine running the tests.
 */
using PowderRush.Desktop;
using PowderRush.Desktop.Text;
using PowderRush.Game.App;

namespace PowderRush.Tests.Desktop.Text;

public sealed class HostFontsTests
{
    static readonly FontChoice Latin = new(new FontFace("DejaVuSans.ttf"), new FontFace("DejaVuSans-Bold.ttf"), false);
    static readonly FontChoice EastAsian = new(new FontFace("NotoSansCJK-Regular.ttc", 0), new FontFace("NotoSansCJK-Bold.ttc", 0), true);

    [Theory]
    // the language keeps its texts when its font is there
    [InlineData("ja", true, true, "ja", "NotoSansCJK-Regular.ttc", false)]
    [InlineData("de", true, false, "de", "DejaVuSans.ttf", false)]
    // without its font it shows English, and says which package brings the font
    [InlineData("ja", true, false, "English", "DejaVuSans.ttf", true)]
    [InlineData("zh_CN", false, false, "English", null, true)]
    [InlineData("de", false, true, "English", null, true)]
    public void A_language_without_its_font_is_shown_in_English_with_one_note(
        string language, bool latinInstalled, bool eastAsianInstalled, string shownIn, string? regular, bool noted)
    {
        // Answers by text column, not by locale code: three columns share the East Asian choice,
        // the rest get the Latin one, and null means not installed.
        FontChoice? Installed(string column) => column is "Japanese" or "Korean" or "ChineseSimplified"
            ? (eastAsianInstalled ? EastAsian : null)
            : (latinInstalled ? Latin : null);

        var fonts = HostFonts.Choose(new GameOptions { Language = language }, Installed);

        Assert.Equal(shownIn, fonts.options.Language);
        // English needs the Latin font as well, so "de" with only the East Asian font installed
        // ends with no choice at all.
        Assert.Equal(regular, fonts.choice?.regular.path);
        Assert.Equal(noted, fonts.note != null);
        // The note names the package for the language asked for, not for the English shown
        // instead.
        if (noted) Assert.Contains(language.StartsWith("de") ? "fonts-dejavu-core" : "fonts-noto-cjk", fonts.note);
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", "de_DE.UTF-8", "sv_SE.UTF-8", "ja_JP.UTF-8")]
    [InlineData("", "de_DE.UTF-8", "sv_SE.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt_BR.UTF-8")]
    [InlineData(null, null, null, null)]
    public void The_environment_reports_the_language_of_messages_by_the_usual_precedence(string? all, string? messages, string? lang, string? reported)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // LC_ALL goes before LC_MESSAGES and that before LANG, and an empty value counts as unset.
        // The indexer throws for other names, so asking for a fourth variable would fail the test.
        Assert.Equal(reported, DeviceLocale.FromEnvironment(name => environment[name]));
    }

    [Theory]
    [InlineData("Japanese", 0)]
    [InlineData("Korean", 1)]
    [InlineData("ChineseSimplified", 2)]
    public void Each_East_Asian_language_takes_its_own_regional_face_of_the_collection(string column, int face)
    {
        var installed = new HashSet<string> { "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc" };

        var choice = FontChoice.For(column, installed.Contains, home: null);

        Assert.NotNull(choice);
        // The regular and bold collections are expected to hold the regions in the same order, so
        // one index has to serve both.
        Assert.Equal((face, face), (choice.regular.index, choice.bold.index));
        Assert.EndsWith("Bold.ttc", choice.bold.path);
    }
}
