using System.Globalization;
using SQLite;

// Checks a data folder the way the kill test needs: SQLite's own integrity check of the progress database,
// every line of the stored preferences readable, and the progress compared with the last check's snapshot
// (no level's stars or best score lower, no level, collected snowflake or owned item gone).
// Usage: DataCheck DATA_DIR SNAPSHOT_FILE   Prints one line; exit 0 when sound, 1 on corruption, 2 on progress lost.

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: DataCheck DATA_DIR SNAPSHOT_FILE");
    return 64;
}
string dir = args[0], snapshotPath = args[1];
var problems = new List<string>();
var now = new Progress();

string dbPath = Path.Combine(dir, "LocalDB.db");
string integrity = "no database yet";
if (File.Exists(dbPath))
{
    try
    {
        // read-write, as the game opens it: a journal a kill left behind is rolled back first, as SQLite intends
        using var db = new SQLiteConnection(dbPath, SQLiteOpenFlags.ReadWrite);
        integrity = string.Join("; ", db.QueryScalars<string>("PRAGMA integrity_check"));
        foreach (var row in db.Query<LevelRow>("SELECT Id, best_score, stars FROM LevelStats"))
            now.levels[row.Id] = (row.best_score, row.stars);
        now.diamonds = db.ExecuteScalar<int>("SELECT COUNT(*) FROM CollectedDiamond");
        now.owned = db.ExecuteScalar<int>("SELECT (SELECT COUNT(*) FROM UnlockedVehicle WHERE unlocked = 1) + (SELECT COUNT(*) FROM UnlockedSkin WHERE unlocked = 1)");
    }
    catch (SQLiteException e)
    {
        integrity = "cannot be read: " + e.Message;
    }
    if (integrity != "ok") problems.Add("database " + integrity);
}

string prefsPath = Path.Combine(dir, "prefs.txt");
if (File.Exists(prefsPath))
{
    int n = 0;
    foreach (var line in File.ReadAllLines(prefsPath))
    {
        n++;
        if (line.Length == 0) continue;
        var parts = line.Split('\t');
        if (parts.Length != 3 || parts[0] is not ("i" or "f" or "s")) problems.Add($"prefs.txt line {n} unreadable");
        else if (parts[1] == "diamonds") now.balance = int.Parse(parts[2], CultureInfo.InvariantCulture);
    }
}
foreach (var aside in Directory.GetFiles(dir, "*.bad-*")) problems.Add("a file was set aside: " + Path.GetFileName(aside));

var lost = new List<string>();
if (File.Exists(snapshotPath))
{
    var before = Progress.Read(snapshotPath);
    foreach (var (id, (best, stars)) in before.levels)
        if (!now.levels.TryGetValue(id, out var l)) lost.Add($"level {id} row gone");
        else if (l.stars < stars || l.best < best) lost.Add($"level {id} from {stars} stars {best} to {l.stars} stars {l.best}");
    if (now.diamonds < before.diamonds) lost.Add($"collected snowflakes from {before.diamonds} to {now.diamonds}");
    if (now.owned < before.owned) lost.Add($"owned items from {before.owned} to {now.owned}");
}
if (problems.Count == 0 && lost.Count == 0) now.Write(snapshotPath);

Console.WriteLine($"integrity {integrity}; levels {now.levels.Count}, stars {now.levels.Values.Sum(l => l.stars)}, "
    + $"collected {now.diamonds}, owned {now.owned}, balance {now.balance}"
    + (problems.Count > 0 ? "; CORRUPT: " + string.Join(", ", problems) : "")
    + (lost.Count > 0 ? "; LOST: " + string.Join(", ", lost) : ""));
return problems.Count > 0 ? 1 : lost.Count > 0 ? 2 : 0;

sealed class LevelRow
{
    public int Id { get; set; }
    public float best_score { get; set; }
    public int stars { get; set; }
}

/// <summary>The progress a check saw, kept in a small text file for the next check.</summary>
sealed class Progress
{
    public readonly Dictionary<int, (float best, int stars)> levels = new();
    public int diamonds, owned, balance;

    public void Write(string path) => File.WriteAllLines(path,
        new[] { $"totals\t{diamonds}\t{owned}\t{balance}" }
            .Concat(levels.Select(l => FormattableString.Invariant($"level\t{l.Key}\t{l.Value.best:R}\t{l.Value.stars}"))));

    public static Progress Read(string path)
    {
        var p = new Progress();
        foreach (var line in File.ReadAllLines(path))
        {
            var f = line.Split('\t');
            if (f[0] == "totals") (p.diamonds, p.owned, p.balance) = (I(f[1]), I(f[2]), I(f[3]));
            else p.levels[I(f[1])] = (float.Parse(f[2], CultureInfo.InvariantCulture), I(f[3]));
        }
        return p;
    }

    static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
