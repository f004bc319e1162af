/*
 * Checks that a label given a fixed text by key stays empty until its scene wakes it, then shows
 * the translation and logs it. The store plugged into the global Texts is shared state, so Dispose
 * unplugs it again after clearing the scene.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class LocalizedTextTests : IDisposable
{
    sealed class German : Texts.IStore
    {
        /// <summary>
        /// One key is translated and others return the default, so "Not translated" comes back as
        /// its own key.
        /// </summary>
        public string GetLocalizedValue(string key, string defaultText) => key == "Total" ? "Gesamt" : defaultText;
    }

    readonly GameScene _scene = new();

    public LocalizedTextTests()
    {
        Texts.Plug(new German());
        Log.ClearRecent();
    }

    public void Dispose()
    {
        _scene.Clear();
        Texts.Plug(null);
    }

    [Theory]
    [InlineData("Total", true, "GESAMT")]
    [InlineData("Total", false, "Gesamt")]
    [InlineData("Not translated", true, "NOT TRANSLATED")]
    public void A_fixed_text_shows_its_translation_once_its_panel_wakes_and_logs_it(string key, bool upperCase, string shown)
    {
        // While Awake is deferred, the label can be seen still empty after On.
        _scene.BeginDeferredAwake();
        var label = new GameObject("Caption", _scene).AddComponent<Text>();
        label.text = "";
        LocalizedText.On(label, key, upperCase);
        Assert.Equal("", label.text);
        _scene.EndDeferredAwake();

        Assert.Equal(shown, label.text);
        Assert.Contains("INF " + key + " : " + shown, Log.RecentLines());
    }
}
