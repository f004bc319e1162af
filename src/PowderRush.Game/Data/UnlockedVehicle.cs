using SQLite;

namespace PowderRush.Game.Data;

/// <summary>Ownership of one vehicle; <see cref="unlocked"/> is 1 once the player owns it.</summary>
public class UnlockedVehicle
{
    [PrimaryKey]
    public int Id { get; set; }

    public int unlocked { get; set; }

    public override string ToString() => $"[Vehicle: Id={Id}, unlocked={unlocked}]";
}
