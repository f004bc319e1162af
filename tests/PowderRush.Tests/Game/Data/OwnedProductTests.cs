/*
 * Runs the same ownership checks on vehicles and skins by passing each kind's LocalDB calls as
 * delegates. Every case gets the kind under test and the other one, so a call that reaches the
 * wrong table shows up in the other's count. A new database already owns one item of each kind, so
 * counts start at 1 and not at 0.
 */
using PowderRush.Game.Data;


namespace PowderRush.Tests.Game.Data;

[Collection("Global state")]
public class OwnedProductTests : ProgressFolder
{
    /// <summary>The vehicle and skin operations behave alike; each row of the table names one kind.</summary>
    public sealed record ProductKind(
        string Name, string Table, Action<LocalDB, int> Unlock, Func<LocalDB, int, bool> IsUnlocked, Func<LocalDB, int> Count)
    {
        /// <summary>
        /// The generated text of a record would print the delegates too; the short name keeps the
        /// test case readable.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly ProductKind Vehicles = new("vehicles", "UnlockedVehicle",
        (db, i) => db.UnlockVehicle(i), (db, i) => db.IsVehicleUnlocked(i), db => db.NumberOfVehiclesUnlocked());

    static readonly ProductKind Skins = new("skins", "UnlockedSkin",
        (db, i) => db.UnlockSkin(i), (db, i) => db.IsSkinUnlocked(i), db => db.NumberOfSkinsUnlocked());

    public static TheoryData<ProductKind, ProductKind> Kinds => new()
    {
        { Vehicles, Skins },
        { Skins, Vehicles },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Unlocking_owns_the_item_once(ProductKind kind, ProductKind other)
    {
        var db = Open();
        var before = kind.Count(db);
        Assert.False(kind.IsUnlocked(db, 4));

        kind.Unlock(db, 4);
        Assert.True(kind.IsUnlocked(db, 4));
        Assert.Equal(before + 1, kind.Count(db));

        // Unlocking an owned item again must leave the count alone.
        kind.Unlock(db, 4);
        Assert.Equal(before + 1, kind.Count(db));
        Assert.False(other.IsUnlocked(db, 4));
        Assert.Equal(1, other.Count(db));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_row_that_is_not_marked_owned_does_not_count(ProductKind kind, ProductKind other)
    {
        var db = Open();
        // The unlocked column is left out, so the row exists but takes the column's default, which
        // does not count as owned.
        db.ExecuteNonQuery("INSERT INTO " + kind.Table + " (id) VALUES (6)");

        Assert.False(kind.IsUnlocked(db, 6));
        Assert.Equal(1, kind.Count(db));
        Assert.Equal(1, other.Count(db));

        // Id 6 already has a row, so the unlock must mark that one as owned; the count goes from 1
        // to 2.
        kind.Unlock(db, 6);
        Assert.True(kind.IsUnlocked(db, 6));
        Assert.Equal(2, kind.Count(db));
    }
}
