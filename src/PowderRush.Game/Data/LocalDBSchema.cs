namespace PowderRush.Game.Data;

/// <summary>
/// The statements that make sure every progress table exists. Each one only creates what is
/// missing, so they run on every open and an older file gains new tables without losing rows.
/// </summary>
internal static class LocalDBSchema
{
    /// <summary>
    /// The level and diamond tables normally come with the shipped seed file; these make them when
    /// it is absent. The unique pair index keeps a diamond collected twice from counting twice,
    /// whichever definition of the diamond table the file came with.
    /// </summary>
    public static readonly string[] SeedTables =
    [
        "CREATE TABLE IF NOT EXISTS LevelStats ("
            + "Id INTEGER NOT NULL PRIMARY KEY, "
            + "best_score REAL NOT NULL DEFAULT 0, "
            + "stars INTEGER NOT NULL DEFAULT 0)",
        "CREATE TABLE IF NOT EXISTS CollectedDiamond ("
            + "level_id INTEGER NOT NULL, "
            + "diamond_index INTEGER NOT NULL)",
        "CREATE UNIQUE INDEX IF NOT EXISTS CollectedDiamond_level_diamond "
            + "ON CollectedDiamond (level_id, diamond_index)",
    ];

    public static readonly string UnlockedVehicleTable = OwnershipTable(nameof(UnlockedVehicle));

    public static readonly string UnlockedSkinTable = OwnershipTable(nameof(UnlockedSkin));

    public const string MissionInfoTable =
        "CREATE TABLE IF NOT EXISTS MissionInfo ("
        + "Id INT NOT NULL, "
        + "missionTypeInt INT NOT NULL DEFAULT 0, "
        + "difficulty INT NOT NULL DEFAULT 1, "
        + "currentStep INT NOT NULL DEFAULT 0, "
        + "numberOfSteps INT NOT NULL DEFAULT 1, "
        + "param1 INT NULL, "
        + "param2 TEXT NULL, "
        + "completed INT NOT NULL DEFAULT 0, "
        + "unread INT NOT NULL DEFAULT 0, "
        + "rewarded INT NOT NULL DEFAULT 0, "
        + "doubled INT NOT NULL DEFAULT 0, "
        + "extra1 INT NULL, "
        + "extra2 TEXT NULL, "
        + "PRIMARY KEY (Id, difficulty))";

    /// <summary>Item 0 of every kind is owned from the first start on.</summary>
    public static string OwnFirst(string table) =>
        "INSERT OR IGNORE INTO " + table + " (id, unlocked) VALUES (0, 1)";

    static string OwnershipTable(string table) =>
        "CREATE TABLE IF NOT EXISTS " + table + " ("
        + "id INT NOT NULL PRIMARY KEY, "
        + "unlocked INT NOT NULL DEFAULT '0')";
}
