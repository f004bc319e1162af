/*
 * Damages a progress file in a chosen way, opens it through the normal store and checks the log,
 * the rows kept and whether saving still works. Arrange puts the file into the wanted state and
 * closes its own connections, then Open does the repair under test. Raw and RawCheck go past the
 * store with plain SQLite connections, to cause damage or to look at the result. Log and
 * StoreTrouble are shared static state, so what earlier steps left in them has to be cleared
 * before it is judged.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

/// <summary>
/// Progress files a crash, a disk or a curious player left behind: each opens, says what was wrong in one line
/// naming the file, keeps what it still holds, and takes the next result.
/// </summary>
[Collection("Global state")]
public class LocalDBDamageTests : ProgressFolder
{
    public enum Damage { Garbage, Truncated, WrongColumns, ViewInPlace, DroppedTable, StarsOutOfRange, ReadOnly }

    /// <summary>
    /// The number is the stars expected on level 7 after opening. -1 skips that check for the
    /// truncated file, where it depends on the cut whether the row survives. The out-of-range 99
    /// comes back as 3.
    /// </summary>
    [Theory]
    [InlineData(Damage.Garbage, "could not be read (file is not a database); set aside as", 0)]
    [InlineData(Damage.Truncated, "set aside as", -1)]
    [InlineData(Damage.WrongColumns, "table LevelStats in", 0)]
    [InlineData(Damage.ViewInPlace, "LevelStats in", 0)]
    [InlineData(Damage.DroppedTable, "table LevelStats was missing from", 0)]
    [InlineData(Damage.StarsOutOfRange, "LevelStats.stars of level 7 = 99 is out of range; 3 is used instead", 3)]
    [InlineData(Damage.ReadOnly, "cannot be written", 3)]
    public void A_damaged_file_opens_says_what_was_wrong_and_keeps_what_it_can(Damage damage, string said, int starsKeptOnLevel7)
    {
        Arrange(damage);

        var db = Open();
        db.UpdateLevelStats(12, 250f, 2);

        var line = Assert.Single(Log.RecentLines(), l => l.Contains(said, StringComparison.Ordinal));
        Assert.Contains(WorkingPath, line);
        // the next result is taken (in memory when the file takes no writes), and level 0 is always playable
        Assert.Equal(2, db.GetLevelStats(12)?.stars);
        Assert.True(db.IsVehicleUnlocked(0));
        if (starsKeptOnLevel7 >= 0)
        {
            // A missing row counts as 0 stars here. The sum on the next line adds the 2 stars just
            // stored for level 12.
            Assert.Equal(starsKeptOnLevel7, db.GetLevelStats(7)?.stars ?? 0);
            Assert.Equal(starsKeptOnLevel7 + 2, db.GetStarSum());
        }
        Assert.Equal(damage == Damage.ReadOnly, !db.isSaving);
    }

    [Fact]
    public void A_truncated_file_gives_up_the_rows_it_still_holds_to_the_fresh_one()
    {
        Arrange(Damage.Truncated);

        var db = Open();

        Assert.Single(Directory.GetFiles(DataDir, DatabaseName + ".bad-*"));
        // Either message is right: the cut may leave some rows readable or make the whole table
        // unreadable.
        Assert.Contains(Log.RecentLines(), l => l.Contains("row(s) of LevelStats kept") || l.Contains("LevelStats could not be read"));
        Assert.Equal("ok", RawCheck());
        db.UpdateLevelStats(1, 10f, 1);
        Assert.Equal(1, db.GetLevelStats(1)?.stars);
    }

    [Fact]
    public void A_table_of_the_wrong_shape_keeps_its_rows_in_the_file_under_a_name_of_its_own()
    {
        Arrange(Damage.WrongColumns);

        // The repair happens during Open. The store is closed again so that the raw connection
        // below sees the finished file.
        Close(Open());

        using var raw = new SQLiteConnection(WorkingPath);
        var aside = raw.QueryScalars<string>("SELECT name FROM sqlite_master WHERE name LIKE 'LevelStats_bad_%'");
        // 41 is the level Arrange put into the misshapen table, so finding it shows the table was
        // renamed with its rows and not recreated empty.
        Assert.Equal(41, raw.ExecuteScalar<int>($"SELECT level FROM {Assert.Single(aside)}"));
    }

    [Fact]
    public void A_file_that_takes_no_writes_is_said_once_and_left_as_it_was()
    {
        Arrange(Damage.ReadOnly);
        // Taken after Arrange, which itself changes the header, so the comparison at the end
        // covers only what the store does.
        var before = File.ReadAllBytes(WorkingPath);
        string? announced = null;
        StoreTrouble.Reset();
        StoreTrouble.SavingStopped += OnStopped;
        try
        {
            var db = Open();
            for (int level = 1; level < 50; level++) db.UpdateLevelStats(level, level, 1);
            db.InsertDiamond(150, 1);
            db.SaveDiamonds();
            db.UnlockSkin(4);

            Assert.Single(Log.RecentLines(), l => l.Contains("cannot be written"));
            Assert.Equal(LocalDBRepair.Store, announced);
            Assert.True(db.IsSkinUnlocked(4));
            Assert.Equal(1, db.GetCollectedDiamondsTotalForLevelID(150));
            // Level 7 keeps its 3 stars from the file against the new 1, and the other 48 of
            // levels 1 to 49 add one each, which makes 51.
            Assert.Equal(3 + 48, db.GetStarSum());
        }
        finally
        {
            // The event is static, so a handler left behind would go on being called in later
            // tests.
            StoreTrouble.SavingStopped -= OnStopped;
            StoreTrouble.Reset();
        }
        Assert.Equal(before, File.ReadAllBytes(WorkingPath));

        // Keeps the first store announced and ignores later ones, so this does not prove a single
        // announcement; the log check above does that for the log line.
        void OnStopped(string store, string reason) => announced ??= store;
    }

    /// <summary>
    /// Garbage and wrongly shaped files are written from nothing. The other kinds start from a
    /// valid store with 3 stars on level 7 and 400 diamonds over levels 0 to 19, closed before its
    /// bytes or tables are changed.
    /// </summary>
    void Arrange(Damage damage)
    {
        if (damage == Damage.Garbage)
        {
            File.WriteAllBytes(WorkingPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 % 251)).ToArray());
            return;
        }
        if (damage is Damage.WrongColumns or Damage.ViewInPlace)
        {
            using var raw = new SQLiteConnection(WorkingPath);
            raw.Execute(damage == Damage.WrongColumns
                ? "CREATE TABLE LevelStats (level INTEGER, score REAL)"
                : "CREATE VIEW LevelStats AS SELECT 1 AS level");
            if (damage == Damage.WrongColumns) raw.Execute("INSERT INTO LevelStats VALUES (41, 5.5)");
            return;
        }
        var db = Open();
        db.UpdateLevelStats(7, 300f, 3);
        for (int i = 0; i < 400; i++) db.InsertDiamond(i % 20, i);
        db.SaveDiamonds();
        Close(db);
        // Drops the lines logged while the good file was made, so that the tests count only those
        // of the next Open.
        Log.ClearRecent();
        switch (damage)
        {
            case Damage.Truncated:
                var bytes = File.ReadAllBytes(WorkingPath);
                File.WriteAllBytes(WorkingPath, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.DroppedTable:
                Raw("DROP TABLE LevelStats");
                break;
            case Damage.StarsOutOfRange:
                Raw("UPDATE LevelStats SET stars = 99 WHERE Id = 7");
                break;
            case Damage.ReadOnly:
                // a write version above 2 in the header makes SQLite open the file read-only, whoever runs the game
                var header = File.ReadAllBytes(WorkingPath);
                // Only the write version at offset 18 changes. The read version in the next byte
                // stays as it was, so the rows can still be read.
                header[18] = 3;
                File.WriteAllBytes(WorkingPath, header);
                break;
        }
    }

    void Raw(string statement)
    {
        using var raw = new SQLiteConnection(WorkingPath);
        raw.Execute(statement);
    }

    string RawCheck()
    {
        // Opened read-only so that the check cannot create or change the file it inspects.
        using var raw = new SQLiteConnection(WorkingPath, SQLiteOpenFlags.ReadOnly);
        return raw.ExecuteScalar<string>("PRAGMA integrity_check");
    }
}
