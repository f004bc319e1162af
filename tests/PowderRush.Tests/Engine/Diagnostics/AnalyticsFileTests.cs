/*
 * Checks the analytics file: the JSON written for each value, appending, rolling over at the size
 * limit, and a file that cannot be opened. Analytics and AppPaths hold static state, so the
 * constructor points them at a temporary folder and a fixed clock, and Dispose puts them back. The
 * shared collection keeps these tests from running in parallel with others that touch the same
 * state.
 */
using System.Text.Json;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;

namespace PowderRush.Tests.Engine.Diagnostics;

/// <summary>The analytics file: one JSON object a line, appended, and a failing file never fails the game.</summary>
[Collection("Global state")]
public sealed class AnalyticsFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("analytics").FullName;
    static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 30, 5, TimeSpan.FromHours(1));

    public AnalyticsFileTests()
    {
        AppPaths.DataDir = _dir;
        Analytics.Reset();
        Analytics.clock = () => Noon;
    }

    public void Dispose()
    {
        Analytics.clock = () => DateTimeOffset.Now;
        Analytics.Reset();
        AppPaths.Reset();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Parse throws on a line that is not whole JSON, so reading the file is a check in itself.
    /// Clone frees the element from the lifetime of its document.
    /// </summary>
    static JsonElement[] Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    /// <summary>
    /// JSON has no NaN or infinity, so both are expected as null; letters and symbols outside ASCII
    /// stay as they are.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { "say \"hi\"\\\n\tthere", "\"say \\\"hi\\\"\\\\\\n\\tthere\"" },
        { "Schneeflöckchen ❄", "\"Schneeflöckchen ❄\"" },
        { 42, "42" },
        { 22.5f, "22.5" },
        { float.NaN, "null" },
        { double.PositiveInfinity, "null" },
        { true, "true" },
        { null, "null" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_is_written_as_valid_json_that_reads_back(object? value, string expected)
    {
        Analytics.CustomEvent("Odd \"name\"\n", new Dictionary<string, object?> { ["v"] = value });
        var text = File.ReadAllText(Analytics.FilePath);
        Assert.EndsWith("\n", text);
        // Name and value may both hold a line break; left unescaped, it would split the event over
        // two lines.
        Assert.Single(text.TrimEnd('\n').Split('\n'));
        var line = Lines(Analytics.FilePath).Single();
        Assert.Equal("Odd \"name\"\n", line.GetProperty("name").GetString());
        // The offset is the one the clock gave, not the machine's, and milliseconds are written
        // even when zero.
        Assert.Equal("2026-03-14T12:30:05.000+01:00", line.GetProperty("time").GetString());
        // The raw text is compared, so an ö written as an escape would fail here although it reads
        // back the same.
        Assert.Equal(expected, line.GetProperty("parameters").GetProperty("v").GetRawText());
    }

    [Fact]
    public void A_full_file_is_kept_once_beside_a_fresh_one_so_the_folder_never_grows_without_bound()
    {
        var filler = new Dictionary<string, object?> { ["pad"] = new string('x', 4000) };
        // Writes about three times the limit, so the file fills more than once and an earlier kept
        // file has to give way.
        for (int i = 0; i < 3 * Analytics.MaxFileBytes / 4000; i++) Analytics.CustomEvent("Filler", filler);
        Analytics.CustomEvent("Last");

        // The kept file may run over the limit by 8000 bytes, a little less than two filler lines.
        Assert.True(new FileInfo(Analytics.PreviousFilePath).Length < Analytics.MaxFileBytes + 8000);
        Assert.True(new FileInfo(Analytics.FilePath).Length < Analytics.MaxFileBytes);
        Assert.Equal("Last", Lines(Analytics.FilePath).Last().GetProperty("name").GetString());
        Assert.All(Lines(Analytics.PreviousFilePath), l => Assert.Equal("Filler", l.GetProperty("name").GetString()));
    }

    [Fact]
    public void Events_are_appended_and_a_deleted_file_starts_again()
    {
        Analytics.CustomEvent("First");
        Analytics.CustomEvent("Second", new Dictionary<string, object?> { ["level"] = 3 });
        Assert.Equal(new[] { "First", "Second" }, Lines(Analytics.FilePath).Select(l => l.GetProperty("name").GetString()));
        // An event without parameters still carries an empty object, so readers find the property
        // on it too.
        Assert.Empty(Lines(Analytics.FilePath)[0].GetProperty("parameters").EnumerateObject());

        File.Delete(Analytics.FilePath);
        Analytics.CustomEvent("Third");
        Assert.Equal("Third", Lines(Analytics.FilePath).Single().GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        // a folder where the file should be: no write can open it
        Directory.CreateDirectory(Analytics.FilePath);
        // Recent lines are static and may hold those of earlier tests, which would upset the count
        // below.
        Log.ClearRecent();
        Analytics.CustomEvent("LevelStart");
        Analytics.CustomEvent("LevelCompleted");
        // Two events fail to be written, yet only one line may report it.
        Assert.Single(Log.RecentLines(), l => l.Contains("analytics.jsonl cannot be written"));
    }
}
