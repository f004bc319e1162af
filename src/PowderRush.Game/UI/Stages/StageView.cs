using System.Globalization;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.UI;

/// <summary>
/// The stage strip with its level buttons: opened from the menu to pick any reached level, or by itself
/// when a finished race opened a new stage, which it then slides onto and unlocks.
/// </summary>
public sealed class StageView : ViewScript
{
    public static StageView? instance;

    public StagePicker stagePicker = null!;
    public Text? starLabel;
    /// <summary>The level a finished race just opened; −1 while no unlock is shown.</summary>
    public int unlockedLevel = -1;
    /// <summary>Plays the entry of the shown part.</summary>
    public UIAnimator? animator;

    /// <summary>Shadows reach only this far while the strip covers the course, to keep the menu smooth.</summary>
    const float ShadowDistanceShown = 2f, ShadowDistanceHidden = 50f;

    bool _pickerReady;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    /// <summary>The cards are set up once, the first time the view's object runs.</summary>
    protected internal override void Start() => EnsurePicker();

    void EnsurePicker()
    {
        if (_pickerReady) return;
        _pickerReady = true;
        stagePicker.Init();
    }

    public void Open()
    {
        EnsurePicker();
        if (GameManager.instance is { } gm)
        {
            if (starLabel != null) starLabel.text = gm.localDB.GetStarSum().ToString(CultureInfo.InvariantCulture);
            stagePicker.index = gm.playerData.stageIndex;
        }
        stagePicker.Setup();
        Show();
    }

    public void UnlockLevel(int unlockedLevel)
    {
        EnsurePicker();
        Show();
        this.unlockedLevel = unlockedLevel;
        stagePicker.Unlock(unlockedLevel / GameGlobals.levelsPerStage);
    }

    /// <summary>Rebuilds the chosen level, or switches to the one just unlocked.</summary>
    public void Close()
    {
        var gm = GameManager.instance;
        if (gm != null)
        {
            if (unlockedLevel < 0) gm.RetryButtonTapped();
            else gm.SwitchToLevelID(unlockedLevel);
        }
        unlockedLevel = -1;
        Hide();
    }

    public override void Show()
    {
        RenderSettings.shadowDistance = ShadowDistanceShown;
        base.Show();
        animator?.Play("Show");
    }

    public override void Hide()
    {
        RenderSettings.shadowDistance = ShadowDistanceHidden;
        base.Hide();
    }
}
