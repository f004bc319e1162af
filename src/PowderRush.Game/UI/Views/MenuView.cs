using PowderRush.Engine.Scene;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>The main menu over the waiting course.</summary>
public sealed class MenuView : ViewScript
{
    public static MenuView? instance;

    /// <summary>The stage strip's button of the classic layout, and of the newer one.</summary>
    public GameObject? stageButton, newStageButton;
    /// <summary>An empty place on the menu that the shop fills with its button when it wakes.</summary>
    public Transform? shopButtonSlot;
    /// <summary>An empty place in the menu's top left corner that the settings fill with their button.</summary>
    public Transform? settingsButtonSlot;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public override void Show()
    {
        base.Show();
        QuenbyKit.ShowCrossPromo();
        QuenbyKit.ShowBanner();
        bool newUI = QuenbyKit.GetPlayerCohort() == "NewUI";
        diamondLabel?.GameObject.SetActive(newUI);
        newStageButton?.SetActive(newUI);
        stageButton?.SetActive(!newUI);
        HudParts.Enter(container);
    }

    public override void Hide()
    {
        base.Hide();
        if (TKAdsManager.instance != null) QuenbyKit.HideCrossPromo();
    }
}
