using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// The main menu over the waiting course: the game's logo, the level badge, the snowflake balance and the
/// stage button of the player's layout, a place for the shop's button beside it and one for the settings'
/// gear in the top left corner, and a pulsing hint with a
/// sweeping hand. Only the buttons take pointers; a press anywhere else starts the race.
/// </summary>
public static class MenuLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "Menu");
        var view = root.GameObject.AddComponent<MenuView>();
        var panel = Widgets.Fill(root.Transform, "MenuPanel");
        panel.GameObject.AddComponent<UIAnimator>();
        view.container = panel.GameObject;

        Logo(panel.Transform).At(0.5f, 1f, 900f, 420f, 0f, -120f);
        HudParts.LevelBadge(panel.Transform, out var level).At(0.5f, 1f, 330f, 96f, 0f, -580f);
        view.levelLabel = level;
        view.diamondLabel = HudParts.DiamondCounter(panel.Transform).At(1f, 1f, 330f, 100f, -40f, -58f);

        view.newStageButton = Widgets.RoundButton(panel.Transform, "NewStageButton", UiIcons.Trophy, UiTheme.Orange, 130f)
            .At(0f, 1f, 130f, 130f, 194f, -44f).OnClick(OpenStages).GameObject;
        // the settings put their gear here, in the corner where players look for it
        view.settingsButtonSlot = Widgets.Node(panel.Transform, "SettingsButtonSlot").At(0f, 1f, 130f, 130f, 40f, -44f).Transform;
        view.stageButton = Widgets.RaisedButton(panel.Transform, "StageButton", Texts.Upper("Levels"), UiTheme.Blue, UiIcons.Star)
            .At(0.5f, 0f, 480f, 140f, 0f, 120f).OnClick(OpenStages).GameObject;
        // the daily missions put their button here, caption and all, once they are built
        view.missionButton = Widgets.Node(panel.Transform, "MissionSlot").At(0f, 0f, 200f, 250f, 40f, 96f).GameObject;

        view.shopButtonSlot = Widgets.Node(panel.Transform, "ShopButtonSlot").At(1f, 0f, 190f, 190f, -70f, 95f).Transform;

        var hand = Widgets.Icon(panel.Transform, "Hand", UiIcons.Hand, Color.white).At(0.5f, 0f, 170f, 170f, 0f, 300f);
        hand.GameObject.AddComponent<TutorialHand>();
        if (UIManager.instance is { } ui) ui.hand = hand;
        var hint = HudParts.Headline(panel.Transform, "TapToStart", Texts.Upper("Tap to start"), 84f, UiTheme.DeepBlue)
            .At(0.5f, 0f, 960f, 120f, 0f, 490f);
        hint.GameObject.AddComponent<UIAnimator>().Play("TouchDown");
    }

    static void OpenStages() => UIManager.instance?.OpenStages();

    /// <summary>"POWDER" over an orange ribbon with "RUSH" on it, a big snowflake behind.</summary>
    static RectTransform Logo(Transform parent)
    {
        var logo = Widgets.Node(parent, "Logo");
        Widgets.Icon(logo.Transform, "Flake", UiIcons.Snowflake, Color.white with { a = 0.35f }).At(0.5f, 0.5f, 380f, 380f, 250f, 40f);
        HudParts.Headline(logo.Transform, "Powder", Texts.Upper("Powder"), 170f, UiTheme.DeepBlue).At(0.5f, 1f, 900f, 190f, 0f, -10f);
        var ribbon = HudParts.Card(logo.Transform, "Ribbon", UiTheme.Orange, 36f);
        ribbon.lip = 14f;
        ribbon.gloss = 0.2f;
        ribbon.At(0.5f, 0f, 640f, 170f, 0f, 30f);
        var rush = HudParts.Headline(ribbon.Transform, "Rush", Texts.Upper("Rush"), 150f, new Color(0.6f, 0.28f, 0.02f));
        rush.rectTransform.Stretch(10f);
        return logo;
    }
}
