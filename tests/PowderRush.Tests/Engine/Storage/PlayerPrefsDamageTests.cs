/*
 * Drives the preference store through files it cannot fully read or write, and checks both the
 * values it serves and what it logs. Each test works in its own temporary folder: it plants a file
 * or blocks a write, triggers a load or save through PlayerPrefs, then inspects the folder and the
 * recent log lines. Store, trouble reports, log and data path are static, so setup and Dispose put
 * them back, and the shared collection keeps these tests from running in parallel with others in
 * it.
 */
using System.Text;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;

namespace PowderRush.Tests.Engine.Storage;

/// <summary>Damaged, oversized and unwritable preference files: what is readable is kept, the rest set aside and said.</summary>
[Collection("Global state")]
public sealed class PlayerPrefsDamageTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("prefs-damage").FullName;
    string PrefsPath => Path.Combine(_dir, "prefs.txt");

    public PlayerPrefsDamageTests()
    {
        AppPaths.DataDir = _dir;
        PlayerPrefs.Unload();
        // The test of a failing save expects exactly one report, so reports and log lines left by
        // earlier tests must be gone.
        StoreTrouble.Reset();
        Log.ClearRecent();
    }

    public void Dispose()
    {
        // Unloading can write pending values, so it has to come while the data path still points
        // at the temporary folder and before that folder is deleted.
        PlayerPrefs.Unload();
        StoreTrouble.Reset();
        AppPaths.Reset();
        Directory.Delete(_dir, true);
    }

    const string Good = "i\tdiamonds\t1234\nf\tsuccessRatio\t0.5\ns\tlang\tde\n";

    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // what the file holds after the good lines, what survives of the damaged key, and the reason said
        { "i\tlevel", "", "line 4: 2 fields instead of 3" },
        { "x\tlevel\t3", "", "unknown kind 'x'" },
        { "s\tlevel\tbad\\q", "", "bad escape \\q" },
        { "i\tlevel\tseven", "", "'seven' is not a value of kind i" },
        { "s\tlevel\t" + new string('z', 50_000), "", "50008 characters long" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_line_costs_only_its_key_and_the_file_is_set_aside_with_its_path_and_reason(string damage, string kept, string reason)
    {
        File.WriteAllText(PrefsPath, Good + damage + "\n");

        // The first read loads the file, so the copy and the log lines checked below exist only
        // after it.
        Assert.Equal(1234, PlayerPrefs.GetInt("diamonds"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("successRatio"));
        Assert.Equal("de", PlayerPrefs.GetString("lang"));
        Assert.Equal(kept, PlayerPrefs.GetString("level", ""));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.txt.bad-*"));
        Assert.Equal(Good + damage + "\n", File.ReadAllText(aside));
        var line = Assert.Single(Log.RecentLines(), l => l.Contains("set aside as"));
        Assert.Contains(PrefsPath, line);
        Assert.Contains(reason, line);
        Assert.True(line.Length < Log.MaxLineLength + 100, "the log line stays short");
        Assert.Contains(Log.RecentLines(), l => l.Contains("3 readable key(s) kept"));
        // the readable lines are written back at the next save, so the next start reads a clean file
        PlayerPrefs.Unload();
        Assert.Equal(Good, File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_file_that_is_not_text_is_set_aside_whole_and_the_defaults_apply()
    {
        File.WriteAllBytes(PrefsPath, [0x69, 0x09, 0xC3, 0x28, 0x09, 0x31, 0x0A]);

        // A default of 7 rather than 0 shows that the caller's default is returned.
        Assert.Equal(7, PlayerPrefs.GetInt("diamonds", 7));
        Assert.Single(Directory.GetFiles(_dir, "prefs.txt.bad-*"));
        Assert.Contains(Log.RecentLines(), l => l.Contains("the defaults apply"));
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_set_aside_copy()
    {
        // Each round loads a file with one good line and one of two fields. Unload makes the next
        // round read from disk again instead of from memory.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(PrefsPath, $"i\tdiamonds\t{i}\ni\tcut");
            PlayerPrefs.GetInt("diamonds");
            PlayerPrefs.Unload();
        }

        // Sorted by content, because the order in which GetFiles returns names is not guaranteed.
        var copies = Directory.GetFiles(_dir, "prefs.txt.bad-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["i\tdiamonds\t0\ni\tcut", "i\tdiamonds\t1\ni\tcut"], copies);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_and_the_values_stay_in_play()
    {
        // This save succeeds, so the file holds 10 before writing is blocked; the last check finds
        // that value still there after the failures.
        PlayerPrefs.SetInt("diamonds", 10);
        PlayerPrefs.Save();
        // a folder where the temporary file must go: the write fails for every user, root included
        Directory.CreateDirectory(PrefsPath + ".tmp");
        string? announced = null;
        StoreTrouble.SavingStopped += OnStopped;
        try
        {
            for (int i = 0; i < 5; i++)
            {
                PlayerPrefs.SetInt("diamonds", 20 + i);
                PlayerPrefs.Save();
            }
        }
        finally
        {
            // The event is static, so a handler left on it would outlive the test.
            StoreTrouble.SavingStopped -= OnStopped;
        }

        // Five saves fail, yet memory holds the last value, 20 + 4 = 24, and the log holds a
        // single line about it.
        Assert.Equal(24, PlayerPrefs.GetInt("diamonds"));
        var line = Assert.Single(Log.RecentLines(), l => l.Contains("cannot be written"));
        Assert.StartsWith("ERR Stored preferences: " + PrefsPath, line);
        Assert.Equal("Stored preferences", announced);
        Assert.Contains("i\tdiamonds\t10", File.ReadAllText(PrefsPath));

        void OnStopped(string store, string reason) => announced ??= store;
    }

    [Fact]
    public void Changes_wait_for_a_save_and_a_huge_value_is_kept_to_its_bound()
    {
        PlayerPrefs.SetInt("diamonds", 5);
        PlayerPrefs.Save();
        var written = File.ReadAllText(PrefsPath);

        PlayerPrefs.SetInt("diamonds", 6);
        PlayerPrefs.SetString("name", new string('n', 50 * 1024 * 1024));

        // Neither change has reached the disk yet: the file still equals the text saved with 5.
        Assert.Equal(written, File.ReadAllText(PrefsPath));
        Assert.True(PlayerPrefs.HasUnsavedChanges);
        PlayerPrefs.Save();
        Assert.Equal(PlayerPrefs.MaxValueLength, PlayerPrefs.GetString("name").Length);
        // Twice the bound leaves room for the other key and the line's own fields, while the uncut
        // 52,428,800 characters would far exceed it.
        Assert.InRange(new FileInfo(PrefsPath).Length, 1, 2 * PlayerPrefs.MaxValueLength);
        Assert.Contains(Log.RecentLines(), l => l.Contains($"name holds {50 * 1024 * 1024} characters; the first {PlayerPrefs.MaxValueLength} are kept"));
    }
}
