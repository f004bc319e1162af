namespace PowderRush.Game.Records;

/// <summary>Something the shop sells: a vehicle or a skin. Its index is its place in its pack.</summary>
public class TKProduct
{
    public string title = "no name";
    public int index;
    public int price = 100;
    public int starsNeeded;
    public bool visibleInShop = true;
    /// <summary>Name of the shop icon drawn in code.</summary>
    public string sprite = "";
}
