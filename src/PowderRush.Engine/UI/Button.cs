namespace PowderRush.Engine.UI;

/// <summary>A pressable widget that reports a click while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? onClick;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick?.Invoke();
    }

    /// <summary>Clicks the button as a tap would (tests and keyboard shortcuts).</summary>
    public void Click() => OnPointerClick(new PointerEventData());
}
