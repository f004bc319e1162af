using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>A screen-wide touch area: a touch going down on it is a tap on its view.</summary>
public sealed class TapCatcher : Component, IPointerDownHandler
{
    public ViewScript? parentView;

    public void OnPointerDown(PointerEventData e) => parentView?.Tapped();
}
