using PowderRush.Engine;
using System.Text.Json.Serialization;
using PowderRush.Engine.Storage;

namespace PowderRush.Game.Records;

/// <summary>One stage of levels: its title, colours, scenery and level list.</summary>
public sealed class Stage : IValidatedContent
{
    public string title = "";
    public int requiredStarsToUnlock;
    public int stageIndex;
    public Color skyColor = new(177 / 255f, 221 / 255f, 254 / 255f, 1);
    public Color color1 = new(255 / 255f, 221 / 255f, 177 / 255f, 1);
    public Color color2 = new(177 / 255f, 255 / 255f, 177 / 255f, 1);
    public Color lightColor = new(235 / 255f, 229 / 255f, 222 / 255f, 1);
    /// <summary>Level n (1-based) is element n − 1; a stage with no list gets an empty one when loaded.</summary>
    public List<LevelData>? levels;
    /// <summary>Name of the scenery template under "Surroundings/".</summary>
    public string surrounding = "";

    /// <summary>
    /// The levels refused at load, by their index in the list, each with its first fault (field and message).
    /// Only those levels are unplayable; the rest of the stage plays.
    /// </summary>
    [JsonIgnore]
    public Dictionary<int, (string Field, string Message)> rejectedLevels = new();

    /// <summary>The stage's own values; a stage with no level that can be raced does not load.</summary>
    public (string Field, string Message)? Validate()
    {
        if (string.IsNullOrWhiteSpace(title)) return ("title", "is empty");
        if (string.IsNullOrWhiteSpace(surrounding)) return ("surrounding", "names no scenery");
        RejectBadLevels();
        if (levels is { Count: > 0 } && rejectedLevels.Count == levels.Count)
        {
            var first = rejectedLevels[0];
            return (first.Field, "no level of the stage can be played; the first: " + first.Message);
        }
        return null;
    }

    /// <summary>
    /// The first fault of level index i (0-based), its field prefixed with the level's place in the list: a value
    /// outside its sane range, an unsound value, or the content lint's first fault. None when it can be raced.
    /// </summary>
    public (string Field, string Message)? LevelFault(int i)
    {
        var level = levels![i];
        if (level == null) return ($"levels[{i}]", $"level {i + 1}: is empty");
        var problem = LevelBounds.Fault(level) ?? level.Validate() ?? LevelLint.Faults(level).Cast<(string, string)?>().FirstOrDefault();
        return problem == null ? null : ($"levels[{i}].{problem.Value.Item1}", $"level {i + 1}: {problem.Value.Item2}");
    }

    /// <summary>Whether level index i (0-based) exists and loaded clean.</summary>
    public bool IsPlayable(int i) => levels != null && i >= 0 && i < levels.Count && !rejectedLevels.ContainsKey(i);

    /// <summary>The playable level nearest to index i, the later one on a tie; none when the stage has none.</summary>
    public int? NearestPlayable(int i)
    {
        int count = levels?.Count ?? 0;
        for (int d = 0; d < count + Math.Abs(i); d++)
        {
            if (IsPlayable(i + d)) return i + d;
            if (IsPlayable(i - d)) return i - d;
        }
        return null;
    }

    void RejectBadLevels()
    {
        rejectedLevels.Clear();
        if (levels == null) return;
        for (int i = 0; i < levels.Count; i++)
            if (LevelFault(i) is { } fault) rejectedLevels[i] = fault;
    }
}
