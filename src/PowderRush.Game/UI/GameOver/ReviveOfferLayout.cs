/*
 * Assembles the revive card and hands its parts to the ReviveVideoButton that runs it. Build puts
 * that component on an outer node and the tappable card on a child, then the helpers add the ring
 * with its number and the badge. The component skips a part left unassigned, so a forgotten
 * assignment shows only as a missing effect.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the revive offer: one big raised card that is the button, with a count-down ring around a
/// large number, and a video badge over the word "Revive".
/// </summary>
public static class ReviveOfferLayout
{
    const float Ring = 300f;

    public static ReviveVideoButton Build(Transform parent)
    {
        var offer = Widgets.Node(parent, "ReviveOffer").At(0.5f, 0.5f, 660f, 600f, 0f, 60f);
        // Sits on the outer node because Show and Hide switch only the card; on the card itself,
        // Show would find its own object inactive and return.
        var revive = offer.GameObject.AddComponent<ReviveVideoButton>();

        var card = Widgets.RaisedButton(offer.Transform, "ReviveButton", "", UiTheme.Green);
        card.rectTransform.Stretch();
        card.GetComponent<Image>()!.cornerRadius = 64f;
        card.onClick += revive.ReviveButtonTapped;
        revive.button = card;
        revive.anim = card.GameObject.AddComponent<UIAnimator>();

        BuildRing(card.Transform, revive);
        BuildCaption(card.Transform);
        return revive;
    }

    static void BuildRing(Transform card, ReviveVideoButton revive)
    {
        // A corner radius of half the side, 150 of 300, makes the square a circle.
        var disc = Widgets.Panel(card, "Disc", UiTheme.DeepBlue with { a = 0.55f }, Ring * 0.5f, shadow: false).At(0.5f, 1f, Ring, Ring, 0f, -50f);
        disc.raycastTarget = false;
        var track = RingImage(disc.Transform, "Track", Color.white with { a = 0.25f });
        track.fillAmount = 1f;
        revive.progress = RingImage(disc.Transform, "Progress", UiTheme.Gold);

        var count = Widgets.Label(disc.Transform, "Count", "5", UiTheme.Huge * 1.1f, Color.white);
        count.rectTransform.Stretch();
        count.outlineWidth = 5f;
        count.outlineColor = UiTheme.DeepBlue;
        revive.countLabel = count;
    }

    static Image RingImage(Transform parent, string name, Color color)
    {
        // The negative inset grows the ring 14 past the disc on each side, 328 across.
        var ring = Widgets.Fill(parent, name, -14f).GameObject.AddComponent<Image>();
        ring.color = color;
        // Lets fillAmount cut the ring to an arc: 2 of 5 seconds left gives 0.4.
        ring.filled = true;
        ring.fillMethod = FillMethod.Radial360;
        ring.outlineWidth = 9f;
        ring.raycastTarget = false;
        return ring;
    }

    static void BuildCaption(Transform card)
    {
        var badge = Widgets.Panel(card, "VideoBadge", UiTheme.Orange, 40f).At(0.5f, 0f, 560f, 170f, 0f, 50f);
        badge.raycastTarget = false;
        badge.gloss = 0.18f;
        Widgets.Icon(badge.Transform, "Video", UiIcons.Video, Color.white).At(0f, 0.5f, 110f, 110f, 40f);
        var label = Widgets.Label(badge.Transform, "Caption", Texts.Upper("Revive"), UiTheme.Large, Color.white).At(0.5f, 0.5f, 360f, 130f, 50f);
        label.outlineWidth = 3f;
        label.outlineColor = UiTheme.DeepBlue with { a = 0.6f };
    }
}
