using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using PowderRush.Engine.Storage;

namespace PowderRush.Engine.Diagnostics;

/// <summary>
/// The runtime's analytics events: each custom event becomes one line of JSON (its name, the local time
/// and its values) appended to "analytics.jsonl" in the data folder. The file is the player's to read
/// or delete; nothing is ever sent anywhere. Writing never fails the game: a file that cannot be
/// written is said once in the log and the events are dropped.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";
    /// <summary>Past this size the file becomes "analytics.1.jsonl" (replacing the one before) and starts again.</summary>
    public const long MaxFileBytes = 1 << 20;

    static bool _failureLogged;

    /// <summary>The time stamped on each event; tests put their own clock here.</summary>
    public static Func<DateTimeOffset> clock = () => DateTimeOffset.Now;

    public static string FilePath => Path.Combine(AppPaths.DataDir, FileName);

    /// <summary>Records one event with its values (numbers, flags and texts; anything else as its text).</summary>
    public static void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        try
        {
            var line = Line(name, clock(), parameters);
            RollOverIfFull();
            // the file is opened for each event, so a file the player deleted is simply started again
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file.Write(line);
            file.Flush();
        }
        // a report is never worth the game: whatever goes wrong (a full disc, a locked file, a text JSON cannot hold) drops it
        catch (Exception e)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            Log.Info("Analytics: " + FileName + " cannot be written (" + e.Message + "); events are not kept");
        }
    }

    public static string PreviousFilePath => Path.Combine(AppPaths.DataDir, "analytics.1.jsonl");

    /// <summary>Keeps the file from growing without bound: one full file of the past is kept beside it.</summary>
    static void RollOverIfFull()
    {
        var file = new FileInfo(FilePath);
        if (file.Exists && file.Length >= MaxFileBytes) File.Move(FilePath, PreviousFilePath, overwrite: true);
    }

    /// <summary>A fresh game says a failing file once more.</summary>
    public static void Reset() => _failureLogged = false;

    /// <summary>One event as a line of UTF-8 JSON, ending in a line feed.</summary>
    public static byte[] Line(string name, DateTimeOffset time, IReadOnlyDictionary<string, object?>? parameters)
    {
        using var buffer = new MemoryStream();
        // a file for reading, not a web page: quotes, back-slashes and control characters are escaped, a '+' is not
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            json.WriteStartObject("parameters");
            if (parameters != null)
                foreach (var (key, value) in parameters) WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case bool b: json.WriteBoolean(key, b); break;
            case int or long or short or byte or uint: json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            // JSON has no number for infinity or not-a-number: such a value goes as null
            case float f: if (float.IsFinite(f)) json.WriteNumber(key, f); else json.WriteNull(key); break;
            case double d: if (double.IsFinite(d)) json.WriteNumber(key, d); else json.WriteNull(key); break;
            case IFormattable f: json.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(key, value.ToString()); break;
        }
    }
}
