/*
 * Starts the localization store over working and packaged files in various bad states and checks
 * which source it ends up using, what text it shows and what it logs. The packaged file is the
 * master and the working file a copy made at the start, with the copied version kept in
 * PlayerPrefs. Arrange brings both files into the state of a case, then Start opens the store and
 * LocalizationManager answers from it.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

/// <summary>Working and packaged files that cannot be used as they are: the game plays on, in English at worst.</summary>
[Collection("Global state")]
public class LocalizationFileTests : TranslationFolder
{
    /// <summary>
    /// The key is also the English text, so getting Key back means no translation was found.
    /// </summary>
    const string Key = "Finish", German = "Ziel";

    public enum Damage { Corrupt, Truncated, ReadOnly, Locked, PackagedMissing }

    [Theory]
    [InlineData(Damage.Corrupt, "working", German, "LocalizationDB.sqlite.bad-")]
    [InlineData(Damage.Truncated, "working", German, "LocalizationDB.sqlite.bad-")]
    [InlineData(Damage.ReadOnly, "working", German, "takes no writes")]
    [InlineData(Damage.Locked, "packaged", German, "is in use by another program")]
    [InlineData(Damage.PackagedMissing, "memory", Key, "LocalDB: db was NOT in streamingPath")]
    public void A_damaged_or_missing_file_leaves_the_game_a_store_and_one_clear_log_line(Damage damage, string source, string shown, string logged)
    {
        // Null is fine here, as using skips it. For the locked case this keeps the other
        // connection open until the checks are done.
        using var holder = Arrange(damage);

        var store = Start("de");

        Assert.Equal(source switch { "working" => WorkingPath, "packaged" => PackagedPath, _ => ":memory:" }, store.source);
        Assert.Equal(shown, LocalizationManager.GetLocalizedValue(Key, Key));
        // This key is in neither file, so the default passed in must come back whatever the source
        // is.
        Assert.Equal("Air Time", LocalizationManager.GetLocalizedValue("Air Time", "Air Time"));
        Assert.Contains(LogLines(), l => l.Contains(logged, StringComparison.Ordinal));
        // The trouble has to be logged, but below error level, because the game can go on.
        Assert.DoesNotContain(LogLines(), l => l.StartsWith("ERR ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_without_the_packaged_file_keeps_no_version_so_the_next_start_copies_it()
    {
        Stop(Start("de"));
        Assert.False(File.Exists(WorkingPath));
        // Had a version been stored without a file, the next start could take the copy for done.
        Assert.False(PlayerPrefs.HasKey(LocalizationFile.VersionKey));

        PackageWithGerman();
        var store = Start("de");

        Assert.Equal(WorkingPath, store.source);
        Assert.Equal(German, LocalizationManager.GetLocalizedValue(Key, Key));
    }

    [Fact]
    public void A_new_version_whose_packaged_file_is_missing_keeps_the_old_working_file()
    {
        PackageWithGerman();
        Stop(Start("de", "1.0"));
        File.Delete(PackagedPath);

        var store = Start("de", "2.0");

        Assert.Equal(WorkingPath, store.source);
        Assert.Equal(German, LocalizationManager.GetLocalizedValue(Key, Key));
        // The stored version still names the file that is in use. Storing 2.0 here would claim a
        // copy that never took place.
        Assert.Equal("1.0", PlayerPrefs.GetString(LocalizationFile.VersionKey));
    }

    /// <summary>Puts the files in the state a case names; what it returns holds a lock until the test ends.</summary>
    IDisposable? Arrange(Damage damage)
    {
        if (damage == Damage.PackagedMissing) return null;
        PackageWithGerman();
        // One normal start makes the working copy. It is stopped again so that the file is closed
        // before a case changes it.
        Stop(Start("de"));
        switch (damage)
        {
            case Damage.Corrupt:
                // The cast keeps the low byte of each number. The first byte is 11, not the S that
                // opens an SQLite header, so the file is no database from the start.
                File.WriteAllBytes(WorkingPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case Damage.Truncated:
                var whole = File.ReadAllBytes(WorkingPath);
                File.WriteAllBytes(WorkingPath, whole[..(whole.Length / 2)]);
                break;
            case Damage.ReadOnly:
                // a write version above 2 in the header makes SQLite open the file read-only, whoever runs the game
                var bytes = File.ReadAllBytes(WorkingPath);
                bytes[18] = 3;
                File.WriteAllBytes(WorkingPath, bytes);
                break;
            case Damage.Locked:
                var other = new SQLiteConnection(WorkingPath);
                // The exclusive transaction shuts other connections out of the working file. It is
                // never committed, so the 'x' below is rolled back once the returned connection is
                // disposed.
                other.Execute("BEGIN EXCLUSIVE");
                other.Execute("UPDATE LocalizationItem SET German = 'x'");
                return other;
        }
        return null;
    }

    /// <summary>A packaged file of many pages (so half of it is a broken file), with one German text.</summary>
    void PackageWithGerman() =>
        Package([Item(Key, Key, german: German), .. Enumerable.Range(0, 400).Select(i => Item("Filler " + i, new string('x', 200)))]);
}
