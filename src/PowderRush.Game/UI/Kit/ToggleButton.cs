using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI.Kit;

/// <summary>An on/off switch that keeps its state as 1 or 0 under a stored key of its own.</summary>
public sealed class ToggleButton : Component
{
    /// <summary>The key of the administration menu's switch for the window's line of frame facts.</summary>
    public const string FrameRateKey = "ShowFPS_027";

    public Toggle? toggle;
    public string tag = FrameRateKey;

    protected internal override void Start()
    {
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(PlayerPrefs.GetInt(tag, 0) == 1);
        toggle.onValueChanged += _ => UpdateToggle();
    }

    public void UpdateToggle()
    {
        if (toggle == null) return;
        PlayerPrefs.SetInt(tag, toggle.isOn ? 1 : 0);
        Log.Info("tag:" + tag);
    }
}
