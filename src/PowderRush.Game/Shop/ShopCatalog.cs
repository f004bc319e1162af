using PowderRush.Game.Records;

namespace PowderRush.Game.Shop;

/// <summary>
/// Which products the shop lists and in what order, and which of them to present as newly reached. Plain rules
/// over the packs, the star sum and what is owned.
/// </summary>
public static class ShopCatalog
{
    /// <summary>
    /// The products shown in the shop, or already owned, ordered by the stars they need; products needing the
    /// same stars keep their order in the pack.
    /// </summary>
    public static List<T> Listed<T>(IEnumerable<T> pack, Func<T, bool> owned) where T : TKProduct =>
        pack.Where(p => p.visibleInShop || owned(p)).OrderBy(p => p.starsNeeded).ToList();

    /// <summary>
    /// The product reached most recently that was not presented yet: the last listed one whose stars the player
    /// has and that needs more stars than the product presented last (<paramref name="presentedStars"/>).
    /// </summary>
    public static T? NewlyReached<T>(IReadOnlyList<T> listed, int stars, int presentedStars) where T : TKProduct
    {
        T? found = null;
        foreach (var p in listed)
            if (p.starsNeeded <= stars && p.starsNeeded > presentedStars) found = p;
        return found;
    }

    /// <summary>
    /// Of a vehicle and a skin reached at once, the one that needs more stars; when both need the same, neither
    /// (a tie presents nothing, and both keep their unlock look at each opening until something beyond them is reached).
    /// </summary>
    public static TKProduct? Newer(TKProduct? vehicle, TKProduct? skin)
    {
        if (vehicle == null) return skin;
        if (skin == null) return vehicle;
        if (vehicle.starsNeeded == skin.starsNeeded) return null;
        return vehicle.starsNeeded > skin.starsNeeded ? vehicle : skin;
    }
}
