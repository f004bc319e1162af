using System.Globalization;

namespace PowderRush.Game.Shop;

/// <summary>
/// The note a purchase leaves in the stored preferences while it is under way: which product and what it
/// costs. Its text form is three numbers, so a damaged note reads as none rather than as another purchase.
/// </summary>
public readonly record struct PendingPurchase(ProductKind kind, int index, int price)
{
    public override string ToString() =>
        string.Join(' ', ((int)kind).ToString(CultureInfo.InvariantCulture), index.ToString(CultureInfo.InvariantCulture),
            price.ToString(CultureInfo.InvariantCulture));

    public static PendingPurchase? Parse(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 3 || !Number(parts[0], out int kind) || !Number(parts[1], out int index) || !Number(parts[2], out int price))
            return null;
        if (!Enum.IsDefined((ProductKind)kind) || index < 0 || price < 0) return null;
        return new PendingPurchase((ProductKind)kind, index, price);
    }

    static bool Number(string s, out int value) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
