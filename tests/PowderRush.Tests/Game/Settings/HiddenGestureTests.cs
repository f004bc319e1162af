/*
 * Tests the two hidden gestures on the settings screen, first with made-up times handed straight
 * to the tap counter, then with real presses going through input and layout. Three quick taps lead
 * to the level picker and store an administrator mark. A long hold on the version label shows the
 * administration buttons and unlocks levels, vehicles, skins and premium.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Services;
using PowderRush.Game.Settings;
using PowderRush.Game.Shop;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Settings;

/// <summary>The testers' gestures: three quick taps open the level picker, a touch held 8 seconds opens the administration menu.</summary>
[Collection("Global state")]
public sealed class HiddenGestureTests : IDisposable
{
    readonly SettingsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>Taps as (down, up) times in seconds.</summary>
    public static TheoryData<(float down, float up)[], bool> TapRuns() => new()
    {
        { [(0.0f, 0.1f), (0.2f, 0.3f), (0.4f, 0.5f)], true },
        // the third tap comes down 0.35 s after the second's release: a new count
        { [(0.0f, 0.1f), (0.2f, 0.3f), (0.65f, 0.75f)], false },
        // ... which two more quick taps complete
        { [(0.0f, 0.1f), (0.2f, 0.3f), (0.65f, 0.75f), (0.85f, 0.95f), (1.05f, 1.15f)], true },
        // a long press between quick taps starts the count again
        { [(0.0f, 0.1f), (0.2f, 0.6f), (0.7f, 0.8f), (0.9f, 1.0f)], false },
        { [(0.0f, 0.1f), (0.2f, 0.6f), (0.7f, 0.8f), (0.9f, 1.0f), (1.1f, 1.2f)], true },
    };

    [Theory]
    [MemberData(nameof(TapRuns))]
    public void Three_quick_taps_open_the_level_picker_and_mark_the_administrator(
        (float down, float up)[] taps, bool opens)
    {
        using var game = _scene.Start();
        var gesture = SettingsScene.View.GetComponentInChildren<TripleTapToOpenLevelPicker>(true)!;
        // Times are passed in, so no frames need to run and gaps are exact. In the first run each
        // release is followed by a press 0.1 s later, which keeps the count going to three.
        foreach (var (down, up) in taps)
        {
            gesture.TouchDown(100f + down);
            gesture.TouchUp(100f + up);
        }
        Assert.Equal(opens, LevelPicker.instance!.isOpen);
        // The mark is written only when the picker opens; an unfinished count leaves the
        // preference unset.
        Assert.Equal(opens ? 1 : 0, PlayerPrefs.GetInt(TripleTapToOpenLevelPicker.AdministratorKey, 0));
    }

    [Fact]
    public void Three_real_taps_on_the_settings_title_open_the_picker_over_the_closed_settings()
    {
        using var game = _scene.Start();
        UIManager.instance!.OpenSettings();
        game.RunFrames(2);
        var band = SettingsScene.View.GetComponentInChildren<TripleTapToOpenLevelPicker>(true)!.GetComponent<PowderRush.Engine.UI.RectTransform>()!;
        var point = SettingsScene.ScreenPoint(band);
        // The taps land on the band's middle as laid out on screen, so this fails if another
        // widget covers it. Opening the picker also closes the settings.
        for (int i = 0; i < 3; i++) game.Tap(point.X, point.Y);
        Assert.True(LevelPicker.instance!.isOpen);
        Assert.False(SettingsScene.View.active);
    }

    [Fact]
    public void Holding_the_version_for_eight_seconds_opens_the_administration_menu_and_unlocks_everything()
    {
        using var game = _scene.Start();
        var view = SettingsScene.View;
        UIManager.instance!.OpenSettings();
        game.RunFrames(2);
        Assert.False(view.cameraButton!.activeSelf);

        // 0.2 s over the limit, so rounding in the summed frame times cannot leave the hold just
        // short.
        SettingsScene.Hold(game, view.versionLabel!.rectTransform, 8.2f);

        Assert.True(view.active);
        Assert.True(view.cameraButton.activeSelf && view.cohortDebugButton!.activeSelf);
        var db = game.Director.localDB;
        // Level 150 serves as the sample for the unlocked levels: after the hold it has three
        // stars, while a hold called off leaves it without stats.
        Assert.Equal(3, db.GetLevelStats(150)!.stars);
        Assert.True(game.Director.playerData.noAdsIAP);
        Assert.True(QuenbyKit.IsPremium());
        Assert.All(game.Director.vehiclePack!.vehicleList, v => Assert.True(ShopView.Owns(v)));
        Assert.All(game.Director.skinPack!.skinList, s => Assert.True(ShopView.Owns(s)));
    }

    /// <summary>
    /// The second case holds 2 s on the label and 6.5 s beside it. The finger is down for 8.5 s in
    /// all, so only leaving the label can have stopped the count.
    /// </summary>
    [Theory]
    [InlineData(7.5f, false)]   // let go too soon
    [InlineData(8.5f, true)]    // slid off the version, then held on elsewhere
    public void Letting_go_or_sliding_off_before_eight_seconds_calls_the_hold_off(float seconds, bool slideOff)
    {
        using var game = _scene.Start();
        var view = SettingsScene.View;
        UIManager.instance!.OpenSettings();
        game.RunFrames(2);
        var point = SettingsScene.ScreenPoint(view.versionLabel!.rectTransform);
        game.MoveTo(point.X, point.Y);
        game.Press(point.X, point.Y);
        game.RunSeconds(slideOff ? 2f : seconds);
        if (slideOff)
        {
            game.MoveTo(point.X, point.Y - 300f);
            game.RunSeconds(seconds - 2f);
        }
        game.Release();
        // Another second runs after the release, so a timer that had not been stopped would still
        // go off and be noticed.
        game.RunSeconds(1f);
        Assert.False(view.cameraButton!.activeSelf);
        Assert.Null(game.Director.localDB.GetLevelStats(150));
    }
}
