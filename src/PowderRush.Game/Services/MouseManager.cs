using System.Collections;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Services;

/// <summary>
/// The touch service: turns presses of the touch surface (the left mouse button on the desktop), the push
/// key (space, W, a pad's A) and the race's key steering into one flag that says a press is held. The race
/// director polls it every physics step.
/// </summary>
public sealed class MouseManager : Component
{
    public static MouseManager? instance;
    public static bool mouseButton;
    /// <summary>True from a press until the end of the frame of the next physics step.</summary>
    public static bool mouseButtonDown;
    /// <summary>Presses are ignored (while an interstitial shows).</summary>
    public static bool paused;

    /// <summary>Set by the view layer while the pointer went down over a button, so menus don't start the race.</summary>
    public static Func<bool>? pointerOverWidget;

    /// <summary>Set by the view layer: a menu's button has the keyboard's focus, so the push key taps it instead.</summary>
    public static Func<bool>? keysTakenByMenu;

    /// <summary>Held by the race's key steering: a held arrow is a held, dragged finger.</summary>
    public static bool steering;

    protected internal override void Awake()
    {
        instance = this;
        mouseButton = mouseButtonDown = paused = steering = false;
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        mouseButton = mouseButtonDown = paused = steering = false;
    }

    protected internal override void Update()
    {
        if (TouchInput.WentDown && !(pointerOverWidget?.Invoke() ?? false)) OnPress();
        if (TouchInput.WentUp) OnRelease();
        if (paused) return;
        bool pushKey = TouchInput.GetKeyDown(InputKeys.Push) && !(keysTakenByMenu?.Invoke() ?? false);
        if (pushKey || (steering && !_keysHeld)) OnPress();
        if (_keysHeld && !steering && !TouchInput.GetKey(InputKeys.Push)) { _keysHeld = false; mouseButton = false; }
    }

    /// <summary>The press was made by a key (or the key steering) and ends when they let go.</summary>
    bool _keysHeld;

    public void OnPress()
    {
        if (paused) return;
        _keysHeld = TouchInput.GetKey(InputKeys.Push) || steering;
        mouseButton = true;
        StopSequence("StopMouseDown");
        StartSequence(StopMouseDown(), "StopMouseDown");
    }

    public void OnRelease() => mouseButton = false;

    IEnumerator StopMouseDown()
    {
        mouseButtonDown = true;
        yield return WaitForFixedUpdate.Instance;
        yield return WaitForEndOfFrame.Instance;
        mouseButtonDown = false;
    }
}
