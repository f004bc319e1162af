using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// Finds the translation file a start can use. The working file in the data folder is copied from the
/// packaged one on the first start and whenever the application's version changes; a working file that
/// cannot be read is set aside and copied anew. When no working file can be had, the packaged file is
/// read in place, and without that a file in memory collects the keys of this run: the game always gets a
/// store, in English at worst.
/// </summary>
public static class LocalizationFile
{
    public const string VersionKey = "last_app_version_localization";

    /// <summary>An open translation file, and whether new keys can be written into it for later starts.</summary>
    public sealed record Opened(SQLiteConnection connection, string source, bool kept);

    public static Opened Open(string workingPath, string packagedPath, string appVersion)
    {
        bool changed = PlayerPrefs.GetString(VersionKey, appVersion) != appVersion;
        Log.Info("LocalDB: PersistentPath:" + workingPath);
        bool fresh = false;
        if (changed || !File.Exists(workingPath)) fresh = CopySeed(packagedPath, workingPath);
        else Log.Info("LocalDB: db was found in persistentPath");

        var opened = OpenChecked(workingPath, packagedPath, fresh);
        // the version is kept only once its file is in place, so a failed copy is tried again next start
        if (opened.kept && (fresh || !changed)) PlayerPrefs.SetString(VersionKey, appVersion);
        return opened;
    }

    static Opened OpenChecked(string workingPath, string packagedPath, bool fresh)
    {
        var problem = Check(workingPath, out var working);
        if (problem == Problem.None) return new Opened(working!, workingPath, true);
        if (problem == Problem.Broken && File.Exists(workingPath))
        {
            SetAside(workingPath);
            if (!fresh && CopySeed(packagedPath, workingPath) && Check(workingPath, out working) == Problem.None)
                return new Opened(working!, workingPath, true);
        }
        return Fallback(packagedPath);
    }

    /// <summary>The packaged file read in place, or a file in memory when that cannot be read either.</summary>
    static Opened Fallback(string packagedPath)
    {
        if (File.Exists(packagedPath) && Check(packagedPath, out var packaged, SQLiteOpenFlags.ReadOnly) == Problem.None)
        {
            Log.Info("LocalDB: the packaged translations are read in place; new texts are not kept after this run");
            return new Opened(packaged!, packagedPath, false);
        }
        Log.Info("LocalDB: no translations could be opened; texts show in English and new ones are not kept after this run");
        var memory = new SQLiteConnection(":memory:");
        memory.CreateTable<LocalizationItem>();
        return new Opened(memory, ":memory:", false);
    }

    enum Problem { None, Broken, Locked }

    /// <summary>Opens a file and reads it whole once: a damaged, truncated or foreign file shows here, not mid-race.</summary>
    static Problem Check(string path, out SQLiteConnection? connection, SQLiteOpenFlags flags = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create)
    {
        connection = null;
        SQLiteConnection? candidate = null;
        try
        {
            candidate = new SQLiteConnection(path, flags);
            var verdict = candidate.ExecuteScalar<string>("PRAGMA quick_check");
            if (verdict != "ok") throw new InvalidDataException("the file fails its check: " + verdict);
            candidate.ExecuteScalar<int>(LocalizationStatements.CountWithEveryColumn);
            connection = candidate;
            return Problem.None;
        }
        catch (SQLiteException e) when (e.Result is SQLite3.Result.Busy or SQLite3.Result.Locked)
        {
            Log.Info("LocalDB: " + path + " is in use by another program (" + e.Message + ")");
            candidate?.Dispose();
            return Problem.Locked;
        }
        catch (Exception e) when (e is SQLiteException or InvalidDataException)
        {
            Log.Info("LocalDB: " + path + " cannot be used (" + e.Message + ")");
            candidate?.Dispose();
            return Problem.Broken;
        }
    }

    /// <summary>The unreadable file goes aside under a name of its own, so an earlier damaged copy is never overwritten.</summary>
    static void SetAside(string path) => StoreTrouble.SetAside("LocalDB: translation database", path, "it cannot be used");

    /// <summary>
    /// Copies the packaged file over the working one, through a temporary file, so a failed copy leaves the
    /// working file as it was. Returns whether the copy was made.
    /// </summary>
    static bool CopySeed(string packagedPath, string workingPath)
    {
        bool packaged = File.Exists(packagedPath);
        Log.Info(packaged ? "LocalDB: db was in streamingPath" : "LocalDB: db was NOT in streamingPath");
        Log.Info("LocalDB: copy from streamingPath:" + packagedPath);
        var bytes = ReadPackaged(packagedPath);
        Log.Info("LocalDB: db loaded");
        bool copied = false;
        if (bytes is { Length: > 0 })
        {
            Log.Info("LocalDB: bytes:" + bytes.Length);
            copied = Write(workingPath, bytes);
        }
        else
        {
            Log.Info("LocalDB: Could not load DataBase from streaming assets");
        }
        Log.Info("LocalDB: db written");
        return copied;
    }

    static byte[]? ReadPackaged(string packagedPath)
    {
        try
        {
            return File.Exists(packagedPath) ? File.ReadAllBytes(packagedPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LocalDB: Copy Fail with Exception " + e.Message);
            return null;
        }
    }

    static bool Write(string workingPath, byte[] bytes)
    {
        var temporary = workingPath + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, workingPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LocalDB: Copy Fail with Exception " + e.Message);
            try { File.Delete(temporary); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
