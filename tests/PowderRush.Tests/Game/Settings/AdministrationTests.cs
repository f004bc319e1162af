/*
 * Exercises the settings screen and its administration part in headless games: the cohort chooser,
 * the menu's gear, the panel's safe margins and the frame-rate switch. SettingsScene starts every
 * game in one data folder, so a second start inside a test sees what the first one stored. A
 * reload is detected by comparing director objects, because reloading builds a new one.
 */
using PowderRush.Engine.UI;
using PowderRush.Game.Services;
using PowderRush.Game.Settings;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Settings;

/// <summary>The administration menu's cohort chooser: a changed cohort reloads the game when the settings close, an unchanged one does not.</summary>
[Collection("Global state")]
public sealed class AdministrationTests : IDisposable
{
    readonly SettingsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Changing_the_cohort_and_closing_the_settings_restarts_the_game_in_the_new_cohort()
    {
        using var game = _scene.Start();
        var director = game.Director;
        SettingsScene.View.ShowAdmin();
        // The chooser is reached through administration mode, so ShowAdmin comes first.
        SettingsScene.View.CohortDebugButtonTapped();
        var chooser = SettingsScene.View.cohortChooser!;
        Assert.True(chooser.isOpen);
        Assert.True(chooser.ticks[0].activeSelf);   // none yet: the default variant

        chooser.Pick("NewUI");
        // The choice is stored at once, while the reload waits for the settings to close. The
        // director kept here is what the later checks compare against.
        Assert.Equal("NewUI", QuenbyKit.GetPlayerCohort());
        game.RunFrames(2);
        Assert.Same(director, game.Director);       // nothing reloads while the settings are open

        UIManager.instance!.CloseSettings();
        // The reload is not finished inside CloseSettings, so a few frames must run before the new
        // director is there.
        game.RunFrames(3);
        Assert.NotSame(director, game.Director);
        Assert.Equal("NewUI", QuenbyKit.GetPlayerCohort());
        Assert.True(MenuView.instance!.newStageButton!.activeSelf, "the new cohort's menu shows its stage button");
        // a fresh settings view: administration mode ended with the reload
        Assert.False(SettingsScene.View.cameraButton!.activeSelf);
        Assert.Equal("NewUI", SettingsScene.View.cohort);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_without_a_change_keeps_the_running_game(bool pickTheSame)
    {
        using var game = _scene.Start(cohort: "EasyBrawl");
        var director = game.Director;
        SettingsScene.View.ShowAdmin();
        if (pickTheSame)
        {
            // Picking the cohort already in force must count as no change, just like not opening
            // the chooser at all.
            SettingsScene.View.CohortDebugButtonTapped();
            SettingsScene.View.cohortChooser!.Pick("EasyBrawl");
        }
        UIManager.instance!.CloseSettings();
        game.RunFrames(3);
        Assert.Same(director, game.Director);
        Assert.True(MenuView.instance!.active);
    }

    [Fact]
    public void The_menus_gear_opens_the_settings_over_a_hidden_menu_and_closing_brings_the_menu_back()
    {
        using var game = _scene.Start();
        var gear = MenuView.instance!.settingsButtonSlot!.GameObject.GetComponentInChildren<Button>()!;
        var point = SettingsScene.ScreenPoint(gear.GetComponent<RectTransform>()!);
        // A real tap at the gear's place on screen tests the hit area too. The state check after
        // it shows that the press did not fall through to the menu and start the race.
        game.Tap(point.X, point.Y);
        Assert.True(SettingsScene.View.active);
        Assert.False(MenuView.instance.active);
        Assert.Equal(PowderRush.Game.Records.GameState.touchToStart, game.Director.state);

        SettingsScene.View.CloseButtonTapped();
        Assert.False(SettingsScene.View.active);
        Assert.True(MenuView.instance.active);
    }

    /// <summary>
    /// At 540 by 1200 the height exceeds twice the width (1080), so the margins apply: the panel
    /// loses 24 + 36 = 60 in height and its middle shifts by (36 - 24) / 2 = 6. At 540 by 960 it
    /// fills its parent.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(540, 1200, 24f, 36f)]   // taller than twice the width: clear of the top and bottom edges
    public void The_settings_panel_keeps_clear_of_the_edges_of_a_very_tall_window(int width, int height, float top, float bottom)
    {
        using var game = _scene.Start(width: width, height: height);
        var zone = SettingsScene.View.GetComponent<PowderRush.Game.UI.Kit.SafeZone>()!;
        var panel = zone.GetComponent<RectTransform>()!;
        // Sizes are only current after a layout pass, so it is forced before they are read.
        Canvas.main!.UpdateLayout();
        var full = panel.parentRect!.size;
        Assert.Equal(full.Y - top - bottom, panel.size.Y, 2f);
        Assert.Equal(full.X, panel.size.X, 2f);
        Assert.Equal((bottom - top) / 2f, panel.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void The_frame_rate_switch_keeps_its_state_under_its_key_and_the_window_shows_the_frame_facts_by_it()
    {
        using (var game = _scene.Start())
        {
            SettingsScene.View.ShowAdmin();
            game.RunFrames(2);
            var toggle = SettingsScene.View.frameRateSwitch!.GetComponent<Toggle>()!;
            Assert.False(toggle.isOn);
            // A fresh overlay takes its state from the stored preference, so building one before
            // and after the click shows that the click was stored.
            Assert.False(new PowderRush.Desktop.DebugOverlay().Enabled);
            toggle.OnPointerClick(new PointerEventData());
            Assert.Equal(1, PowderRush.Engine.Storage.PlayerPrefs.GetInt(PowderRush.Game.UI.Kit.ToggleButton.FrameRateKey, 0));
            Assert.True(new PowderRush.Desktop.DebugOverlay().Enabled);
        }
        // A second start in the same folder stands for a restart. The switch is hidden again until
        // ShowAdmin, but its state has survived.
        using (var game = _scene.Start())
        {
            Assert.False(SettingsScene.View.frameRateSwitch!.activeSelf);
            SettingsScene.View.ShowAdmin();
            game.RunFrames(2);
            Assert.True(SettingsScene.View.frameRateSwitch.GetComponent<Toggle>()!.isOn);
        }
    }
}
