using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace PowderRush.Engine.Diagnostics;

/// <summary>
/// The game's log: information and error lines to the console and to a file in the data folder.
/// Lines are also kept in a small in-memory ring so tests and the debug overlay can read what was said.
/// </summary>
public static class Log
{
    static Logger? _logger;
    static readonly object Gate = new();
    static readonly Queue<string> Recent = new();
    const int RecentCapacity = 2000;

    /// <summary>When false nothing reaches the console (tests and benchmarks keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Opens the log file "log.txt" in the given folder; lines said before this went to the console only.</summary>
    public static void Open(string dataDir)
    {
        lock (Gate)
        {
            _logger?.Dispose();
            var config = new LoggerConfiguration().MinimumLevel.Information();
            if (ToConsole)
                config = config.WriteTo.Console(outputTemplate: "{Level:u3} {Message:lj}{NewLine}");
            config = config.WriteTo.File(Path.Combine(dataDir, "log.txt"),
                outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:lj}{NewLine}",
                fileSizeLimitBytes: 4 * 1024 * 1024, rollOnFileSizeLimit: true, retainedFileCountLimit: 2);
            _logger = config.CreateLogger();
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _logger?.Dispose();
            _logger = null;
        }
    }

    /// <summary>How many error lines were said since the process started (soaks compare it before and after).</summary>
    public static long ErrorCount { get; private set; }

    public static void Info(string line) => Write(LogEventLevel.Information, line);

    public static void Error(string line) => Write(LogEventLevel.Error, line);

    /// <summary>The most recent lines, oldest first, each prefixed by "INF " or "ERR ".</summary>
    public static IReadOnlyList<string> RecentLines()
    {
        lock (Gate) return Recent.ToArray();
    }

    public static void ClearRecent()
    {
        lock (Gate) Recent.Clear();
    }

    /// <summary>A line longer than this is cut, so a huge stored or authored value cannot flood the log.</summary>
    public const int MaxLineLength = 1000;

    /// <summary>
    /// The line as it is written: control characters escaped (a value holding a line break cannot forge a line
    /// of its own) and cut after <see cref="MaxLineLength"/> characters with the length it had.
    /// </summary>
    public static string Clean(string line)
    {
        bool cut = line.Length > MaxLineLength;
        var head = cut ? line.AsSpan(0, MaxLineLength) : line.AsSpan();
        var sb = new System.Text.StringBuilder(head.Length + 32);
        foreach (char c in head)
        {
            if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else if (char.IsControl(c) || c is '\u2028' or '\u2029') sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        if (cut) sb.Append("… (cut, ").Append(line.Length).Append(" characters in all)");
        return sb.ToString();
    }

    static void Write(LogEventLevel level, string line)
    {
        line = Clean(line ?? "");
        lock (Gate)
        {
            if (level == LogEventLevel.Error) ErrorCount++;
            Recent.Enqueue((level == LogEventLevel.Error ? "ERR " : "INF ") + line);
            while (Recent.Count > RecentCapacity) Recent.Dequeue();
            if (_logger != null)
                _logger.Write(level, "{Line:l}", line);
            else if (ToConsole)
                Console.WriteLine((level == LogEventLevel.Error ? "ERR " : "INF ") + line);
        }
    }
}
