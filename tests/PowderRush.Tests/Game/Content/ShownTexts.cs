/*
 * Collects every text a player may see, so that tests can hold the list against the translations.
 * All merges three sources into one set: string literals matched in the game's source files, the
 * store's default keys, and titles and descriptions found in the JSON content.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PowderRush.Tests.Game.Content;

/// <summary>
/// The texts the game shows, found where they are written: the literals its code hands the text store
/// (Texts.Localized, Texts.Format, Texts.Upper) or marks for a later lookup (TextKey.Of), the store's
/// built-in list, and every title and description of the authored content.
/// </summary>
public static partial class ShownTexts
{
    /// <summary>
    /// Ordinal comparison removes exact repeats but keeps texts that differ only in case as
    /// separate entries.
    /// </summary>
    public static SortedSet<string> All()
    {
        var texts = new SortedSet<string>(StringComparer.Ordinal);
        texts.UnionWith(InCode(GameSource.Folder()));
        texts.UnionWith(PowderRush.Game.Data.LocalizationManager.defaultKeys);
        texts.UnionWith(InContent(Path.Combine(GameSource.Folder(), "Content", "Data")));
        return texts;
    }

    public static IEnumerable<string> InCode(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is not authored source.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // The match holds the literal as typed, so escapes are resolved: a backslash followed
            // by n becomes a line break.
            foreach (Match m in LiteralHandedToTheStore().Matches(File.ReadAllText(file)))
                yield return Regex.Unescape(m.Groups[1].Value);
        }
    }

    public static IEnumerable<string> InContent(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in TitlesAndDescriptions(json.RootElement)) yield return text;
        }
    }

    /// <summary>
    /// Walks arrays and objects to any depth; other values end the walk and yield nothing.
    /// </summary>
    static IEnumerable<string> TitlesAndDescriptions(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
            foreach (var item in element.EnumerateArray())
                foreach (var text in TitlesAndDescriptions(item)) yield return text;
        if (element.ValueKind != JsonValueKind.Object) yield break;
        foreach (var property in element.EnumerateObject())
        {
            // Empty strings are passed over, as there is nothing to show.
            if (property.Name is "title" or "description" && property.Value.ValueKind == JsonValueKind.String
                && property.Value.GetString() is { Length: > 0 } text)
                yield return text;
            foreach (var inner in TitlesAndDescriptions(property.Value)) yield return inner;
        }
    }

    /// <summary>
    /// The closing lookahead drops a literal joined with a plus sign, which is only part of a text:
    /// Texts.Format("Level {0}", n) is found, Texts.Localized("Level " + n) is not.
    /// </summary>
    [GeneratedRegex("""(?:\bTexts\.(?:Localized|Format|Upper)|\bTextKey\.Of)\(\s*"((?:[^"\\]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex LiteralHandedToTheStore();
}
