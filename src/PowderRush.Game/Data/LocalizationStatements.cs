namespace PowderRush.Game.Data;

/// <summary>
/// The statements on the translation file. Column names come only from <see cref="LanguageColumns"/>,
/// keys and texts only as bound parameters, so no stored text or option can change what a statement does.
/// </summary>
internal static class LocalizationStatements
{
    /// <summary>Counts the rows through every column, so a file that lacks one fails here.</summary>
    public static readonly string CountWithEveryColumn =
        "SELECT COUNT(*) FROM (SELECT StringIdentifier, " + string.Join(", ", LanguageColumns.All) + " FROM LocalizationItem)";

    public const string InsertKey = "INSERT OR IGNORE INTO LocalizationItem (StringIdentifier) VALUES (?)";

    /// <summary>Sets one language of a key; the column must be one of the list's own names.</summary>
    public static string SetText(string column) =>
        "UPDATE LocalizationItem SET " + Checked(column) + " = ? WHERE StringIdentifier = ?";

    /// <summary>Every non-empty text of one language.</summary>
    public static string TextsOf(string column)
    {
        var name = Checked(column);
        return "SELECT " + name + " FROM LocalizationItem WHERE " + name + " IS NOT NULL AND " + name + " <> ''";
    }

    static string Checked(string column) =>
        LanguageColumns.Find(column) ?? throw new ArgumentException("not a language column: " + column, nameof(column));
}
