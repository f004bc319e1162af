using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Skier;

namespace PowderRush.Game.UI;

/// <summary>
/// The tutorial tip: shows a line of advice and, when asked, stops game time until the player presses or
/// releases as the tip says.
/// </summary>
public sealed class TipManager : Component
{
    public static TipManager? instance;

    public TipType state;
    /// <summary>The text on screen, upper case; empty while hidden.</summary>
    public string tipLabel = "";
    public bool visible;

    readonly record struct Tip(string Text, bool DismissedByPress);

    static readonly Dictionary<TipType, Tip> Tips = new()
    {
        [TipType.pressForSpeed] = new("Press and hold for speed", true),
        [TipType.jumpStart] = new("Release close to the edge for perfect jump", false),
        [TipType.jumpFlip] = new("Press an hold to flip in the air", true),
        [TipType.jumpLand] = new("Release to stop rotating", false),
        [TipType.jumpPerfect] = new("Time the landing for a perfect jump", true),
    };

    protected internal override void Awake() => instance = this;

    protected internal override void Start() => HideNow();

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Time.timeScale = 1f;
    }

    public void Show(TipType type, bool paused)
    {
        if (type == state) return;
        Log.Info("Tip Show: " + type);
        if (Tips.TryGetValue(type, out var tip))
        {
            tipLabel = tip.Text.ToUpperInvariant();
            visible = true;
        }
        if (paused) Time.timeScale = 0f;
        state = type;
    }

    /// <summary>Hides the tip and lets game time run again.</summary>
    public void Hide()
    {
        HideNow();
        Time.timeScale = 1f;
    }

    void HideNow()
    {
        visible = false;
        tipLabel = "";
    }

    protected internal override void Update()
    {
        if (!visible || !Tips.TryGetValue(state, out var tip)) return;
        if (tip.DismissedByPress == MouseManager.mouseButton) Hide();
    }
}
