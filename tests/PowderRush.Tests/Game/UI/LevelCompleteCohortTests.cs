/*
 * Compares the result screen of the NewUI cohort, where a tap area takes the place of the buttons,
 * with the button layout. Each case builds its own LevelCompleteBench, finishes in a given place
 * and runs some frames before it looks or taps.
 */
using PowderRush.Game.Records;


namespace PowderRush.Tests.Game.UI;

/// <summary>The tap-anywhere result of the new menus against the button layout.</summary>
[Collection("Global state")]
public sealed class LevelCompleteCohortTests
{
    /// <summary>Starts on level 2 of three; a tap on the middle of the card lands on no button.</summary>
    [Theory]
    [InlineData("NewUI", 0, "TAP TO CONTINUE", 3)]
    [InlineData("NewUI", 3, "TAP TO RESTART", 2)]
    [InlineData(null, 0, "", 2)]
    public void With_the_new_menus_a_tap_anywhere_continues_when_allowed_and_retries_otherwise(
        string? cohort, int place, string hint, int levelAfter)
    {
        // levelId counts from 0 and Player.level from 1, so id 1 is level 2. First place moves on
        // to 3; fourth place (3) opens nothing and stays on 2.
        using var bench = new LevelCompleteBench(cohort: cohort, levelId: 1);
        bench.Finish(place);
        bench.Watch(2f);
        var view = bench.View;
        bool newUI = cohort == "NewUI";
        Assert.Equal(!newUI, view.buttons!.activeSelf);
        Assert.Equal(newUI, view.tapView!.activeSelf);
        Assert.Equal(newUI, view.newStageButton!.activeSelf);
        Assert.Equal(hint, view.tapLabel!.text);

        bench.Game.Tap(270, 480);
        Assert.Equal(levelAfter, bench.Player.level);
        Assert.Equal(newUI, bench.Director.state != GameState.levelCompleted);
        Assert.Equal(!newUI, view.active);
    }

    [Fact]
    public void With_the_new_menus_the_first_level_shows_the_unlock_of_the_second_instead_of_the_offer()
    {
        using var bench = new LevelCompleteBench(cohort: "NewUI");
        bench.Finish(0);
        var frames = bench.Watch(4.5f);
        // 10 for first place plus the default 2 for gates and 2 for skill.
        Assert.Equal("14", frames[^1].label);
        Assert.False(bench.View.active);
        Assert.False(bench.OfferShown);
    }
}
