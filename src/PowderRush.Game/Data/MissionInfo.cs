namespace PowderRush.Game.Data;

/// <summary>
/// One daily mission as stored: a mission set is three rows sharing <see cref="Id"/>,
/// one per <see cref="difficulty"/> (1, 2, 3). The table keys rows by that pair.
/// </summary>
public class MissionInfo
{
    /// <summary>Number of the daily mission set.</summary>
    public int Id { get; set; }

    public int missionTypeInt { get; set; }

    public int difficulty { get; set; }

    public int currentStep { get; set; }

    public int numberOfSteps { get; set; }

    public int? param1 { get; set; }

    public string? param2 { get; set; }

    public int completed { get; set; }

    public int unread { get; set; }

    public int rewarded { get; set; }

    public int doubled { get; set; }

    public int? extra1 { get; set; }

    public string? extra2 { get; set; }
}
