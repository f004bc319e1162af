using PowderRush.Game.Data;

namespace PowderRush.TextPack;

/// <summary>
/// The translation source: one file per language, each line a key and its text. The English file names
/// every key the game has; the other files translate them. Lines starting with '#' are notes.
/// </summary>
public sealed class TextSource
{
    /// <summary>Every key, in the English file's order.</summary>
    public List<string> keys { get; } = new();
    /// <summary>Per language column: key → text, as written in its file.</summary>
    public Dictionary<string, Dictionary<string, string>> texts { get; } = new();
    /// <summary>Lines that could not be read, as "file:line: what is wrong".</summary>
    public List<string> problems { get; } = new();

    public static TextSource Read(string folder)
    {
        var source = new TextSource();
        var english = Path.Combine(folder, LanguageFiles.EnglishFile);
        if (!File.Exists(english)) source.problems.Add(english + ": the English file, which names every key, is missing");
        foreach (var (file, column) in LanguageFiles.ColumnOfFile)
        {
            var path = Path.Combine(folder, file);
            source.texts[column] = File.Exists(path) ? source.ReadFile(path) : new Dictionary<string, string>();
        }
        source.keys.AddRange(source.Order(english));
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [])
            if (!LanguageFiles.ColumnOfFile.ContainsKey(Path.GetFileName(file)))
                source.problems.Add(file + ": not the file of a language the game speaks (" + string.Join(", ", LanguageFiles.ColumnOfFile.Keys) + ")");
        source.FindStrays();
        return source;
    }

    /// <summary>The text of a key in a language; none when the file leaves it out or empty.</summary>
    public string? Text(string column, string key) =>
        texts.TryGetValue(column, out var byKey) && byKey.TryGetValue(key, out var text) && text.Length > 0 ? text : null;

    /// <summary>The source as rows of the translation file.</summary>
    public IEnumerable<LocalizationItem> Items()
    {
        foreach (var key in keys)
        {
            var item = new LocalizationItem { StringIdentifier = key };
            foreach (var column in LanguageColumns.All) item.SetText(column, Text(column, key));
            yield return item;
        }
    }

    Dictionary<string, string> ReadFile(string path)
    {
        var byKey = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = File.ReadAllLines(path);
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parsed = TextLine.Parse(line, out var problem);
            if (parsed is not var (key, text)) { problems.Add($"{path}:{n + 1}: {problem}"); continue; }
            if (!byKey.TryAdd(key, text)) problems.Add($"{path}:{n + 1}: the key '{key}' is there twice");
        }
        return byKey;
    }

    /// <summary>The keys in the order the English file lists them.</summary>
    IEnumerable<string> Order(string english)
    {
        if (!File.Exists(english)) yield break;
        foreach (var line in File.ReadAllLines(english))
            if (line.Length > 0 && !line.StartsWith('#') && TextLine.Parse(line, out _) is var (key, _)) yield return key;
    }

    /// <summary>A translated key the English file does not have is a text the game never asks for (a renamed key, a typo).</summary>
    void FindStrays()
    {
        var known = keys.ToHashSet(StringComparer.Ordinal);
        foreach (var (column, byKey) in texts)
            foreach (var key in byKey.Keys)
                if (!known.Contains(key))
                    problems.Add($"{LanguageFiles.FileOf(column)}: '{key}' is not a key of {LanguageFiles.EnglishFile}");
    }
}
