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

    static void Write(LogEventLevel level, string line)
    {
        lock (Gate)
        {
            Recent.Enqueue((level == LogEventLevel.Error ? "ERR " : "INF ") + line);
            while (Recent.Count > RecentCapacity) Recent.Dequeue();
            if (_logger != null)
                _logger.Write(level, "{Line:l}", line);
            else if (ToConsole)
                Console.WriteLine((level == LogEventLevel.Error ? "ERR " : "INF ") + line);
        }
    }
}
