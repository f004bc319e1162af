/*
 * Makes the two product buttons the shop's list is filled with, each as a card with the parts its
 * component later drives. VehicleRow and OutfitCell follow the same path: Card makes the panel,
 * Common adds what both kinds share, then the tile, texts and price pill go on, and the lock cover
 * and "new" tag come last so they lie on top. Nothing here knows a product: the price, stars and
 * picture arrive through ProductButton.Init. The sizes and spacings also feed the list's layout
 * groups and its fitter.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Shop;

/// <summary>The templates of the product buttons: a ride's row and an outfit's cell.</summary>
public static partial class ShopLayout
{
    /// <summary>
    /// 940 by 210, which leaves 10 free on either side of the 960 wide list when centred.
    /// </summary>
    static readonly Vector2 RowSize = new(ListWidth - 20f, 210f);
    /// <summary>
    /// Four cells and three gaps take 4 * 222 + 3 * 18 = 942 of the list's 960, so a wider cell
    /// needs fewer columns.
    /// </summary>
    static readonly Vector2 CellSize = new(222f, 272f);
    /// <summary>
    /// Given both to the layout groups and to the fitter's sections, so that the heights worked out
    /// there agree with where the buttons stand.
    /// </summary>
    const float RowSpacing = 18f, CellSpacing = 18f;
    static readonly Color Tile = new(0.88f, 0.94f, 1f);
    static readonly Color Locked = new(0.06f, 0.11f, 0.26f, 0.38f);

    /// <summary>
    /// A ride: its picture on a tile, its name and what it is like, and on the right its price, or "use" and
    /// "in use" once owned. Locked, a dark cover tells the stars it needs.
    /// </summary>
    public static VehicleButton VehicleRow(Transform rows)
    {
        var card = Card(rows, "Ride", RowSize);
        var button = card.GameObject.AddComponent<VehicleButton>();
        // Has to run before the tap handler is added below, because Common creates button.button.
        Common(button, card);
        var tile = Widgets.Panel(card.Transform, "Tile", Tile, 36f, shadow: false).At(0f, 0.5f, 170f, 170f, 22f);
        tile.raycastTarget = false;
        // Init replaces the star with the product's picture, and hides the image's object when
        // there is none.
        button.image = Widgets.Icon(tile.Transform, "Picture", UiIcons.Star, Color.white);
        button.image.rectTransform.Stretch(8f);
        button.title = Widgets.InkLabel(card.Transform, "Title", "", 50f, TextAnchor.MiddleLeft).At(0f, 1f, 440f, 70f, 212f, -36f);
        button.text = Widgets.InkLabel(card.Transform, "Text", "", 32f, TextAnchor.UpperLeft).At(0f, 1f, 440f, 90f, 212f, -110f);
        button.text.color = UiTheme.SoftInk;
        button.text.bold = false;

        var pill = Pill(card.Transform, new Vector2(230f, 96f), UiTheme.Orange).At(1f, 0.5f, 230f, 96f, -24f);
        button.buyButton = pill.GameObject;
        button.diamondIcon = Widgets.Icon(pill.Transform, "Snowflake", UiIcons.Snowflake, Color.white).At(0f, 0.5f, 62f, 62f, 22f);
        button.diamondsLabel = Widgets.Label(pill.Transform, "Price", "", 48f, Color.white).At(1f, 0.5f, 140f, 70f, -16f);
        // Stretched over the whole pill, so it would overlap the snowflake and the price if they
        // were shown together.
        button.priceLabel = Widgets.Label(pill.Transform, "Use", "", 44f, Color.white);
        button.priceLabel.rectTransform.Stretch(12f);
        // Made after the picture, texts and pill so that it covers them. LockCover writes the star
        // label straight into the button's field, where Init finds it to set the count; Lock
        // switches the returned object on and off.
        button.lockObject = LockCover(card.Transform, out button.starsLabel, 60f, onRight: true).GameObject;
        // Follows the cover so that it lies over it; Init hides the tag and Unlock shows it.
        button.newLabel = NewTag(card.Transform).At(0f, 1f, 130f, 56f, 70f, 4f);
        button.button!.onClick += button.Tapped;
        return button;
    }

    /// <summary>An outfit: the little figure on a tile and its price under it; locked, a dark cover with its stars.</summary>
    public static SkinButton OutfitCell(Transform grid)
    {
        var card = Card(grid, "Outfit", CellSize);
        var button = card.GameObject.AddComponent<SkinButton>();
        Common(button, card);
        var tile = Widgets.Panel(card.Transform, "Tile", Tile, 34f, shadow: false).At(0.5f, 1f, 196f, 180f, 0f, -14f);
        tile.raycastTarget = false;
        button.image = Widgets.Icon(tile.Transform, "Picture", UiIcons.Star, Color.white);
        button.image.rectTransform.Stretch(6f);
        // The name shares the tile with the picture and, made after it, lies over it.
        button.title = Widgets.InkLabel(tile.Transform, "Title", "", 30f);
        button.title.rectTransform.Stretch(8f);

        var pill = Pill(card.Transform, new Vector2(196f, 62f), UiTheme.Orange).At(0.5f, 0f, 196f, 62f, 0f, 16f);
        button.buyButton = pill.GameObject;
        Widgets.Icon(pill.Transform, "Snowflake", UiIcons.Snowflake, Color.white).At(0f, 0.5f, 44f, 44f, 16f);
        button.diamondsLabel = Widgets.Label(pill.Transform, "Price", "", 38f, Color.white).At(1f, 0.5f, 130f, 52f, -12f);
        button.lockObject = LockCover(card.Transform, out button.starsLabel, 52f, onRight: false).GameObject;
        button.newLabel = NewTag(card.Transform).At(0.5f, 1f, 120f, 50f, 0f, 8f);
        button.button!.onClick += button.Tapped;
        return button;
    }

    /// <summary>A white card that takes taps, with its highlight ring, burst, sound and unlock animation.</summary>
    static Image Card(Transform parent, string name, Vector2 size)
    {
        // The panel alone is made here; Common or ItemCard adds the Button, ring, sound and star
        // burst.
        var card = Widgets.Panel(parent, name, Color.white, 40f);
        card.rectTransform.sizeDelta = size;
        card.lip = 8f;
        card.lipColor = new Color(0.62f, 0.72f, 0.88f, 1f);
        card.shadowOffset = new Vector2(0f, -6f);
        return card;
    }

    /// <summary>
    /// Supplies the parts ProductButton works through: Lock sets the Button's interactable, Unlock
    /// plays the animator, and Buy starts the star burst and the sound. The picture, texts, pill
    /// and lock cover are left to the caller.
    /// </summary>
    static void Common(ProductButton button, Image card)
    {
        button.button = card.GameObject.AddComponent<Button>();
        button.button.pressedScale = 0.96f;
        button.anim = card.GameObject.AddComponent<UIAnimator>();
        var ring = Widgets.Panel(card.Transform, "Selected", Color.clear, 44f, shadow: false);
        ring.rectTransform.Stretch(-8f);
        ring.outlineWidth = 9f;
        ring.outlineColor = UiTheme.Green;
        ring.raycastTarget = false;
        // A child of the ring, so the tick comes and goes with it when the selected property
        // switches the ring's object.
        var check = Widgets.Panel(ring.Transform, "Check", UiTheme.Green, 30f, shadow: false).At(1f, 1f, 60f, 60f, 8f, 8f);
        check.raycastTarget = false;
        Widgets.Icon(check.Transform, "Tick", ProductIcons.Tick, Color.white).rectTransform.Stretch(10f);
        button.selectedImage = ring;
        var source = SoundSources.Flat(card.GameObject, AudioMixer.UI);
        source.clip = GameSounds.Get(GameSounds.Purchase);
        button.audioSource = source;
        var party = card.GameObject.AddComponent<StarParty>();
        party.rectTRN = card.rectTransform;
        party.amount = 18;
        party.starSprite = UiIcons.Star;
        button.starParty = party;
    }

    /// <summary>
    /// A corner radius of half the height makes the ends fully round: a pill 96 high gets 48. It
    /// takes no raycasts, so a tap on it counts for the card beneath.
    /// </summary>
    static Image Pill(Transform parent, Vector2 size, Color color)
    {
        var pill = Widgets.Panel(parent, "Buy", color, size.Y * 0.5f, shadow: false);
        pill.lip = 6f;
        pill.gloss = 0.16f;
        pill.raycastTarget = false;
        return pill;
    }

    /// <summary>The dark cover of a product the stars do not reach yet: a padlock and the stars it needs, over the price of a row.</summary>
    static Image LockCover(Transform card, out Text? stars, float size, bool onRight)
    {
        var cover = Widgets.Panel(card, "Lock", Locked, 40f, shadow: false);
        cover.rectTransform.Stretch();
        // The cover does not stop taps itself; Lock does, by making the card's Button not
        // interactable.
        cover.raycastTarget = false;
        // The measures below scale with size. A row's 60 shifts padlock and badge 60 * 2.4 = 144
        // in from the right edge, with a 72 wide padlock 33 above the middle and a 180 by 60 badge
        // 36 below it. A cell's 52 keeps both centred, with a shift of 0.
        float x = onRight ? 1f : 0.5f, dx = onRight ? -size * 2.4f : 0f;
        Widgets.Icon(cover.Transform, "Padlock", UiIcons.Lock, Color.white).At(x, 0.5f, size * 1.2f, size * 1.2f, dx, size * 0.55f);
        var badge = Widgets.Panel(cover.Transform, "Stars", UiTheme.PanelDark, size * 0.5f, shadow: false).At(x, 0.5f, size * 3f, size, dx, -size * 0.6f);
        badge.raycastTarget = false;
        Widgets.Icon(badge.Transform, "Star", UiIcons.Star, UiTheme.Gold).At(0f, 0.5f, size * 0.8f, size * 0.8f, size * 0.55f);
        stars = Widgets.Label(badge.Transform, "Count", "", size * 0.72f, Color.white).At(1f, 0.5f, size * 1.7f, size * 0.9f, -size * 0.3f);
        return cover;
    }

    /// <summary>A red "new" tag: the panel and its caption on one object, so the tag comes and goes whole.</summary>
    static Text NewTag(Transform card)
    {
        var tag = Widgets.Panel(card, "New", UiTheme.Red, 26f, shadow: false);
        tag.raycastTarget = false;
        tag.gloss = 0.2f;
        var label = tag.GameObject.AddComponent<Text>();
        label.text = Texts.Upper("New");
        label.fontSize = 34f;
        label.color = Color.white;
        return label;
    }
}
