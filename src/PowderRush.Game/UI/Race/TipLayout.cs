using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// The tutorial tip over the race: a dark rounded card with the advice and a hand that presses or lifts.
/// Nothing in it takes pointers, so the answering press reaches the race.
/// </summary>
public static class TipLayout
{
    public static TipManager Build(Transform parent)
    {
        var root = Widgets.Fill(parent, "Tips");
        var tips = root.GameObject.AddComponent<TipManager>();
        var panel = Widgets.Node(root.Transform, "TipPanel").Anchor(new Vector2(0.5f, 0.64f), new Vector2(940f, 420f));
        tips.panel = panel.GameObject;
        tips.panelAnim = panel.GameObject.AddComponent<UIAnimator>();

        var card = Widgets.Panel(panel.Transform, "Card", UiTheme.PanelDark, UiTheme.Radius);
        card.raycastTarget = false;
        card.outlineWidth = 4f;
        card.outlineColor = UiTheme.Ice with { a = 0.6f };
        card.At(0.5f, 1f, 940f, 200f);
        tips.tipLabel = Widgets.Label(card.Transform, "TipLabel", "", UiTheme.Body, Color.white);
        tips.tipLabel.rectTransform.Stretch(36f);

        var ring = Widgets.Icon(panel.Transform, "Ring", UiIcons.Circle, UiTheme.Ice with { a = 0.35f }).At(0.5f, 0f, 150f, 150f, -30f, 60f);
        ring.raycastTarget = false;
        var hand = Widgets.Icon(panel.Transform, "Hand", UiIcons.Hand, Color.white).At(0.5f, 0f, 190f, 190f, 0f, 0f);
        tips.anim = hand.GameObject.AddComponent<UIAnimator>();
        KeyCap(panel.Transform, hand, ring);
        return tips;
    }

    /// <summary>The key or pad button shown in the hand's place when the player plays with keys or a pad.</summary>
    static void KeyCap(Transform panel, Image hand, Image ring)
    {
        var cap = Widgets.Panel(panel, "KeyCap", Color.white, 28f);
        cap.raycastTarget = false;
        cap.lip = 14f;
        cap.At(0.5f, 0f, 420f, 140f, 0f, 40f);
        var caption = Widgets.Label(cap.Transform, "Caption", "", UiTheme.Body, UiTheme.Ink);
        caption.rectTransform.Stretch(12f);
        var keyCap = panel.GameObject.AddComponent<TipKeyCap>();
        keyCap.hand = hand;
        keyCap.ring = ring;
        keyCap.cap = cap;
        keyCap.caption = caption;
        cap.GameObject.SetActive(false);
    }
}
