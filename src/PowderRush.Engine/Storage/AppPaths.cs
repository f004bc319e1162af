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
