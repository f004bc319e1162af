namespace PowderRush.Game.Data;

/// <summary>A diamond the player has picked up; a level holds many of these rows.</summary>
public class CollectedDiamond
{
    public int level_id { get; set; }

    /// <summary>Index of the diamond in the level's diamond list.</summary>
    public int diamond_index { get; set; }

    public override string ToString() => $"[Diamond: Id={level_id}, diamond_index={diamond_index}]";
}
