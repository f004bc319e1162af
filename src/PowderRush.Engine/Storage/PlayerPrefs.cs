using System.Globalization;
using System.Text;
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Engine.Storage;

/// <summary>
/// Stored preferences: int, float and string keys in one file ("prefs.txt") in the data folder.
/// Changes are held in memory and written together by <see cref="Save"/> (the game saves at the end of a
/// race, after a purchase, between frames outside a race and when it closes), atomically (temporary file,
/// then rename), so a crash never leaves half a file. A file with unreadable lines is set aside under a name
/// of its own and its readable lines are kept; a file that cannot be written turns saving off for the run.
/// </summary>
public static class PlayerPrefs
{
    const string FileName = "prefs.txt";
    enum Kind { Int, Float, String }
    /// <summary>
    /// The value stays as culture-independent text and is parsed on each read. Record equality over
    /// kind and text is what lets Set detect an unchanged value.
    /// </summary>
    readonly record struct Entry(Kind Kind, string Text);

    static Dictionary<string, Entry>? _entries;
    static string? _loadedFrom;
    static int _batchDepth;
    static bool _dirty;
    static bool _writable = true;

    /// <summary>A string value is kept to this many characters, so the file cannot grow without bound.</summary>
    public const int MaxValueLength = 4096;
    /// <summary>At most this many keys are kept; a new key past it is not stored.</summary>
    public const int MaxKeys = 2048;
    const string Store = "Stored preferences";

    static string FilePath => Path.Combine(AppPaths.DataDir, FileName);

    /// <summary>
    /// A key stored under another kind counts as missing: after SetFloat("a", 1), GetInt("a", 7)
    /// returns 7.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Int && int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Float && float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The "R" format writes enough digits for GetFloat to parse back the same value.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));

    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, Bounded(key, value ?? "")));

    /// <summary>True while changes wait in memory for the next <see cref="Save"/>.</summary>
    public static bool HasUnsavedChanges => _dirty;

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
            if (--_batchDepth > 0 || !_dirty) return;
            Save();
        }
    }

    /// <summary>
    /// Writes every change held in memory to the file, in one atomic write. Inside a batch the write waits for the
    /// batch's end. A file that cannot be written is said once and saving stays off for the rest of the run.
    /// </summary>
    public static void Save()
    {
        if (_batchDepth > 0) { _dirty = true; return; }
        var entries = Entries;
        _dirty = false;
        if (!_writable) return;
        var path = _loadedFrom ?? FilePath;
        var tmp = path + ".tmp";
        var sb = new StringBuilder();
        foreach (var (key, e) in entries)
            sb.Append(KindCode(e.Kind)).Append('\t').Append(Escape(key)).Append('\t').Append(Escape(e.Text)).Append('\n');
        try
        {
            File.WriteAllText(tmp, sb.ToString(), PlainUtf8);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = StoreTrouble.CannotWrite(Store, path, e.Message);
            DropTemporary(tmp);
        }
    }

    static void DropTemporary(string tmp)
    {
        try
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that refused the write may refuse this too; the next start overwrites it
        }
    }

    /// <summary>Writes what is unsaved, then drops the in-memory copy so the next read loads the file of the current data folder.</summary>
    public static void Unload()
    {
        _batchDepth = 0;
        if (_dirty && _entries != null) Save();
        _dirty = false;
        _writable = true;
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
        var entries = Entries;
        if (entries.TryGetValue(key, out var old))
        {
            if (old == entry) return;
        }
        else if (entries.Count >= MaxKeys || key.Length > MaxValueLength)
        {
            Log.Info($"{Store}: {key} is not stored (at most {MaxKeys} keys of up to {MaxValueLength} characters)");
            return;
        }
        entries[key] = entry;
        Changed();
    }

    static void Changed() => _dirty = true;

    static string Bounded(string key, string value)
    {
        if (value.Length <= MaxValueLength) return value;
        Log.Info($"{Store}: {key} holds {value.Length} characters; the first {MaxValueLength} are kept");
        return value[..MaxValueLength];
    }

    /// <summary>
    /// The readable lines of the file. A file with a line that cannot be read (cut short, unknown kind, bad escape,
    /// too long, not text) is set aside whole and the readable lines are kept, to be written back at the next save.
    /// </summary>
    static Dictionary<string, Entry> Load(string path)
    {
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        if (!File.Exists(path)) return result;
        string[] lines;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) throw new FormatException($"{info.Length} bytes, more than {MaxFileBytes}");
            lines = File.ReadAllText(path, StrictUtf8).Split('\n');
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            StoreTrouble.SetAside(Store, path, ex.Message);
            Log.Info($"{Store}: the defaults apply");
            return result;
        }
        int bad = 0;
        string? firstFault = null;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var fault = ReadLine(line, result);
            if (fault == null) continue;
            bad++;
            firstFault ??= $"line {i + 1}: {fault}";
        }
        if (bad == 0) return result;
        StoreTrouble.SetAside(Store, path, $"{bad} unreadable line(s), first {firstFault}");
        Log.Info($"{Store}: {result.Count} readable key(s) kept");
        _dirty = true;
        return result;
    }

    /// <summary>Reads one "kind, key, value" line into the entries; the fault when it cannot.</summary>
    static string? ReadLine(string line, Dictionary<string, Entry> into)
    {
        if (line.Length > 2 * MaxValueLength + 8) return $"{line.Length} characters long";
        var parts = line.Split('\t');
        if (parts.Length != 3) return $"{parts.Length} fields instead of 3";
        try
        {
            var kind = ParseKind(parts[0]);
            var entry = new Entry(kind, Unescape(parts[2]));
            if (!Parses(entry)) return $"'{parts[2]}' is not a value of kind {parts[0]}";
            into[Unescape(parts[1])] = entry;
            return null;
        }
        catch (FormatException ex)
        {
            return ex.Message;
        }
    }

    static bool Parses(Entry e) => e.Kind switch
    {
        Kind.Int => int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        Kind.Float => float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        _ => e.Text.Length <= MaxValueLength,
    };

    /// <summary>Far beyond what the bounded keys and values make: a bigger file is not the game's own.</summary>
    const long MaxFileBytes = 64L * 1024 * 1024;

    static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);
    static readonly Encoding PlainUtf8 = new UTF8Encoding(false);

    static string KindCode(Kind k) => k switch { Kind.Int => "i", Kind.Float => "f", _ => "s" };

    static Kind ParseKind(string code) => code switch
    {
        "i" => Kind.Int,
        "f" => Kind.Float,
        "s" => Kind.String,
        _ => throw new FormatException($"unknown kind '{code}'"),
    };

    /// <summary>
    /// Backslashes must be doubled first. Done last, it would also double the one just written for
    /// a tab, which would then read back as a backslash and a "t".
    /// </summary>
    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            // Stepping past the backslash consumes both characters of the pair, so an escaped
            // backslash followed by "n" stays a backslash and an "n", not a line break.
            if (++i >= s.Length) throw new FormatException("dangling escape");
            sb.Append(s[i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', '\\' => '\\', _ => throw new FormatException($"bad escape \\{s[i]}") });
        }
        return sb.ToString();
    }
}
