using System.Numerics;

namespace PowderRush.Engine.Input;

/// <summary>
/// The touch as the game sees it: one primary finger (the left mouse button on the desktop), its
/// position in screen pixels with y down, plus the keys the host forwards. Fed by the host before each frame.
/// </summary>
public static class TouchInput
{
    static bool _down, _wasDown;
    static readonly HashSet<string> Keys = new(), KeysPressed = new();
    static readonly HashSet<string> PendingKeys = new();

    public static Vector2 Position { get; private set; }
    public static bool IsDown => _down;
    /// <summary>The finger went down since the last frame.</summary>
    public static bool WentDown { get; private set; }
    /// <summary>The finger came up since the last frame.</summary>
    public static bool WentUp { get; private set; }
    /// <summary>
    /// The held steering of the keys or a stick, −1 (left) to 1 (right); zero with the mouse. The race turns
    /// it into a drag of the finger, so a key steers with the same response as the mouse.
    /// </summary>
    public static float SteerAxis { get; set; }
    /// <summary>The device the player used last; the hints on the screen follow it.</summary>
    public static InputDevice LastDevice { get; set; }
    public static int ScreenWidth { get; set; } = 540;
    public static int ScreenHeight { get; set; } = 960;

    public static void Press(float x, float y)
    {
        Position = new Vector2(x, y);
        _down = true;
    }

    public static void MoveTo(float x, float y) => Position = new Vector2(x, y);

    public static void Release() => _down = false;

    /// <summary>The host reports a key held this frame (names as "Space", "Escape", "F11").</summary>
    public static void SetKey(string key, bool held)
    {
        if (held) { if (Keys.Add(key)) PendingKeys.Add(key); }
        else Keys.Remove(key);
    }

    public static bool GetKey(string key) => Keys.Contains(key);

    /// <summary>The key went down during the last frame.</summary>
    public static bool GetKeyDown(string key) => KeysPressed.Contains(key);

    internal static void BeginFrame()
    {
        WentDown = _down && !_wasDown;
        WentUp = !_down && _wasDown;
        _wasDown = _down;
        KeysPressed.Clear();
        foreach (var k in PendingKeys) KeysPressed.Add(k);
        PendingKeys.Clear();
    }

    public static void Reset()
    {
        _down = _wasDown = WentDown = WentUp = false;
        Keys.Clear(); KeysPressed.Clear(); PendingKeys.Clear();
        Position = Vector2.Zero;
        SteerAxis = 0f;
        LastDevice = InputDevice.Pointer;
    }
}
