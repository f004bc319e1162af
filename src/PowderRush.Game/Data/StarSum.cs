namespace PowderRush.Game.Data;

/// <summary>Reads back the one-row star total; the property name is the query's column alias.</summary>
public class StarSum
{
    public int stars { get; set; }
}
