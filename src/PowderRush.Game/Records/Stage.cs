using PowderRush.Engine;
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

    public (string Field, string Message)? Validate()
    {
        if (string.IsNullOrWhiteSpace(title)) return ("title", "is empty");
        if (string.IsNullOrWhiteSpace(surrounding)) return ("surrounding", "names no scenery");
        if (levels != null)
            for (int i = 0; i < levels.Count; i++)
            {
                // an authored level that loads can be raced: the content lint's first fault is the one reported
                var problem = levels[i].Validate() ?? LevelLint.Faults(levels[i]).Cast<(string, string)?>().FirstOrDefault();
                if (problem != null) return ($"levels[{i}].{problem.Value.Item1}", $"level {i + 1}: {problem.Value.Item2}");
            }
        return null;
    }
}
