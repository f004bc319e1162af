/*
 * Checks what the player sees on the menu, race and boss screens, and whether a touch goes to a
 * widget or through to the race. Tests enter a state by announcing it to UIManager or by pressing
 * the screen, let frames or fixed steps run, and then read the static view instances. Visibility
 * is mostly judged by a view's container, because a view can be active while its container is
 * hidden. A race counts as started when the director's state turns to running a few steps after a
 * press.
 */
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class ViewsRaceScreensTests : IDisposable
{
    /// <summary>
    /// A level ID, which is one less than the number on screen, so this level would read 10.
    /// </summary>
    const int BossLevelId = 9;
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// True only if the container and all its parents are on. A missing view or container counts as
    /// not shown.
    /// </summary>
    static bool Shown(ViewScript? view) => view?.container is { activeInHierarchy: true };

    /// <summary>A press on the middle of a widget, in window pixels.</summary>
    static void PressOn(HeadlessGame game, Component widget)
    {
        var canvas = Canvas.main!;
        // The layout is brought up to date first, so that the centre is right even for widgets
        // that were just added or switched on.
        canvas.UpdateLayout();
        var c = widget.GetComponent<RectTransform>()!.canvasCenter;
        // The canvas y axis points up and the window's points down, hence the flip. The finger
        // stays down; a caller that needs a full tap has to release it.
        game.Press(c.X * canvas.scaleFactor, TouchInput.ScreenHeight - c.Y * canvas.scaleFactor);
    }

    [Theory]
    [InlineData(GameState.touchToStart, "menu")]
    [InlineData(GameState.running, "race")]
    [InlineData(GameState.revived, "race")]
    [InlineData(GameState.bossIntro, "boss")]
    [InlineData(GameState.levelCompleted, "")]
    public void Each_race_state_shows_its_screen(GameState state, string screen)
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        // the race states come after the start, as in a real race
        if (state != GameState.touchToStart) ui.StateDidChange(GameState.running);
        ui.StateDidChange(state);
        game.RunFrames(1);
        Assert.Equal(screen == "menu", Shown(MenuView.instance));
        Assert.Equal(screen == "race", Shown(GameView.instance));
        Assert.Equal(screen == "boss", Shown(BossView.instance));
        // Running and revived share the race screen; the instructions label is what tells them
        // apart.
        Assert.Equal(state == GameState.revived, GameView.instance!.instructionsLabel!.GameObject.activeInHierarchy);
        Assert.True(GameView.instance.rewardContainer!.activeInHierarchy, "the label layer stays on over every race screen");
    }

    [Theory]
    [InlineData("NewUI", true)]
    [InlineData(null, false)]
    public void The_menu_and_the_boss_intro_show_the_stage_button_or_the_snowflakes_by_layout(string? cohort, bool newUI)
    {
        using var game = _fx.Start(cohort: cohort);
        var menu = MenuView.instance!;
        Assert.Equal(newUI, menu.diamondLabel!.GameObject.activeSelf);
        // Exactly one of the two stage buttons is on: the new one with this cohort, the other
        // without a cohort.
        Assert.Equal(newUI, menu.newStageButton!.activeSelf);
        Assert.Equal(!newUI, menu.stageButton!.activeSelf);

        // Switching to a boss level is enough to bring up the boss intro; no state is announced by
        // hand.
        game.Director.SwitchToLevelID(BossLevelId);
        game.RunFrames(1);
        var boss = BossView.instance!;
        Assert.True(Shown(boss));
        Assert.Equal("BOSS LEVEL!", boss.instructionsLabel!.text);
        Assert.Equal(newUI, boss.diamondLabel!.GameObject.activeSelf);
        Assert.Equal(!newUI, boss.stageButton!.activeSelf);
    }

    [Fact]
    public void The_menu_and_the_race_bar_show_the_level_number_and_the_balance()
    {
        // The level is given as an ID, so 11 appears as "12" on both screens.
        using var game = _fx.Start(cohort: "NewUI", level: 11);
        game.RunFrames(1);
        // level 12 opens the daily missions, which come up over the menu on a new day; they are put away first
        UIManager.instance!.CloseMission();
        Assert.Equal("12", MenuView.instance!.levelLabel!.text);
        Assert.Equal(game.Director.playerData.diamonds.ToString(), MenuView.instance.diamondLabel!.text);
        game.Press(270, 700);
        // The press is never released: touching down alone starts the race.
        game.RunSteps(3);
        Assert.Equal(GameState.running, game.Director.state);
        Assert.Equal("12", GameView.instance!.levelLabel!.text);
    }

    [Fact]
    public void A_press_on_the_menus_pictures_starts_the_race_but_the_stage_button_opens_the_stages()
    {
        using var game = _fx.Start();
        game.RunFrames(10);
        var menu = MenuView.instance!;
        PressOn(game, menu.stageButton!.GetComponent<Button>()!);
        game.RunFrames(2);
        game.Release();
        game.RunFrames(2);
        // The button has to keep the touch to itself; had it gone through, the state would be
        // running by now.
        Assert.Equal(GameState.touchToStart, game.Director.state);
        Assert.False(Shown(menu), "the stage strip covers the menu");
        Assert.False(GameView.instance!.rewardContainer!.activeSelf);

        UIManager.instance!.CloseStages();
        Assert.True(Shown(menu));
        // A label, unlike a button, must let the press through, so this one starts the race.
        PressOn(game, menu.levelLabel!);
        game.RunSteps(3);
        Assert.Equal(GameState.running, game.Director.state);
    }

    [Fact]
    public void While_filming_the_race_bar_stays_hidden()
    {
        using var game = _fx.Start();
        // Has to be set before the press, because the race bar is brought up when the race starts.
        game.Director.recordVideo = true;
        game.Press(270, 700);
        game.RunSteps(3);
        Assert.Equal(GameState.running, game.Director.state);
        // The view itself is active and only its container is hidden, so the two checks differ on
        // purpose.
        Assert.True(GameView.instance!.active);
        Assert.False(Shown(GameView.instance));
    }

    [Fact]
    public void Scoring_counts_the_race_bar_up_to_the_new_score()
    {
        using var game = _fx.Start();
        game.Press(270, 700);
        game.RunSteps(3);
        game.Director.AddScoreForTakeDown();
        // Gives the label time to finish counting; read earlier, it could still show a number on
        // the way.
        game.RunSeconds(1.2f);
        Assert.Equal(game.Director.playerData.totalScore.ToString(), GameView.instance!.scoreLabel!.text);
        // Without this check the test would also pass if no score had been added, with both sides
        // at "0".
        Assert.NotEqual("0", GameView.instance.scoreLabel.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_on_a_tap_area_or_a_backdrop_reaches_its_view_and_not_the_race(bool backdrop)
    {
        using var game = _fx.Start();
        // The area fills the whole canvas, so a press on its middle surely lands on it.
        var root = PowderRush.Game.UI.Kit.Widgets.Fill(UIManager.instance!.canvasTransform.Transform, "TapArea");
        var image = root.GameObject.AddComponent<Image>();
        var view = root.GameObject.AddComponent<TapCounter>();
        // The two helpers forward to different methods: FadeCloser ends in Pressed and
        // TapViewScript in Tapped.
        if (backdrop) root.GameObject.AddComponent<FadeCloser>().targetView = view;
        else root.GameObject.AddComponent<TapViewScript>().parentView = view;
        game.RunFrames(1);
        PressOn(game, image);
        game.RunFrames(1);
        // The pair is (taps, presses), so a backdrop gives (0, 1) and a tap area (1, 0). Both
        // arrive on touching down, as nothing has been released.
        Assert.Equal(backdrop ? (0, 1) : (1, 0), (view.taps, view.presses));
        // The other tests see a race start within three steps, so a press that leaked through
        // would show here.
        game.RunSteps(3);
        Assert.Equal(GameState.touchToStart, game.Director.state);
    }

    /// <summary>
    /// Overrides both handlers to count calls only, so the touch has no other effect on the view.
    /// </summary>
    sealed class TapCounter : ViewScript
    {
        public int taps, presses;
        public override void Tapped() => taps++;
        public override void Pressed() => presses++;
    }
}
