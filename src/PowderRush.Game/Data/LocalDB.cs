using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// The player's progress on this device: unlocked levels with best score and stars, collected
/// diamonds, owned vehicles and skins, and daily mission rows. One connection stays open for the
/// object's life. No failure reaches the caller: a damaged file is set aside and what it still holds is
/// kept (<see cref="LocalDBRepair"/>); a file that stops taking writes is said once and the run goes on
/// with its progress in memory; a failed statement is logged with the file's path.
/// The diamonds picked up in a race wait in memory and are written with the race's end (<see cref="SaveDiamonds"/>),
/// together with the balance they pay into.
/// </summary>
public sealed class LocalDB : IDisposable
{
    SQLiteConnection _connection;
    readonly string _path;
    bool _inMemory;
    readonly HashSet<(int level, int index)> _pendingDiamonds = [];
    readonly HashSet<string> _saidReads = [];

    public string databaseName { get; }

    /// <summary>False once the file stopped taking writes: this run's progress is then kept in memory only.</summary>
    public bool isSaving => !_inMemory;

    /// <summary>
    /// Answers whether a stage index exists; <see cref="UnlockLevel"/> asks it before writing.
    /// The race director points this at its own stage check right after creating the database.
    /// </summary>
    public Func<int, bool> stageExists = _ => true;

    public LocalDB(string databaseName) : this(databaseName, AppPaths.PackagedDir)
    {
    }

    /// <summary>Opens the database taking the first-start copy from <paramref name="packagedDir"/>.</summary>
    internal LocalDB(string databaseName, string packagedDir)
    {
        this.databaseName = databaseName;
        _path = Path.Combine(AppPaths.DataDir, databaseName);
        if (!File.Exists(_path) && !Directory.Exists(_path))
            CopySeed(Path.Combine(packagedDir, databaseName), _path);
        (_connection, var aside) = LocalDBRepair.Open(_path);
        _inMemory = _connection.DatabasePath == ":memory:";
        Write(() => LocalDBRepair.CheckShapes(_connection, _path));
        EnsureTables();
        if (aside != null) Write(() => LocalDBRepair.Salvage(_connection, aside));
        Write(() => LocalDBRepair.ClampValues(_connection, _path));
    }

    /// <summary>Runs one plain statement; a failure is logged and the game goes on.</summary>
    public void ExecuteNonQuery(string query) => ExecuteNonQuery(query, []);

    public LevelStats? GetLevelStats(int level_id) =>
        Read(() => _connection.Table<LevelStats>().Where(l => l.Id == level_id).FirstOrDefault(), null);

    /// <summary>Keeps the best score and the most stars (0 to 3) ever reached on a level.</summary>
    public void UpdateLevelStats(int level_id, float score, int stars)
    {
        stars = Math.Clamp(stars, 0, 3);
        Write(() =>
        {
            if (GetLevelStats(level_id) == null)
                _connection.Insert(new LevelStats { Id = level_id });
            var row = GetLevelStats(level_id)!;
            if (float.IsFinite(score) && score > row.best_score) row.best_score = score;
            if (stars > row.stars) row.stars = stars;
            _connection.Update(row);
        });
    }

    /// <summary>Makes a level playable, as long as its stage exists; an unlocked level keeps its results.</summary>
    public void UnlockLevel(int level_id)
    {
        if (!stageExists(level_id / GameGlobals.levelsPerStage)) return;
        Write(() =>
        {
            if (GetLevelStats(level_id) == null)
                _connection.Insert(new LevelStats { Id = level_id });
        });
    }

    public int GetStarSum() =>
        Read(() => _connection.Query<StarSum>("SELECT SUM(MIN(MAX(stars, 0), 3)) as stars FROM levelstats").FirstOrDefault()?.stars ?? 0, 0);

    /// <summary>
    /// Records a picked-up diamond; picking up the same one again adds nothing. It is counted at once and reaches
    /// the file with <see cref="SaveDiamonds"/>, so a race cut short leaves neither the pickup nor its snowflakes.
    /// </summary>
    public void InsertDiamond(int level_id, int index)
    {
        if (Read(() => _connection.Table<CollectedDiamond>().Where(d => d.level_id == level_id && d.diamond_index == index).FirstOrDefault() != null, false))
            return;
        _pendingDiamonds.Add((level_id, index));
    }

    /// <summary>Writes the diamonds picked up since the last save, in one transaction.</summary>
    public void SaveDiamonds()
    {
        if (_pendingDiamonds.Count == 0) return;
        var rows = _pendingDiamonds.Select(d => new CollectedDiamond { level_id = d.level, diamond_index = d.index }).ToList();
        if (Write(() => _connection.RunInTransaction(() => { foreach (var row in rows) _connection.InsertOrReplace(row); })))
            _pendingDiamonds.Clear();
    }

    public IReadOnlyList<CollectedDiamond> GetCollectedDiamonds(int level_id) =>
        Read(() => _connection.Table<CollectedDiamond>().Where(d => d.level_id == level_id).ToList(), [])
            .Concat(_pendingDiamonds.Where(d => d.level == level_id).Select(d => new CollectedDiamond { level_id = d.level, diamond_index = d.index }))
            .ToList();

    public int GetCollectedDiamondsTotal() =>
        Read(() => _connection.Query<DiamondSum>("SELECT COUNT(*) as diamonds FROM CollectedDiamond").FirstOrDefault()?.diamonds ?? 0, 0)
        + _pendingDiamonds.Count;

    public int GetCollectedDiamondsTotalForLevelID(int level_id) =>
        Read(() => _connection.Query<DiamondSum>("SELECT COUNT(*) as diamonds FROM CollectedDiamond WHERE level_id=?", level_id)
            .FirstOrDefault()?.diamonds ?? 0, 0)
        + _pendingDiamonds.Count(d => d.level == level_id);

    public void UnlockVehicle(int vehicleIndex) =>
        Write(() => _connection.InsertOrReplace(new UnlockedVehicle { Id = vehicleIndex, unlocked = 1 }));

    public void UnlockSkin(int skinIndex) =>
        Write(() => _connection.InsertOrReplace(new UnlockedSkin { Id = skinIndex, unlocked = 1 }));

    public bool IsVehicleUnlocked(int vehicleIndex) =>
        Read(() => _connection.Table<UnlockedVehicle>().Where(v => v.Id == vehicleIndex && v.unlocked == 1).FirstOrDefault() != null, vehicleIndex == 0);

    public bool IsSkinUnlocked(int skinIndex) =>
        Read(() => _connection.Table<UnlockedSkin>().Where(s => s.Id == skinIndex && s.unlocked == 1).FirstOrDefault() != null, skinIndex == 0);

    public int NumberOfVehiclesUnlocked() => CountOwned(nameof(UnlockedVehicle));

    public int NumberOfSkinsUnlocked() => CountOwned(nameof(UnlockedSkin));

    public MissionInfo? GetMissionInfo(int missionID, int difficulty) =>
        Read(() => _connection.Table<MissionInfo>().Where(m => m.Id == missionID && m.difficulty == difficulty).FirstOrDefault(), null);

    /// <summary>Adds a fresh mission row; the (set, difficulty) pair must not exist yet.</summary>
    public MissionInfo CreateMissionInfo(int missionID, int difficulty)
    {
        var row = new MissionInfo
        {
            Id = missionID,
            difficulty = difficulty,
            numberOfSteps = 3,
            param1 = 0,
            param2 = "",
            extra1 = 0,
            extra2 = "",
        };
        Write(() => _connection.Insert(row));
        return GetMissionInfo(missionID, difficulty) ?? row;
    }

    /// <summary>Writes a mission's progress and flags back to its row; a missing row stays missing.</summary>
    public void SaveMission(MissionInfo missionInfo)
    {
        var update = new MissionUpdate(missionInfo);
        Log.Info("query:" + update.LogText);
        ExecuteNonQuery(update.Sql, update.Args);
    }

    /// <summary>Runs several writes as one: a kill part-way leaves none of them.</summary>
    public void RunInTransaction(Action writes) => Write(() => _connection.RunInTransaction(writes));

    public void Dispose()
    {
        SaveDiamonds();
        _connection.Dispose();
    }

    static void CopySeed(string seedPath, string workingPath)
    {
        // Without a shipped seed (or with one that cannot be read) the tables are made on open instead.
        try
        {
            if (File.Exists(seedPath)) File.WriteAllBytes(workingPath, File.ReadAllBytes(seedPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{LocalDBRepair.Store}: the first-start copy {seedPath} could not be made ({e.Message}); empty tables are made instead");
        }
    }

    /// <summary>
    /// Runs a write. When the file stops taking writes (read-only, full, a folder in the way) that is said once,
    /// the progress moves to a copy in memory and the write is made there: the run plays on without saving.
    /// Any other failure of the statement is logged with the file. True when the write was made.
    /// </summary>
    bool Write(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SQLiteException e) when (!_inMemory && IsStorageFailure(e))
        {
            StoreTrouble.CannotWrite(LocalDBRepair.Store, _path, e.Message);
            MoveToMemory();
            return Write(write);
        }
        catch (SQLiteException e)
        {
            Log.Error(Failure(e));
            return false;
        }
    }

    /// <summary>Runs a read; a failure is logged once per message and the caller gets the fallback.</summary>
    T Read<T>(Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (SQLiteException e)
        {
            if (_saidReads.Add(e.Message)) Log.Error(Failure(e));
            return fallback;
        }
    }

    string Failure(SQLiteException e) => $"{LocalDBRepair.Store} {_path}: statement failed: {e.Message}";

    static bool IsStorageFailure(SQLiteException e) => e.Result is SQLite3.Result.ReadOnly or SQLite3.Result.IOError
        or SQLite3.Result.CannotOpen or SQLite3.Result.Full or SQLite3.Result.Perm or SQLite3.Result.Corrupt
        or SQLite3.Result.NonDBFile or SQLite3.Result.Busy or SQLite3.Result.Locked;

    /// <summary>The rest of the run keeps its progress in a database in memory, filled from what the file holds.</summary>
    void MoveToMemory()
    {
        var memory = new SQLiteConnection(":memory:");
        var old = _connection;
        _connection = memory;
        _inMemory = true;
        EnsureTables();
        old.Dispose();
        LocalDBRepair.Salvage(memory, _path);
    }

    void EnsureTables()
    {
        foreach (var statement in LocalDBSchema.SeedTables)
            ExecuteNonQuery(statement);
        ExecuteNonQuery(LocalDBSchema.UnlockedVehicleTable);
        ExecuteNonQuery(LocalDBSchema.OwnFirst(nameof(UnlockedVehicle)));
        ExecuteNonQuery(LocalDBSchema.UnlockedSkinTable);
        ExecuteNonQuery(LocalDBSchema.OwnFirst(nameof(UnlockedSkin)));
        Log.Info("query:" + LocalDBSchema.MissionInfoTable);
        ExecuteNonQuery(LocalDBSchema.MissionInfoTable);
    }

    void ExecuteNonQuery(string query, object?[] args) => Write(() => _connection.Execute(query, args));

    int CountOwned(string table) =>
        Read(() => _connection.Query<DBCount>("SELECT COUNT(*) as dbCount FROM " + table + " WHERE unlocked=1")
            .FirstOrDefault()?.dbCount ?? 0, 1);
}
