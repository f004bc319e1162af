/*
 * Checks how choices made in the shop reach the race: through a restart on the same data folder,
 * and through closing the shop over the menu or over a crashed run. Purchases go through `Buy`,
 * which needs the shop open and the product affordable so that the popup appears. The tests then
 * compare the stored choice with the skier actually in the level, and the last one checks that
 * backing out leaves ride and balance alone.
 */
using PowderRush.Engine.Input;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.Shop;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Shop;

/// <summary>What the player chose in the shop rides in the next race, and is still chosen after a restart.</summary>
[Collection("Global state")]
public sealed class ShopSelectionTests : IDisposable
{
    readonly ShopScene _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void The_ride_outfit_gear_and_balance_chosen_survive_a_restart_and_ride_in_the_first_race()
    {
        _shop.Start(diamonds: 5200, stars: 30);
        _shop.OpenFromMenu();
        // Comes before the purchases because the unlock needs 5000 in hand: 5200 is enough now,
        // the 4400 left after them would not be.
        _shop.TapOn(_shop.Shop.iapButtons[(int)SpecialItem.Pads]);
        Buy(_shop.RideButton("Race Carvers"));
        Buy(_shop.OutfitButton("Glacier Blue"));
        // Changes to an owned ride and back, which must cost nothing: the balance expected below
        // takes off each price once.
        _shop.TapOn(_shop.RideButton("Allround Skis"));
        _shop.TapOn(_shop.RideButton("Race Carvers"));
        // The second tap takes the pads off, so the restart has to keep owned and not worn as two
        // separate facts.
        _shop.TapOn(_shop.Shop.iapButtons[(int)SpecialItem.Pads]);

        _shop.Restart();

        var gm = _shop.Director;
        Assert.Equal(5200 - 600 - 200, gm.playerData.diamonds);
        Assert.Equal((1, 1), (gm.playerData.vehicleIndex, gm.playerData.skinIndex));
        Assert.True(gm.playerData.padsIAP);
        Assert.False(gm.playerData.pads);
        Assert.Equal("Race Carvers", gm.player!.vehicle.title);
        var glacier = gm.skinPack!.skinList[1];
        // Looks at the colours on the skier's model, since a restored index alone would not show
        // that the outfit was put on.
        Assert.Contains(gm.player.model!.materials, m => m.color == glacier.jacketColorA);
    }

    [Theory]
    [InlineData(GameState.touchToStart, true)]
    [InlineData(GameState.gameOverCrashed, false)]
    public void Closing_the_shop_builds_the_level_again_only_over_the_menu_so_the_new_ride_races(GameState over, bool rebuilt)
    {
        _shop.Start(diamonds: 1000, stars: 30);
        if (over == GameState.gameOverCrashed) CrashInARace();
        // Taken after any crash and before the shop opens, so a different object later can only
        // mean that the level was built again.
        var skierBefore = _shop.Director.player;
        UIManager.instance!.OpenShop();
        _shop.Game.RunSeconds(1.5f);
        Buy(_shop.RideButton("Race Carvers"));

        UIManager.instance.CloseShop();
        _shop.Game.RunFrames(2);

        Assert.Equal(over, _shop.Director.state);
        Assert.Equal(rebuilt, !ReferenceEquals(skierBefore, _shop.Director.player));
        // The ride is bought in both cases; over a crashed run the old skier stays in place with
        // its old skis.
        Assert.Equal(rebuilt ? "Race Carvers" : "Allround Skis", _shop.Director.player!.vehicle.title);
        Assert.False(_shop.Shop.active);
    }

    [Fact]
    public void The_back_key_closes_the_question_first_and_then_the_shop()
    {
        _shop.Start(diamonds: 1000, stars: 30);
        _shop.OpenFromMenu();
        _shop.TapOn(_shop.RideButton("Race Carvers"));
        Assert.True(ShopPopup.instance!.active);

        PressBack();
        Assert.False(ShopPopup.instance.active);
        Assert.True(_shop.Shop.active);
        // The popup had the tapped ride on trial; declining has to bring the preview back to the
        // ride in use.
        Assert.Equal("Allround Skis", _shop.Shop.preview!.vehicle!.title);

        PressBack();
        Assert.False(_shop.Shop.active);
        Assert.True(MenuView.instance!.active);
        Assert.Equal(1000, _shop.Director.playerData.diamonds);
    }

    void Buy(ProductButton product)
    {
        _shop.TapOn(product);
        _shop.TapOn(_shop.Director.GameObject.Scene.FindObjectsOfType<Button>().Single(b => b.isActiveAndEnabled && b.name == "BuyButton"));
    }

    /// <summary>
    /// The key is let go for a frame, so that a second call counts as a new press.
    /// </summary>
    void PressBack()
    {
        TouchInput.SetKey("Escape", true);
        _shop.Game.RunFrames(1);
        TouchInput.SetKey("Escape", false);
        _shop.Game.RunFrames(1);
    }

    void CrashInARace()
    {
        // The press starts the run, the steps let it get going before the fall, and the two
        // seconds let the game reach `gameOverCrashed`, which the caller relies on.
        _shop.Game.Press(270, 700);
        _shop.Game.RunSteps(120);
        _shop.Director.player!.TakeFall();
        _shop.Game.Release();
        _shop.Game.RunSeconds(2f);
    }
}
