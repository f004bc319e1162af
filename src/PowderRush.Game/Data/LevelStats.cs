using SQLite;

namespace PowderRush.Game.Data;

/// <summary>One unlocked level: its row existing is what makes the level playable.</summary>
public class LevelStats
{
    /// <summary>Level ID over the whole game (stage index × levels per stage + level number − 1).</summary>
    [PrimaryKey]
    public int Id { get; set; }

    public float best_score { get; set; }

    /// <summary>Most stars earned on the level, 0 to 3.</summary>
    public int stars { get; set; }

    public override string ToString() => FormattableString.Invariant($"[Level: Id={Id}, best_score={best_score}, stars={stars}]");
}
