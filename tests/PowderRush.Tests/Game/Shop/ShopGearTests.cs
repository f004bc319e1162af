/*
 * Drives the shop's special items by screen taps and reads the outcome from the player data, the
 * item's own labels, the log and the figure in the preview. Each test starts its own game through
 * the shared `ShopScene` and opens the shop before tapping, since the item buttons are reached
 * through the live shop view. The tests separate owning an item (the `IAP` flags) from wearing it,
 * and check that neither step takes anything from the balance.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.UI;
using PowderRush.Game.Services;
using PowderRush.Game.Shop;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Shop;

/// <summary>The special items: a balance of 5000 unlocks one without being spent, and gear then switches on and off for free.</summary>
[Collection("Global state")]
public sealed class ShopGearTests : IDisposable
{
    readonly ShopScene _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The enum's number is the index, so the order of `iapButtons` has to match `SpecialItem`.
    /// </summary>
    TKIAPButton Item(SpecialItem item) => _shop.Shop.iapButtons[(int)item];

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    [InlineData(12000, true)]
    public void Holding_5000_snowflakes_unlocks_the_helmet_and_keeps_them_all(int balance, bool unlocked)
    {
        _shop.Start(diamonds: balance);
        _shop.OpenFromMenu();
        int warnings = 0;
        UIManager.instance!.WarnDiamonds += () => warnings++;
        // Cleared just before the tap, so a success line found below can only come from this tap
        // and not from the start of the game.
        Log.ClearRecent();

        _shop.TapOn(Item(SpecialItem.Helmet));

        var player = _shop.Director.playerData;
        Assert.Equal(unlocked, player.helmetIAP);
        Assert.Equal(unlocked, player.helmet);
        Assert.Equal(balance, player.diamonds);
        Assert.Equal(unlocked ? 0 : 1, warnings);
        Assert.Equal(unlocked ? "IN USE" : "5000", Item(SpecialItem.Helmet).priceLabel!.text);
        Assert.Equal(unlocked, Log.RecentLines().Contains("INF TKAnalyticsManager->IAPPurchaseSucceeded"));
    }

    [Fact]
    public void Gear_once_unlocked_switches_off_and_on_for_free_even_when_the_balance_has_since_been_spent()
    {
        _shop.Start(diamonds: 5000, stars: 30);
        _shop.OpenFromMenu();
        var player = _shop.Director.playerData;
        _shop.TapOn(Item(SpecialItem.Jetpack));
        _shop.TapOn(_shop.RideButton("Race Carvers"));
        _shop.TapOn(_shop.Director.GameObject.Scene.FindObjectsOfType<Button>().Single(b => b.isActiveAndEnabled && b.name == "BuyButton"));
        // Holds what is left, not what was paid: 5000 less 600 for the ride gives 4400, too little
        // to unlock the item anew.
        int spent = player.diamonds;
        Assert.True(spent < 5000);

        var worn = new List<bool>();
        for (int tap = 0; tap < 3; tap++)
        {
            _shop.TapOn(Item(SpecialItem.Jetpack));
            worn.Add(player.jetpack);
        }

        // The unlocking tap already put the jetpack on, so the three taps run off, on, off. The
        // tap after them is the fourth and shows it on the figure again.
        Assert.Equal(new[] { false, true, false }, worn);
        Assert.True(player.jetpackIAP);
        Assert.Equal(spent, player.diamonds);
        Assert.False(Figure().jetPack!.GameObject.activeSelf);
        _shop.TapOn(Item(SpecialItem.Jetpack));
        Assert.True(Figure().jetPack!.GameObject.activeSelf);
    }

    [Fact]
    public void The_removal_of_ads_once_unlocked_says_so_takes_no_more_taps_and_tells_the_publisher()
    {
        _shop.Start(diamonds: 5000);
        _shop.OpenFromMenu();
        var noAds = Item(SpecialItem.NoAds);

        _shop.TapOn(noAds);
        // The second tap has to change nothing: were it to toggle like gear, `selected` would end
        // up false.
        _shop.TapOn(noAds);

        Assert.True(_shop.Director.playerData.noAdsIAP);
        Assert.True(QuenbyKit.IsPremium());
        Assert.Equal("Ads are removed", noAds.bodyLabel!.text);
        Assert.False(noAds.button!.interactable);
        Assert.False(noAds.iapField!.activeSelf);
        Assert.True(noAds.selected);
    }

    /// <summary>The skier standing in the shop's preview.</summary>
    SkierScript Figure() =>
        _shop.Director.GameObject.Scene.FindObjectsOfType<SkierScript>().Single(s => s.GameObject.Name == "PreviewFigure" && s.GameObject.activeInHierarchy);
}
