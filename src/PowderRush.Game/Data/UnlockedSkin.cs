using SQLite;

namespace PowderRush.Game.Data;

/// <summary>Ownership of one skin; <see cref="unlocked"/> is 1 once the player owns it.</summary>
public class UnlockedSkin
{
    [PrimaryKey]
    public int Id { get; set; }

    public int unlocked { get; set; }

    public override string ToString() => $"[Skin_id: Id={Id}, unlocked={unlocked}]";
}
