using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>The dimmed background of a pop-up: a touch going down on it asks the pop-up to close.</summary>
public sealed class PressCatcher : Component, IPointerDownHandler
{
    public ViewScript? targetView;

    public void OnPointerDown(PointerEventData e) => targetView?.Pressed();
}
