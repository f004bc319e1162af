/*
 * Follows the consent popup from the region given at start to the stored answer. The region
 * decides whether it shows, a stored answer keeps it away at later starts, and the settings can
 * still call it up. Agreeing and declining both mark the question as answered; they differ in the
 * ads manager's non-personal flag.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Services;
using PowderRush.Game.Settings;

namespace PowderRush.Tests.Game.Settings;

/// <summary>The consent question: asked only in the regions that ask, until answered, and declined only after the privacy page.</summary>
[Collection("Global state")]
public sealed class ConsentTests : IDisposable
{
    readonly SettingsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static GDPRPopup Popup => GDPRPopup.instance!;

    [Theory]
    [InlineData("AT", true)]
    [InlineData("SE", true)]
    [InlineData("GB", true)]
    [InlineData("US", false)]
    [InlineData("CH", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("at", false)]   // the query gives capitals; anything else is not on the list
    [InlineData("EU", false)]
    public void The_question_comes_up_only_in_a_region_on_the_list(string? region, bool asks)
    {
        using var game = _scene.Start(region);
        Assert.Equal(asks, Popup.showing);
    }

    [Fact]
    public void Once_answered_a_region_on_the_list_is_not_asked_again_but_the_settings_bring_it_back()
    {
        // This game is disposed at once, so the next start finds only what was saved to the data
        // folder.
        using (_scene.Start("DE")) Popup.OKButtonTapped();
        using var game = _scene.Start("DE");
        Assert.False(Popup.showing);
        SettingsScene.View.GDPRButtonTapped();
        Assert.True(Popup.showing);
    }

    [Fact]
    public void Declining_is_possible_only_after_the_privacy_page_was_opened()
    {
        using var game = _scene.Start("FR");
        Assert.False(Popup.declineButton!.activeSelf);
        // Calls the handler although its button is hidden: the rule sits in the handler too, so
        // the popup stays and no answer is stored.
        Popup.DeclineButtonTapped();
        Assert.True(Popup.showing);
        Assert.Equal(0, PlayerPrefs.GetInt(GDPRPopup.AnsweredKey, 0));

        Popup.TOSButtonTapped();
        // The browser only notes the address, so the page can be checked as a local file without
        // opening a window.
        var page = Assert.Single(_scene.browser.opened);
        var file = new Uri(page).LocalPath;
        Assert.StartsWith("file:", page);
        Assert.Contains("sends nothing anywhere", File.ReadAllText(file));
        Assert.True(Popup.declineButton.activeSelf);

        Popup.DeclineButtonTapped();
        Assert.False(Popup.showing);
        Assert.Equal(1, PlayerPrefs.GetInt(GDPRPopup.AnsweredKey, 0));
        Assert.True(TKAdsManager.instance!.GDPR_NonPersonalAds);
    }

    [Fact]
    public void Agreeing_stores_the_answer_with_personal_ads_allowed()
    {
        using var game = _scene.Start("IT");
        // Set to true first, so the false at the end must come from agreeing and not from a
        // default.
        TKAdsManager.instance!.GDPR_NonPersonalAds = true;
        Popup.OKButtonTapped();
        Assert.False(Popup.showing);
        Assert.Equal(1, PlayerPrefs.GetInt(GDPRPopup.AnsweredKey, 0));
        Assert.False(TKAdsManager.instance.GDPR_NonPersonalAds);
    }

    [Fact]
    public void While_asked_a_press_on_the_menu_does_not_start_the_race()
    {
        using var game = _scene.Start("NL");
        // A press on the open menu in the 540 by 960 window, where it would otherwise start the
        // race. The popup has to swallow it.
        game.Tap(270f, 700f);
        game.RunFrames(5);
        Assert.Equal(PowderRush.Game.Records.GameState.touchToStart, game.Director.state);
    }
}
