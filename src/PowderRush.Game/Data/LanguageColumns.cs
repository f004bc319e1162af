namespace PowderRush.Game.Data;

/// <summary>
/// The languages of the translation file, each the name of its column. These names are the only column
/// names a statement on the file ever takes: a name from outside is first found in this list, and the
/// list's own spelling goes into the statement.
/// </summary>
public static class LanguageColumns
{
    public const string German = "German";
    public const string English = "English";
    public const string Spanish = "Spanish";
    public const string French = "French";
    public const string Italian = "Italian";
    public const string Japanese = "Japanese";
    public const string Korean = "Korean";
    /// <summary>Spelt as the file has always spelt it.</summary>
    public const string Portugese = "Portugese";
    public const string Russian = "Russian";
    public const string Swedish = "Swedish";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string Indonesian = "Indonesian";

    /// <summary>Every language column, in the file's order.</summary>
    public static readonly IReadOnlyList<string> All =
        [German, English, Spanish, French, Italian, Japanese, Korean, Portugese, Russian, Swedish, ChineseSimplified, Indonesian];

    /// <summary>The list's own spelling of a column name; none when the name is not in the list.</summary>
    public static string? Find(string? name)
    {
        foreach (var column in All)
            if (string.Equals(column, name, StringComparison.Ordinal)) return column;
        return null;
    }

    /// <summary>The columns written in the languages' own scripts of Chinese characters, kana or hangul.</summary>
    public static bool IsEastAsian(string column) => column is Japanese or Korean or ChineseSimplified;
}
