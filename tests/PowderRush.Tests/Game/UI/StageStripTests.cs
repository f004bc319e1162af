/*
 * Drives the stage strip in a headless scene and checks where it scrolls, which card it settles on
 * and how the light and level buttons follow. Each test builds its own StageScene, acts through
 * UIManager, the picker's arrow methods or simulated touches, then advances game time before
 * reading index, position and colour. Positions are compared with what the scene computes for a
 * card, so the tests hold no pixel values for the cards. The shared collection keeps xUnit from
 * running these tests in parallel with others that use the same statics, such as
 * UIManager.instance.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class StageStripTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    public void After_a_stage_unlocks_the_strip_starts_one_card_before_it_and_settles_on_it_within_a_second(int stage)
    {
        // A stage's first level has the ID stage * 10, so stage 7 is unlocked through level 70.
        using var scene = new StageScene((stage * 10, 0));
        UIManager.instance!.UnlockLevel(stage * 10);
        var picker = scene.Picker;
        var card = scene.Card(stage);

        // Stage 7 starts at card 6. Stage 0 has no card before it, so Math.Max makes start and
        // target the same card.
        Assert.Equal(scene.CardX(Math.Max(0, stage - 1)), picker.rTRN.anchoredPosition.X, 0.01f);
        // No frame has run since the unlock, so the card must still look locked and its button
        // must still be hidden.
        Assert.True(card.lockImage!.activeSelf);
        Assert.False(scene.Button(stage * 10).image.enabled);

        scene.Game.RunSeconds(1f);
        scene.Game.RunFrames(2);
        Assert.Equal(stage, picker.index);
        Assert.True(picker.free);
        Assert.Equal(scene.CardX(stage), picker.rTRN.anchoredPosition.X, 1f);
        Assert.False(card.lockImage.activeSelf);
        Assert.Equal(card.stage!.lightColor.ToVector4(), picker.light!.color.ToVector4(), new Vector4Comparer(0.002f));

        var button = scene.Button(stage * 10);
        Assert.True(button.image.enabled);
        // Unlocking a stage opens its first level only; the button after it stays off.
        Assert.False(scene.Button(stage * 10 + 1).image.enabled);
        // The pop is read in mid-flight, about 1.5 seconds after the unlock, and again at about
        // 2.1 seconds, when the scale must be back at exactly one.
        scene.Game.RunSeconds(0.5f);
        Assert.True(button.Transform.localScale.X > 1.05f, "the first level pops up");
        scene.Game.RunSeconds(0.6f);
        Assert.Equal(Vector3.One, button.Transform.localScale);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_strip_closed_during_the_unlock_leaves_the_stage_open_and_its_button_at_its_size(float closeAfter)
    {
        using var scene = new StageScene((10, 0));
        UIManager.instance!.UnlockLevel(10);
        scene.Game.RunSeconds(closeAfter);
        UIManager.instance.CloseStages();
        Assert.Equal(10, scene.Director.playerData.GetLevelID());

        // Nothing runs between opening and the checks, so the strip must come up in its final look
        // without replaying the unlock.
        scene.View.Open();
        var button = scene.Button(10);
        Assert.False(scene.Card(1).lockImage!.activeSelf);
        Assert.True(button.image.enabled);
        // Labels count from one while IDs count from zero, so level ID 10 reads 11.
        Assert.Equal("11", button.label.text);
        Assert.Equal(Vector3.One, button.Transform.localScale);
    }

    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.7f, 1)]
    [InlineData(1.35f, 1)]
    public void A_strip_let_go_between_two_cards_settles_on_the_nearer_one_within_two_seconds(float cards, int settled)
    {
        using var scene = new StageScene();
        scene.View.Open();
        var game = scene.Game;
        var picker = scene.Picker;
        var from = picker.stages[0].stage!.lightColor;
        var to = picker.stages[1].stage!.lightColor;

        game.RunSeconds(0.4f);
        float x = 400f;
        game.Press(x, 600f);
        game.RunFrames(1);
        // Dragging left makes pos.X negative, hence the minus sign. The finger moves 3 pixels a
        // frame until the strip has passed the wanted share of a card; the limit of 400 frames
        // ends the loop if the strip does not follow, and the range check below then fails.
        for (int frame = 0; frame < 400 && -picker.pos.X < cards * picker.magnetStep; frame++)
        {
            x -= 3f;
            game.MoveTo(x, 600f);
            game.RunFrames(1);
        }
        float released = -picker.pos.X / picker.magnetStep;
        // The overshoot must stay within 0.1 card so that the nearer card cannot change: 0.3 ends
        // at 0.4 at most and 1.35 at 1.45, both still short of the halfway point.
        Assert.InRange(released, cards, cards + 0.1f);
        // The two colours belong to cards 0 and 1, so the blend can be checked only while the
        // strip is between them.
        if (cards < 1f) AssertBetween(from, to, picker.light!.color);
        // The finger rests for one frame before it lifts.
        game.RunFrames(1);
        game.Release();
        game.RunFrames(1);

        game.RunSeconds(2f);
        Assert.Equal(settled, picker.index);
        Assert.Equal(scene.CardX(settled), picker.pos.X, 1f);
        Assert.Equal(picker.stages[settled].stage!.lightColor.ToVector4(), picker.light!.color.ToVector4(), new Vector4Comparer(0.002f));
    }

    [Fact]
    public void The_arrows_step_one_card_and_show_only_where_there_is_a_card_to_go_to()
    {
        using var scene = new StageScene();
        scene.View.Open();
        var picker = scene.Picker;
        // leftButton shows while a card with a higher index exists and rightButton while a lower
        // one does. The tap methods run the other way: RightButtonTapped raises the index and
        // LeftButtonTapped lowers it.
        Assert.True(picker.leftButton!.activeSelf);
        Assert.False(picker.rightButton!.activeSelf);

        picker.RightButtonTapped();
        scene.Game.RunSeconds(2f);
        Assert.Equal(1, picker.index);
        Assert.Equal(scene.CardX(1), picker.pos.X, 1f);
        Assert.True(picker.rightButton.activeSelf);

        // The taps come without a frame between them; they must add up and stop at the last card.
        for (int i = 0; i < 25; i++) picker.RightButtonTapped();
        scene.Game.RunSeconds(2.1f);
        Assert.Equal(picker.stages.Count - 1, picker.index);
        Assert.False(picker.leftButton.activeSelf);

        picker.LeftButtonTapped();
        scene.Game.RunSeconds(2.1f);
        Assert.Equal(picker.stages.Count - 2, picker.index);
        Assert.True(picker.leftButton.activeSelf && picker.closeButton!.activeSelf);
    }

    /// <summary>
    /// Passes when c differs from both ends and each channel lies between theirs, ends included.
    /// With red 0.2 and 0.8, a red of 0.5 passes and 0.9 fails; a channel equal in both ends must
    /// keep that exact value.
    /// </summary>
    static void AssertBetween(Color a, Color b, Color c)
    {
        var (lo, hi) = (Vector4.Min(a.ToVector4(), b.ToVector4()), Vector4.Max(a.ToVector4(), b.ToVector4()));
        var v = c.ToVector4();
        Assert.True(v != a.ToVector4() && v != b.ToVector4(), $"the light {c} is one stage's colour, not a blend");
        Assert.True(Vector4.Clamp(v, lo, hi) == v, $"the light {c} lies outside {a} .. {b}");
    }

    sealed class Vector4Comparer(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
