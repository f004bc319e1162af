/*
 * Ties each translation file name to the language column it fills. TextSource.Read walks the map
 * to load the files and reports any other .tsv in the folder as a problem, while FindStrays uses
 * FileOf to name the file holding an unknown key.
 */
using PowderRush.Game.Data;

namespace PowderRush.TextPack;

/// <summary>The source file of each language, named by its locale code, and the column it fills.</summary>
public static class LanguageFiles
{
    public const string EnglishFile = "en.tsv";

    public static readonly IReadOnlyDictionary<string, string> ColumnOfFile = new Dictionary<string, string>
    {
        ["de.tsv"] = LanguageColumns.German,
        [EnglishFile] = LanguageColumns.English,
        ["es.tsv"] = LanguageColumns.Spanish,
        ["fr.tsv"] = LanguageColumns.French,
        ["it.tsv"] = LanguageColumns.Italian,
        ["ja.tsv"] = LanguageColumns.Japanese,
        ["ko.tsv"] = LanguageColumns.Korean,
        ["pt-BR.tsv"] = LanguageColumns.Portugese,
        ["ru.tsv"] = LanguageColumns.Russian,
        ["sv.tsv"] = LanguageColumns.Swedish,
        ["zh-Hans.tsv"] = LanguageColumns.ChineseSimplified,
        ["id.tsv"] = LanguageColumns.Indonesian,
    };

    /// <summary>
    /// Searches the map backwards by value, so a column that no file fills throws
    /// InvalidOperationException.
    /// </summary>
    public static string FileOf(string column) => ColumnOfFile.First(pair => pair.Value == column).Key;
}
