/*
 * Assembles the consent card and connects it to a GDPRPopup component, which handles the answers.
 * The component is added before the buttons because their clicks are bound to its methods. In
 * return it receives the container and the decline button, the two objects it switches on and off.
 * SettingsScreens runs Build through Overlay.Wired for the popup layer.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>The consent question: a card with a shield, what the game keeps and sends, OK, the privacy page, and decline once the page was opened.</summary>
public static class GDPRPopupLayout
{
    public static GDPRPopup Build(Transform popups)
    {
        var root = Widgets.Fill(popups, "GDPRPopup");
        var popup = root.GameObject.AddComponent<GDPRPopup>();
        var container = Widgets.Fill(root.Transform, "Container");
        // GDPRPopup.Awake hides the card through this field and skips a null one, so if it were
        // still unset by then the card would stay on screen.
        popup.container = container.GameObject;
        SettingsKit.Dim(container.Transform, 0.7f);
        var card = Widgets.Panel(container.Transform, "Card", UiTheme.Panel, 64f).At(0.5f, 0.5f, 920f, 1240f);
        card.lip = 14f;
        card.lipColor = new Color(0.55f, 0.68f, 0.85f, 1f);

        var badge = Widgets.Panel(card.Transform, "Badge", UiTheme.Blue, 90f).At(0.5f, 1f, 180f, 180f, 0f, -50f);
        badge.raycastTarget = false;
        Widgets.Icon(badge.Transform, "Shield", UiIcons.Shield, Color.white).rectTransform.Stretch(36f);
        Widgets.InkLabel(card.Transform, "Title", Texts.Upper("Your privacy"), UiTheme.Large).At(0.5f, 1f, 820f, 100f, 0f, -250f);
        var body = Widgets.InkLabel(card.Transform, "Text",
            Texts.Localized("Your progress stays on this computer\nand nothing is sent anywhere.\nMay the sponsor breaks be chosen\nto suit you?"),
            44f);
        body.At(0.5f, 1f, 820f, 300f, 0f, -370f);
        body.color = UiTheme.SoftInk;

        Widgets.RaisedButton(card.Transform, "OK", Texts.Upper("OK"), UiTheme.Green, textSize: UiTheme.Large)
            .At(0.5f, 0f, 640f, 140f, 0f, 380f).OnClick(popup.OKButtonTapped);
        Widgets.RaisedButton(card.Transform, "PrivacyPage", Texts.Upper("Privacy page"), UiTheme.Blue, UiIcons.Shield, UiTheme.Body)
            .At(0.5f, 0f, 640f, 130f, 0f, 210f).OnClick(popup.TOSButtonTapped);
        // GDPRPopup.Start switches this object off and TOSButtonTapped switches it on;
        // DeclineButtonTapped also ignores a tap while it is off or unset.
        popup.declineButton = Widgets.RaisedButton(card.Transform, "Decline", Texts.Upper("Decline"), UiTheme.SoftInk, textSize: UiTheme.Body)
            .At(0.5f, 0f, 640f, 120f, 0f, 50f).OnClick(popup.DeclineButtonTapped).GameObject;
        return popup;
    }
}
