namespace PowderRush.Engine.UI;

/// <summary>An on/off switch; a click flips it. The knob and back are drawn by the graphics it names.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;

    /// <summary>Shown while on (a check mark or a lit knob).</summary>
    public Graphic? graphic;
    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (graphic != null) graphic.GameObject.SetActive(value);
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without telling listeners (restoring a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (graphic != null) graphic.GameObject.SetActive(value);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
