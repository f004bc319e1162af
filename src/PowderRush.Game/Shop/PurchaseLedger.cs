using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;

namespace PowderRush.Game.Shop;

/// <summary>
/// A purchase as one transaction over the two stores it touches: the balance lives in the stored preferences,
/// ownership in the progress database, and neither can write both at once. So the purchase writes in this order:
/// 1. a note of the purchase into the preferences;
/// 2. the product's row into the database, the one write that decides the purchase;
/// 3. in one write of the preferences, the balance less the price, the product in use, its kind's purchase
///    counter, and the note taken away.
/// A kill before the second write leaves a note for a product not owned: at the next start the note goes and
/// nothing was paid. A kill after it leaves a note for an owned product: the next start makes the third write.
/// </summary>
public sealed class PurchaseLedger
{
    public const string PendingKey = "pendingPurchase";
    public const string VehiclesBoughtKey = "vehiclesBought", SkinsBoughtKey = "skinsBought";

    /// <summary>Each write of a purchase, once it is in its store (a test stops the world here to see what a kill leaves).</summary>
    public static event Action<PurchaseStep>? StepWritten;

    readonly TKPlayerData _player;
    readonly LocalDB _db;

    public PurchaseLedger(TKPlayerData player, LocalDB db)
    {
        _player = player;
        _db = db;
    }

    public bool Owns(ProductKind kind, int index) =>
        kind == ProductKind.Vehicle ? _db.IsVehicleUnlocked(index) : _db.IsSkinUnlocked(index);

    /// <summary>
    /// Buys a product the player does not own and can pay for, and puts it in use. Returns how many of its kind
    /// the player had bought before, or none when the purchase is refused (owned already, or too dear).
    /// </summary>
    public int? Buy(ProductKind kind, int index, int price)
    {
        if (price < 0 || Owns(kind, index) || _player.diamonds < price) return null;
        var purchase = new PendingPurchase(kind, index, price);
        PlayerPrefs.SetString(PendingKey, purchase.ToString());
        PlayerPrefs.Save();
        StepWritten?.Invoke(PurchaseStep.NoteWritten);
        if (kind == ProductKind.Vehicle) _db.UnlockVehicle(index); else _db.UnlockSkin(index);
        StepWritten?.Invoke(PurchaseStep.OwnershipWritten);
        int before = Settle(purchase);
        StepWritten?.Invoke(PurchaseStep.Settled);
        return before;
    }

    /// <summary>Finishes or undoes a purchase that a kill interrupted; called once at start, before anything reads the balance.</summary>
    public void Recover()
    {
        if (!PlayerPrefs.HasKey(PendingKey)) return;
        var note = PlayerPrefs.GetString(PendingKey);
        if (PendingPurchase.Parse(note) is not { } purchase)
        {
            Log.Info("Shop: an unreadable purchase note was dropped: " + note);
            PlayerPrefs.DeleteKey(PendingKey);
        }
        else if (Owns(purchase.kind, purchase.index))
        {
            Settle(purchase);
            Log.Info("Shop: an interrupted purchase was finished: " + note);
        }
        else
        {
            PlayerPrefs.DeleteKey(PendingKey);
            Log.Info("Shop: an interrupted purchase was undone, nothing paid: " + note);
        }
    }

    /// <summary>The third write: everything the purchase changes in the preferences, in one write of the file.</summary>
    int Settle(PendingPurchase purchase)
    {
        string counter = purchase.kind == ProductKind.Vehicle ? VehiclesBoughtKey : SkinsBoughtKey;
        int before = PlayerPrefs.GetInt(counter, 0);
        using (PlayerPrefs.Batch())
        {
            _player.SubtractDiamonds(purchase.price);
            if (purchase.kind == ProductKind.Vehicle) _player.changeVehicle(purchase.index);
            else _player.changeSkin(purchase.index);
            PlayerPrefs.SetInt(counter, before + 1);
            PlayerPrefs.DeleteKey(PendingKey);
        }
        return before;
    }
}
