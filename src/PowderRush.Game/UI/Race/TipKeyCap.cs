using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// The tip's picture of what to press, by the device last used: the hand for the pointer, the space key's
/// cap for the keyboard, the round A button for a pad.
/// </summary>
public sealed class TipKeyCap : Component
{
    public Image? hand, ring;
    /// <summary>The key's cap and its caption; the same cap turns round and green for a pad.</summary>
    public Image? cap;
    public Text? caption;

    InputDevice? _shown;

    protected internal override void Update()
    {
        var device = TouchInput.LastDevice;
        if (device == _shown) return;
        _shown = device;
        bool pointer = device == InputDevice.Pointer;
        if (hand != null) hand.enabled = pointer;
        if (ring != null) ring.enabled = pointer;
        cap?.GameObject.SetActive(!pointer);
        if (cap == null || caption == null || pointer) return;
        bool pad = device == InputDevice.Gamepad;
        cap.rectTransform.sizeDelta = pad ? new System.Numerics.Vector2(150f, 150f) : new System.Numerics.Vector2(420f, 140f);
        cap.cornerRadius = pad ? 75f : 28f;
        cap.color = pad ? UiTheme.Green : PowderRush.Engine.Color.white;
        caption.color = pad ? PowderRush.Engine.Color.white : UiTheme.Ink;
        caption.text = pad ? "A" : Texts.Upper("Space");
    }
}
