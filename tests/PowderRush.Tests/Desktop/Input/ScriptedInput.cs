using System.Numerics;
using PowderRush.Desktop;
using PowderRush.Desktop.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using Raylib_cs;

namespace PowderRush.Tests.Desktop.Input;

/// <summary>
/// A headless game fed through the window's input path: each frame the bridge polls the next scripted
/// snapshot (or an idle one with the mouse where it was), then the game runs the frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<InputSnapshot> _frames = new();
    Vector2 _mouse = new(270f, 700f);

    public ScriptedInput(HeadlessGame game)
    {
        Game = game;
        Bridge = new InputBridge(this);
    }

    public HeadlessGame Game { get; }
    public InputBridge Bridge { get; }

    public InputSnapshot Poll()
    {
        var next = _frames.Count > 0 ? _frames.Dequeue() : new InputSnapshot { Mouse = _mouse };
        _mouse = next.Mouse;
        return next;
    }

    /// <summary>Runs one frame per snapshot, then <paramref name="idle"/> frames with nothing touched.</summary>
    public void Run(IEnumerable<InputSnapshot> frames, int idle = 0)
    {
        foreach (var f in frames) _frames.Enqueue(f);
        int count = _frames.Count + idle;
        for (int i = 0; i < count; i++) Frame();
    }

    public void Idle(int frames) => Run([], frames);

    public void Frame()
    {
        Bridge.Feed();
        Game.RunFrames(1);
    }

    /// <summary>The same snapshot for this many frames.</summary>
    public void Hold(InputSnapshot held, int frames) => Run(Enumerable.Repeat(held, frames));

    public static InputSnapshot Keys(params KeyboardKey[] down) => new() { KeysDown = down.ToHashSet(), KeysPressed = down.ToHashSet() };

    /// <summary>Keys pressed and already let go again within the frame.</summary>
    public static InputSnapshot KeyTap(params KeyboardKey[] keys) => new() { KeysPressed = keys.ToHashSet() };

    public static InputSnapshot Pad(params GamepadButton[] down) => new() { PadConnected = true, PadDown = down.ToHashSet() };

    public static InputSnapshot Stick(float x) => new() { PadConnected = true, LeftStick = new Vector2(x, 0f) };

    /// <summary>A click whose press and release both land within one frame.</summary>
    public static InputSnapshot QuickClick(Vector2 at) => new() { Mouse = at, LeftPresses = 1 };

    /// <summary>The window pixel at the middle of a widget, from the canvas's current layout.</summary>
    public static Vector2 PixelOf(Component widget)
    {
        var canvas = Canvas.main!;
        canvas.UpdateLayout();
        var c = widget.GetComponent<RectTransform>()!.canvasCenter;
        return new Vector2(c.X * canvas.scaleFactor, PowderRush.Engine.Input.TouchInput.ScreenHeight - c.Y * canvas.scaleFactor);
    }
}
