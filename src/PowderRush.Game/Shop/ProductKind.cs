namespace PowderRush.Game.Shop;

/// <summary>The two kinds of product the shop sells for diamonds.</summary>
public enum ProductKind
{
    Vehicle = 0,
    Skin = 1,
}
