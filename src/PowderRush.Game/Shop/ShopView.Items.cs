using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

public sealed partial class ShopView
{
    /// <summary>Every special item's button from the player's data: unlocked or not, in use or not.</summary>
    public void Setup()
    {
        var data = Director?.playerData;
        for (int i = 0; i < iapButtons.Length; i++)
        {
            bool known = data != null && i < ItemCount;
            iapButtons[i].Setup(known && SpecialItems.Unlocked(data!, (SpecialItem)i), known && SpecialItems.InUse(data!, (SpecialItem)i));
        }
    }

    static int ItemCount => Enum.GetValues<SpecialItem>().Length;

    /// <summary>Holding the balance unlocks the item; the diamonds stay with the player.</summary>
    public void PurchaseProductWithDiamonds(string productID)
    {
        if (Director is not { } gm) return;
        if (gm.playerData.diamonds < SpecialItems.RequiredBalance) UIManager.instance?.DiamondWarning();
        else OnPurchaseComplete(productID);
    }

    public void OnPurchaseComplete(string productID)
    {
        Log.Info(name + "->HandleOnPurchaseIAPSucceeded " + productID);
        if (Director is not { } gm || ItemOf(productID) is not SpecialItem item) return;
        SpecialItems.Unlock(gm.playerData, item);
        if (item == SpecialItem.NoAds) QuenbyKit.EnablePremium();
        var button = iapButtons[(int)item];
        button.Setup(true, true);
        button.Buy();
        TKAnalyticsManager.instance?.LogEvent("IAPPurchaseSucceeded", new Dictionary<string, object?> { ["product_id"] = productID }, "IAPPurchase:Succeeded", 0f);
        Setup();
        ShowInUse();
    }

    /// <summary>Gear once unlocked switches on for free.</summary>
    public void SelectProduct(string productID) => Wear(productID, true);

    /// <summary>Gear switches off for free; the removal of ads stays.</summary>
    public void DeselectProduct(string productID) => Wear(productID, false);

    void Wear(string productID, bool on)
    {
        if (Director is not { } gm || ItemOf(productID) is not SpecialItem item) return;
        if (!SpecialItems.Unlocked(gm.playerData, item)) return;
        SpecialItems.Wear(gm.playerData, item, on);
        iapButtons[(int)item].Setup(true, on || item == SpecialItem.NoAds);
        ShowInUse();
    }

    /// <summary>The item whose button carries this identifier; a button's place in the row decides which item it is.</summary>
    SpecialItem? ItemOf(string productID)
    {
        for (int i = 0; i < iapButtons.Length && i < ItemCount; i++)
            if (iapButtons[i].product_id == productID) return (SpecialItem)i;
        return null;
    }
}
