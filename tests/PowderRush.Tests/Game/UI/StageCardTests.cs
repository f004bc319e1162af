/*
 * Checks the stage cards: their locks, level pictures and star lines, and which level gets built
 * when the stage view closes. Each test creates a StageScene with the level records it needs,
 * opens the view and reads cards and buttons through the scene's lookups. Records decide what is
 * open: a stage opens once its first level has a record, even one with zero stars. Each test
 * disposes its own scene, so the class holds no state.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class StageCardTests
{
    [Fact]
    public void A_stage_whose_first_level_has_no_record_shows_its_lock_and_no_level_buttons()
    {
        using var scene = new StageScene();
        scene.View.Open();
        // Stage indexes count from zero, so card 1 is the one titled STAGE 2.
        var card = scene.Card(1);
        Assert.True(card.lockImage!.activeSelf);
        Assert.All(card.levels, level =>
        {
            Assert.False(level.image.enabled);
            Assert.Equal("", level.label.text);
        });
        Assert.False(scene.Card(0).lockImage!.activeSelf);
        Assert.Equal("STAGE 2", card.stageLabel!.text);
        Assert.Equal("PINE HOLLOW", card.titleLabel!.text);
    }

    /// <summary>
    /// A button's picture index equals its star count. The star line adds up the stage, 3 + 1 = 4,
    /// against ten levels of three stars each.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Records => new()
    {
        // stars of level 10 (stage 2's first) and of level 11, the picture entry each button shows, the card's star line
        { 2, 0, 2, 0, "STARS (2/30)" },
        { 3, 1, 3, 1, "STARS (4/30)" },
        { 1, 3, 1, 3, "STARS (4/30)" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_reached_stage_opens_and_each_button_shows_the_stars_of_its_record(int firstStars, int secondStars, int firstPicture, int secondPicture, string starLine)
    {
        using var scene = new StageScene((10, firstStars), (11, secondStars));
        scene.View.Open();
        var card = scene.Card(1);
        Assert.False(card.lockImage!.activeSelf);
        Assert.Same(LevelBadges.Unlocked[firstPicture], scene.Button(10).image.sprite);
        Assert.Same(LevelBadges.Unlocked[secondPicture], scene.Button(11).image.sprite);
        // The label counts from one while ids count from zero, so id 10 reads 11.
        Assert.Equal("11", scene.Button(10).label.text);
        Assert.False(scene.Button(12).image.enabled);
        Assert.Equal(starLine, card.starLabel!.text);
    }

    [Fact]
    public void The_current_level_is_marked_even_without_stars_and_the_boss_picture_needs_a_beaten_boss()
    {
        using var scene = new StageScene((1, 2));
        scene.View.Open();
        // Level 0 has no record here, yet it shows a picture from the Selected set because it is
        // the current level.
        Assert.Same(LevelBadges.Selected[0], scene.Button(0).image.sprite);
        Assert.Same(LevelBadges.Unlocked[2], scene.Button(1).image.sprite);

        int boss = FirstBossLevel(scene);
        scene.Director.localDB.UpdateLevelStats(boss, 10, 1);
        // Opening the view again redraws the buttons from the record just written.
        scene.View.Open();
        Assert.Same(LevelBadges.Unlocked[4], scene.Button(boss).image.sprite);
    }

    /// <summary>
    /// Walks the ids in order, taking id / 10 as the card and id % 10 as the level within it. A
    /// card without a stage or levels is passed over, and finding no boss at all throws.
    /// </summary>
    static int FirstBossLevel(StageScene scene)
    {
        for (int id = 1; id < 200; id++)
            if (scene.Card(id / 10).stage?.levels?[id % 10].isBossLevel == true) return id;
        throw new InvalidOperationException("no boss level shipped");
    }

    public static TheoryData<int, int> Closings => new()
    {
        // the level the view was told was unlocked (−1: none), the level that is built on closing
        { -1, 2 },
        { 10, 10 },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Tapping_a_level_switches_to_it_and_closing_builds_the_chosen_or_the_unlocked_level(int unlocked, int built)
    {
        // Levels 2 and 10 both need records, since one is tapped and the other is the unlocked
        // level that replaces it.
        using var scene = new StageScene((1, 3), (2, 1), (10, 0));
        scene.View.Open();
        Assert.Equal(2f, RenderSettings.shadowDistance);
        scene.View.unlockedLevel = unlocked;
        // Clearing the log first limits the counts below to what the tap causes.
        Log.ClearRecent();

        scene.Button(2).GetComponent<Button>()!.Click();

        var log = Log.RecentLines();
        Assert.Equal(built, scene.Director.playerData.GetLevelID());
        Assert.Same(scene.Director.stage!.levels![built % 10], scene.Director.levelData);
        // Only a plain choice goes through the retry path; with an unlocked level set, closing
        // builds that level without it.
        Assert.Equal(unlocked < 0, log.Any(l => l.Contains("••• RetryButtonTapped")));
        // One setup comes from switching to the tapped level and the second from closing the view.
        Assert.Equal(2, log.Count(l => l.Contains("••• SetupLevel")));
        Assert.False(scene.View.active);
        Assert.Equal(-1, scene.View.unlockedLevel);
        Assert.Equal(50f, RenderSettings.shadowDistance);
    }
}
