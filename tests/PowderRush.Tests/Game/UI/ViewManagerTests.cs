/*
 * Checks how UIManager turns game states into visible views, broadcasts the diamond count and
 * brings the menu back after panels close. Most tests announce a state or call a panel method
 * directly, then read the views' active flags, labels or the static MouseManager; the last one
 * goes through real touches. Every test starts a fresh game from the fixture, which begins in
 * touchToStart with the menu up. The order of announcements matters, because a state equal to the
 * current one is not applied again.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class ViewManagerTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A view of our own with a diamond counter, to watch the broadcasts it gets.</summary>
    sealed class CounterView : ViewScript { }

    /// <summary>
    /// The view starts with its label at "0". The caller has to show it before broadcasting, since
    /// hidden views are passed over.
    /// </summary>
    static CounterView AddCounterView(UIManager ui)
    {
        var root = Widgets.Fill(ui.canvasTransform.Transform, "CounterView");
        var view = root.GameObject.AddComponent<CounterView>();
        var icon = root.GameObject.AddComponent<IconLabel>();
        icon.label = Widgets.Label(root.Transform, "Count", "0", 60f, PowderRush.Engine.Color.white);
        view.diamondLabel = icon;
        return view;
    }

    [Fact]
    public void Announcing_the_current_state_again_only_logs_it()
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        Assert.Equal(GameState.touchToStart, ui.oldState);
        // The menu is hidden by hand so that a repeated announcement which showed views again
        // would be noticed.
        MenuView.instance!.Hide();
        // Clearing here ensures that the line found below comes from this announcement.
        Log.ClearRecent();
        ui.StateDidChange(GameState.touchToStart);
        Assert.Contains("INF State was already set:touchToStart", Log.RecentLines());
        Assert.False(MenuView.instance.active, "no view was shown again");
    }

    [Theory]
    [InlineData(GameState.touchToStart, new[] { nameof(MenuView) })]
    [InlineData(GameState.running, new[] { nameof(GameView) })]
    [InlineData(GameState.gameOverCrashed, new[] { nameof(GameOverView) })]
    [InlineData(GameState.bossIntro, new[] { nameof(BossView) })]
    [InlineData(GameState.interstitial, new string[0])]
    public void Each_state_shows_exactly_its_views(GameState state, string[] expected)
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        // each state is entered the way the race reaches it: from the race, or the menu from the race
        ui.StateDidChange(GameState.running);
        // The line above has already entered running, and announcing it twice would only log. This
        // case therefore goes running, touchToStart, running, so the last step is a real change.
        if (state == GameState.running) ui.StateDidChange(GameState.touchToStart);
        ui.StateDidChange(state);
        // Both sides are sorted by name, so the order in which the scene finds its views does not
        // matter.
        var shown = game.Runtime.Scene.FindObjectsOfType<ViewScript>().Where(v => v.active).Select(v => v.GetType().Name).OrderBy(n => n);
        Assert.Equal(expected.OrderBy(n => n), shown);
    }

    [Fact]
    public void After_an_interstitial_touches_are_ignored_until_the_next_state()
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        ui.StateDidChange(GameState.interstitial);
        Assert.True(MouseManager.paused);
        game.Press(270, 700);
        game.RunSteps(3);
        game.Release();
        Assert.False(MouseManager.mouseButton);
        // Any touch pause must end with the next state, otherwise the menu could not be used after
        // the interstitial.
        ui.StateDidChange(GameState.touchToStart);
        Assert.False(MouseManager.paused);
    }

    [Fact]
    public void A_lower_diamond_count_shows_at_once_and_a_higher_animated_one_counts_up()
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        var view = AddCounterView(ui);
        game.RunFrames(1);
        view.Show();
        var gm = game.Director;
        gm.playerData.diamonds = 100;
        ui.UpdateDiamonds(false);
        Assert.Equal("100", view.diamondLabel!.text);

        gm.playerData.diamonds = 40;
        // Animation is asked for, yet the drop from 100 to 40 must be on the label with no frame
        // run.
        ui.UpdateDiamonds(true);
        Assert.Equal("40", view.diamondLabel.text);

        gm.playerData.diamonds = 250;
        ui.UpdateDiamonds(true);
        game.RunFrames(60);
        // After 60 frames the count from 40 to 250 must have begun but not ended, hence 41 to 249;
        // another 150 frames must finish it. Parsing also requires the label to be a plain whole
        // number.
        int midway = int.Parse(view.diamondLabel.text);
        Assert.InRange(midway, 41, 249);
        game.RunFrames(150);
        Assert.Equal("250", view.diamondLabel.text);

        // a hidden view hears nothing
        view.Hide();
        gm.playerData.diamonds = 7;
        ui.UpdateDiamonds(false);
        Assert.Equal("250", view.diamondLabel.text);
    }

    [Fact]
    public void Closing_a_panel_on_the_menu_keeps_the_menu_away_while_the_diamond_popup_is_open()
    {
        using var game = _fx.Start();
        var ui = UIManager.instance!;
        ui.OpenDiamondPopup(20, "Daily gift", "Come back tomorrow");
        Assert.False(MenuView.instance!.active);
        ui.OpenStages();
        // Closing the stages normally brings the menu back, but the popup is still open below them
        // and holds it down until it is closed itself.
        ui.CloseStages();
        Assert.False(MenuView.instance.active);
        ui.CloseDiamondPopup();
        Assert.True(MenuView.instance.active);
    }

    [Fact]
    public void The_press_that_taps_a_screen_away_does_not_also_start_the_next_race()
    {
        using var game = _fx.Start(cohort: "NewUI");
        var gm = game.Director;
        game.Tap(270, 700);
        Assert.Equal(GameState.running, gm.state);
        // The crash is called directly, so the test does not depend on the course or on steering.
        gm.Crashed();
        game.RunFrames(30);
        // with this cohort a tap anywhere on the game over retries
        game.Press(270, 480);
        // The finger is still down here: the press has retried the level, and holding it must not
        // start the race as well.
        game.RunFrames(3);
        Assert.Equal(GameState.touchToStart, gm.state);
        game.Release();
        // Letting go must not count as a start either; only the fresh tap below does.
        game.RunFrames(3);
        Assert.Equal(GameState.touchToStart, gm.state);
        game.Tap(270, 700);
        Assert.Equal(GameState.running, gm.state);
    }
}
