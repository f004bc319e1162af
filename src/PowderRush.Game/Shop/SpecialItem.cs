namespace PowderRush.Game.Shop;

/// <summary>
/// The four special items, in the order of their buttons: three pieces of gear and the removal of ads. A
/// player who holds <see cref="SpecialItems.RequiredBalance"/> diamonds unlocks one without paying them.
/// </summary>
public enum SpecialItem
{
    Helmet = 0,
    Pads = 1,
    Jetpack = 2,
    NoAds = 3,
}
