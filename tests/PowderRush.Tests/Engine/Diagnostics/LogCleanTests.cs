/*
 * Checks what Log.Info makes of text from outside: control characters and line separators are
 * escaped, and very long text is cut. Each test clears the static recent lines, logs one value and
 * expects exactly one line back.
 */
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Tests.Engine.Diagnostics;

/// <summary>What outside values can do to the log: nothing but appear, escaped and cut short.</summary>
[Collection("Global state")]
public sealed class LogCleanTests
{
    [Theory]
    [InlineData("cohort Stages\nINF forged line", "cohort Stages\\nINF forged line")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("bell\u0007 and escape\u001b[31m", "bell\\u0007 and escape\\u001b[31m")]
    [InlineData("line\u2028separator", "line\\u2028separator")]
    [InlineData("plain text, ünïcödé and 日本語", "plain text, ünïcödé and 日本語")]
    public void Control_characters_are_escaped_so_a_value_cannot_forge_a_line(string said, string written)
    {
        Log.ClearRecent();

        Log.Info(said);

        Assert.Equal("INF " + written, Assert.Single(Log.RecentLines()));
    }

    [Fact]
    public void A_long_value_is_cut_with_the_length_it_had()
    {
        Log.ClearRecent();

        Log.Info("value " + new string('x', 5_000_000));

        var line = Assert.Single(Log.RecentLines());
        // "value " takes 6 characters, so MaxLineLength - 6 of the x's fill the limit; the "INF "
        // and the note on the cut come on top of it. The full length is 6 + 5,000,000.
        Assert.Equal("INF " + ("value " + new string('x', Log.MaxLineLength - 6)) + "… (cut, 5000006 characters in all)", line);
    }
}
