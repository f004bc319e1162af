/*
 * Fills the end of the shop's list with the gear grid and the video offer, and hands the view the
 * card buttons, the grid and the video button. Items goes through the table of cards, and ItemCard
 * turns an entry into a card with a wired TKIAPButton. The grid starts without height and is
 * registered with the fitter, which sizes it from its active children, while the video row has a
 * fixed height. Card, Pill and the spacing are shared with the product templates.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.Shop;

/// <summary>The special gear: four item cards two by two, and under them the video that pays diamonds.</summary>
public static partial class ShopLayout
{
    /// <summary>
    /// Two cards and the gap between them take 462 + 18 + 462 = 942, which fits the list's 960.
    /// </summary>
    static readonly Vector2 ItemSize = new(462f, 300f);

    /// <summary>Each item: its picture, name, what it does, and its balance or "use" and "in use".</summary>
    static readonly (SpecialItem item, string title, string body, Func<Texture2D> picture)[] ItemCards =
    {
        (SpecialItem.Helmet, TextKey.Of("Gold Helmet"), TextKey.Of("+50% snowflakes\nfrom every pickup"), () => ProductIcons.Helmet),
        (SpecialItem.Pads, TextKey.Of("Power Pads"), TextKey.Of("Shove rivals\nharder and further"), () => ProductIcons.Pads),
        (SpecialItem.Jetpack, TextKey.Of("Jetpack"), TextKey.Of("A blast at the start\nand every landing"), () => ProductIcons.Jetpack),
        (SpecialItem.NoAds, TextKey.Of("No Ads"), TextKey.Of("Race on with\nno breaks at all"), () => ProductIcons.NoAds),
    };

    /// <summary>
    /// The grid goes in before the video offer, so the list's column sets the offer under it.
    /// </summary>
    static void Items(ShopView view, Transform content, ShopContentFitter fitter)
    {
        var grid = Widgets.Node(content, "Gear");
        grid.sizeDelta = new Vector2(ListWidth, 0f);
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.cellSize = ItemSize;
        cells.columns = 2;
        cells.spacing = CellSpacing;
        cells.childAlignment = TextAnchor.UpperCenter;
        // Height, columns and spacing must match the grid's, or the list would scroll too short or
        // too far. Four cards make (4 + 2 - 1) / 2 = 2 rows, so 2 * 300 + 18 = 618.
        fitter.sections.Add(new ShopContentFitter.Section(grid, ItemSize.Y, 2, CellSpacing));
        // ToArray builds the cards now, in table order; Select alone would build nothing until it
        // was read, and new cards at each reading.
        view.iapButtons = ItemCards.Select(c => ItemCard(grid.Transform, c.item, c.title, c.body, c.picture())).ToArray();
        view.diamondLayout = grid.Transform;
        view.videoButton = VideoOffer(view, content);
    }

    /// <summary>
    /// Makes the card, then gives its button references to the parts as they are made. The labels
    /// get the converted texts, while the description keeps the body as the table has it.
    /// </summary>
    static TKIAPButton ItemCard(Transform grid, SpecialItem item, string title, string body, Texture2D picture)
    {
        var card = Card(grid, title, ItemSize);
        var button = card.GameObject.AddComponent<TKIAPButton>();
        button.product_id = SpecialItems.IdOf(item);
        button.description = body;
        // The Button sits on the card itself, so a tap on the tile, the price field or the ring
        // counts for the card; those panels take no raycasts.
        button.button = card.GameObject.AddComponent<Button>();
        button.button.pressedScale = 0.96f;
        button.button.onClick += button.Clicked;
        var tile = Widgets.Panel(card.Transform, "Tile", new Color(1f, 0.95f, 0.82f), 34f, shadow: false).At(0f, 1f, 150f, 150f, 20f, -20f);
        tile.raycastTarget = false;
        Widgets.Icon(tile.Transform, "Picture", picture, Color.white).rectTransform.Stretch(8f);
        button.titleLabel = Widgets.InkLabel(card.Transform, "Title", Texts.Upper(title), 42f, TextAnchor.MiddleLeft).At(0f, 1f, 270f, 60f, 184f, -30f);
        button.bodyLabel = Widgets.InkLabel(card.Transform, "Body", Texts.Localized(body), 30f, TextAnchor.UpperLeft).At(0f, 1f, 270f, 90f, 184f, -96f);
        button.bodyLabel.color = UiTheme.SoftInk;
        button.bodyLabel.bold = false;

        var field = Pill(card.Transform, new Vector2(420f, 84f), UiTheme.Blue).At(0.5f, 0f, 420f, 84f, 0f, 22f);
        button.iapField = field.GameObject;
        button.diamondIcon = Widgets.Icon(field.Transform, "Snowflake", UiIcons.Snowflake, Color.white).At(0f, 0.5f, 56f, 56f, 30f).GameObject;
        button.priceLabel = Widgets.Label(field.Transform, "Price", "", 46f, Color.white);
        button.priceLabel.rectTransform.Stretch(10f);

        // Clear inside and stretched by -8, so it shows as a green outline just outside the card's
        // edge.
        var ring = Widgets.Panel(card.Transform, "Selected", Color.clear, 44f, shadow: false);
        ring.rectTransform.Stretch(-8f);
        ring.outlineWidth = 9f;
        ring.outlineColor = UiTheme.Green;
        ring.raycastTarget = false;
        button.selectedImage = ring.GameObject;
        var source = SoundSources.Flat(card.GameObject, AudioMixer.UI);
        source.clip = GameSounds.Get(GameSounds.Unlock);
        button.audioSource = source;
        var party = card.GameObject.AddComponent<StarParty>();
        party.rectTRN = card.rectTransform;
        party.amount = 24;
        party.starSprite = UiIcons.Star;
        button.starParty = party;
        return button;
    }

    /// <summary>"Free snowflakes": a video pays 50 when one is ready.</summary>
    static Button VideoOffer(ShopView view, Transform content)
    {
        // Not a section of the fitter: its own height of 150 is added to the list's length as it
        // stands.
        var holder = Widgets.Node(content, "Video");
        holder.sizeDelta = new Vector2(ListWidth, 150f);
        var button = Widgets.RaisedButton(holder.Transform, "VideoButton", "", UiTheme.Orange).At(0.5f, 0.5f, 700f, 130f);
        Widgets.Icon(button.Transform, "Video", UiIcons.Video, Color.white).At(0f, 0.5f, 90f, 90f, 60f);
        Widgets.Label(button.Transform, "Caption", Texts.Upper("Free"), 50f, Color.white).At(0.5f, 0.5f, 220f, 80f, -40f);
        // The amount is read from ShopView.VideoReward, so the label follows when that value
        // changes.
        Widgets.Label(button.Transform, "Reward", "+" + ShopView.VideoReward, 56f, Color.white).At(1f, 0.5f, 150f, 80f, -130f);
        Widgets.Icon(button.Transform, "Snowflake", UiIcons.Snowflake, Color.white).At(1f, 0.5f, 70f, 70f, -50f);
        button.OnClick(view.VideoButtonTapped);
        return button;
    }
}
