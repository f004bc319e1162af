using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// One text of the game in every language it is translated into: the key (the English text, in almost
/// every use) and a column per language, null or empty where no translation exists. The columns keep this
/// order and these spellings; they are the file's format.
/// </summary>
public class LocalizationItem
{
    [PrimaryKey]
    public string StringIdentifier { get; set; } = "";

    public string? German { get; set; }
    public string? English { get; set; }
    public string? Spanish { get; set; }
    public string? French { get; set; }
    public string? Italian { get; set; }
    public string? Japanese { get; set; }
    public string? Korean { get; set; }
    public string? Portugese { get; set; }
    public string? Russian { get; set; }
    public string? Swedish { get; set; }
    public string? ChineseSimplified { get; set; }
    public string? Indonesian { get; set; }

    /// <summary>The text of one language column; any name outside the list reads the English column.</summary>
    public string? Text(string language) => language switch
    {
        LanguageColumns.German => German,
        LanguageColumns.Spanish => Spanish,
        LanguageColumns.French => French,
        LanguageColumns.Italian => Italian,
        LanguageColumns.Japanese => Japanese,
        LanguageColumns.Korean => Korean,
        LanguageColumns.Portugese => Portugese,
        LanguageColumns.Russian => Russian,
        LanguageColumns.Swedish => Swedish,
        LanguageColumns.ChineseSimplified => ChineseSimplified,
        LanguageColumns.Indonesian => Indonesian,
        _ => English,
    };

    /// <summary>Sets one language column; a name outside the list changes nothing.</summary>
    public void SetText(string language, string? text)
    {
        switch (language)
        {
            case LanguageColumns.German: German = text; break;
            case LanguageColumns.English: English = text; break;
            case LanguageColumns.Spanish: Spanish = text; break;
            case LanguageColumns.French: French = text; break;
            case LanguageColumns.Italian: Italian = text; break;
            case LanguageColumns.Japanese: Japanese = text; break;
            case LanguageColumns.Korean: Korean = text; break;
            case LanguageColumns.Portugese: Portugese = text; break;
            case LanguageColumns.Russian: Russian = text; break;
            case LanguageColumns.Swedish: Swedish = text; break;
            case LanguageColumns.ChineseSimplified: ChineseSimplified = text; break;
            case LanguageColumns.Indonesian: Indonesian = text; break;
        }
    }
}
