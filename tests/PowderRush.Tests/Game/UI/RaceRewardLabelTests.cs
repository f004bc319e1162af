/*
 * Checks the labels that rise over the race when points are won: how they stack, glide, fade, fit
 * on a line and disappear. Most tests raise a label through the game's scoring calls and read it
 * from the static list RewardLabelScript.labels; the layout tests call RewardLabelFactory directly
 * to choose title, points and skier. Frames are run after a label is raised so that it is set up
 * and placed before it is measured. Labels count real seconds, so the waits in these tests add up
 * to the label's lifetime.
 */
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class RaceRewardLabelTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Reads the target and not the current position, since a label is still gliding toward its
    /// slot when the test looks.
    /// </summary>
    static float[] Slots() => RewardLabelScript.labels.Select(l => l.targetPos.Y).ToArray();

    [Fact]
    public void Labels_stack_with_the_newest_lowest_and_a_fourth_pushes_the_others_up()
    {
        using var game = _fx.Start();
        var gm = game.Director;
        for (int i = 0; i < 3; i++) gm.AddScoreForTakeDown();
        game.RunFrames(3);
        // The list runs from oldest to newest. The newest takes 280 and each older one stands 80
        // higher, so three labels give 440, 360, 280.
        Assert.Equal(new[] { 440f, 360f, 280f }, Slots());
        // Kept now, because it is the label to be destroyed once the fourth has pushed it to 520.
        var oldest = RewardLabelScript.labels[0];
        Assert.All(RewardLabelScript.labels, l => Assert.Same(GameView.instance!.rewardContainer!.Transform, l.Transform.parent));

        gm.AddScoreForTakeDown();
        game.RunFrames(3);
        Assert.Equal(new[] { 520f, 440f, 360f, 280f }, Slots());

        // one going away leaves the others in the slots they held
        PowderRush.Engine.Scene.GameObject.Destroy(oldest.GameObject);
        game.RunFrames(2);
        Assert.Equal(new[] { 440f, 360f, 280f }, Slots());
    }

    [Fact]
    public void A_label_glides_up_toward_its_slot_stays_opaque_and_fades_over_its_last_fifth()
    {
        using var game = _fx.Start();
        game.Director.AddScoreForTakeDown();
        game.RunFrames(2);
        var label = Assert.Single(RewardLabelScript.labels);
        float x = label.currentPos.X;
        float before = label.currentPos.Y;
        // A takedown label lives 1.5 seconds, so its last fifth starts at 1.2 and the text is
        // still fully opaque here.
        game.RunSeconds(0.7f);
        Assert.InRange(label.currentPos.Y, before + 1f, label.targetPos.Y);
        Assert.Equal(x, label.currentPos.X);
        Assert.Equal(1f, label.titleLabel.color.a);

        // About 1.35 seconds have passed, near the middle of the fade from 1.2 to 1.5. The wide
        // range leaves room for the frames already run.
        game.RunSeconds(0.65f);
        Assert.InRange(label.titleLabel.color.a, 0.05f, 0.95f);
        Assert.Equal(label.titleLabel.color.a, label.scoreLabel.color.a);
        game.RunSeconds(0.3f);
        Assert.Empty(RewardLabelScript.labels);
        Assert.True(label.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The rows cover a label without points and a title too long for the line, which has to be
    /// shrunk to fit.
    /// </summary>
    public static TheoryData<string, int> Lines => new()
    {
        { "FLIP", 1 },
        { "PERFECT LANDING", 3 },
        { "FINISH", 0 },
        { "A TITLE FAR TOO LONG TO STAND ON ONE LINE AT ITS SIZE", 250 },
    };

    /// <summary>
    /// Labels raised together stand one slot apart: each must be one line no taller than its slot, or a flip's
    /// label and its landing's are drawn over each other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void A_label_is_one_centred_line_that_fits_its_slot(string title, int points)
    {
        using var game = _fx.Start();
        var label = RewardLabelFactory.Create(game.Director.player!.Transform, title, points, 1.5f, true)!;
        game.RunFrames(1);
        var (titleLeft, titleRight) = Span(label.titleLabel);
        var (scoreLeft, scoreRight) = Span(label.scoreLabel);
        // With no points the score text is empty, so the line ends where the title does.
        float right = points > 0 ? scoreRight : titleRight;
        if (points > 0) Assert.True(titleRight <= scoreLeft, "the points follow the title");
        // Centred means that the ends lie equally far from the label's middle, as with -150 and
        // 150.
        Assert.Equal(-titleLeft, right, 0.01f);
        Assert.InRange(right - titleLeft, 1f, RewardLabelScript.LineWidth + 0.01f);
        // An empty score has no line to measure, so it is left out.
        foreach (var text in new[] { label.titleLabel, label.scoreLabel }.Where(t => t.text.Length > 0))
        {
            Assert.Equal(0f, text.rectTransform.anchoredPosition.Y);
            // The height of a line is its fitted font size times the line spacing, and it may not
            // exceed the step between slots.
            Assert.InRange(text.FittedSize() * text.lineSpacing, 1f, RewardLabelScript.SlotStep);
        }
    }

    /// <summary>A skier at either edge of the view: its label's whole line, not just its middle, stays on the screen.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_label_raised_at_the_edge_of_the_view_keeps_its_whole_line_on_the_screen(float side)
    {
        using var game = _fx.Start();
        var camera = PowderRush.Engine.Rendering.Camera.main!.Transform;
        var skier = new PowderRush.Engine.Scene.GameObject("Beside", game.Runtime.Scene).Transform;
        // Six across for eight ahead puts the skier far enough aside that a label centred on it
        // would risk running off the screen.
        skier.position = camera.position + camera.forward * 8f + camera.right * (side * 6f);
        var label = RewardLabelFactory.Create(skier, "PERFECT LANDING", 3, 1.5f, true)!;
        game.RunFrames(2);
        var (left, _) = Span(label.titleLabel);
        var (_, right) = Span(label.scoreLabel);
        float edge = RaceProjection.CanvasSize().X / 2f - RewardLabelScript.Margin;
        // Span is relative to the label, so the label's own X is added to get canvas positions,
        // where the centre is 0.
        Assert.True(label.currentPos.X + left >= -edge - 0.01f && label.currentPos.X + right <= edge + 0.01f,
            $"the line spans {label.currentPos.X + left:0} to {label.currentPos.X + right:0}, the screen {-edge:0} to {edge:0}");
    }

    /// <summary>
    /// Takes the anchored position as the middle of the rectangle: a width of 100 at X 20 spans -30
    /// to 70.
    /// </summary>
    static (float Left, float Right) Span(PowderRush.Engine.UI.Text text)
    {
        var rect = text.rectTransform;
        float half = rect.sizeDelta.X * 0.5f;
        return (rect.anchoredPosition.X - half, rect.anchoredPosition.X + half);
    }

    /// <summary>
    /// A finish outside the paid places has no points, so its score text is empty and not "+0", and
    /// it stays up twice as long.
    /// </summary>
    public static TheoryData<string, string, string, float> Rewards => new()
    {
        // operation, title, score text, seconds on screen
        { "takedown", "TAKEDOWN!", "+" + GameGlobals.scoreForTakedown, 1.5f },
        { "finish out of the places", "FINISH", "", 3f },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_shows_its_title_its_points_only_when_there_are_some_and_lives_its_duration(
        string operation, string title, string score, float seconds)
    {
        using var game = _fx.Start();
        var gm = game.Director;
        if (operation == "takedown") gm.AddScoreForTakeDown();
        else gm.AddScoreForPlaceInGoal(5);
        game.RunFrames(2);
        var label = Assert.Single(RewardLabelScript.labels);
        Assert.Equal(title, label.titleLabel.text);
        Assert.Equal(score, label.scoreLabel.text);
        Assert.True(label.titleLabel.enabled && label.scoreLabel.enabled);
        // Looks shortly before and shortly after the end: for 1.5 seconds the label must be there
        // at about 1.3 and gone at about 1.6.
        game.RunSeconds(seconds - 0.2f);
        Assert.Single(RewardLabelScript.labels);
        game.RunSeconds(0.3f);
        Assert.Empty(RewardLabelScript.labels);
    }

    [Fact]
    public void A_race_that_hides_its_score_keeps_both_texts_hidden()
    {
        using var game = _fx.Start();
        game.Director.hideScore = true;
        game.Director.AddScoreForTakeDown();
        game.RunFrames(2);
        // The label is still created and listed; hiding the score disables its texts only.
        var label = Assert.Single(RewardLabelScript.labels);
        Assert.False(label.titleLabel.enabled || label.scoreLabel.enabled);
    }

    [Fact]
    public void Labels_run_on_real_time_while_a_tip_holds_the_game()
    {
        using var game = _fx.Start();
        game.Director.AddScoreForTakeDown();
        TipManager.instance!.Show(TipType.jumpFlip, true);
        Assert.Equal(0f, Time.timeScale);
        // Longer than the 1.5 second lifetime, so a label counting scaled time would still be
        // there.
        game.RunSeconds(1.7f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(RewardLabelScript.labels);
    }

    [Fact]
    public void A_label_made_while_the_label_layer_is_off_is_dropped_at_once()
    {
        using var game = _fx.Start();
        GameView.instance!.rewardContainer!.SetActive(false);
        game.Director.AddScoreForTakeDown();
        game.RunFrames(2);
        Assert.Empty(RewardLabelScript.labels);
        // Passing true includes inactive children, so a label left behind unseen under the
        // switched-off layer would be found too.
        Assert.Empty(GameView.instance.rewardContainer.GetComponentsInChildren<RewardLabelScript>(true));
    }
}
