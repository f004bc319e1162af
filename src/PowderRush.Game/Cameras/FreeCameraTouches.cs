using System.Numerics;
using PowderRush.Engine.Input;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The finger movement the free camera turns and zooms by. The primary touch comes from the touch input; a
/// second finger can be held by the host, a wheel counts as a two-finger drag, and the desktop's right-button
/// drag as a one-finger drag that turns the view without a press of the race.
/// Movement is gathered every frame and taken whole by the next physics step, so none is lost or counted twice.
/// </summary>
public sealed class FreeCameraTouches
{
    /// <summary>Held by the host while a second finger touches; the primary touch's movement then zooms.</summary>
    public static bool secondFingerDown;

    static float _pendingZoom;
    static Vector2 _pendingTurn;

    Vector2 _last;
    bool _tracking;
    Vector2 _moved;

    /// <summary>A wheel turn, as pixels of upward two-finger drag.</summary>
    public static void AddZoomDrag(float pixels) => _pendingZoom += pixels;

    /// <summary>A right-button drag, as pixels (y up) of one-finger drag.</summary>
    public static void AddTurnDrag(Vector2 pixels) => _pendingTurn += pixels;

    public static void ResetShared()
    {
        secondFingerDown = false;
        _pendingZoom = 0f;
        _pendingTurn = Vector2.Zero;
    }

    static int TouchCount => secondFingerDown ? 2 : TouchInput.IsDown ? 1 : 0;

    /// <summary>Adds this frame's movement of the first finger (pixels, y up).</summary>
    public void Sample()
    {
        var p = TouchInput.Position;
        bool tracking = TouchCount > 0;
        if (tracking && _tracking) _moved += new Vector2(p.X - _last.X, _last.Y - p.Y);
        _tracking = tracking;
        _last = p;
    }

    /// <summary>The fingers down and the first finger's movement since the last call (pixels, y up).</summary>
    public (int touchCount, Vector2 moved) Take()
    {
        int count = TouchCount;
        var moved = _moved;
        _moved = Vector2.Zero;
        if (_pendingZoom != 0f)
        {
            count = Math.Max(count, 2);
            moved.Y += _pendingZoom;
            _pendingZoom = 0f;
        }
        else if (_pendingTurn != Vector2.Zero && count < 2)
        {
            // a zoom pending in the same step goes first; the turn waits for the next step
            count = 1;
            moved += _pendingTurn;
            _pendingTurn = Vector2.Zero;
        }
        return (count, moved);
    }
}
