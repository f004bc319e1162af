using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.StageDrafter;

// Drafts the ten levels of stages from their themes and their place on the difficulty curve, and writes them
// into the stage files once. A stage that already holds levels is left alone unless --force is given: what
// ships is the reviewed data, not this draft.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var stages = new List<int>();
bool force = false;
foreach (var arg in args)
{
    if (arg == "--force") force = true;
    else if (arg == "--all") stages.AddRange(Enumerable.Range(Curve.FirstStage, Curve.LastStage - Curve.FirstStage + 1));
    else if (int.TryParse(arg, out int stage) && stage >= Curve.FirstStage && stage <= Curve.LastStage) stages.Add(stage);
    else
    {
        Console.Error.WriteLine($"usage: StageDrafter [--force] (--all | STAGE...) with STAGE from {Curve.FirstStage} to {Curve.LastStage}");
        return 2;
    }
}
if (stages.Count == 0)
{
    Console.Error.WriteLine("name the stages to draft, or --all");
    return 2;
}

string folder = Path.Combine(RepositoryRoot(), "src", "PowderRush.Game", "Content", "Data", "Stages");
foreach (int stage in stages)
{
    string file = Path.Combine(folder, $"Stage{stage}.json");
    var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
    if (root["levels"] is JsonArray { Count: > 0 } && !force)
    {
        Console.WriteLine($"Stage{stage}: has its levels already; --force drafts over them");
        continue;
    }
    var levels = new JsonArray();
    for (int level = 1; level <= Curve.Levels; level++)
    {
        var draft = LevelDraft.Draft(new Curve(stage, level));
        levels.Add(Written(draft));
        Console.WriteLine(Summary(stage, level, draft));
    }
    root["levels"] = levels;
    File.WriteAllText(file, CompactJson.Write(root));
}
return 0;

static string Summary(int stage, int level, LevelData l) => (
    $"Stage{stage} level {level,2}: {l.terrainLength} m at {l.slopeGradient:0.000}, road ±{l.halfRoadWidth:0.00}, "
    + $"{l.gateList.Count} gates, {l.pathItems.Count(p => p.IsRamp)} ramps, {l.pathItems.Count(p => p.type == PathItemType.Hole)} holes, "
    + $"{l.obstacles?.Count ?? 0} obstacles, {l.diamondList.Count} snowflakes, {l.enemies.Count} opponents at {l.enemyDifficulty:0.00}"
    + (l.isBossLevel ? $", boss {l.bossName}" : ""));

// a gate is written with what a gate has: its kind, its height above the snow and its distance
static JsonNode Written(LevelData level)
{
    var node = JsonSerializer.SerializeToNode(level, ContentStore.JsonOptions)!;
    foreach (var gate in node["gateList"]!.AsArray())
        foreach (var key in new[] { "type", "height", "length", "maxFlips", "rotation", "x" }) gate!.AsObject().Remove(key);
    return node;
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "PowderRush.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("run the drafter inside the repository");
}
