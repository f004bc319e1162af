/*
 * Checks that a pause freezes a race and that each way out leaves it in the right state. Racing
 * brings a game to a running race; a test then opens PauseView with a scripted key, a pad button
 * or FocusPause, and looks at the race, the clock or the panel before and after. Time, PauseView
 * and the audio engine are reached through static members, so the class joins the "Global state"
 * collection and disposes its fixture after each test.
 */
using PowderRush.Desktop;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.UI;
using PowderRush.Tests.Game;
using Raylib_cs;

namespace PowderRush.Tests.Desktop.Input;

/// <summary>The pause panel: opened by a key, a pad or the window going away; game time still under it; the race resumed exactly.</summary>
[Collection("Global state")]
public sealed class PauseTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    ScriptedInput Racing()
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        // Sixty idle frames, a second of play, take the skier off the start, which the restart
        // test needs to see the position go back.
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Space)], idle: 60);
        Assert.Equal(GameState.running, input.Game.Director.state);
        return input;
    }

    public static TheoryData<string> Openers => new() { "escape", "P", "pad start" };

    /// <summary>
    /// Null stands for the pad, which has no key; Tap then presses MiddleRight instead.
    /// </summary>
    static Raylib_cs.KeyboardKey? KeyOf(string opener) => opener switch
    {
        "escape" => KeyboardKey.Escape,
        "P" => KeyboardKey.P,
        _ => null,
    };

    static PowderRush.Desktop.Input.InputSnapshot Tap(string opener) =>
        KeyOf(opener) is { } key ? ScriptedInput.KeyTap(key) : ScriptedInput.Pad(GamepadButton.MiddleRight);

    [Theory]
    [MemberData(nameof(Openers))]
    public void A_pause_keeps_game_time_still_and_the_race_resumes_where_it_stopped(string opener)
    {
        var input = Racing();
        var player = input.Game.Director.player!;
        input.Run([Tap(opener)], idle: 2);
        var pause = PauseView.instance!;
        Assert.True(pause.isOpen);
        Assert.True(pause.panel!.activeSelf);
        Assert.Equal(AudioMixer.AllOff, AudioEngine.Instance.Mixer.targetSnapshot.name);

        var position = player.Transform.position;
        float gameTime = Time.time;
        int steps = Time.fixedStepCount;
        // Two seconds of frames at 1/60 s. The comparisons that follow are exact, so even one
        // physics step under the panel fails.
        input.Idle(120);
        Assert.Equal(position, player.Transform.position);
        Assert.Equal(gameTime, Time.time);
        Assert.Equal(steps, Time.fixedStepCount);
        Assert.Equal(GameState.running, input.Game.Director.state);

        // the same key closes it; the race goes on from the very place
        input.Run([Tap(opener)]);
        Assert.False(pause.isOpen);
        Assert.Equal(1f, Time.timeScale);
        // No idle frames follow the closing tap, so the position is read in the frame that closed
        // the panel, before the skier has moved on.
        Assert.Equal(position, player.Transform.position);
        Assert.NotEqual(AudioMixer.AllOff, AudioEngine.Instance.Mixer.targetSnapshot.name);
        input.Idle(30);
        Assert.True(player.Transform.position.Z > position.Z + 1f, "the race did not go on after the pause");
    }

    [Fact]
    public void Esc_outside_a_race_opens_no_pause_panel()
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Escape)], idle: 3);
        Assert.False(PauseView.instance!.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The second row keeps the focus but is minimized, which alone counts as the window going
    /// away.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_window_going_away_pauses_the_race_and_tells_every_component(bool focused, bool minimized)
    {
        var input = Racing();
        // The listener joins before the update, so it is there to hear the change.
        var listener = new GameObject("Ear").AddComponent<PauseEar>();
        var focus = new FocusPause();

        focus.Update(input.Game.Runtime, focused, minimized);
        input.Idle(10);
        Assert.True(PauseView.instance!.isOpen);
        // One entry after ten frames: components are told of the change once, not on each frame.
        Assert.Equal([true], listener.heard);
        Assert.Equal(0f, Time.timeScale);

        focus.Update(input.Game.Runtime, true, false);
        input.Idle(10);
        Assert.Equal([true, false], listener.heard);
        // back at the window the race waits on the panel for the player
        Assert.True(PauseView.instance.isOpen);
    }

    [Theory]
    [InlineData("restart", GameState.running)]
    [InlineData("home", GameState.touchToStart)]
    public void Restart_and_home_leave_the_paused_race(string choice, GameState after)
    {
        var input = Racing();
        // Taken before the pause as the mark to compare with: both choices must put the skier back
        // behind it.
        float before = input.Game.Director.player!.Transform.position.Z;
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Escape)], idle: 2);
        var pause = PauseView.instance!;
        var button = choice == "restart" ? pause.restartButton! : pause.homeButton!;
        // Clicked at its pixel, so the button must be reachable by the mouse while game time
        // stands still.
        input.Run([ScriptedInput.QuickClick(ScriptedInput.PixelOf(button))], idle: 4);

        Assert.False(pause.isOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(after, input.Game.Director.state);
        Assert.True(input.Game.Director.player!.Transform.position.Z < before, "the skier is not back at the start");
        Assert.Equal(after == GameState.touchToStart, MenuView.instance!.container!.activeInHierarchy);
    }

    [Fact]
    public void The_settings_open_over_the_pause_and_back_closes_them_before_the_pause()
    {
        var input = Racing();
        var player = input.Game.Director.player!;
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Escape)], idle: 2);
        var pause = PauseView.instance!;
        var position = player.Transform.position;
        Assert.True(pause.settingsButton!.GameObject.activeInHierarchy, "the settings are there but the panel has no button for them");
        input.Run([ScriptedInput.QuickClick(ScriptedInput.PixelOf(pause.settingsButton))], idle: 3);
        var settings = UIManager.instance!.settings!;
        Assert.True(settings.active);
        Assert.Equal(0f, Time.timeScale);

        // Each Esc closes one layer, the top one first: settings, then the pause, so the time
        // scale returns to 1 only after the second.
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Escape)], idle: 3);
        Assert.False(settings.active);
        Assert.True(pause.isOpen, "one Esc closed both the settings and the pause");
        Assert.Equal(position, player.Transform.position);
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Escape)]);
        Assert.False(pause.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    sealed class PauseEar : Component
    {
        /// <summary>
        /// Calls are kept in order, so a repeated or missing notice shows up in the comparison.
        /// </summary>
        public readonly List<bool> heard = new();

        protected internal override void OnApplicationPause(bool paused) => heard.Add(paused);
    }
}
