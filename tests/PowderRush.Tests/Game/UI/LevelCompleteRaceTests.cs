/*
 * Runs a real race to the goal, with no score set by hand, and checks that the result screen
 * counts up to the race's total and pays it out.
 */
using PowderRush.Game.Records;


namespace PowderRush.Tests.Game.UI;

/// <summary>A real race to the goal brings the result screen up and pays the race's total.</summary>
[Collection("Global state")]
public sealed class LevelCompleteRaceTests
{
    [Fact]
    public void Racing_a_plain_slope_to_the_goal_counts_the_total_lights_three_stars_and_pays_it()
    {
        using var bench = new LevelCompleteBench();
        var gm = bench.Director;
        bench.Game.Press(270, 700);
        bench.Game.RunSteps(3);
        // The cap of 2400 frames makes a race that never ends fail at the next check instead of
        // hanging.
        for (int i = 0; i < 60 * 40 && gm.state == GameState.running; i++) bench.Game.RunFrames(1);
        Assert.Equal(GameState.levelCompleted, gm.state);
        bench.Game.Release();
        // Read before the result screen's frames run, because the payout changes the balance
        // later.
        int atGoal = bench.Player.diamonds;
        float total = bench.Player.totalScore;

        var frames = bench.Watch(4.5f);
        var view = bench.View;
        Assert.True(view.active);
        Assert.Equal(((int)total).ToString(), frames[^1].label);
        // The label drops the fraction while the payout rounds: 14.7 shows 14 and pays 15.
        Assert.Equal(atGoal + (int)MathF.Round(total, MidpointRounding.ToEven), bench.Player.diamonds);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(view.stars[i].activeInHierarchy));
        Assert.False(view.placeRow!.activeSelf);
        Assert.False(view.gateRow!.activeSelf);
        Assert.True(view.continueButton!.interactable);
    }
}
