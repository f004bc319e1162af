/*
 * Handles taps on rides and outfits and completes their purchases. A product that needs no
 * purchase goes into use at once; another is tried on the stand, then refused for lack of
 * diamonds, offered through ShopPopup, or bought directly when warningPopup is off. The popup's
 * answer comes back through the two Finish methods, which charge through the purchase ledger
 * before touching buttons, analytics or the preview. The selected button fields follow along
 * through Reselect, so one highlight moves within each kind.
 */
using System.Globalization;
using PowderRush.Engine.Storage;
using PowderRush.Game.Missions;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

public sealed partial class ShopView
{
    public const string AllVehiclesBoughtKey = "allVehiclesBought", AllSkinsBoughtKey = "allSkinsBought";

    /// <summary>A ride was tapped: an owned one is chosen, another is tried on the stand and offered.</summary>
    public void SelectVehicle(VehicleButton button)
    {
        var vehicle = button.vehicle;
        if (Director is not { } gm) return;
        if (Owns(vehicle))
        {
            Reselect(ref selectedVehicleButton, button);
            gm.playerData.changeVehicle(vehicle.index);
            ShowInUse();
            return;
        }
        // Trying on changes only the stand, not the player's data, so ShowInUse can restore the
        // real choice after a cancel. The null keeps the outfit in use.
        TryOn(vehicle, null);
        // A balance equal to the price is enough: 300 diamonds for a ride at 300 goes on to the
        // question.
        if (gm.playerData.diamonds < vehicle.price) UIManager.instance?.DiamondWarning();
        else if (warningPopup) ShopPopup.instance?.Show(button, true);
        else FinishVehiclePurchase(button);
    }

    /// <summary>An outfit was tapped: an owned or free one is put on, another is tried on the stand and offered.</summary>
    public void SelectSkin(SkinButton button)
    {
        var skin = button.skin;
        if (Director is not { } gm) return;
        // A price of zero skips the purchase here, whereas an unowned ride goes through it at any
        // price.
        if (!Owns(skin) && skin.price > 0)
        {
            TryOn(null, skin);
            if (gm.playerData.diamonds < skin.price) UIManager.instance?.DiamondWarning();
            else if (warningPopup) ShopPopup.instance?.Show(button, false);
            else FinishSkinPurchase(button);
            return;
        }
        // a free outfit is simply worn, without being recorded as owned
        Reselect(ref selectedSkinButton, button);
        gm.playerData.changeSkin(skin.index);
        ShowInUse();
    }

    public void FinishVehiclePurchase(VehicleButton button)
    {
        var vehicle = button.vehicle;
        // The ledger's null, or having no ledger, means nothing was bought, so the method stops
        // before any button, event or flag changes.
        if (Director is not { } gm || Ledger(gm)?.Buy(ProductKind.Vehicle, vehicle.index, vehicle.price) is not int boughtBefore) return;
        UIManager.instance?.UpdateDiamonds(false);
        TKAnalyticsManager.instance?.LogEvent("VehiclePurchased", Purchased(vehicle, gm), null, 0f);
        Reselect(ref selectedVehicleButton, button);
        button.Buy();
        // Close reads this flag and logs LeftShop only when it is still false.
        boughtSomething = true;
        TKAnalyticsManager.instance?.LogGAEvent("Bought:Vehicle:" + Number(vehicle.index) + ":level:" + gm.playerData.GetLevelAsPaddedString());
        // Only a count of exactly 1 sends this, so later purchases with 2 or 3 do not repeat it.
        if (boughtBefore == 1) TKAnalyticsManager.instance?.LogEvent("BoughtMoreThanOneVehicle");
        // Checked after the ledger's purchase so the new ride counts. The list exists by now
        // because Open makes the buttons from it.
        if (vehicleList!.All(Owns)) FirstTime(AllVehiclesBoughtKey, "AllVehiclesBought");
        ShowInUse();
    }

    public void FinishSkinPurchase(SkinButton button)
    {
        var skin = button.skin;
        if (Director is not { } gm || Ledger(gm)?.Buy(ProductKind.Skin, skin.index, skin.price) is not int boughtBefore) return;
        UIManager.instance?.UpdateDiamonds(false);
        TKAnalyticsManager.instance?.LogEvent("SkinPurchased", Purchased(skin, gm), null, 0f);
        Reselect(ref selectedSkinButton, button);
        button.Buy();
        boughtSomething = true;
        TKAnalyticsManager.instance?.LogGAEvent("Bought:Skin:" + Number(skin.index) + ":level:" + gm.playerData.GetLevelAsPaddedString());
        MissionView.instance?.StepCompleted(MissionType.BuySkin, 1, 1);
        OutfitBought?.Invoke();
        if (boughtBefore == 1) TKAnalyticsManager.instance?.LogEvent("BoughtMoreThanOneSkin");
        // Covers the listed outfits only; one left out of the list does not hold the event back.
        if (skinList!.All(Owns)) FirstTime(AllSkinsBoughtKey, "AllSkinsBought");
        ShowInUse();
    }

    /// <summary>The highlight moves from the button in use to the one just chosen, each shown afresh.</summary>
    void Reselect<T>(ref T? current, T chosen) where T : ProductButton
    {
        // Tapping the product already in use skips this step, so its button is set up once, as
        // selected. With nothing selected yet there is no old highlight to clear.
        if (current != null && current != chosen) InitAs(current, false);
        InitAs(chosen, true);
        current = chosen;
    }

    static void InitAs(ProductButton button, bool selected)
    {
        // The false means not locked, so pass only buttons whose products are open to the player;
        // a locked one would be shown as open.
        if (button is VehicleButton v) v.Init(v.vehicle, false, selected);
        else if (button is SkinButton s) s.Init(s.skin, false, selected);
    }

    /// <summary>The stand shows a product the player is looking at, with the rest of what is in use.</summary>
    void TryOn(Vehicle? vehicle, Skin? skin)
    {
        if (Director is not { vehiclePack: { } vehicles, skinPack: { } skins } gm) return;
        var data = gm.playerData;
        // A saved index outside the pack is pulled to its nearest end: with 5 rides, 9 gives the
        // last at 4 and -1 gives the first. The pack must hold at least one ride, as Clamp rejects
        // an upper bound of -1.
        vehicle ??= vehicles.vehicleList[Math.Clamp(data.vehicleIndex, 0, vehicles.vehicleList.Count - 1)];
        skin ??= skins.skinList[Math.Clamp(data.skinIndex, 0, skins.skinList.Count - 1)];
        preview?.Show(vehicle, skin, data);
    }

    /// <summary>Every listed product of a kind is owned: said once, ever.</summary>
    static void FirstTime(string key, string eventName)
    {
        // A missing key reads as 0, meaning not yet reported; the 1 written below silences later
        // calls, even after a restart.
        if (PlayerPrefs.GetInt(key, 0) != 0) return;
        TKAnalyticsManager.instance?.LogEvent(eventName);
        PlayerPrefs.SetInt(key, 1);
    }

    static Dictionary<string, object?> Purchased(TKProduct product, GameManager gm) => new()
    {
        ["index"] = Number(product.index),
        ["level"] = gm.playerData.GetLevelID(),
    };

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
