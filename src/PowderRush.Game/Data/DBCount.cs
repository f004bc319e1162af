namespace PowderRush.Game.Data;

/// <summary>Reads back a one-row count of owned items; the property name is the query's column alias.</summary>
public class DBCount
{
    public int dbCount { get; set; }
}
