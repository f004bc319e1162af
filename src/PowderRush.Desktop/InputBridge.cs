using PowderRush.Engine.Input;
using Raylib_cs;

namespace PowderRush.Desktop;

/// <summary>
/// Turns the mouse and keyboard into the game's touch input: the left button is the finger (press,
/// hold, drag, in window pixels), and the keys the game listens for are reported by name.
/// </summary>
public sealed class InputBridge
{
    static readonly (KeyboardKey Key, string Name)[] ForwardedKeys =
    {
        (KeyboardKey.Space, "Space"),
        (KeyboardKey.Escape, "Escape"),
        (KeyboardKey.F11, "F11"),
        (KeyboardKey.LeftAlt, "LeftAlt"),
    };

    bool _touching;
    bool _releaseNextFrame;

    public void Feed()
    {
        var mouse = Raylib.GetMousePosition();
        if (_releaseNextFrame)
        {
            // a click shorter than a frame still reaches the game as a press, then a release
            TouchInput.Release();
            _touching = _releaseNextFrame = false;
        }
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (down || clicked)
        {
            if (!_touching) TouchInput.Press(mouse.X, mouse.Y); else TouchInput.MoveTo(mouse.X, mouse.Y);
            _touching = true;
            _releaseNextFrame = !down;
        }
        else if (_touching)
        {
            TouchInput.MoveTo(mouse.X, mouse.Y);
            TouchInput.Release();
            _touching = false;
        }
        foreach (var (key, name) in ForwardedKeys) TouchInput.SetKey(name, Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key));
    }
}
