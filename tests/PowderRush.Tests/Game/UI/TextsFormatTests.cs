/*
 * Checks that Texts.Format uses a translation only when its place-holders match the English text,
 * and that looked-up keys are remembered. Texts and Log are static, so the constructor and
 * Dispose, which xUnit runs around each test case, clear the log and unplug the store.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class TextsFormatTests : IDisposable
{
    /// <summary>
    /// Gives the same text for every key and ignores the default, so a test case chooses the
    /// translation directly.
    /// </summary>
    sealed class OneTranslation(string text) : Texts.IStore
    {
        public string GetLocalizedValue(string key, string defaultText) => text;
    }

    /// <summary>
    /// A warning left by an earlier test would break the cases that expect none.
    /// </summary>
    public TextsFormatTests() => Log.ClearRecent();

    public void Dispose()
    {
        Texts.Plug(null);
        Log.ClearRecent();
    }

    [Theory]
    [InlineData("Tor {0}", "Tor 3", false)]
    [InlineData("{0}. Tor", "3. Tor", false)]
    // a translation that drops or adds a place-holder, or breaks a brace, shows the English text
    [InlineData("Tor", "Gate 3", true)]
    [InlineData("Tor {0} von {1}", "Gate 3", true)]
    [InlineData("Tor {0", "Gate 3", true)]
    [InlineData("Tor {x}", "Gate 3", true)]
    public void A_translation_with_other_place_holders_than_its_English_text_shows_the_English_one(string translation, string shown, bool logged)
    {
        Texts.Plug(new OneTranslation(translation));

        Assert.Equal(shown, Texts.Format("Gate {0}", 3));
        Assert.Equal(logged, Log.RecentLines().Any(l => l.Contains("fills other place-holders", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_key_looked_up_is_remembered_and_an_empty_title_is_not_a_lookup()
    {
        Texts.Plug(new OneTranslation("x"));

        Texts.Upper("Air Time");
        Texts.Format("Gate {0}", 1);

        // The store would answer "x" here, so the empty result shows it was not asked.
        Assert.Equal("", Texts.Localized(""));
        Assert.Equal(new[] { "Air Time", "Gate {0}" }, Texts.keysLookedUp.Order(StringComparer.Ordinal));
    }
}
