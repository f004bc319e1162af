using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The tutorial tip: a line of advice with a hand that shows the press or the lift, and, when asked, game
/// time stopped until the player presses or releases as the tip says. The same tip is not shown twice in a
/// row; another type (usually none) has to be asked for in between.
/// </summary>
public sealed class TipManager : Component
{
    public static TipManager? instance;

    public TipType state;
    public Text? tipLabel;
    /// <summary>The hand's animator: "TouchDown", "TouchUp" or "HideNow".</summary>
    public UIAnimator? anim;
    /// <summary>The panel switched on while a tip shows, and its entry animation.</summary>
    public GameObject? panel;
    public UIAnimator? panelAnim;

    public bool visible { get; private set; }

    readonly record struct Tip(string Text, string AnimationState, bool DismissedByPress);

    static readonly Dictionary<TipType, Tip> Tips = new()
    {
        [TipType.pressForSpeed] = new(TextKey.Of("Press and hold for speed"), "TouchDown", true),
        [TipType.jumpStart] = new(TextKey.Of("Release close to the edge for perfect jump"), "TouchUp", false),
        [TipType.jumpFlip] = new(TextKey.Of("Press an hold to flip in the air"), "TouchDown", true),
        [TipType.jumpLand] = new(TextKey.Of("Release to stop rotating"), "TouchUp", false),
        [TipType.jumpPerfect] = new(TextKey.Of("Time the landing for a perfect jump"), "TouchDown", true),
    };

    protected internal override void Awake()
    {
        instance = this;
        RaceCues.TipWanted += ShowAsked;
    }

    protected internal override void Start() => HideNow();

    protected internal override void OnDestroy()
    {
        RaceCues.TipWanted -= ShowAsked;
        if (instance != this) return;
        instance = null;
        Time.timeScale = 1f;
    }

    /// <summary>A skier asks for a tip; the tips on the screen show it.</summary>
    void ShowAsked(TipType type, bool paused)
    {
        if (instance == this) Show(type, paused);
    }

    public void Show(TipType type, bool paused)
    {
        if (type == state) return;
        Log.Info("Tip Show: " + type);
        if (Tips.TryGetValue(type, out var tip))
        {
            if (tipLabel != null) tipLabel.text = Texts.Upper(tip.Text);
            SetVisible(true);
            panelAnim?.Play("Show");
            anim?.Play(tip.AnimationState);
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
        anim?.Play("HideNow");
        SetVisible(false);
    }

    void SetVisible(bool on)
    {
        visible = on;
        panel?.SetActive(on);
    }

    protected internal override void Update()
    {
        // the pause panel lets go of the press; that must not answer a tip the race is waiting on
        if (PauseView.instance is { isOpen: true }) return;
        if (!visible || !Tips.TryGetValue(state, out var tip)) return;
        if (tip.DismissedByPress == MouseManager.mouseButton) Hide();
    }
}
