/*
 * Builds the purchase question in code as a tree of widgets. The ShopPopup script sits on a root
 * filling the parent, and what is drawn hangs under one Container handed to that script. Build
 * wires both ways: the script receives the labels, picture and animator it fills or plays in Show,
 * and the buttons call its CancelTapped and BuyButtonTapped. The title and amount stay blank until
 * Show writes a product into them.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Shop;

/// <summary>The question before a purchase: a card over the dimmed shop with the product, its price, buy and close.</summary>
public static class ShopPopupLayout
{
    public static ShopPopup Build(Transform parent)
    {
        var root = Widgets.Fill(parent, "ShopPopup");
        var popup = root.GameObject.AddComponent<ShopPopup>();
        var container = Widgets.Fill(root.Transform, "Container");
        popup.container = container.GameObject;
        var dim = Widgets.Fade(container.Transform, "Dim");
        dim.alpha = 0.55f;
        // The dim must catch taps for its Button to work: a tap beside the card then leaves the
        // purchase exactly as Close does.
        dim.raycastTarget = true;
        dim.GameObject.AddComponent<Button>().onClick += popup.CancelTapped;

        var card = Widgets.Panel(container.Transform, "Card", UiTheme.Panel, 64f).At(0.5f, 0.5f, 860f, 960f, 0f, 40f);
        card.lip = 14f;
        card.lipColor = new Color(0.55f, 0.68f, 0.85f, 1f);
        // The animator sits on the card rather than the container, so it is not attached to the
        // dim.
        popup.animator = card.GameObject.AddComponent<UIAnimator>();
        // The band is 44 units narrower than the card, 22 a side when centred, matching its 22
        // offset from the top.
        var band = Widgets.Panel(card.Transform, "Band", UiTheme.Blue, 50f, shadow: false).At(0.5f, 1f, 816f, 200f, 0f, -22f);
        band.gloss = 0.14f;
        band.raycastTarget = false;
        popup.titleLabel = Widgets.Label(band.Transform, "Title", "", 64f, Color.white);
        popup.titleLabel.rectTransform.Stretch(30f);
        var close = Widgets.RoundButton(card.Transform, "Close", UiIcons.Close, UiTheme.Red, 110f).At(1f, 1f, 110f, 110f, 20f, 20f);
        close.OnClick(popup.CancelTapped);

        var tile = Widgets.Panel(card.Transform, "Tile", new Color(0.88f, 0.94f, 1f), 48f, shadow: false).At(0.5f, 1f, 380f, 380f, 0f, -250f);
        tile.raycastTarget = false;
        // The star only holds the place: Show replaces it with the tapped button's sprite.
        popup.image = Widgets.Icon(tile.Transform, "Picture", UiIcons.Star, Color.white);
        popup.image.rectTransform.Stretch(20f);

        var price = Widgets.Panel(card.Transform, "Price", new Color(0.9f, 0.95f, 1f), 44f, shadow: false).At(0.5f, 0f, 380f, 100f, 0f, 220f);
        price.raycastTarget = false;
        Widgets.Icon(price.Transform, "Snowflake", UiIcons.Snowflake, UiTheme.Blue).At(0f, 0.5f, 72f, 72f, 40f);
        popup.priceLabel = Widgets.InkLabel(price.Transform, "Amount", "", 60f).At(1f, 0.5f, 260f, 90f, -20f);

        Widgets.RaisedButton(card.Transform, "BuyButton", Texts.Upper("Buy"), UiTheme.Green, textSize: UiTheme.Large)
            .At(0.5f, 0f, 520f, 140f, 0f, 50f).OnClick(popup.BuyButtonTapped);
        return popup;
    }
}
