/*
 * Plays named UI states on a box and checks the opacity, scale and pointer blocking they end with.
 * Frames advance real time by a sixtieth of a second each, and the first test sets the game's time
 * scale to zero to show that the animator does not depend on it. The fixture's Dispose puts the
 * scale back.
 */
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;

namespace PowderRush.Tests.Engine.UI;

[Collection("Global state")]
public sealed class AnimatorTests
{
    [Theory]
    [InlineData("Show", 1f, 1f)]
    [InlineData("Hide", 0f, 0.9f)]
    [InlineData("HideNow", 0f, 1f)]
    [InlineData("Pop", 1f, 1f)]
    [InlineData("Unlock", 1f, 1f)]
    public void Named_states_settle_on_their_look_in_real_time_even_while_the_game_is_paused(string state, float alpha, float scale)
    {
        using var f = new OverlayFixture();
        var panel = f.Box("panel", new(0.5f, 0.5f), new(300, 300));
        var anim = panel.GameObject.AddComponent<UIAnimator>();
        Time.timeScale = 0f;
        anim.Play(state);
        // Sixty frames are one second of real time, by which each of the listed states must have
        // finished.
        for (int i = 0; i < 60; i++) f.Frame();
        Assert.True(anim.finished);
        // Neither the test nor the fixture adds a CanvasGroup, so this relies on the engine's
        // components having supplied one.
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(alpha, group.alpha, 2);
        Assert.Equal(scale, panel.Transform.localScale.X, 2);
        // a hidden panel lets taps through to what lies beneath
        Assert.Equal(alpha > 0f, group.blocksRaycasts);
    }

    [Fact]
    public void A_touch_hint_keeps_pulsing_until_another_state_plays()
    {
        using var f = new OverlayFixture();
        var hand = f.Box("hand", new(0.5f, 0.5f), new(100, 100));
        var anim = hand.GameObject.AddComponent<UIAnimator>();
        anim.Play("TouchDown");
        var scales = new List<float>();
        // The scale is sampled on every frame for two seconds, because a single reading could
        // catch the pulse at any point.
        for (int i = 0; i < 120; i++) { f.Frame(); scales.Add(hand.Transform.localScale.X); }
        Assert.False(anim.finished);
        Assert.True(scales.Min() < 0.92f && scales.Max() > 0.99f, "the hint presses down and comes back");
        anim.Play("HideNow");
        // Even the immediate state is given one frame to be applied before the opacity is read.
        f.Frame();
        Assert.Equal(0f, hand.GetComponent<CanvasGroup>()!.alpha);
    }
}
