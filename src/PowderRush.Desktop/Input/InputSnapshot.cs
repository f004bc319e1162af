using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Input;

/// <summary>
/// The window's input as one frame found it: the mouse, the keys, the first pad and the window's state.
/// Presses are counted as well as held, so a press released again within the frame is still seen.
/// </summary>
public sealed record InputSnapshot
{
    public Vector2 Mouse { get; init; }
    public bool LeftDown { get; init; }
    /// <summary>Presses of the left button since the last frame, including any already released again.</summary>
    public int LeftPresses { get; init; }
    public bool RightDown { get; init; }
    /// <summary>Wheel notches since the last frame, away from the player positive.</summary>
    public float Wheel { get; init; }
    public IReadOnlySet<KeyboardKey> KeysDown { get; init; } = new HashSet<KeyboardKey>();
    /// <summary>Keys that went down since the last frame, including any already released again.</summary>
    public IReadOnlySet<KeyboardKey> KeysPressed { get; init; } = new HashSet<KeyboardKey>();
    public bool PadConnected { get; init; }
    /// <summary>The pad's left stick, x to the right and y down, −1 to 1.</summary>
    public Vector2 LeftStick { get; init; }
    public IReadOnlySet<GamepadButton> PadDown { get; init; } = new HashSet<GamepadButton>();
    public bool Focused { get; init; } = true;
    public bool Minimized { get; init; }

    public bool Key(KeyboardKey key) => KeysDown.Contains(key);
    public bool Pressed(KeyboardKey key) => KeysPressed.Contains(key);
    public bool Pad(GamepadButton button) => PadConnected && PadDown.Contains(button);
}
