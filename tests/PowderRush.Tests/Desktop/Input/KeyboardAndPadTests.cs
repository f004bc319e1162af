/*
 * Plays keys and pad buttons into a headless game and checks what they do in a race and in the
 * menus. Snapshots pass through ScriptedInput and its bridge, and the tests then read the
 * director, the player, MenuFocus and TouchInput to see a press, a steer or a move of the focus.
 * Race tests begin with Racing, while menu tests start the fixture themselves and stay on the
 * start screen. Much of this state is static, so the class joins the "Global state" collection and
 * disposes its fixture after each test.
 */
using System.Numerics;
using PowderRush.Desktop.Input;
using PowderRush.Engine.Input;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Tests.Game;
using Raylib_cs;

namespace PowderRush.Tests.Desktop.Input;

/// <summary>The keyboard and a pad, fed through the window's input path: steering, pushing and the menus.</summary>
[Collection("Global state")]
public sealed class KeyboardAndPadTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A race under way on level 4, started with a tap of the space key.</summary>
    ScriptedInput Racing()
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        // A tap lasts one frame, and a frame may run no physics step; the six idle frames give the
        // director time to see both press and release.
        input.Run([ScriptedInput.KeyTap(KeyboardKey.Space)], idle: 6);
        Assert.Equal(GameState.running, input.Game.Director.state);
        return input;
    }

    /// <summary>
    /// Held steering and the mouse share one response: a full key turns as far as a full drag (the clamp at
    /// 1.2), half the stick's travel past its dead zone half as far. Right steers right as the mouse does.
    /// </summary>
    [Theory]
    [InlineData("right arrow", 1f)]
    [InlineData("A key", -1f)]
    [InlineData("d-pad left", -1f)]
    [InlineData("stick 60 % right", 0.5f)]
    public void Held_steering_turns_the_skier_as_the_same_drag_of_the_mouse_would(string control, float share)
    {
        var input = Racing();
        var player = input.Game.Director.player!;
        // 0.6 on the stick is expected to give a share of 0.5, which fits a dead zone of 0.2: (0.6
        // - 0.2) / (1 - 0.2).
        var held = control switch
        {
            "right arrow" => ScriptedInput.Keys(KeyboardKey.Right),
            "A key" => ScriptedInput.Keys(KeyboardKey.A),
            "d-pad left" => ScriptedInput.Pad(GamepadButton.LeftFaceLeft),
            _ => ScriptedInput.Stick(0.6f),
        };
        // Held long enough to settle, as the assertion reads the end value and not the way to it.
        input.Hold(held, 40);

        // Steering right is negative unless reversedSteering is set: the right arrow then ends at
        // -1.2, the stick at -0.6 and the A key at +1.2.
        float sign = player.reversedSteering ? 1f : -1f;
        Assert.Equal(sign * 1.2f * share, player.mouseX, 3);
        Assert.True(MouseManager.mouseButton, "a held steer is a held finger: it pushes too");

        // let go: the finger slides back to the middle, the skier runs straight, and the finger lifts
        input.Idle(30);
        Assert.Equal(0f, player.mouseX, 3);
        Assert.False(MouseManager.mouseButton);
        Assert.False(input.Game.Director.touching);
    }

    [Theory]
    [InlineData("space")]
    [InlineData("W")]
    [InlineData("pad A")]
    public void A_push_key_holds_the_press_while_held(string control)
    {
        var input = Racing();
        var held = control switch
        {
            "space" => ScriptedInput.Keys(KeyboardKey.Space),
            "W" => ScriptedInput.Keys(KeyboardKey.W),
            _ => ScriptedInput.Pad(GamepadButton.RightFaceDown),
        };
        input.Hold(held, 30);
        Assert.True(input.Game.Director.touching);
        Assert.True(input.Game.Director.player!.touching);

        // Four frames of 1/60 s cover at least three physics steps of 1/50 s, so the director has
        // run after the release.
        input.Idle(4);
        Assert.False(input.Game.Director.touching);
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_its_push_and_works_again_when_plugged_back()
    {
        var input = Racing();
        var director = input.Game.Director;
        input.Hold(ScriptedInput.Pad(GamepadButton.RightFaceDown), 10);
        Assert.True(director.touching);

        // unplugged with A still held: the pad reports nothing, so the press ends
        input.Hold(new InputSnapshot { PadConnected = false, PadDown = new HashSet<GamepadButton> { GamepadButton.RightFaceDown } }, 6);
        Assert.False(director.touching);

        // Two frames with the pad connected and no button down come first, so the A that follows
        // is a fresh press.
        input.Hold(ScriptedInput.Pad(), 2);
        input.Hold(ScriptedInput.Pad(GamepadButton.RightFaceDown), 6);
        Assert.True(director.touching, "the pad plugged back in does not push");
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_arrows_move_a_ring_between_the_buttons_and_confirm_taps_the_one_in_it(string device)
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        bool pad = device == "pad";
        var down = pad ? ScriptedInput.Pad(GamepadButton.LeftFaceDown) : ScriptedInput.Keys(KeyboardKey.Down);
        // The first press brings the ring up on the stage button and does not move past it.
        input.Run([down], idle: 2);

        var focus = MenuFocus.instance!;
        Assert.NotNull(focus.focused);
        Assert.True(focus.ring!.GameObject.activeSelf, "the focus shows no ring");
        Assert.Equal(pad ? InputDevice.Gamepad : InputDevice.Keyboard, TouchInput.LastDevice);
        var levels = MenuView.instance!.stageButton!.GetComponent<Button>()!;
        // the ring starts on the main button at the bottom; the menu's other buttons are reached from it
        Assert.Same(levels, focus.focused);
        // Right and then left must end on the same button, which shows that the two neighbours
        // lead to each other.
        var right = pad ? ScriptedInput.Pad(GamepadButton.LeftFaceRight) : ScriptedInput.Keys(KeyboardKey.Right);
        input.Run([right], idle: 2);
        Assert.NotSame(levels, focus.focused);
        var left = pad ? ScriptedInput.Pad(GamepadButton.LeftFaceLeft) : ScriptedInput.Keys(KeyboardKey.Left);
        input.Run([left], idle: 2);
        Assert.Same(levels, focus.focused);

        var confirm = pad ? ScriptedInput.Pad(GamepadButton.RightFaceDown) : ScriptedInput.KeyTap(KeyboardKey.Enter);
        input.Run([confirm], idle: 3);
        Assert.True(StageView.instance!.active, "confirm did not tap the focused button");
        // Confirm must be used up by the button: with nothing focused, pad A on this menu would
        // start the race.
        Assert.Equal(GameState.touchToStart, input.Game.Director.state);

        // back closes the panel on top; the mouse takes the ring away
        var back = pad ? ScriptedInput.Pad(GamepadButton.RightFaceRight) : ScriptedInput.KeyTap(KeyboardKey.Escape);
        input.Run([back], idle: 3);
        Assert.False(StageView.instance.active);
        // A turn of the wheel is enough to make the mouse the device in use, with no click that
        // might tap something.
        input.Run([new InputSnapshot { Mouse = new Vector2(10f, 10f), Wheel = 1f }], idle: 1);
        Assert.Null(focus.focused);
        Assert.False(focus.ring.GameObject.activeSelf);
    }

    [Fact]
    public void The_arrows_steer_in_a_race_instead_of_moving_a_ring()
    {
        var input = Racing();
        // Down would move the focus in a menu; here it must leave MenuFocus empty while Right
        // still steers.
        input.Hold(ScriptedInput.Keys(KeyboardKey.Down, KeyboardKey.Right), 5);
        Assert.Null(MenuFocus.instance!.focused);
        Assert.NotEqual(0f, input.Game.Director.player!.mouseX);
    }

    [Theory]
    [InlineData(InputDevice.Pointer, "TAP TO START", true)]
    [InlineData(InputDevice.Keyboard, "PRESS SPACE TO START", false)]
    [InlineData(InputDevice.Gamepad, "PRESS A TO START", false)]
    public void The_hints_follow_the_device_last_used(InputDevice device, string menuHint, bool hand)
    {
        var input = new ScriptedInput(_fx.Start(level: 3));
        input.Idle(2);
        // Each poke marks its device without a click, a push or a confirm, since the menu has to
        // stay up for its label to be read.
        var poke = device switch
        {
            InputDevice.Keyboard => ScriptedInput.KeyTap(KeyboardKey.LeftAlt),
            InputDevice.Gamepad => ScriptedInput.Pad(GamepadButton.LeftFaceUp),
            _ => new InputSnapshot { Mouse = new Vector2(10f, 10f), Wheel = 1f },
        };
        input.Run([poke], idle: 2);
        var label = MenuView.instance!.container!.Transform.Find("TapToStart")!.GameObject.GetComponent<PowderRush.Engine.UI.Text>()!;
        Assert.Equal(menuHint, label.text);
        Assert.Equal(hand, label.GetComponent<DeviceHint>()!.hand!.enabled);

        TipManager.instance!.Show(TipType.pressForSpeed, false);
        input.Idle(2);
        var cap = TipManager.instance.panel!.GetComponent<TipKeyCap>()!;
        // The hand and the key cap exclude each other: a pointer shows the hand, a keyboard or pad
        // the cap, whose caption names the key.
        Assert.Equal(hand, cap.hand!.enabled);
        Assert.Equal(!hand, cap.cap!.GameObject.activeSelf);
        if (device == InputDevice.Keyboard) Assert.Equal("SPACE", cap.caption!.text);
        if (device == InputDevice.Gamepad) Assert.Equal("A", cap.caption!.text);
    }
}
