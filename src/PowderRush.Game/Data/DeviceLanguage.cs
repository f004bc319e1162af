namespace PowderRush.Game.Data;

/// <summary>
/// Turns the device's language, as the host reports it, into the column of the translation file it reads:
/// an English language name ("German", "Chinese (Simplified)") or a locale code ("de", "pt_BR",
/// "zh-Hans", "sv_SE.UTF-8"). Chinese in any script reads the simplified column; every language the game is
/// not translated into, English included, reads English.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>The column for a reported language, and whether the report named a language the game knows.</summary>
    public static (string column, bool known) ToColumn(string? reported)
    {
        if (string.IsNullOrWhiteSpace(reported)) return (LanguageColumns.English, true);
        var text = reported.Trim();
        if (ByName.TryGetValue(Squeeze(text), out var named)) return (named, true);
        var code = LanguageCode(text);
        if (code == "c" || code == "posix") return (LanguageColumns.English, true);
        return ByCode.TryGetValue(code, out var coded) ? (coded, true) : (LanguageColumns.English, false);
    }

    /// <summary>The language part of a locale: "pt_BR.UTF-8@euro" gives "pt".</summary>
    static string LanguageCode(string locale)
    {
        int end = locale.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? locale : locale[..end]).ToLowerInvariant();
    }

    /// <summary>A name with case, spaces and brackets taken out: "Chinese (Simplified)" gives "chinesesimplified".</summary>
    static string Squeeze(string name) =>
        new string(name.Where(char.IsLetter).Select(char.ToLowerInvariant).ToArray());

    static readonly Dictionary<string, string> ByName = new()
    {
        ["english"] = LanguageColumns.English,
        ["german"] = LanguageColumns.German,
        ["spanish"] = LanguageColumns.Spanish,
        ["french"] = LanguageColumns.French,
        ["italian"] = LanguageColumns.Italian,
        ["japanese"] = LanguageColumns.Japanese,
        ["korean"] = LanguageColumns.Korean,
        ["portuguese"] = LanguageColumns.Portugese,
        ["portugese"] = LanguageColumns.Portugese,
        ["russian"] = LanguageColumns.Russian,
        ["swedish"] = LanguageColumns.Swedish,
        ["chinese"] = LanguageColumns.ChineseSimplified,
        ["chinesesimplified"] = LanguageColumns.ChineseSimplified,
        ["chinesetraditional"] = LanguageColumns.ChineseSimplified,
        ["indonesian"] = LanguageColumns.Indonesian,
    };

    static readonly Dictionary<string, string> ByCode = new()
    {
        ["en"] = LanguageColumns.English,
        ["de"] = LanguageColumns.German,
        ["es"] = LanguageColumns.Spanish,
        ["fr"] = LanguageColumns.French,
        ["it"] = LanguageColumns.Italian,
        ["ja"] = LanguageColumns.Japanese,
        ["ko"] = LanguageColumns.Korean,
        ["pt"] = LanguageColumns.Portugese,
        ["ru"] = LanguageColumns.Russian,
        ["sv"] = LanguageColumns.Swedish,
        ["zh"] = LanguageColumns.ChineseSimplified,
        ["id"] = LanguageColumns.Indonesian,
        // the code Indonesian had before it became "id"
        ["in"] = LanguageColumns.Indonesian,
    };
}
