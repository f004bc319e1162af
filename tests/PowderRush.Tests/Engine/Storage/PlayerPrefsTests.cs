/*
 * Covers the preference store in normal use: round trips, type mismatches, recovery from a corrupt
 * file, clean saves and batches. Each test gets an empty temporary folder as data path, and Unload
 * stands in for a restart, since it writes pending values and makes the next read load the file.
 * The store is static, so Dispose unloads it before resetting the path and deleting the folder.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;

namespace PowderRush.Tests.Engine.Storage;

[Collection("Global state")]
public sealed class PlayerPrefsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("prefs").FullName;

    public PlayerPrefsTests()
    {
        AppPaths.DataDir = _dir;
        PlayerPrefs.Unload();
    }

    public void Dispose()
    {
        PlayerPrefs.Unload();
        AppPaths.Reset();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_survive_a_reload_with_their_kinds_and_awkward_text()
    {
        PlayerPrefs.SetInt("level", 7);
        PlayerPrefs.SetFloat("successRatio", 0.54f);
        // Tab, line break and backslash all have a meaning in the file format, so they survive
        // only if they are escaped on writing and restored on reading.
        PlayerPrefs.SetString("name", "tab\there\nnew line \\ slash");
        PlayerPrefs.Unload();
        Assert.Equal(7, PlayerPrefs.GetInt("level"));
        Assert.Equal(0.54f, PlayerPrefs.GetFloat("successRatio"));
        Assert.Equal("tab\there\nnew line \\ slash", PlayerPrefs.GetString("name"));
    }

    [Fact]
    public void A_key_read_as_another_kind_gives_the_default()
    {
        PlayerPrefs.SetString("level", "seven");
        Assert.Equal(3, PlayerPrefs.GetInt("level", 3));
        // The mismatch hides the value from GetInt but does not remove the key.
        Assert.True(PlayerPrefs.HasKey("level"));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_with_a_log_line_and_defaults_apply()
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.txt"), "i\tlevel\n\u0001garbage without fields");
        Log.ClearRecent();
        Assert.Equal(1, PlayerPrefs.GetInt("level", 1));
        Assert.Single(Directory.GetFiles(_dir, "prefs.txt.bad-*"));
        Assert.Contains(Log.RecentLines(), l => l.Contains("set aside"));
        // After the damage the store must still accept and persist new values, which the reload
        // proves.
        PlayerPrefs.SetInt("level", 2);
        PlayerPrefs.Unload();
        Assert.Equal(2, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.DeleteKey("a");
        // Saving after the last key is deleted still leaves prefs.txt in place, as the listing
        // below requires.
        PlayerPrefs.Save();
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(new[] { "prefs.txt" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_batch_reaches_the_file_whole_when_its_outermost_scope_ends_and_not_before()
    {
        var file = Path.Combine(_dir, "prefs.txt");
        PlayerPrefs.SetInt("diamonds", 900);
        PlayerPrefs.Save();
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt("diamonds", 400);
            // The inner scope ends on this line but must not write, because the outer one is still
            // open. "pending" is then deleted inside the batch, so it should never show up in the
            // file.
            using (PlayerPrefs.Batch()) PlayerPrefs.SetString("pending", "");
            PlayerPrefs.DeleteKey("pending");
            // what a crash at this moment leaves: the file as it was before the batch
            Assert.Contains("diamonds\t900", File.ReadAllText(file));
            Assert.DoesNotContain("pending", File.ReadAllText(file));
        }
        PlayerPrefs.Unload();
        Assert.Equal(400, PlayerPrefs.GetInt("diamonds"));
        Assert.False(PlayerPrefs.HasKey("pending"));
    }
}
