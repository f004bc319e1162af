using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.UI;

/// <summary>
/// Delivers the touch to the overlay: a press goes to the topmost graphic under it that takes pointers
/// and up its parents to the first handler; a move past a few units becomes a drag; a release over the
/// pressed widget is a click.
/// </summary>
public sealed class EventSystem : Component
{
    public static EventSystem? current;

    /// <summary>Canvas units a press must travel before it is a drag.</summary>
    public float dragThreshold = 12f;

    readonly PointerEventData _event = new();
    GameObject? _pressed, _dragTarget;
    Vector2 _last;
    int _downFrame = -1;
    bool _downOverUI;

    /// <summary>The widget the held press went down on, if any.</summary>
    public GameObject? pressedObject => _pressed;

    protected internal override void Awake() => current = this;

    protected internal override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected internal override void Update()
    {
        var canvas = GetComponent<Canvas>() ?? Canvas.main;
        if (canvas == null) return;
        // a press lands on what the last frame drew; only without drawing (headless) is the canvas laid out here
        if (canvas.drawnFrame != Time.frameCount - 1) canvas.UpdateLayout();
        var position = canvas.ScreenToCanvas(TouchInput.Position);
        if (TouchInput.WentDown) Down(canvas, position);
        else if (TouchInput.IsDown && _pressed != null) Move(position);
        if (TouchInput.WentUp) Up(canvas, position);
    }

    /// <summary>The topmost graphic at a canvas point that takes pointers.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 point)
    {
        var list = canvas.drawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            var g = item.graphic;
            if (!g.raycastTarget || !g.rectTransform.receivesPointer || !g.isActiveAndEnabled) continue;
            if (item.clip is Rect clip && !clip.Contains(point)) continue;
            if (g.rectTransform.Contains(point)) return g;
        }
        return null;
    }

    /// <summary>Whether a screen position lies over a widget that takes pointers (so the race ignores the press).</summary>
    public static bool IsPointerOverUI(Vector2 screen)
    {
        var canvas = Canvas.main;
        return canvas != null && Raycast(canvas, canvas.ScreenToCanvas(screen)) != null;
    }

    /// <summary>
    /// Whether this frame's press went down on a widget. Asked after the press was delivered, the answer
    /// still holds even when the widget's handler has since closed its screen.
    /// </summary>
    public static bool PressWentDownOverUI(Vector2 screen)
    {
        var system = current;
        if (system != null && system._downFrame == Time.frameCount) return system._downOverUI;
        return IsPointerOverUI(screen);
    }

    void Down(Canvas canvas, Vector2 position)
    {
        var hit = Raycast(canvas, position)?.GameObject;
        _downFrame = Time.frameCount;
        _downOverUI = hit != null;
        _pressed = hit;
        _dragTarget = hit == null ? null : (FindHandler<IDragHandler>(hit) as Component)?.GameObject;
        _event.position = _event.pressPosition = _last = position;
        _event.delta = Vector2.Zero;
        _event.dragging = false;
        if (hit != null) FindHandler<IPointerDownHandler>(hit)?.OnPointerDown(_event);
    }

    void Move(Vector2 position)
    {
        _event.delta = position - _last;
        _event.position = position;
        if (_dragTarget == null || _event.delta == Vector2.Zero) return;
        _last = position;
        if (!_event.dragging)
        {
            if (Vector2.Distance(position, _event.pressPosition) < dragThreshold) { _last = _event.pressPosition; return; }
            _event.dragging = true;
            FindHandler<IBeginDragHandler>(_dragTarget)?.OnBeginDrag(_event);
        }
        FindHandler<IDragHandler>(_dragTarget)?.OnDrag(_event);
    }

    void Up(Canvas canvas, Vector2 position)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null) return;
        _event.position = position;
        FindHandler<IPointerUpHandler>(pressed)?.OnPointerUp(_event);
        if (_event.dragging)
        {
            if (_dragTarget != null) FindHandler<IEndDragHandler>(_dragTarget)?.OnEndDrag(_event);
            _event.dragging = false;
            return;
        }
        var click = FindHandler<IPointerClickHandler>(pressed);
        var over = Raycast(canvas, position)?.GameObject;
        if (click != null && over != null && FindHandler<IPointerClickHandler>(over) == click) click.OnPointerClick(_event);
    }

    /// <summary>The first active component of the kind on the object or above it.</summary>
    static T? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.parent)
            foreach (var c in t.GameObject.Components)
                if (c is T handler && c.isActiveAndEnabled) return handler;
        return null;
    }
}
