using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

/// <summary>
/// A fresh data folder and a stand-in packaged folder per test; databases opened through it are
/// closed and the folders removed afterwards.
/// </summary>
public abstract class ProgressFolder : IDisposable
{
    protected const string DatabaseName = "LocalDB.db";

    readonly string _root;
    readonly List<LocalDB> _opened = [];

    protected string DataDir { get; }
    protected string PackagedDir { get; }
    protected string WorkingPath => Path.Combine(DataDir, DatabaseName);

    protected ProgressFolder()
    {
        _root = Path.Combine(Path.GetTempPath(), "powderrush-db-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(_root, "data");
        PackagedDir = Path.Combine(_root, "packaged");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(PackagedDir);
        AppPaths.DataDir = DataDir;
        Log.ClearRecent();
    }

    /// <summary>Opens the progress database the way a game start does.</summary>
    protected LocalDB Open()
    {
        var db = new LocalDB(DatabaseName, PackagedDir);
        _opened.Add(db);
        return db;
    }

    /// <summary>Closes a database early to start the game again on the same files.</summary>
    protected void Close(LocalDB db)
    {
        db.Dispose();
        _opened.Remove(db);
    }

    /// <summary>Writes a shipped seed file whose diamond table has no pair constraint.</summary>
    protected void WriteSeed(IEnumerable<LevelStats> levels, IEnumerable<CollectedDiamond> diamonds)
    {
        using var seed = new SQLiteConnection(Path.Combine(PackagedDir, DatabaseName));
        seed.Execute("CREATE TABLE LevelStats (Id INTEGER PRIMARY KEY, best_score REAL, stars INTEGER)");
        seed.Execute("CREATE TABLE CollectedDiamond (level_id INTEGER, diamond_index INTEGER)");
        foreach (var level in levels) seed.Insert(level);
        foreach (var diamond in diamonds) seed.Insert(diamond);
    }

    protected static List<string> ErrorLines() =>
        Log.RecentLines().Where(l => l.StartsWith("ERR ", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        foreach (var db in _opened) db.Dispose();
        _opened.Clear();
        AppPaths.Reset();
        Log.ClearRecent();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
