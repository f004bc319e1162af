using System.Globalization;

namespace PowderRush.Game.Data;

/// <summary>
/// The UPDATE that writes a mission row's changeable columns back. The statement runs with bound
/// values; <see cref="LogText"/> shows the same statement with the values written in, for the log only.
/// <c>extra1</c> and <c>extra2</c> are left alone.
/// </summary>
internal sealed class MissionUpdate
{
    static readonly string[] Columns =
    [
        "missionTypeInt", "currentStep", "numberOfSteps", "param1", "param2",
        "completed", "unread", "rewarded", "doubled",
    ];

    const string Table = "MissionInfo";
    const string Condition = " WHERE Id=? AND difficulty=?";

    public string Sql { get; }
    public object?[] Args { get; }
    public string LogText { get; }

    public MissionUpdate(MissionInfo mission)
    {
        object?[] values =
        [
            mission.missionTypeInt, mission.currentStep, mission.numberOfSteps, mission.param1,
            // a missing text is stored as empty text, as the written-in statement reads
            mission.param2 ?? "",
            mission.completed, mission.unread, mission.rewarded, mission.doubled,
        ];
        Sql = "UPDATE " + Table + " SET " + string.Join(", ", Columns.Select(c => c + "=?")) + Condition;
        Args = [.. values, mission.Id, mission.difficulty];
        LogText = "UPDATE " + Table + " SET "
            + string.Join(", ", Columns.Select((c, i) => c + "=" + Literal(values[i])))
            + " WHERE Id=" + Literal(mission.Id) + " AND difficulty=" + Literal(mission.difficulty);
    }

    static string Literal(object? value) => value switch
    {
        null => "NULL",
        string text => "'" + text + "'",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
