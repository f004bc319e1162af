using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>A touch area that tells its view it was tapped the moment a finger goes down on it.</summary>
public sealed class TapViewScript : Component, IPointerDownHandler
{
    public ViewScript? parentView;

    public void OnPointerDown(PointerEventData e) => parentView?.Tapped();
}
