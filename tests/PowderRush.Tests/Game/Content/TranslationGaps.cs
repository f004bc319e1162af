extern alias TextPack;
using PowderRush.Game.Data;
using TextPack::PowderRush.TextPack;

namespace PowderRush.Tests.Game.Content;

/// <summary>
/// What the translation source lacks for a set of shown texts, worded for whoever adds it: the keys the
/// English file does not have, and per language file the keys it leaves untranslated.
/// </summary>
public static class TranslationGaps
{
    public static string? Of(IEnumerable<string> shown, TextSource source)
    {
        var known = source.keys.ToHashSet(StringComparer.Ordinal);
        var wanted = shown.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        var lines = new List<string>();
        var unknown = wanted.Where(k => !known.Contains(k)).ToList();
        if (unknown.Count > 0)
        {
            lines.Add($"Texts the game shows that {LanguageFiles.EnglishFile} lacks (add a line: the key, a tab, the English text; then translate it in every file):");
            lines.AddRange(unknown.Select(k => "  " + Quoted(k)));
        }
        var untranslated = LanguageColumns.All
            .Select(column => (file: LanguageFiles.FileOf(column), keys: wanted.Where(known.Contains).Where(k => source.Text(column, k) == null).ToList()))
            .Where(gap => gap.keys.Count > 0)
            .ToList();
        if (untranslated.Count > 0)
        {
            lines.Add("Texts without their translation (add a line to the file: the key, a tab, the translation):");
            lines.AddRange(untranslated.Select(gap => $"  {gap.file}: {string.Join(", ", gap.keys.Select(Quoted))}"));
        }
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }

    static string Quoted(string key) => "\"" + TextLine.Escape(key) + "\"";
}
