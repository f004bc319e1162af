using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// The player's progress on this device: unlocked levels with best score and stars, collected
/// diamonds, owned vehicles and skins, and daily mission rows. One connection stays open for the
/// object's life. Failed plain statements are logged; every other failure reaches the caller.
/// </summary>
public sealed class LocalDB : IDisposable
{
    readonly SQLiteConnection _connection;

    public string databaseName { get; }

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
        var workingPath = Path.Combine(AppPaths.DataDir, databaseName);
        if (!File.Exists(workingPath))
            CopySeed(Path.Combine(packagedDir, databaseName), workingPath);
        _connection = new SQLiteConnection(workingPath, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        EnsureTables();
    }

    /// <summary>Runs one plain statement; a failure is logged and the game goes on.</summary>
    public void ExecuteNonQuery(string query) => ExecuteNonQuery(query, []);

    public LevelStats? GetLevelStats(int level_id) =>
        _connection.Table<LevelStats>().Where(l => l.Id == level_id).FirstOrDefault();

    /// <summary>Keeps the best score and the most stars ever reached on a level.</summary>
    public void UpdateLevelStats(int level_id, float score, int stars)
    {
        if (GetLevelStats(level_id) == null)
            _connection.Insert(new LevelStats { Id = level_id });
        var row = GetLevelStats(level_id)!;
        if (score > row.best_score) row.best_score = score;
        if (stars > row.stars) row.stars = stars;
        _connection.Update(row);
    }

    /// <summary>Makes a level playable, as long as its stage exists; an unlocked level keeps its results.</summary>
    public void UnlockLevel(int level_id)
    {
        if (!stageExists(level_id / GameGlobals.levelsPerStage)) return;
        if (GetLevelStats(level_id) == null)
            _connection.Insert(new LevelStats { Id = level_id });
    }

    public int GetStarSum() =>
        _connection.Query<StarSum>("SELECT SUM(stars) as stars FROM levelstats").FirstOrDefault()?.stars ?? 0;

    /// <summary>Records a picked-up diamond; picking up the same one again adds no row.</summary>
    public void InsertDiamond(int level_id, int index) =>
        _connection.InsertOrReplace(new CollectedDiamond { level_id = level_id, diamond_index = index });

    public IReadOnlyList<CollectedDiamond> GetCollectedDiamonds(int level_id) =>
        _connection.Table<CollectedDiamond>().Where(d => d.level_id == level_id).ToList();

    public int GetCollectedDiamondsTotal() =>
        _connection.Query<DiamondSum>("SELECT COUNT(*) as diamonds FROM CollectedDiamond").FirstOrDefault()?.diamonds ?? 0;

    public int GetCollectedDiamondsTotalForLevelID(int level_id) =>
        _connection.Query<DiamondSum>("SELECT COUNT(*) as diamonds FROM CollectedDiamond WHERE level_id=?", level_id)
            .FirstOrDefault()?.diamonds ?? 0;

    public void UnlockVehicle(int vehicleIndex) =>
        _connection.InsertOrReplace(new UnlockedVehicle { Id = vehicleIndex, unlocked = 1 });

    public void UnlockSkin(int skinIndex) =>
        _connection.InsertOrReplace(new UnlockedSkin { Id = skinIndex, unlocked = 1 });

    public bool IsVehicleUnlocked(int vehicleIndex) =>
        _connection.Table<UnlockedVehicle>().Where(v => v.Id == vehicleIndex && v.unlocked == 1).FirstOrDefault() != null;

    public bool IsSkinUnlocked(int skinIndex) =>
        _connection.Table<UnlockedSkin>().Where(s => s.Id == skinIndex && s.unlocked == 1).FirstOrDefault() != null;

    public int NumberOfVehiclesUnlocked() => CountOwned(nameof(UnlockedVehicle));

    public int NumberOfSkinsUnlocked() => CountOwned(nameof(UnlockedSkin));

    public MissionInfo? GetMissionInfo(int missionID, int difficulty) =>
        _connection.Table<MissionInfo>().Where(m => m.Id == missionID && m.difficulty == difficulty).FirstOrDefault();

    /// <summary>Adds a fresh mission row; the (set, difficulty) pair must not exist yet.</summary>
    public MissionInfo CreateMissionInfo(int missionID, int difficulty)
    {
        _connection.Insert(new MissionInfo
        {
            Id = missionID,
            difficulty = difficulty,
            numberOfSteps = 3,
            param1 = 0,
            param2 = "",
            extra1 = 0,
            extra2 = "",
        });
        return GetMissionInfo(missionID, difficulty)!;
    }

    /// <summary>Writes a mission's progress and flags back to its row; a missing row stays missing.</summary>
    public void SaveMission(MissionInfo missionInfo)
    {
        var update = new MissionUpdate(missionInfo);
        Log.Info("query:" + update.LogText);
        ExecuteNonQuery(update.Sql, update.Args);
    }

    /// <summary>Runs several writes as one: a kill part-way leaves none of them.</summary>
    public void RunInTransaction(Action writes) => _connection.RunInTransaction(writes);

    public void Dispose() => _connection.Dispose();

    static void CopySeed(string seedPath, string workingPath)
    {
        // Without a shipped seed the tables are made on open instead.
        if (!File.Exists(seedPath)) return;
        File.WriteAllBytes(workingPath, File.ReadAllBytes(seedPath));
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

    void ExecuteNonQuery(string query, object?[] args)
    {
        try
        {
            _connection.Execute(query, args);
        }
        catch (Exception e)
        {
            Log.Error("MySQL error: " + e.Message);
        }
    }

    int CountOwned(string table) =>
        _connection.Query<DBCount>("SELECT COUNT(*) as dbCount FROM " + table + " WHERE unlocked=1")
            .FirstOrDefault()?.dbCount ?? 0;
}
