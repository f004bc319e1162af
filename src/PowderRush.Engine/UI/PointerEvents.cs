/*
 * Carries a gesture from EventSystem to the widgets that implement these handler interfaces.
 * EventSystem refills one PointerEventData for every call, so a handler must copy values it wants
 * to keep.
 */
using System.Numerics;

namespace PowderRush.Engine.UI;

/// <summary>One pointer event in canvas units.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    /// <summary>Movement since the last event of this gesture.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>
    /// Still true in OnPointerUp after a drag, because EventSystem clears it after OnEndDrag.
    /// </summary>
    public bool dragging;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
