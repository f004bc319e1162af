using System.Globalization;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>Asks before a purchase: the product's picture, its name and its price, to buy or to leave.</summary>
public sealed class ShopPopup : ViewScript
{
    public static ShopPopup? instance;

    public Text? priceLabel;
    public Image? image;
    public ProductButton? productButton;
    public bool isVehicle;
    public UIAnimator? animator;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Show(ProductButton productButton, bool isVehicle)
    {
        this.productButton = productButton;
        this.isVehicle = isVehicle;
        var product = productButton.product;
        if (image != null) image.sprite = productButton.image?.sprite;
        if (priceLabel != null) priceLabel.text = product.price.ToString(CultureInfo.InvariantCulture);
        if (titleLabel != null) titleLabel.text = Texts.Format("Buy {0}?", Texts.Localized(product.title)).ToUpperInvariant();
        Show();
        animator?.Play("Show");
    }

    /// <summary>Buys what it asked about, once: a second tap finds nothing left to buy.</summary>
    public void BuyButtonTapped()
    {
        var button = productButton;
        if (!active || button == null) return;
        productButton = null;
        Hide();
        if (isVehicle && button is VehicleButton v) ShopView.instance?.FinishVehiclePurchase(v);
        else if (!isVehicle && button is SkinButton s) ShopView.instance?.FinishSkinPurchase(s);
    }

    /// <summary>Leaves without buying; the preview goes back to what the player rides.</summary>
    public void CancelTapped()
    {
        if (!active) return;
        productButton = null;
        Hide();
        ShopView.instance?.ShowInUse();
    }
}
