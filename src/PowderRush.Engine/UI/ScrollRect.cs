using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.UI;

/// <summary>
/// A window onto a larger content rectangle that the player drags; released, the content glides on and
/// slows, and springs back inside its bounds.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;
    public bool horizontal, vertical = true;
    /// <summary>Fraction of the glide speed kept per second.</summary>
    public float decelerationRate = 0.135f;
    public Vector2 velocity;

    bool _dragging;

    RectTransform viewport => GetComponent<RectTransform>()!;

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null) return;
        var move = Axes(e.delta);
        content.anchoredPosition += move;
        float dt = MathF.Max(Time.unscaledDeltaTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, move / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    Vector2 Axes(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    protected internal override void LateUpdate()
    {
        if (content == null || _dragging) return;
        float dt = Time.unscaledDeltaTime;
        content.anchoredPosition += Axes(velocity) * dt;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        var over = Overshoot();
        if (over != Vector2.Zero)
        {
            content.anchoredPosition -= over * MathF.Min(1f, dt * 10f);
            velocity = Vector2.Zero;
        }
    }

    /// <summary>
    /// How far the content has been pulled past its bounds (content larger than the window stays covering it),
    /// wherever in the window the content is anchored.
    /// </summary>
    public Vector2 Overshoot()
    {
        if (content == null) return Vector2.Zero;
        var view = viewport.rect;
        var c = content.rect;
        // the content's pivot in the window's space: its anchor point of the window, moved by its anchored position
        var offset = Vector2.Lerp(view.min, view.max, content.anchorMin) + content.anchoredPosition;
        float ox = horizontal ? Excess(c.x + offset.X, c.x + c.width + offset.X, view.x, view.x + view.width, alignMax: false) : 0f;
        float oy = vertical ? Excess(c.y + offset.Y, c.y + c.height + offset.Y, view.y, view.y + view.height, alignMax: true) : 0f;
        return new Vector2(ox, oy);
    }

    /// <summary>Content shorter than the window sits at its start: the left edge, or the top (y up).</summary>
    static float Excess(float min, float max, float viewMin, float viewMax, bool alignMax)
    {
        if (max - min <= viewMax - viewMin) return alignMax ? max - viewMax : min - viewMin;
        if (min > viewMin) return min - viewMin;
        if (max < viewMax) return max - viewMax;
        return 0f;
    }
}
