using System.Globalization;

namespace PowderRush.Game.Tools;

/// <summary>
/// The soak's races summed up stage by stage, one row each: how many levels were finished, how long the
/// courses and the races were, how many obstacles, snowflakes and opponents a level held on average, and the
/// player's average place. Read down the rows, it shows the difficulty curve.
/// </summary>
public static class StageTable
{
    public const string Header = "Stage | finished | course m | race s (min-max) | obstacles | snowflakes | opponents | place";

    public static IEnumerable<string> Lines(IEnumerable<LevelRace> races)
    {
        yield return Header;
        foreach (var stage in races.GroupBy(r => r.Stage).OrderBy(g => g.Key)) yield return Row(stage.Key, stage.ToList());
    }

    static string Row(int stage, List<LevelRace> levels)
    {
        var finished = levels.Where(r => r.Finished).ToList();
        string race = finished.Count == 0
            ? "-"
            : $"{finished.Average(r => r.RaceSeconds):0.0} ({finished.Min(r => r.RaceSeconds):0.0}-{finished.Max(r => r.RaceSeconds):0.0})";
        string place = finished.Count == 0 ? "-" : finished.Average(r => r.Place).ToString("0.00", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"{stage,5} | {finished.Count,3} of {levels.Count,-3} | {levels.Average(r => r.CourseMetres),8:0} | {race,16} | "
            + $"{levels.Average(r => r.Obstacles),9:0.0} | {levels.Average(r => r.Diamonds),10:0.0} | {levels.Average(r => r.Opponents),9:0.0} | {place,5}");
    }
}
