using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>The dimmed backdrop of a pop-up: a touch on it tells the pop-up it was pressed (usually to close).</summary>
public sealed class FadeCloser : Component, IPointerDownHandler
{
    public ViewScript? targetView;

    public void OnPointerDown(PointerEventData e) => targetView?.Pressed();
}
