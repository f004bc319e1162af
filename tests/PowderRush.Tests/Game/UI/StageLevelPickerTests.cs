/*
 * Checks the level picker, its unlock button and the popup shown when no levels are left, mainly
 * through what they write to PlayerPrefs and the level records. Starting values are written
 * through the fixture before the game starts, so that the game loads them. Tests then open the
 * picker, act on it and compare the stored keys with the level the game builds. Stored stages
 * count from 0 and levels from 1, ten to a stage, while level ids run from 0 to 199.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class StageLevelPickerTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Each_start_stores_level_17_and_playing_untouched_builds_the_stored_stage_s_last_level()
    {
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", 1); PlayerPrefs.SetInt("level", 4); });
        using var game = _fx.Start();
        var picker = LevelPicker.instance!;
        Log.ClearRecent();

        picker.Open();
        Assert.Contains("INF LevelPicker Start", Log.RecentLines());
        // The stored number lies past the stage's ten levels, so the label and the level that is
        // built show 10, the last one.
        Assert.Equal(17, PlayerPrefs.GetInt("level", 0));
        Assert.Equal("Level 10", picker.label.text);
        Assert.StartsWith(LevelPicker.ProductName + " v", picker.versionLabel!.text);
        Assert.True(picker.isOpen);

        picker.PlayButtonTapped();
        var gm = game.Director;
        Assert.False(picker.isOpen);
        Assert.Equal(1, gm.playerData.stageIndex);
        Assert.Equal(10, gm.playerData.level);
        // The array counts from zero, so level 10 is at index 9.
        Assert.Same(gm.stage!.levels![9], gm.levelData);

        picker.Open();
        Assert.Equal(17, PlayerPrefs.GetInt("level", 0));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 1)]
    public void Moving_the_slider_stores_the_level_and_level_1_starts_the_game_over(int level, int storedStage)
    {
        // Stage and rank start at values other than zero, so that a reset to 0 on level 1 can be
        // told from a value left alone on level 6.
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", 1); PlayerPrefs.SetFloat("successRatio", 0.9f); PlayerPrefs.SetInt("RankLevel", 5); });
        using var game = _fx.Start();
        var picker = LevelPicker.instance!;
        picker.Open();

        // Assigning the value runs the slider's change handler, as dragging it would.
        picker.slider.value = level;

        Assert.Contains("INF LevelPicker SetLevel: " + level, Log.RecentLines());
        Assert.Equal(level, PlayerPrefs.GetInt("level", 0));
        Assert.Equal("level " + level, picker.label.text);
        Assert.Equal(storedStage, PlayerPrefs.GetInt("stage", -1));
        Assert.Equal(level == 1 ? 0 : 5, PlayerPrefs.GetInt("RankLevel", -1));
        picker.PlayButtonTapped();
        // The id is stage times ten plus level minus one: level 6 in stage 1 gives 15, and level 1
        // after the restart gives 0.
        Assert.Equal(storedStage * 10 + level - 1, game.Director.playerData.GetLevelID());
    }

    [Fact]
    public void Unlocking_everything_records_every_level_with_three_stars_but_the_last_and_adds_50_diamonds()
    {
        using var game = _fx.Start();
        var gm = game.Director;
        int diamonds = gm.playerData.diamonds;
        var picker = LevelPicker.instance!;
        picker.Open();

        picker.UnlockButtonTapped();

        // The default of -1 shows that the key was really written.
        Assert.Equal(0, PlayerPrefs.GetInt("all_unlocked", -1));
        // Of the 200 levels, 199 get three stars, 597 in all, and the one with id 199 gets none.
        Assert.Equal(199 * 3, gm.localDB.GetStarSum());
        Assert.Equal(0, gm.localDB.GetLevelStats(199)!.stars);
        Assert.Equal(diamonds + 50, gm.playerData.diamonds);
        Assert.All(StageView.instance!.stagePicker.stages, card => Assert.False(card.lockImage!.activeSelf));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_no_more_levels_popup_asks_for_the_missing_stars_and_logs_its_event_once(int starsEach, bool asks)
    {
        using var game = _fx.Start();
        var db = game.Director.localDB;
        // Three stars on each of the 200 levels make 600, the full sum, at which the popup stops
        // asking for more.
        for (int id = 0; id < 200; id++) db.UpdateLevelStats(id, 0, starsEach);
        var popup = NoMoreLevelsPopup.instance!;
        Log.ClearRecent();

        popup.Show();
        popup.Hide();
        // The second showing must not log the event again; the stored flag checked below marks it
        // as already logged.
        popup.Show();

        Assert.Equal((200 * starsEach).ToString(), popup.starLabel!.text);
        Assert.Equal("Try to get all 600 stars!", popup.instructionsLabel!.text);
        // The text is set in both cases, so whether the popup asks is read from the label being
        // active.
        Assert.Equal(asks, popup.instructionsLabel.GameObject.activeSelf);
        Assert.Single(Log.RecentLines(), l => l == "INF TKAnalyticsManager->AllLevelsCompleted");
        Assert.Equal(1, PlayerPrefs.GetInt("AllLevelsCompletedLogged", 0));
        Assert.True(popup.active);
    }
}
