using System.Globalization;
using System.Text;
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Engine.Storage;

/// <summary>
/// Stored preferences: int, float and string keys in one file ("prefs.txt") in the data folder.
/// Every change is written at once, atomically (temporary file, then rename), so a crash never leaves
/// half a file. An unreadable file is set aside as "prefs.txt.corrupt" and the defaults apply.
/// </summary>
public static class PlayerPrefs
{
    const string FileName = "prefs.txt";
    enum Kind { Int, Float, String }
    readonly record struct Entry(Kind Kind, string Text);

    static Dictionary<string, Entry>? _entries;
    static string? _loadedFrom;
    static int _batchDepth;
    static bool _batchDirty;

    static string FilePath => Path.Combine(AppPaths.DataDir, FileName);

    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Int && int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Float && float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));

    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? ""));

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Entries.Remove(key)) Changed();
    }

    public static void DeleteAll()
    {
        Entries.Clear();
        Save();
    }

    /// <summary>
    /// Changes made until the returned scope ends land in the file in one write: a crash keeps all of them or
    /// none (a balance and the note that it is settled, say). Scopes may nest; the outermost one writes.
    /// </summary>
    public static IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    sealed class BatchScope : IDisposable
    {
        bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            if (--_batchDepth > 0 || !_batchDirty) return;
            _batchDirty = false;
            Save();
        }
    }

    /// <summary>Writes the file now (every setter already does; kept for callers that want to be explicit).</summary>
    public static void Save()
    {
        var path = FilePath;
        var tmp = path + ".tmp";
        var sb = new StringBuilder();
        foreach (var (key, e) in Entries)
            sb.Append(KindCode(e.Kind)).Append('\t').Append(Escape(key)).Append('\t').Append(Escape(e.Text)).Append('\n');
        File.WriteAllText(tmp, sb.ToString(), Encoding.UTF8);
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>Drops the in-memory copy so the next read loads the file of the current data folder.</summary>
    public static void Unload()
    {
        _batchDepth = 0;
        _batchDirty = false;
        _entries = null;
        _loadedFrom = null;
    }

    static Dictionary<string, Entry> Entries
    {
        get
        {
            var path = FilePath;
            if (_entries == null || _loadedFrom != path)
            {
                _entries = Load(path);
                _loadedFrom = path;
            }
            return _entries;
        }
    }

    static void Set(string key, Entry entry)
    {
        if (Entries.TryGetValue(key, out var old) && old == entry) return;
        Entries[key] = entry;
        Changed();
    }

    static void Changed()
    {
        if (_batchDepth > 0) _batchDirty = true;
        else Save();
    }

    static Dictionary<string, Entry> Load(string path)
    {
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        if (!File.Exists(path)) return result;
        try
        {
            foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
            {
                if (line.Length == 0) continue;
                var parts = line.Split('\t');
                if (parts.Length != 3) throw new FormatException($"line '{line}' has {parts.Length} fields");
                result[Unescape(parts[1])] = new Entry(ParseKind(parts[0]), Unescape(parts[2]));
            }
            return result;
        }
        catch (Exception ex) when (ex is FormatException or IOException or DecoderFallbackException)
        {
            var aside = path + ".corrupt";
            File.Move(path, aside, overwrite: true);
            Log.Info($"Stored preferences could not be read ({ex.Message}); set aside as {Path.GetFileName(aside)}, defaults apply");
            return new Dictionary<string, Entry>(StringComparer.Ordinal);
        }
    }

    static string KindCode(Kind k) => k switch { Kind.Int => "i", Kind.Float => "f", _ => "s" };

    static Kind ParseKind(string code) => code switch
    {
        "i" => Kind.Int,
        "f" => Kind.Float,
        "s" => Kind.String,
        _ => throw new FormatException($"unknown kind '{code}'"),
    };

    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i >= s.Length) throw new FormatException("dangling escape");
            sb.Append(s[i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', '\\' => '\\', _ => throw new FormatException($"bad escape \\{s[i]}") });
        }
        return sb.ToString();
    }
}
