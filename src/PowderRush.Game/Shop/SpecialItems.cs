using PowderRush.Game.Data;

namespace PowderRush.Game.Shop;

/// <summary>The special items' product identifiers, the balance that unlocks them, and their flags in the player's data.</summary>
public static class SpecialItems
{
    /// <summary>Holding this many diamonds unlocks an item; the balance is not reduced.</summary>
    public const int RequiredBalance = 5000;

    public const string HelmetId = "powderrush.gear.helmet";
    public const string PadsId = "powderrush.gear.pads";
    public const string JetpackId = "powderrush.gear.jetpack";
    /// <summary>The identifier the no-ads item's button is recognised by.</summary>
    public const string NoAdsId = "powderrush.noads";

    public static string IdOf(SpecialItem item) => item switch
    {
        SpecialItem.Helmet => HelmetId,
        SpecialItem.Pads => PadsId,
        SpecialItem.Jetpack => JetpackId,
        _ => NoAdsId,
    };

    public static bool Unlocked(TKPlayerData p, SpecialItem item) => item switch
    {
        SpecialItem.Helmet => p.helmetIAP,
        SpecialItem.Pads => p.padsIAP,
        SpecialItem.Jetpack => p.jetpackIAP,
        _ => p.noAdsIAP,
    };

    /// <summary>Gear is in use while its switch is on; the removal of ads is in use once it is unlocked.</summary>
    public static bool InUse(TKPlayerData p, SpecialItem item) => item switch
    {
        SpecialItem.Helmet => p.helmet,
        SpecialItem.Pads => p.pads,
        SpecialItem.Jetpack => p.jetpack,
        _ => p.noAdsIAP,
    };

    /// <summary>Unlocks an item and puts it in use, both in one write of the stored preferences.</summary>
    public static void Unlock(TKPlayerData p, SpecialItem item)
    {
        using (Engine.Storage.PlayerPrefs.Batch())
        {
            switch (item)
            {
                case SpecialItem.Helmet: p.helmetIAP = true; p.helmet = true; break;
                case SpecialItem.Pads: p.padsIAP = true; p.pads = true; break;
                case SpecialItem.Jetpack: p.jetpackIAP = true; p.jetpack = true; break;
                default: p.noAdsIAP = true; break;
            }
        }
    }

    /// <summary>Switches gear on or off; the removal of ads stays on once unlocked.</summary>
    public static void Wear(TKPlayerData p, SpecialItem item, bool on)
    {
        switch (item)
        {
            case SpecialItem.Helmet: p.helmet = on; break;
            case SpecialItem.Pads: p.pads = on; break;
            case SpecialItem.Jetpack: p.jetpack = on; break;
            default: p.noAdsIAP = true; break;
        }
    }
}
