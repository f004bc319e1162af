using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>The boss level's intro: the banner and, under it, the name the boss races under.</summary>
public sealed class BossView : ViewScript
{
    public static BossView? instance;

    public GameObject? stageButton;
    public Text? bossNameLabel;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public override void Show()
    {
        base.Show();
        bool newUI = QuenbyKit.GetPlayerCohort() == "NewUI";
        diamondLabel?.GameObject.SetActive(newUI);
        stageButton?.SetActive(!newUI);
        if (instructionsLabel != null) instructionsLabel.text = Texts.Upper("Boss Level!");
        // a boss's name is its own, not a text to translate
        if (bossNameLabel != null) bossNameLabel.text = GameManager.instance?.levelData?.bossName ?? "";
        HudParts.Enter(container, "ShowOnce");
    }
}
