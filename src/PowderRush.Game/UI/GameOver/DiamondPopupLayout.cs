/*
 * Assembles the gift pop-up's widgets and wires them to a DiamondPopup component. Build puts the
 * component on the root and everything visible in a container below it, first the fade and the
 * balance, then the card with its ribbon and gift. Title, text and amount are built as blanks or
 * zero, since DiamondPopup.Show fills them for each gift and its sequence then counts the amount
 * down.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the diamond pop-up: the balance at the top of the screen, and a card with a title ribbon, a
/// gift, a big "+N" of snowflakes and a line of text. A touch anywhere lands on the dimmed background.
/// </summary>
public static class DiamondPopupLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "DiamondPopup");
        var view = root.GameObject.AddComponent<DiamondPopup>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;

        view.fade = Widgets.Fade(container.Transform);
        view.fade.GameObject.AddComponent<FadeCloser>().targetView = view;
        view.diamondLabel = HudParts.DiamondCounter(container.Transform, "Balance").At(0.5f, 1f, 330f, 100f, 0f, -90f);

        var card = Widgets.Panel(container.Transform, "Card", UiTheme.Panel).At(0.5f, 0.5f, 860f, 940f, 0f, -20f);
        // The card and its ribbon ignore touches, so a tap on them reaches the fade behind and
        // closes the pop-up as well.
        card.raycastTarget = false;
        view.entry = card.GameObject.AddComponent<UIAnimator>();
        BuildRibbon(card.Transform, view);
        BuildGift(card.Transform, view);

        var text = Widgets.InkLabel(card.Transform, "Text", "", UiTheme.Body).At(0.5f, 0f, 760f, 150f, 0f, 120f);
        text.color = UiTheme.SoftInk;
        view.textLabel = text;
        var hint = Widgets.InkLabel(card.Transform, "Hint", Texts.Localized("Tap to close"), UiTheme.Small).At(0.5f, 0f, 700f, 70f, 0f, 40f);
        hint.color = UiTheme.SoftInk with { a = 0.7f };
    }

    static void BuildRibbon(Transform card, DiamondPopup view)
    {
        var ribbon = Widgets.Panel(card, "Ribbon", UiTheme.Blue, 36f).At(0.5f, 1f, 760f, 150f, 0f, 40f);
        ribbon.raycastTarget = false;
        ribbon.lip = 10f;
        ribbon.gloss = 0.18f;
        var title = Widgets.Label(ribbon.Transform, "Title", "", UiTheme.Large, Color.white);
        title.rectTransform.Stretch(24f);
        view.titleLabel = title;
    }

    static void BuildGift(Transform card, DiamondPopup view)
    {
        var glow = Widgets.Icon(card, "Glow", UiIcons.Circle, UiTheme.Gold with { a = 0.25f }).At(0.5f, 0.5f, 340f, 340f, 0f, 170f);
        // The gift is a child of the glow, so the animation played on the glow moves both
        // together.
        Widgets.Icon(glow.Transform, "Gift", UiIcons.Gift, Color.white).rectTransform.Stretch(40f);
        glow.GameObject.AddComponent<UIAnimator>().Play("TouchUp");

        // The plus is a label of its own so that it stays put while the number shrinks. Its right
        // edge is at -250 + 65 = -185 and the number's left edge at 5 - 190 = -185, so with these
        // alignments they meet there however many digits are left.
        var plus = Widgets.Label(card, "Plus", "+", UiTheme.Huge, UiTheme.Blue).At(0.5f, 0.5f, 130f, 170f, -250f, -100f);
        plus.alignment = TextAnchor.MiddleRight;
        var added = Widgets.Label(card, "Added", "0", UiTheme.Huge, UiTheme.Blue).At(0.5f, 0.5f, 380f, 170f, 5f, -100f);
        added.alignment = TextAnchor.MiddleLeft;
        added.outlineWidth = 4f;
        added.outlineColor = Color.white;
        view.addedDiamondsLabel = added;
        Widgets.Icon(card, "Snowflake", UiIcons.Snowflake, UiTheme.Ice).At(0.5f, 0.5f, 140f, 140f, 280f, -100f);
    }
}
