using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// A hint that names what the player uses: "tap" for the pointer, the key for the keyboard, the button for
/// a pad, switched when the device last used changes. A text the view put in the label itself is left alone.
/// </summary>
public sealed class DeviceHint : Component
{
    public Text? label;
    /// <summary>The English keys of the hint for the pointer, the keyboard and the pad.</summary>
    public string pointer = "", keyboard = "", gamepad = "";
    /// <summary>The hand that shows the tap beside the hint; it shows only for the pointer.</summary>
    public Image? hand;

    protected internal override void Update()
    {
        if (hand != null) hand.enabled = TouchInput.LastDevice == InputDevice.Pointer;
        if (label == null) return;
        string want = Texts.Upper(For(TouchInput.LastDevice));
        if (label.text == want) return;
        if (label.text == Texts.Upper(pointer) || label.text == Texts.Upper(keyboard) || label.text == Texts.Upper(gamepad)) label.text = want;
    }

    string For(InputDevice device) => device switch
    {
        InputDevice.Keyboard => keyboard,
        InputDevice.Gamepad => gamepad,
        _ => pointer,
    };

    /// <summary>Adds the hint to a label showing the pointer's text.</summary>
    public static DeviceHint On(Text label, string pointer, string keyboard, string gamepad)
    {
        var hint = label.GameObject.AddComponent<DeviceHint>();
        hint.label = label;
        hint.pointer = pointer;
        hint.keyboard = keyboard;
        hint.gamepad = gamepad;
        return hint;
    }
}
