/*
 * Checks the shop's list at three levels: the buttons on screen, the product lists behind them,
 * and the `ShopCatalog` rules called directly without a game. The first three tests set a star sum
 * through `ShopScene.Start` and open the shop before reading its buttons. The test of the new
 * label also restarts the game, and follows the stored star mark from the lit menu button through
 * the shop and back.
 */
using PowderRush.Engine;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.Shop;

namespace PowderRush.Tests.Game.Shop;

/// <summary>Which products the shop lists, which the stars still lock, and which it presents as new.</summary>
[Collection("Global state")]
public sealed class ShopListTests : IDisposable
{
    readonly ShopScene _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The star sum is spread over levels at up to three each, so 131 becomes 43 levels with three
    /// stars and one with two. The expected titles are compared in order, so the rows also pin the
    /// order of the buttons.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Allround Skis" }, new[] { "Classic Red" })]
    [InlineData(6, new[] { "Allround Skis" }, new[] { "Classic Red", "Glacier Blue" })]
    [InlineData(21, new[] { "Allround Skis", "Race Carvers" }, new[] { "Classic Red", "Glacier Blue" })]
    [InlineData(131, new[] { "Allround Skis", "Race Carvers", "Freestyle Board" }, new[] { "Classic Red", "Glacier Blue", "Lime Rush", "Sunset Orange", "Royal Purple" })]
    public void Products_the_stars_do_not_reach_are_dark_locked_and_untappable(int stars, string[] openRides, string[] openOutfits)
    {
        _shop.Start(diamonds: 0, stars: stars);
        _shop.OpenFromMenu();

        Assert.Equal(openRides, _shop.Shop.vehicleButtons.Where(Open).Select(b => b.vehicle.title));
        Assert.Equal(openOutfits, _shop.Shop.skinButtons.Where(Open).Select(b => b.skin.title));
        foreach (var locked in _shop.Shop.skinButtons.Where(b => !Open(b)))
        {
            Assert.True(locked.lockObject!.activeSelf);
            Assert.Equal(new Color(0f, 0f, 0f, 0.6f), locked.image!.color);
            Assert.Equal(locked.skin.starsNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture), locked.starsLabel!.text);
        }
    }

    [Fact]
    public void The_list_is_ordered_by_the_stars_needed_and_the_unlock_of_everything_owns_and_lists_even_the_hidden_ride()
    {
        _shop.Start(stars: 0);
        Assert.DoesNotContain(_shop.Shop.vehicleList!, v => v.title == "Big Mountain");
        // Runs before the shop is opened, and the list is read again afterwards, so the hidden
        // ride is looked for in the list as the opened shop has it.
        _shop.Shop.UnlockAll();
        _shop.OpenFromMenu();

        var rides = _shop.Shop.vehicleList!;
        Assert.Contains(rides, v => v.title == "Big Mountain");
        Assert.All(_shop.Director.vehiclePack!.vehicleList, v => Assert.True(_shop.Director.localDB.IsVehicleUnlocked(v.index)));
        Assert.All(_shop.Director.skinPack!.skinList, s => Assert.True(_shop.Director.localDB.IsSkinUnlocked(s.index)));
        // Comparing the list with its own sorted copy allows equal star needs next to each other
        // but no step down.
        Assert.Equal(rides.Select(v => v.starsNeeded).Order(), rides.Select(v => v.starsNeeded));
        Assert.Equal(_shop.Shop.skinList!.Select(s => s.starsNeeded).Order(), _shop.Shop.skinList!.Select(s => s.starsNeeded));
        Assert.Equal(rides.Count, _shop.Shop.vehicleButtons.Count);
    }

    [Fact]
    public void A_product_newly_reached_lights_the_menu_button_until_the_shop_presents_it_once()
    {
        _shop.Start(stars: 6);
        // `Start` writes the stars only once its game is running. The restart gives a game that
        // finds all six at its launch, and the menu button is looked up after it because the first
        // game is gone.
        _shop.Restart();
        var menuButton = _shop.Object<ShopButton>();
        Assert.Equal("Glacier Blue", menuButton.shownProduct?.title);
        Assert.True(menuButton.newLabel!.GameObject.activeSelf);

        _shop.OpenFromMenu();
        // The mark kept is the star need of the product presented, 6 for Glacier Blue, and it is
        // what turns the label off after the shop closes.
        Assert.Equal(6, PlayerPrefs.GetInt(ShopView.UnlockedStarsNeededKey, 0));
        Assert.True(_shop.OutfitButton("Glacier Blue").newLabel!.GameObject.activeSelf);
        _shop.Shop.Back();
        // Gives the menu button frames in which to drop the product it showed.
        _shop.Game.RunFrames(2);

        Assert.Null(menuButton.shownProduct);
        Assert.False(menuButton.newLabel.GameObject.activeSelf);
    }

    [Theory]
    [InlineData(10, 12, "skin")]
    [InlineData(12, 10, "vehicle")]
    [InlineData(10, 10, null)]
    public void Of_a_ride_and_an_outfit_reached_together_the_one_needing_more_stars_is_new_and_a_tie_presents_neither(int rideStars, int outfitStars, string? newer)
    {
        var ride = new Vehicle { title = "vehicle", starsNeeded = rideStars };
        var outfit = new Skin { title = "skin", starsNeeded = outfitStars };
        var listed = new List<TKProduct> { ride, outfit };

        // With 12 stars and a mark of 0, needs of 10 and 12 are both reached, the 12 exactly. For
        // 10 against 12 the outfit wins; 10 against 10 gives null.
        Assert.Equal(newer, ShopCatalog.Newer(ShopCatalog.NewlyReached(new[] { ride }, 12, 0), ShopCatalog.NewlyReached(new[] { outfit }, 12, 0))?.title);
        // With the mark at 12 a need of 12 is no longer new: it has to lie above the mark.
        Assert.Null(ShopCatalog.NewlyReached(listed, 12, 12));
    }

    static bool Open(ProductButton b) => b.button!.interactable;
}
