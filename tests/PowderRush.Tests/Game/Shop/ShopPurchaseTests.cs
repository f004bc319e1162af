/*
 * Follows a purchase from the tap on a product through the popup's buy button to its results:
 * ownership in the database, the balance in memory and in the preferences, the purchase counters,
 * the log lines and the preview. A product has to be tapped first, because the buy button can be
 * found only while the popup shows it. One test calls the popup's handler directly to press twice
 * without a frame between.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Shop;

namespace PowderRush.Tests.Game.Shop;

/// <summary>Buying rides and outfits through the shop's own buttons, as a player taps them.</summary>
[Collection("Global state")]
public sealed class ShopPurchaseTests : IDisposable
{
    readonly ShopScene _shop = new();

    public void Dispose() => _shop.Dispose();

    const string Outfit = "Glacier Blue";
    const int OutfitPrice = 200, OutfitStars = 6;

    /// <summary>
    /// At a price of 200, a balance of 200 leaves 0 and 235 leaves 35, while 199 buys nothing and
    /// stays 199.
    /// </summary>
    [Theory]
    [InlineData(OutfitPrice, true, 0)]
    [InlineData(OutfitPrice + 35, true, 35)]
    [InlineData(OutfitPrice - 1, false, OutfitPrice - 1)]
    public void An_outfit_is_bought_only_with_its_price_in_hand_and_costs_exactly_its_price(int balance, bool bought, int left)
    {
        _shop.Start(diamonds: balance, stars: OutfitStars);
        _shop.OpenFromMenu();
        int warnings = 0;
        _shop.Director.GameObject.Scene.FindObjectsOfType<PowderRush.Game.UI.UIManager>()[0].WarnDiamonds += () => warnings++;

        _shop.TapOn(_shop.OutfitButton(Outfit));
        Assert.Equal(bought, ShopPopup.instance!.active);
        // A refused purchase opens no popup, and `BuyButton` would throw for want of an active
        // button.
        if (bought) _shop.TapOn(BuyButton());

        var player = _shop.Director.playerData;
        Assert.Equal(bought, _shop.Director.localDB.IsSkinUnlocked(1));
        Assert.Equal(left, player.diamonds);
        // The fallback of -1 tells a balance that was never stored from one stored as 0, which the
        // first row expects.
        Assert.Equal(left, PlayerPrefs.GetInt("diamonds", -1));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), _shop.Shop.diamondLabel!.text);
        Assert.Equal(bought ? 1 : 0, player.skinIndex);
        Assert.Equal(bought ? 0 : 1, warnings);
        // the stand shows what was tapped: the new outfit once bought, and the outfit tried on when too dear
        Assert.Equal(Outfit, _shop.Shop.preview!.skin!.title);
    }

    [Fact]
    public void A_purchase_tapped_twice_pays_once_and_tapping_the_bought_outfit_again_only_wears_it()
    {
        _shop.Start(diamonds: 1000, stars: OutfitStars);
        _shop.OpenFromMenu();
        _shop.TapOn(_shop.OutfitButton(Outfit));

        var popup = ShopPopup.instance!;
        // No frame runs between the two calls, so the popup itself has to ignore the second one
        // and cannot rely on having been hidden by then.
        popup.BuyButtonTapped();
        popup.BuyButtonTapped();
        _shop.Game.RunFrames(2);
        // The outfit is owned by now, so this tap must neither open the popup nor raise the
        // counter; 1000 less one price leaves 800.
        _shop.TapOn(_shop.OutfitButton(Outfit));

        Assert.Equal(1000 - OutfitPrice, _shop.Director.playerData.diamonds);
        Assert.Equal(1, PlayerPrefs.GetInt(PurchaseLedger.SkinsBoughtKey, 0));
        Assert.False(popup.active);
    }

    [Fact]
    public void The_second_ride_bought_is_reported_once_as_more_than_one_and_the_last_as_all_of_them()
    {
        // The four rides cost 600 + 1400 + 2100 + 2500 = 6600, so 7000 pays for them all and
        // leaves 400.
        _shop.Start(diamonds: 7000, stars: 400);
        _shop.OpenFromMenu();
        Log.ClearRecent();

        foreach (var ride in new[] { "Race Carvers", "Freestyle Board", "Powder Twins", "Downhill Rockets" })
        {
            _shop.TapOn(_shop.RideButton(ride));
            _shop.TapOn(BuyButton());
        }

        var lines = Log.RecentLines();
        // `Assert.Single` fails on none and on two alike, so the third and fourth purchases must
        // not repeat the report made at the second.
        Assert.Single(lines, l => l == "INF TKAnalyticsManager->BoughtMoreThanOneVehicle");
        Assert.Single(lines, l => l == "INF TKAnalyticsManager->AllVehiclesBought");
        Assert.Equal(4, lines.Count(l => l == "INF TKAnalyticsManager->VehiclePurchased"));
        Assert.Contains("INF TKAnalyticsManager->Bought:Vehicle:5:level:001", lines);
        Assert.Equal(4, PlayerPrefs.GetInt(PurchaseLedger.VehiclesBoughtKey, 0));
        Assert.Equal(7000 - 600 - 1400 - 2100 - 2500, _shop.Director.playerData.diamonds);
        // This is the last ride's own index, not the number bought: four purchases end on index 5.
        Assert.Equal(5, _shop.Director.playerData.vehicleIndex);
    }

    [Fact]
    public void An_outfit_bought_is_counted_for_the_missions_and_told_to_whoever_listens()
    {
        _shop.Start(diamonds: 1000, stars: 40);
        _shop.OpenFromMenu();
        int heard = 0;
        void Hear() => heard++;
        // The event is static and outlives the game, so the handler is taken off in the `finally`
        // even when a tap throws.
        ShopView.OutfitBought += Hear;
        try
        {
            foreach (var outfit in new[] { Outfit, "Lime Rush" })
            {
                _shop.TapOn(_shop.OutfitButton(outfit));
                _shop.TapOn(BuyButton());
            }
        }
        finally { ShopView.OutfitBought -= Hear; }

        Assert.Equal(2, heard);
        Assert.Equal(2, PlayerPrefs.GetInt(PurchaseLedger.SkinsBoughtKey, 0));
        Assert.Single(Log.RecentLines(), l => l == "INF TKAnalyticsManager->BoughtMoreThanOneSkin");
    }

    /// <summary>
    /// `Single` throws unless exactly one active button has this name, so call it only while the
    /// popup is open.
    /// </summary>
    PowderRush.Engine.UI.Button BuyButton() =>
        _shop.Director.GameObject.Scene.FindObjectsOfType<PowderRush.Engine.UI.Button>().Single(b => b.isActiveAndEnabled && b.name == "BuyButton");
}
