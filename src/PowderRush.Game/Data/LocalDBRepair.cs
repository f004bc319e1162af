using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// What the progress database does with a damaged file: a file SQLite cannot read is set aside and its intact
/// tables are copied into a fresh one; a table of the wrong shape is renamed out of the way (its rows stay in
/// the file) and made anew; a missing table is said; stars out of 0 … 3 and scores below 0 are put right, each
/// with a line naming the level.
/// </summary>
internal static class LocalDBRepair
{
    public const string Store = "Progress database";

    /// <summary>The columns each table must have for the game to read and write it.</summary>
    static readonly (string Table, string[] Columns)[] Shapes =
    [
        (nameof(LevelStats), ["Id", "best_score", "stars"]),
        (nameof(CollectedDiamond), ["level_id", "diamond_index"]),
        (nameof(UnlockedVehicle), ["id", "unlocked"]),
        (nameof(UnlockedSkin), ["id", "unlocked"]),
        (nameof(MissionInfo), ["Id", "missionTypeInt", "difficulty", "currentStep", "numberOfSteps", "param1", "param2",
            "completed", "unread", "rewarded", "doubled", "extra1", "extra2"]),
    ];

    /// <summary>
    /// Opens the working file; one that does not pass SQLite's own check is set aside and a fresh file takes its
    /// place, filled with what the set-aside copy still gives. Returns the connection and the set-aside path, if any.
    /// </summary>
    public static (SQLiteConnection Connection, string? Aside) Open(string path)
    {
        string? fault;
        SQLiteConnection? connection = null;
        try
        {
            connection = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
            var check = connection.ExecuteScalar<string>("PRAGMA quick_check");
            fault = check == "ok" ? null : "SQLite's check says: " + check;
        }
        catch (SQLiteException e)
        {
            fault = e.Message;
        }
        if (fault == null) return (connection!, null);
        connection?.Dispose();
        var aside = StoreTrouble.SetAside(Store, path, fault);
        // a file that cannot even be moved is left alone: the run keeps its progress in memory only
        var fresh = aside != null
            ? new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create)
            : new SQLiteConnection(":memory:");
        if (aside == null) StoreTrouble.CannotWrite(Store, path, fault);
        return (fresh, aside);
    }

    /// <summary>Copies every row the damaged or unwritable file still gives, table by table, into the open database.</summary>
    public static void Salvage(SQLiteConnection into, string fromPath)
    {
        SQLiteConnection from;
        try
        {
            from = new SQLiteConnection(fromPath, SQLiteOpenFlags.ReadOnly);
        }
        catch (SQLiteException e)
        {
            Log.Info($"{Store}: nothing could be read from {fromPath} ({e.Message})");
            return;
        }
        using (from)
        {
            Copy<LevelStats>(from, into, fromPath);
            Copy<CollectedDiamond>(from, into, fromPath);
            Copy<UnlockedVehicle>(from, into, fromPath);
            Copy<UnlockedSkin>(from, into, fromPath);
            Copy<MissionInfo>(from, into, fromPath);
        }
    }

    static void Copy<T>(SQLiteConnection from, SQLiteConnection into, string fromPath) where T : new()
    {
        string table = typeof(T).Name;
        try
        {
            var rows = from.Query<T>("SELECT * FROM " + table);
            into.RunInTransaction(() =>
            {
                foreach (var row in rows) into.Insert(row!, "OR IGNORE");
            });
            Log.Info($"{Store}: {rows.Count} row(s) of {table} kept from {fromPath}");
        }
        catch (SQLiteException e)
        {
            Log.Info($"{Store}: {table} could not be read from {fromPath} ({e.Message}); its rows are lost");
        }
    }

    /// <summary>
    /// Before the tables are ensured: a table (or view) under a game table's name that lacks its columns is moved
    /// out of the way, and a table missing from a file that had the game's tables before is said.
    /// </summary>
    public static void CheckShapes(SQLiteConnection db, string path)
    {
        bool hadTables = db.ExecuteScalar<int>("SELECT COUNT(*) FROM sqlite_master WHERE type IN ('table', 'view')") > 0;
        foreach (var (table, columns) in Shapes)
        {
            string? type = db.ExecuteScalar<string>("SELECT type FROM sqlite_master WHERE name = ? COLLATE NOCASE", table);
            if (type == null)
            {
                if (hadTables) Log.Info($"{Store}: table {table} was missing from {path}; it is made anew, empty");
                continue;
            }
            var have = db.Query<ColumnInfo>("PRAGMA table_info(" + table + ")").Select(c => c.name)
                .ToHashSet(StringComparer.OrdinalIgnoreCase);
            var lacking = columns.Where(c => !have.Contains(c)).ToList();
            if (type == "table" && lacking.Count == 0) continue;
            string reason = type == "table" ? "it lacks " + string.Join(", ", lacking) : "it is a " + type;
            if (type == "table")
            {
                string aside = table + "_bad_" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
                db.Execute($"ALTER TABLE {table} RENAME TO {aside}");
                Log.Info($"{Store}: table {table} in {path} cannot be used ({reason}); kept as {aside} and made anew");
            }
            else
            {
                db.Execute($"DROP {type.ToUpperInvariant()} {table}");
                Log.Info($"{Store}: {table} in {path} cannot be used ({reason}, holding no rows of its own); made anew");
            }
        }
    }

    /// <summary>Puts stored values back in their range, one line for each level that needed it.</summary>
    public static void ClampValues(SQLiteConnection db, string path)
    {
        string store = Store + " " + path;
        foreach (var row in db.Query<LevelStats>("SELECT * FROM LevelStats WHERE stars < 0 OR stars > 3 OR best_score < 0 OR best_score IS NULL"))
        {
            int stars = Math.Clamp(row.stars, 0, 3);
            float score = float.IsFinite(row.best_score) && row.best_score > 0 ? row.best_score : 0f;
            if (stars != row.stars)
                StoreTrouble.OutOfRange(store, $"LevelStats.stars of level {row.Id}", row.stars.ToString(CultureInfo.InvariantCulture), stars.ToString(CultureInfo.InvariantCulture));
            if (score != row.best_score)
                StoreTrouble.OutOfRange(store, $"LevelStats.best_score of level {row.Id}", row.best_score.ToString(CultureInfo.InvariantCulture), "0");
            db.Execute("UPDATE LevelStats SET stars = ?, best_score = ? WHERE Id = ?", stars, score, row.Id);
        }
    }

    /// <summary>One row of SQLite's description of a table's columns.</summary>
    sealed class ColumnInfo
    {
        public string name { get; set; } = "";
    }
}
