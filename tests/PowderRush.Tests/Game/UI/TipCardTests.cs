/*
 * Checks that a tip card can stop game time, waits for the touch it asks for, and then goes away
 * and lets time run again. Tests show tips through TipManager, feed presses and releases to a
 * headless game, and read Time.timeScale and the fixed step count to see whether the race is held.
 * Each test needs frames to run after a touch before the card reacts.
 */
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class TipCardTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose()
    {
        _fx.Dispose();
        // The time scale is static, so a test that ends with a pausing tip still up would freeze
        // the tests after it.
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_pausing_flip_tip_stops_the_game_until_a_touch_and_is_not_shown_twice_in_a_row()
    {
        using var game = _fx.Start();
        var tips = TipManager.instance!;
        tips.Show(TipType.jumpFlip, true);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(tips.panel!.activeSelf);
        // the key keeps its old spelling; the English text the player reads is spelt right
        Assert.Equal("PRESS AND HOLD TO FLIP IN THE AIR", tips.tipLabel!.text);
        Assert.Equal("TouchDown", tips.anim!.state);

        // Frames go on at a time scale of zero but fixed steps do not, so an unchanged step count
        // over 60 frames proves the pause.
        int steps = Time.fixedStepCount;
        game.RunFrames(60);
        Assert.Equal(steps, Time.fixedStepCount);
        Assert.True(tips.visible);

        game.Press(270, 700);
        game.RunFrames(2);
        Assert.False(tips.visible);
        Assert.False(tips.panel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        game.RunFrames(5);
        Assert.True(Time.fixedStepCount > steps, "the game runs again");

        game.Release();
        game.RunFrames(1);
        // The same tip was the last one shown, so this call must neither open the card nor stop
        // time.
        tips.Show(TipType.jumpFlip, true);
        Assert.False(tips.visible);
        Assert.Equal(1f, Time.timeScale);

        // Showing none in between makes the manager forget the last tip, so jumpFlip may appear
        // again.
        tips.Show(TipType.none, false);
        tips.Show(TipType.jumpFlip, false);
        Assert.True(tips.visible);
    }

    [Theory]
    [InlineData(TipType.pressForSpeed, "PRESS AND HOLD FOR SPEED", "TouchDown", true)]
    [InlineData(TipType.jumpStart, "RELEASE CLOSE TO THE EDGE FOR PERFECT JUMP", "TouchUp", false)]
    [InlineData(TipType.jumpLand, "RELEASE TO STOP ROTATING", "TouchUp", false)]
    [InlineData(TipType.jumpPerfect, "TIME THE LANDING FOR A PERFECT JUMP", "TouchDown", true)]
    public void Each_tip_shows_its_text_and_hand_and_waits_for_the_answer_it_asks_for(TipType type, string text, string hand, bool answeredByPress)
    {
        using var game = _fx.Start();
        var tips = TipManager.instance!;
        // A tip answered by a release needs the finger down beforehand, or there would be nothing
        // to let go.
        if (!answeredByPress) game.Press(270, 700);
        game.RunFrames(2);
        tips.Show(type, true);
        Assert.Equal(text, tips.tipLabel!.text);
        Assert.Equal(hand, tips.anim!.state);
        // The touch stays as it was for 20 frames: up for tips that want a press, down for those
        // that want a release.
        game.RunFrames(20);
        Assert.True(tips.visible, "the wrong touch state leaves the tip up");

        if (answeredByPress) game.Press(270, 700);
        else game.Release();
        game.RunFrames(2);
        Assert.False(tips.visible);
        Assert.Equal("HideNow", tips.anim.state);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_menu_coming_back_after_a_crash_takes_the_tip_down_and_lets_time_run()
    {
        using var game = _fx.Start();
        var tips = TipManager.instance!;
        // The tip is a pausing one, so time stands still when the crash comes and going home has
        // to restore it.
        tips.Show(TipType.pressForSpeed, true);
        game.Director.Crashed();
        game.Director.HomeButtonTapped();
        Assert.False(tips.visible);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Nothing_on_the_tip_card_stops_the_answering_press_from_reaching_the_race()
    {
        using var game = _fx.Start();
        TipManager.instance!.Show(TipType.pressForSpeed, true);
        game.RunFrames(1);
        var card = TipManager.instance.tipLabel!.rectTransform.canvasCenter;
        var canvas = PowderRush.Engine.UI.Canvas.main!;
        // Canvas units count upwards from the bottom and window pixels downwards from the top, so
        // the point is scaled and then flipped. With a scale of 2 and a height of 960, a card at y
        // 300 is pressed at 960 - 600 = 360.
        game.Press(card.X * canvas.scaleFactor, PowderRush.Engine.Input.TouchInput.ScreenHeight - card.Y * canvas.scaleFactor);
        game.RunFrames(3);
        Assert.False(TipManager.instance.visible);
        // No second press is made: the one that closed the tip must also start the race within
        // these steps.
        game.RunSteps(3);
        Assert.Equal(GameState.running, game.Director.state);
    }
}
