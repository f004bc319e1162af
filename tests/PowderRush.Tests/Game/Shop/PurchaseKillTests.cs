using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Shop;

namespace PowderRush.Tests.Game.Shop;

/// <summary>
/// A purchase killed between any two of its writes: the files the kill leaves behind are copied at that moment,
/// and a new game started on the copy must have either the ride and its price paid, or neither.
/// </summary>
[Collection("Global state")]
public sealed class PurchaseKillTests : IDisposable
{
    readonly ShopScene _shop = new();
    readonly List<string> _copies = new();

    public void Dispose()
    {
        _shop.Dispose();
        foreach (var dir in _copies) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    const int Balance = 1000, Price = 600, Ride = 1;

    [Theory]
    [InlineData(PurchaseStep.NoteWritten, false)]
    [InlineData(PurchaseStep.OwnershipWritten, true)]
    [InlineData(PurchaseStep.Settled, true)]
    public void A_purchase_killed_after_any_write_starts_again_whole_or_undone(PurchaseStep killedAfter, bool bought)
    {
        _shop.Start(diamonds: Balance, stars: 30);
        _shop.OpenFromMenu();
        string? leftBehind = null;
        void Kill(PurchaseStep step) { if (step == killedAfter) leftBehind = CopyOfDataFolder(); }
        PurchaseLedger.StepWritten += Kill;
        try
        {
            _shop.TapOn(_shop.RideButton("Race Carvers"));
            _shop.TapOn(BuyButton());
        }
        finally { PurchaseLedger.StepWritten -= Kill; }
        _shop.Game.Dispose();

        using var after = StartOn(leftBehind!);
        var gm = after.Director;
        Assert.Equal(bought, gm.localDB.IsVehicleUnlocked(Ride));
        Assert.Equal(bought ? Balance - Price : Balance, gm.playerData.diamonds);
        Assert.Equal(bought ? Ride : 0, gm.playerData.vehicleIndex);
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt(PurchaseLedger.VehiclesBoughtKey, 0));
        Assert.False(PlayerPrefs.HasKey(PurchaseLedger.PendingKey));
        // the recovery comes before the first level is built: the player already rides what was paid for
        Assert.Equal(bought ? Ride : 0, gm.player!.vehicle.index);
    }

    [Fact]
    public void A_damaged_note_of_a_purchase_is_dropped_and_changes_nothing()
    {
        _shop.Start(diamonds: Balance, stars: 30, prefs: () => PlayerPrefs.SetString(PurchaseLedger.PendingKey, "1 x 600"));

        Assert.False(PlayerPrefs.HasKey(PurchaseLedger.PendingKey));
        Assert.Equal(Balance, _shop.Director.playerData.diamonds);
        Assert.False(_shop.Director.localDB.IsVehicleUnlocked(Ride));
    }

    /// <summary>The stored preferences and the progress database as they lie on disk now.</summary>
    string CopyOfDataFolder()
    {
        var copy = Directory.CreateTempSubdirectory("powderrush-killed").FullName;
        _copies.Add(copy);
        foreach (var name in new[] { "prefs.txt", "LocalDB.db" })
        {
            var from = Path.Combine(_shop.Fixture.DataDir, name);
            if (File.Exists(from)) File.Copy(from, Path.Combine(copy, name));
        }
        return copy;
    }

    static HeadlessGame StartOn(string dir) =>
        HeadlessGame.Start(new GameOptions { DataDir = dir, LogToConsole = false });

    PowderRush.Engine.UI.Button BuyButton() =>
        _shop.Director.GameObject.Scene.FindObjectsOfType<PowderRush.Engine.UI.Button>().Single(b => b.isActiveAndEnabled && b.name == "BuyButton");
}
