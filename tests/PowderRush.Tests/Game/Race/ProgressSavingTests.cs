/*
 * Runs races and reads prefs.txt and LocalDB.db from outside the game, to see what was stored and
 * when. The first test compares the files in mid-race and after the goal. The others damage or
 * block a file before a start, then check that the trouble is logged once and that the race still
 * reaches the goal. Log lines outlive a game, so they are cleared before each test.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.UI;
using SQLite;

namespace PowderRush.Tests.Game.Race;

/// <summary>When progress reaches the files: a race's pickups at its end, all together; a store that takes no writes is said and the race goes on.</summary>
[Collection("Global state")]
public sealed class ProgressSavingTests : IDisposable
{
    readonly GameFixture _fx = new();

    public ProgressSavingTests() => Log.ClearRecent();

    public void Dispose() => _fx.Dispose();

    string PrefsPath => Path.Combine(_fx.DataDir, "prefs.txt");
    string DatabasePath => Path.Combine(_fx.DataDir, "LocalDB.db");

    /// <summary>
    /// Fields are type, key and value, split at tabs. No diamonds line counts as 0, two make Single
    /// throw, and a line without a tab fails at f[1], so this suits only an undamaged file.
    /// </summary>
    int StoredBalance() =>
        File.ReadAllLines(PrefsPath).Select(l => l.Split('\t')).Where(f => f[1] == "diamonds").Select(f => int.Parse(f[2])).DefaultIfEmpty(0).Single();

    int StoredPickups()
    {
        // A second connection sees only what the game has committed, so pickups held in an open
        // transaction do not count here.
        using var raw = new SQLiteConnection(DatabasePath, SQLiteOpenFlags.ReadOnly);
        return raw.ExecuteScalar<int>("SELECT COUNT(*) FROM CollectedDiamond");
    }

    [Fact]
    public void The_pickups_of_a_race_and_their_snowflakes_reach_the_files_together_at_its_end()
    {
        using var game = _fx.Start(level: 3, bot: true);
        var gm = game.Director;
        // Stops at the first pickup while the race is still running; the limit of 30000 frames
        // ends a race without one, which the next assertion reports.
        for (int i = 0; i < 30000 && !(gm.state == GameState.running && gm.playerData.levelDiamonds > 0); i++) game.RunFrames(1);
        Assert.True(gm.playerData.levelDiamonds > 0, "the bot picked up snowflakes");

        // mid-race, what a kill would leave: neither the pickups nor their snowflakes
        Assert.Equal(0, StoredPickups());
        Assert.Equal(0, StoredBalance());
        Assert.True(gm.localDB.GetCollectedDiamondsTotalForLevelID(3) > 0, "the race counts its pickups at once");

        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
        game.RunFrames(1);

        // A pickup credits diamondMultiplier and stores one row: at a multiplier of 10, a credit
        // of 30 means three rows.
        Assert.Equal(gm.playerData.levelDiamonds / GameGlobals.diamondMultiplier, StoredPickups());
        Assert.Equal(gm.playerData.diamonds, StoredBalance());
    }

    public enum Damage { GarbageDatabase, WrongTable, CutPreferenceLine }

    [Theory]
    [InlineData(Damage.GarbageDatabase, "LocalDB.db could not be read (file is not a database); set aside as")]
    [InlineData(Damage.WrongTable, "cannot be used (it lacks Id, best_score, stars); kept as LevelStats_bad_")]
    [InlineData(Damage.CutPreferenceLine, "prefs.txt could not be read (1 unreadable line(s), first line 3: 2 fields instead of 3); set aside as")]
    public void A_damaged_file_is_said_with_its_path_and_the_race_reaches_the_goal_and_is_kept(Damage damage, string said)
    {
        File.WriteAllText(PrefsPath, "i\tsnowflakesPerDiamond\t10\ni\tdiamonds\t700\n" + (damage == Damage.CutPreferenceLine ? "i\tvehicleIn" : "") + "\n");
        if (damage == Damage.GarbageDatabase) File.WriteAllText(DatabasePath, new string('#', 5000));
        if (damage == Damage.WrongTable)
        {
            // This is a valid database whose LevelStats lacks the needed columns, so the file
            // opens and only the table is refused. The connection closes with the block, before
            // the game starts.
            using var raw = new SQLiteConnection(DatabasePath);
            raw.Execute("CREATE TABLE LevelStats (level INTEGER, score REAL)");
        }

        // Disposed before the second start, which must find the result in the files and not in
        // this game's memory.
        using (var game = _fx.Start(bot: true))
        {
            Assert.Single(Log.RecentLines(), l => l.Contains(said, StringComparison.Ordinal) && l.Contains(_fx.DataDir));
            Assert.Equal(700, game.Director.playerData.diamonds);
            Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
            // the result screen counts the score up and pays it
            game.RunSeconds(10f);
        }

        // the next start finds the race's result and the balance with its earnings
        using var again = _fx.Start();
        Assert.NotNull(again.Director.localDB.GetLevelStats(1));
        Assert.True(again.Director.playerData.diamonds > 700);
    }

    [Fact]
    public void A_database_that_takes_no_writes_is_said_once_on_screen_and_the_race_reaches_the_goal()
    {
        // One start and dispose leaves an intact database whose header can then be altered.
        using (_fx.Start()) { }
        var bytes = File.ReadAllBytes(DatabasePath);
        // a write version above 2 in the header makes SQLite open the file read-only, whoever runs the game
        bytes[18] = 3;
        File.WriteAllBytes(DatabasePath, bytes);
        Log.ClearRecent();

        using var game = _fx.Start(bot: true);
        game.RunFrames(2);

        var notice = SavingNotice.instance!;
        Assert.True(notice.isShowing);
        Assert.Equal("Progress cannot be saved on this device. The game plays on without saving.", notice.label!.text);
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
        Assert.Single(Log.RecentLines(), l => l.Contains("cannot be written"));
        // the run keeps its result in memory: the stars are there and the next level opens
        Assert.Equal(game.Director.playerData.stars, game.Director.localDB.GetLevelStats(0)!.stars);
        Assert.False(notice.isShowing);
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_said_once_and_the_race_reaches_the_goal()
    {
        // A directory of this name keeps a file from being created there, so a save that goes
        // through that name fails.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        using var game = _fx.Start(bot: true);
        game.RunFrames(2);

        Assert.True(SavingNotice.instance!.isShowing);
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
        // Leaves time for a further save attempt after the goal, which must not log a second line.
        game.RunFrames(2);
        Assert.Single(Log.RecentLines(), l => l.Contains("Stored preferences: " + PrefsPath + " cannot be written"));
    }
}
