using System.Globalization;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.Shop;

/// <summary>
/// One special item: locked it asks for a balance of 5000 diamonds; unlocked, a tap switches the gear on or
/// off; the removal of ads, once unlocked, only says so.
/// </summary>
public sealed class TKIAPButton : Component
{
    public StarParty? starParty;
    public AudioSource? audioSource;
    public GameObject? selectedImage, iapField;
    public Button? button;
    public Text? priceLabel, titleLabel, bodyLabel;
    /// <summary>The snowflake beside the balance an item asks for; gone once the item is unlocked.</summary>
    public GameObject? diamondIcon;
    public string product_id = "";
    public bool unlocked, selected;
    /// <summary>What the item does, as its body reads until the removal of ads replaces it.</summary>
    public string description = "";

    static string Balance => SpecialItems.RequiredBalance.ToString(CultureInfo.InvariantCulture);

    protected internal override void Start()
    {
        if (!unlocked && priceLabel != null) priceLabel.text = Balance;
    }

    public void Setup(bool unlocked, bool selected)
    {
        if (priceLabel != null) priceLabel.text = unlocked ? Texts.Upper(selected ? "In Use" : "Use") : Balance;
        diamondIcon?.SetActive(!unlocked);
        this.unlocked = unlocked;
        this.selected = selected;
        selectedImage?.SetActive(selected);
        bool adsGone = unlocked && product_id == SpecialItems.NoAdsId;
        iapField?.SetActive(!adsGone);
        if (bodyLabel != null) bodyLabel.text = Texts.Localized(adsGone ? TextKey.Of("Ads are removed") : description);
        if (button != null) button.interactable = !adsGone;
    }

    public void Clicked()
    {
        var shop = ShopView.instance;
        if (shop == null) return;
        if (selected) shop.DeselectProduct(product_id);
        else if (unlocked) shop.SelectProduct(product_id);
        else shop.PurchaseProductWithDiamonds(product_id);
    }

    public void Buy()
    {
        if (starParty != null)
        {
            // above the list: the list's own layout would line the stars up as if they were buttons
            starParty.parent = ShopView.instance?.effectsLayer ?? Transform.parent?.parent;
            starParty.Show();
        }
        audioSource?.Play();
    }
}
