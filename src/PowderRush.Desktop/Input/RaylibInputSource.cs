using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Input;

/// <summary>
/// The window's input through raylib, with the pointer's presses counted one by one where the display
/// allows it and the keys' presses taken from raylib's queue, so neither loses a press within one frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>The keys the game maps; only these are asked each frame.</summary>
    static readonly KeyboardKey[] Watched =
    {
        KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Escape, KeyboardKey.P, KeyboardKey.F11,
        KeyboardKey.LeftAlt, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
        KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.S,
    };

    static readonly GamepadButton[] PadButtons =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.MiddleRight,
        GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown,
    };

    const int Pad = 0;

    readonly RawPointerButtons? _raw = RawPointerButtons.Open();

    public InputSnapshot Poll()
    {
        var pressed = new HashSet<KeyboardKey>();
        // the queue holds every key that went down, even one already up again
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            pressed.Add(key);
        var down = new HashSet<KeyboardKey>();
        foreach (var key in Watched)
            if (Raylib.IsKeyDown(key)) down.Add(key);
        bool pad = Raylib.IsGamepadAvailable(Pad);
        var padDown = new HashSet<GamepadButton>();
        if (pad)
            foreach (var b in PadButtons)
                if (Raylib.IsGamepadButtonDown(Pad, b)) padDown.Add(b);
        var (leftDown, leftPresses) = LeftButton();
        return new InputSnapshot
        {
            Mouse = Pointer(),
            LeftDown = leftDown,
            LeftPresses = leftPresses,
            RightDown = Raylib.IsMouseButtonDown(MouseButton.Right),
            Wheel = Raylib.GetMouseWheelMove(),
            KeysDown = down,
            KeysPressed = pressed,
            PadConnected = pad,
            LeftStick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero,
            PadDown = padDown,
            Focused = Raylib.IsWindowFocused(),
            Minimized = Raylib.IsWindowMinimized(),
        };
    }

    /// <summary>The pointer in window pixels, read fresh from the display where it can be.</summary>
    Vector2 Pointer()
    {
        if (_raw?.PointerOnScreen() is not var (x, y)) return Raylib.GetMousePosition();
        var window = Raylib.GetWindowPosition();
        return new Vector2(x - window.X, y - window.Y);
    }

    (bool down, int presses) LeftButton()
    {
        if (_raw == null)
            return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0);
        int presses = _raw.ReadLeftPresses(Raylib.IsCursorOnScreen());
        return (_raw.LeftDown, presses);
    }

    public void Dispose() => _raw?.Dispose();
}
