namespace PowderRush.Engine.Storage;

/// <summary>
/// Where the game keeps its writable data and where its read-only packaged files lie.
/// The data folder is $XDG_DATA_HOME/PowderRush (default ~/.local/share/PowderRush),
/// overridden by POWDERRUSH_DATA_DIR or by the host (the --data-dir option).
/// </summary>
public static class AppPaths
{
    static string? _dataDir;

    /// <summary>The persistent, writable data folder; created on first use.</summary>
    public static string DataDir
    {
        get
        {
            _dataDir ??= DefaultDataDir();
            Directory.CreateDirectory(_dataDir);
            return _dataDir;
        }
        set => _dataDir = Path.GetFullPath(value);
    }

    /// <summary>Read-only files shipped beside the executable (seed databases, authored content).</summary>
    public static string PackagedDir => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>
    /// Why the data folder cannot hold the game's files (it cannot be made, is a file, or refuses a write), or none
    /// when it can. The host asks before the game starts, so a bad folder is one clear message, not a crash.
    /// </summary>
    public static string? DataDirProblem()
    {
        try
        {
            var dir = _dataDir ??= DefaultDataDir();
            if (File.Exists(dir)) return "it is a file, not a folder";
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>The data folder as it is set, without making it.</summary>
    public static string DataDirPath => _dataDir ??= DefaultDataDir();

    /// <summary>Forgets an override so the environment decides again (tests, a fresh game).</summary>
    public static void Reset() => _dataDir = null;

    static string DefaultDataDir()
    {
        var env = Environment.GetEnvironmentVariable("POWDERRUSH_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "PowderRush");
    }
}
