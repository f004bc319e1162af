using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Race;

/// <summary>
/// Steering from the keys or a stick in a race: the held axis becomes a finger held down and dragged
/// sideways from where it went down, so the skier answers a key with the same response as the mouse. The
/// finger slides to the axis's offset rather than jumping, and when the keys let go it slides back to the
/// middle and lifts only after a physics step has seen it there, so the skier is left running straight.
/// </summary>
public sealed class KeySteering : Component
{
    /// <summary>Seconds the finger takes to slide from the middle to a full turn.</summary>
    public const float SecondsToFullLock = 0.25f;

    float _offset;
    float _anchorX;
    bool _active;
    int _centredAtStep = -1;

    /// <summary>The drag in pixels that turns the skier fully (the mouse's full turn).</summary>
    public static float FullLockPixels => 1.2f * Camera.ScreenHeight * 0.5f / SkierScript.TouchSteerGain;

    /// <summary>The finger's current offset from where the key steering pressed it, in pixels.</summary>
    public float offset => _offset;

    protected internal override void Update()
    {
        if (!Racing() || TouchInput.IsDown)
        {
            Stop();
            return;
        }
        float axis = Math.Clamp(TouchInput.SteerAxis, -1f, 1f);
        if (!_active)
        {
            if (axis == 0f) return;
            _active = true;
            _anchorX = TouchInput.Position.X;
            _offset = 0f;
            MouseManager.steering = true;
        }
        // the drag starts once the director has taken the press, so the skier measures it from the anchor
        if (GameManager.instance is { touching: true }) Slide(axis * FullLockPixels);
        TouchInput.MoveTo(_anchorX + _offset, TouchInput.Position.Y);
        if (axis == 0f && _offset == 0f) LiftWhenSeen();
        else _centredAtStep = -1;
    }

    void Slide(float target)
    {
        float step = FullLockPixels / SecondsToFullLock * Time.deltaTime;
        _offset = _offset < target ? MathF.Min(target, _offset + step) : MathF.Max(target, _offset - step);
    }

    /// <summary>The finger lifts once a physics step has steered with it in the middle.</summary>
    void LiftWhenSeen()
    {
        if (_centredAtStep < 0) _centredAtStep = Time.fixedStepCount;
        else if (Time.fixedStepCount > _centredAtStep) Stop();
    }

    void Stop()
    {
        if (_active) TouchInput.MoveTo(_anchorX, TouchInput.Position.Y);
        _active = false;
        _offset = 0f;
        _centredAtStep = -1;
        MouseManager.steering = false;
    }

    static bool Racing() => GameManager.instance is { state: GameState.running } && !MouseManager.paused;

    protected internal override void OnDestroy() => MouseManager.steering = false;
}
