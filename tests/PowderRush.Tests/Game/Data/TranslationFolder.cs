using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

/// <summary>
/// A fresh data folder and a stand-in packaged folder for the translation file; stores started through
/// it are closed and the folders removed afterwards.
/// </summary>
public abstract class TranslationFolder : IDisposable
{
    readonly string _root;
    readonly List<LocalizationManager> _started = [];

    protected string DataDir { get; }
    protected string PackagedDir { get; }
    protected string WorkingPath => Path.Combine(DataDir, LocalizationManager.fileName);
    protected string PackagedPath => Path.Combine(PackagedDir, LocalizationManager.fileName);

    protected TranslationFolder()
    {
        _root = Path.Combine(Path.GetTempPath(), "powderrush-texts-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(_root, "data");
        PackagedDir = Path.Combine(_root, "packaged");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(PackagedDir);
        AppPaths.DataDir = DataDir;
        PlayerPrefs.Unload();
        Log.ClearRecent();
    }

    /// <summary>Starts the store the way the game does, as the store every lookup goes to.</summary>
    protected LocalizationManager Start(string? language = null, string version = "1.0")
    {
        var manager = new LocalizationManager { deviceLanguage = language, appVersion = version };
        manager.Open(DataDir, PackagedDir);
        LocalizationManager.instance = manager;
        _started.Add(manager);
        return manager;
    }

    /// <summary>Ends a store, as the end of a run does, so the next start finds the files as it left them.</summary>
    protected void Stop(LocalizationManager manager)
    {
        manager.Close();
        _started.Remove(manager);
        if (LocalizationManager.instance == manager) LocalizationManager.instance = null;
        PlayerPrefs.Unload();
    }

    /// <summary>Writes a packaged file holding these rows.</summary>
    protected void Package(params LocalizationItem[] items)
    {
        File.Delete(PackagedPath);
        using var file = new SQLiteConnection(PackagedPath);
        file.CreateTable<LocalizationItem>();
        file.InsertAll(items);
    }

    protected static LocalizationItem Item(string key, string? english = null, string? portuguese = null, string? german = null) =>
        new() { StringIdentifier = key, English = english, Portugese = portuguese, German = german };

    /// <summary>The working file's row of a key, read with a connection of its own.</summary>
    protected LocalizationItem? Row(string key)
    {
        using var file = new SQLiteConnection(WorkingPath, SQLiteOpenFlags.ReadOnly);
        return file.Table<LocalizationItem>().Where(i => i.StringIdentifier == key).FirstOrDefault();
    }

    protected int RowCount()
    {
        using var file = new SQLiteConnection(WorkingPath, SQLiteOpenFlags.ReadOnly);
        return file.ExecuteScalar<int>("SELECT COUNT(*) FROM LocalizationItem");
    }

    protected static IReadOnlyList<string> LogLines() => Log.RecentLines();

    public void Dispose()
    {
        foreach (var manager in _started) manager.Close();
        _started.Clear();
        LocalizationManager.instance = null;
        PlayerPrefs.Unload();
        AppPaths.Reset();
        Log.ClearRecent();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
