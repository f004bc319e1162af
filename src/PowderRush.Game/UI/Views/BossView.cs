/*
 * Shows the boss intro and picks its extra element by the player's cohort.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>The boss level's intro.</summary>
public sealed class BossView : ViewScript
{
    public static BossView? instance;

    public GameObject? stageButton;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public override void Show()
    {
        base.Show();
        // The two are exclusive: "NewUI" gets the diamond counter, and any other cohort gets the
        // stage button.
        bool newUI = QuenbyKit.GetPlayerCohort() == "NewUI";
        diamondLabel?.GameObject.SetActive(newUI);
        stageButton?.SetActive(!newUI);
        if (instructionsLabel != null) instructionsLabel.text = Texts.Upper("Boss Level!");
        HudParts.Enter(container, "ShowOnce");
    }
}
