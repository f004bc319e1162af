/*
 * Assembles the sponsor break's widgets in code and wires them to a SponsorBreak component. Build
 * puts the component on an outer root and the visible parts in a container below it, because the
 * component hides and shows that container while it keeps running itself. The helpers then fill
 * the card: tag, picture and message are fixed decoration, while the count-down parts go into the
 * view's fields for it to update. Registering the view with QuenbyKit comes last, and SponsorBreak
 * takes that back in its OnDestroy.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the sponsor break and hands it to the local publisher: a dark screen that takes every touch,
/// a card from the gear hut at the top of the lift, a count-down ring and a close button.
/// </summary>
public static class SponsorBreakLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "SponsorBreak");
        var view = root.GameObject.AddComponent<SponsorBreak>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;

        var backdrop = container.GameObject.AddComponent<Image>();
        backdrop.color = UiTheme.Navy with { a = 0.94f };

        var card = Widgets.Panel(container.Transform, "Card", UiTheme.Panel, 64f).At(0.5f, 0.5f, 920f, 1380f, 0f, 20f);
        view.entry = card.GameObject.AddComponent<UIAnimator>();
        BuildTag(card.Transform);
        BuildPicture(card.Transform);
        BuildMessage(card.Transform);
        BuildCountdown(card.Transform, view);

        // Offset 30 units outwards on both axes, so the button overhangs the card's top right
        // corner. SponsorBreak.Close answers it and ends the break as not watched.
        view.closeButton = Widgets.RoundButton(card.Transform, "CloseButton", UiIcons.Close, UiTheme.Red, 130f).At(1f, 1f, 130f, 130f, 30f, 30f);
        // the gloss band is drawn as a rounded bar, which pokes out of a round face
        view.closeButton.GetComponent<Image>()!.gloss = 0f;
        QuenbyKit.presenter = view;
    }

    static void BuildTag(Transform card)
    {
        var tag = Widgets.Panel(card, "Tag", UiTheme.Gold, 30f, shadow: false).At(0f, 1f, 400f, 72f, 50f, -50f);
        Widgets.InkLabel(tag.Transform, "Caption", Texts.Upper("Sponsored break"), UiTheme.Small).rectTransform.Stretch(12f);
    }

    /// <summary>A sunny window onto the hut's shelf: the shop sign with skis of snowflakes around it.</summary>
    static void BuildPicture(Transform card)
    {
        var sky = Widgets.Panel(card, "Picture", UiTheme.Ice, 44f, shadow: false).At(0.5f, 1f, 800f, 520f, 0f, -150f);
        var sun = Widgets.Icon(sky.Transform, "Sun", UiIcons.Circle, UiTheme.Gold with { a = 0.55f }).At(0.5f, 0.5f, 420f, 420f);
        sun.GameObject.AddComponent<UIAnimator>().Play("TouchUp");
        Widgets.Icon(sky.Transform, "Shop", UiIcons.Shop, UiTheme.DeepBlue).At(0.5f, 0.5f, 300f, 300f);
        Widgets.Icon(sky.Transform, "FlakeLeft", UiIcons.Snowflake, Color.white).At(0f, 1f, 110f, 110f, 70f, -60f);
        Widgets.Icon(sky.Transform, "FlakeRight", UiIcons.Snowflake, Color.white).At(1f, 0f, 140f, 140f, -60f, 50f);
        Widgets.Icon(sky.Transform, "FlakeSmall", UiIcons.Snowflake, Color.white with { a = 0.8f }).At(1f, 1f, 80f, 80f, -120f, -70f);
    }

    static void BuildMessage(Transform card)
    {
        var name = Widgets.InkLabel(card, "Sponsor", Texts.Upper("Snowdrift Gear Hut"), UiTheme.Large).At(0.5f, 0.5f, 820f, 110f, 0f, -40f);
        name.color = UiTheme.DeepBlue;
        var pitch = Widgets.InkLabel(card, "Pitch", Texts.Localized("Fresh wax, warm mittens, bright goggles.\nFind us at the top of the lift!"), UiTheme.Small)
            .At(0.5f, 0.5f, 800f, 120f, 0f, -160f);
        pitch.color = UiTheme.SoftInk;
    }

    /// <summary>
    /// The caption starts empty because SponsorBreak.Begin writes it for each break, with one
    /// wording for a reward and another for an interstitial.
    /// </summary>
    static void BuildCountdown(Transform card, SponsorBreak view)
    {
        var caption = Widgets.InkLabel(card, "Caption", "", UiTheme.Body).At(0.5f, 0f, 800f, 80f, 0f, 280f);
        caption.color = UiTheme.SoftInk;
        view.captionLabel = caption;

        var disc = Widgets.Panel(card, "Disc", UiTheme.Blue, 90f).At(0.5f, 0f, 180f, 180f, 0f, 70f);
        disc.raycastTarget = false;
        var ring = Widgets.Fill(disc.Transform, "Progress", -10f).GameObject.AddComponent<Image>();
        ring.color = UiTheme.Gold;
        // SponsorBreak.ShowCount sets the fill to the share of time left, so with 1.5 of 3 seconds
        // to go half the ring remains.
        ring.filled = true;
        ring.fillMethod = FillMethod.Radial360;
        ring.outlineWidth = 9f;
        ring.raycastTarget = false;
        view.progress = ring;
        // The "3" is replaced before the container is shown. The count rounds up, so 2.1 seconds
        // left still reads 3 and 0 does not appear while time remains.
        var count = Widgets.Label(disc.Transform, "Count", "3", UiTheme.Large, Color.white);
        count.rectTransform.Stretch();
        view.countLabel = count;
    }
}
