using System.Numerics;
using PowderRush.Desktop.Input;
using PowderRush.Engine.Input;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Tests.Game;
using Raylib_cs;

namespace PowderRush.Tests.Desktop.Input;

/// <summary>Presses shorter than a frame, from every device, reach the menus and the race whole: a press, then a release.</summary>
[Collection("Global state")]
public sealed class InputBridgeClickTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A press that went down and came up again before the frame began, by device.</summary>
    public static TheoryData<string> Devices => new() { "mouse", "space", "enter", "pad" };

    static InputSnapshot TapOf(string device, Vector2 at) => device switch
    {
        "mouse" => ScriptedInput.QuickClick(at),
        "space" => ScriptedInput.KeyTap(KeyboardKey.Space) with { Mouse = at },
        "enter" => ScriptedInput.KeyTap(KeyboardKey.Enter) with { Mouse = at },
        _ => ScriptedInput.Pad(GamepadButton.RightFaceDown) with { Mouse = at },
    };

    /// <summary>
    /// Frames of 1/60 s and steps of 1/50 s: one frame in six runs no physics step, so the tap is tried at
    /// each of the six phases; a press let go on the next frame is lost where that frame has no step.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("space")]
    [InlineData("pad")]
    public void A_press_within_one_frame_starts_the_race_as_a_press_then_a_release_a_step_apart(string device)
    {
        for (int phase = 0; phase < 6; phase++)
        {
            var input = new ScriptedInput(_fx.Start(level: 3));
            input.Idle(2 + phase);
            var director = input.Game.Director;
            var seen = new List<(int step, bool touching)>();
            input.Run([TapOf(device, new Vector2(270f, 620f))]);
            for (int i = 0; i < 12; i++)
            {
                seen.Add((Time.fixedStepCount, director.touching));
                input.Frame();
            }

            Assert.True(GameState.running == director.state, $"the race did not start (tap at phase {phase})");
            int pressed = seen.FindIndex(s => s.touching);
            Assert.True(pressed >= 0, $"the race director never saw the press (phase {phase})");
            int released = seen.FindIndex(pressed, s => !s.touching);
            Assert.True(released > pressed, $"the race director never saw the release (phase {phase})");
            Assert.True(seen[released].step > seen[pressed].step, "the press and the release came in the same physics step");
            Assert.False(MouseManager.mouseButton);
            input.Game.Dispose();
        }
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("enter")]
    [InlineData("pad")]
    public void A_press_within_one_frame_taps_a_button(string device)
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        var levels = MenuView.instance!.stageButton!;
        // the keys reach a button through the focus ring, the mouse by pointing at it
        if (device != "mouse")
        {
            MenuFocus.instance!.Focus(levels.GetComponent<PowderRush.Engine.UI.Button>());
            TouchInput.LastDevice = device == "pad" ? InputDevice.Gamepad : InputDevice.Keyboard;
        }
        input.Run([TapOf(device, ScriptedInput.PixelOf(levels.GetComponent<PowderRush.Engine.UI.Button>()!))], idle: 3);

        Assert.True(StageView.instance!.active, "the stage view did not open");
        Assert.Equal(GameState.touchToStart, input.Game.Director.state);
    }

    [Fact]
    public void A_held_click_and_a_drag_still_press_hold_and_move_the_finger()
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        var at = new Vector2(270f, 620f);
        input.Run([new InputSnapshot { Mouse = at, LeftDown = true, LeftPresses = 1 }]);
        Assert.True(TouchInput.IsDown);
        input.Hold(new InputSnapshot { Mouse = at + new Vector2(40f, 0f), LeftDown = true }, 10);
        Assert.True(TouchInput.IsDown);
        Assert.Equal(at.X + 40f, TouchInput.Position.X);
        Assert.Equal(GameState.running, input.Game.Director.state);
        input.Run([new InputSnapshot { Mouse = at + new Vector2(40f, 0f) }]);
        Assert.False(TouchInput.IsDown);
    }
}
