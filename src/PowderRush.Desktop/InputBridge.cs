using System.Numerics;
using PowderRush.Desktop.Input;
using PowderRush.Engine.Input;
using PowderRush.Game.Cameras;
using Raylib_cs;

namespace PowderRush.Desktop;

/// <summary>
/// Turns the window's input into the game's touch input. The left button is the finger (press, hold,
/// drag, in window pixels); the right button's drag turns the free camera and the wheel zooms it. The
/// keyboard and a pad report what the player means (push, confirm, back, pause, the four directions) and
/// steer through a held axis. Every press lasts until the game has run a step with it, so none is lost.
/// </summary>
public sealed class InputBridge
{
    /// <summary>Free-camera zoom for one notch of the wheel, as pixels of two-finger drag.</summary>
    public const float ZoomPixelsPerNotch = 40f;
    /// <summary>Stick travel below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>Stick travel that counts as a direction on a menu.</summary>
    const float StickDirection = 0.5f;

    readonly IInputSource _source;
    readonly HeldPress _finger = new();
    readonly Dictionary<string, HeldPress> _keys = new();
    HashSet<GamepadButton> _padBefore = new();
    Vector2 _stickBefore;
    Vector2? _rightFrom;

    public InputBridge(IInputSource source) => _source = source;

    /// <summary>The input the last frame was fed; the window's focus and size follow it.</summary>
    public InputSnapshot Last { get; private set; } = new();

    public void Feed()
    {
        var input = _source.Poll();
        Last = input;
        FeedFinger(input);
        FeedFreeCamera(input);
        FeedKeys(input);
        TouchInput.SteerAxis = Steer(input);
        TellDevice(input);
        _padBefore = new HashSet<GamepadButton>(input.PadConnected ? input.PadDown : []);
        _stickBefore = input.LeftStick;
    }

    void FeedFinger(InputSnapshot input)
    {
        bool was = _finger.IsOn;
        bool held = _finger.Next(input.LeftPresses > 0, input.LeftDown);
        if (held && !was) TouchInput.Press(input.Mouse.X, input.Mouse.Y);
        else if (was)
        {
            TouchInput.MoveTo(input.Mouse.X, input.Mouse.Y);
            if (!held) TouchInput.Release();
        }
    }

    void FeedFreeCamera(InputSnapshot input)
    {
        if (input.RightDown)
        {
            if (_rightFrom is Vector2 from) FreeCameraTouches.AddTurnDrag(new Vector2(input.Mouse.X - from.X, from.Y - input.Mouse.Y));
            _rightFrom = input.Mouse;
        }
        else _rightFrom = null;
        // the wheel away from the player brings the camera nearer
        if (input.Wheel != 0f) FreeCameraTouches.AddZoomDrag(-input.Wheel * ZoomPixelsPerNotch);
    }

    void FeedKeys(InputSnapshot input)
    {
        Set(InputKeys.Push, input, PadWent(input, GamepadButton.RightFaceDown), KeyboardKey.Space, KeyboardKey.W);
        Set(InputKeys.Confirm, input, PadWent(input, GamepadButton.RightFaceDown), KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space);
        Set(InputKeys.Back, input, PadWent(input, GamepadButton.RightFaceRight), KeyboardKey.Escape);
        Set(InputKeys.Pause, input, PadWent(input, GamepadButton.MiddleRight), KeyboardKey.Escape, KeyboardKey.P);
        Set(InputKeys.Left, input, PadDirection(input, GamepadButton.LeftFaceLeft, s => s.X < -StickDirection), KeyboardKey.Left, KeyboardKey.A);
        Set(InputKeys.Right, input, PadDirection(input, GamepadButton.LeftFaceRight, s => s.X > StickDirection), KeyboardKey.Right, KeyboardKey.D);
        Set(InputKeys.Up, input, PadDirection(input, GamepadButton.LeftFaceUp, s => s.Y < -StickDirection), KeyboardKey.Up);
        Set(InputKeys.Down, input, PadDirection(input, GamepadButton.LeftFaceDown, s => s.Y > StickDirection), KeyboardKey.Down, KeyboardKey.S);
        Set(InputKeys.Space, input, (false, false), KeyboardKey.Space);
        Set(InputKeys.Escape, input, (false, false), KeyboardKey.Escape);
        Set(InputKeys.F11, input, (false, false), KeyboardKey.F11);
        Set(InputKeys.LeftAlt, input, (false, false), KeyboardKey.LeftAlt);
    }

    /// <summary>Reports one named key: held while any of its keys (or its pad control) is, and a tap held until a step ran.</summary>
    void Set(string name, InputSnapshot input, (bool went, bool down) pad, params KeyboardKey[] keys)
    {
        bool went = pad.went, down = pad.down;
        foreach (var key in keys)
        {
            went |= input.Pressed(key);
            down |= input.Key(key);
        }
        if (!_keys.TryGetValue(name, out var press)) _keys[name] = press = new HeldPress();
        TouchInput.SetKey(name, press.Next(went, down));
    }

    (bool went, bool down) PadWent(InputSnapshot input, GamepadButton button) =>
        (input.Pad(button) && !_padBefore.Contains(button), input.Pad(button));

    (bool went, bool down) PadDirection(InputSnapshot input, GamepadButton dpad, Func<Vector2, bool> stick)
    {
        bool stickNow = input.PadConnected && stick(input.LeftStick), stickBefore = stick(_stickBefore);
        var (went, down) = PadWent(input, dpad);
        return (went || (stickNow && !stickBefore), down || stickNow);
    }

    /// <summary>The held steering: a key or the d-pad steers fully, the stick by its travel past the dead zone.</summary>
    static float Steer(InputSnapshot input)
    {
        float keys = (input.Key(KeyboardKey.Right) || input.Key(KeyboardKey.D) ? 1f : 0f) - (input.Key(KeyboardKey.Left) || input.Key(KeyboardKey.A) ? 1f : 0f);
        if (keys != 0f) return keys;
        float dpad = (input.Pad(GamepadButton.LeftFaceRight) ? 1f : 0f) - (input.Pad(GamepadButton.LeftFaceLeft) ? 1f : 0f);
        if (dpad != 0f) return dpad;
        if (!input.PadConnected) return 0f;
        float x = input.LeftStick.X, travel = MathF.Abs(x);
        return travel <= StickDeadZone ? 0f : MathF.Sign(x) * MathF.Min(1f, (travel - StickDeadZone) / (1f - StickDeadZone));
    }

    void TellDevice(InputSnapshot input)
    {
        if (input.LeftPresses > 0 || input.RightDown || input.Wheel != 0f) TouchInput.LastDevice = InputDevice.Pointer;
        else if (input.KeysPressed.Count > 0) TouchInput.LastDevice = InputDevice.Keyboard;
        else if (input.PadConnected && (input.PadDown.Any(b => !_padBefore.Contains(b)) || input.LeftStick.Length() > StickDirection))
            TouchInput.LastDevice = InputDevice.Gamepad;
    }
}
