using System.Collections;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Services;

/// <summary>
/// The touch service: turns presses of the touch surface (the left mouse button on the desktop) and the
/// space key into one flag that says a press is held. The race director polls it every physics step.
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

    protected internal override void Awake()
    {
        instance = this;
        mouseButton = mouseButtonDown = paused = false;
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        mouseButton = mouseButtonDown = paused = false;
    }

    protected internal override void Update()
    {
        if (TouchInput.WentDown && !(pointerOverWidget?.Invoke() ?? false)) OnPress();
        if (TouchInput.WentUp) OnRelease();
        if (paused) return;
        if (TouchInput.GetKeyDown("Space")) OnPress();
        if (!TouchInput.GetKey("Space") && _spaceHeld) { _spaceHeld = false; mouseButton = false; }
    }

    bool _spaceHeld;

    public void OnPress()
    {
        if (paused) return;
        if (TouchInput.GetKey("Space")) _spaceHeld = true;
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
