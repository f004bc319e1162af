namespace PowderRush.Game.Data;

/// <summary>Reads back a one-row diamond count; the property name is the query's column alias.</summary>
public class DiamondSum
{
    public int diamonds { get; set; }
}
