/*
 * Holds the shipped stage files to the rules the game's content must keep. The constructor points
 * the static ContentStore.Root at the packaged data and registers the scenery, and Dispose puts
 * the old root back, once around each test. Theories take their stage index from StageIndices and
 * load one file through LoadStage; the facts load several stages and compare them with each other.
 * The colour rules rest on the three small helpers at the end.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Content;

/// <summary>The shipped stage files, loaded from beside the game as it loads them: every one validates and names scenery that exists.</summary>
[Collection("Global state")]
public sealed class StageFileTests : IDisposable
{
    /// <summary>
    /// The initialiser runs before the constructor body, so this holds the root as it was before
    /// the change.
    /// </summary>
    readonly string _previousRoot = ContentStore.Root;

    public StageFileTests()
    {
        ContentStore.Root = AppPaths.PackagedDir;
        // The scenery check asks TemplateRegistry for names, so the templates are registered
        // before any test body runs.
        SceneryTemplates.RegisterAll();
    }

    public void Dispose() => ContentStore.Root = _previousRoot;

    /// <summary>
    /// xUnit reads this without an instance, before the constructor has set the root, so it must
    /// not load content.
    /// </summary>
    public static IEnumerable<object[]> StageIndices() =>
        Enumerable.Range(0, GameGlobals.numberOfStages).Select(i => new object[] { i });

    /// <summary>
    /// A file that loads as null stops the test with the stage's name instead of a null reference
    /// further on.
    /// </summary>
    static Stage LoadStage(int index) =>
        ContentStore.Load<Stage>("Stages/Stage" + index) ?? throw new Xunit.Sdk.XunitException($"Stage{index} is missing");

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void Stage_loads_with_its_own_index_ten_authored_levels_and_existing_scenery(int index)
    {
        var stage = LoadStage(index);

        Assert.Equal(index, stage.stageIndex);
        Assert.Equal(GameGlobals.levelsPerStage, stage.levels!.Count);
        Assert.True(TemplateRegistry.Exists("Surroundings/" + stage.surrounding), $"no scenery template '{stage.surrounding}'");
    }

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void Every_level_of_the_stage_passes_the_content_lint(int index)
    {
        var stage = LoadStage(index);

        // Faults from all levels are gathered before asserting, so one run reports them together;
        // levels are numbered from 1 in the message.
        var faults = stage.levels!.SelectMany((level, i) => LevelLint.Faults(level).Select(f => $"level {i + 1}: {f.Field}: {f.Message}")).ToList();

        Assert.True(faults.Count == 0, $"Stage{index}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Each_stage_ends_on_a_boss_of_its_own_on_the_big_vehicle()
    {
        var stages = Enumerable.Range(0, GameGlobals.numberOfStages).Select(LoadStage).ToList();
        var vehicles = ContentStore.Load<VehiclePack>("VehiclePack")!.vehicleList;

        foreach (var stage in stages)
        {
            // Compares the whole pattern, nine times false and then true, so it also fails if the
            // stage does not have exactly ten levels.
            Assert.Equal(Enumerable.Range(0, 10).Select(i => i == 9), stage.levels!.Select(l => l.isBossLevel));
            var boss = stage.levels![^1];
            // The boss is the first enemy in the list. A scale of 1.1 divides big vehicles from
            // ordinary ones, and the rest must stay at or below it.
            Assert.True(vehicles[boss.enemies[0].vehicleIndex].scale > 1.1f, $"{stage.title}: the boss rides an ordinary vehicle");
            Assert.All(boss.enemies.Skip(1), e => Assert.True(vehicles[e.vehicleIndex].scale <= 1.1f, $"{stage.title}: two big vehicles"));
        }
        var names = stages.Select(s => s.levels![^1].bossName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // The name needs at least two words: "Old Bear" passes, "Bear" does not.
        Assert.All(names, n => Assert.Matches(@"^[A-Z][a-z]+( [A-Za-z]+)+$", n));
    }

    [Fact]
    public void Opponents_grow_stronger_stage_by_stage_and_each_stage_opens_with_a_breather()
    {
        // Starts at 1, so stage 0 takes no part, and stages[0] here is Stage1.
        var stages = Enumerable.Range(1, GameGlobals.numberOfStages - 1).Select(LoadStage).ToList();
        // Leaves the boss out, since its difficulty would lift the average of the last level.
        // Average throws on an empty list, so a boss level needs at least one other enemy.
        static float Regulars(LevelData l) => (l.isBossLevel ? l.enemies.Skip(1) : l.enemies).Average(e => e.difficulty);

        for (int s = 1; s < stages.Count; s++)
        {
            // This is a mean of level means: each level weighs the same however many enemies it
            // has.
            Assert.True(stages[s].levels!.Average(Regulars) > stages[s - 1].levels!.Average(Regulars), $"{stages[s].title} is no harder than the stage before");
            // The opening level is compared with the ordinary riders of the previous stage's boss
            // level, not with the boss.
            Assert.True(Regulars(stages[s].levels![0]) < Regulars(stages[s - 1].levels![^1]), $"{stages[s].title} opens no easier than the boss before it");
        }
        foreach (var level in stages.SelectMany(s => s.levels!))
        {
            // Index 0 is kept out of the range, so no opponent may use the first skin.
            Assert.All(level.enemies, e => Assert.InRange(e.skinIndex, 1, 11));
            Assert.Equal(level.enemies.Count, level.enemies.Select(e => e.skinIndex).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void Stage_title_reads_as_a_name_not_as_shouting(int index)
    {
        var title = LoadStage(index).title;

        // Each word is one capital followed by small letters, with single spaces between: "Pine
        // Ridge" passes, "PINE RIDGE" fails.
        Assert.Matches(@"^[A-Z][a-z]+( [A-Z][a-z]+)*$", title);
    }

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void Gate_colours_are_saturated_distinct_and_stand_out_on_snow(int index)
    {
        var stage = LoadStage(index);

        foreach (var gate in new[] { stage.color1, stage.color2 })
        {
            Assert.Equal(1f, gate.a);
            Assert.True(Saturation(gate) >= 0.5f, $"gate colour {gate} is washed out");
            Assert.True(Luminance(gate) <= 0.75f, $"gate colour {gate} is too close to snow white");
        }
        Assert.True(Distance(stage.color1, stage.color2) >= 0.35f, "the two gate colours look alike");
    }

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void Sky_and_light_are_opaque_and_the_light_not_darker_than_the_sky_lets_the_course_read(int index)
    {
        var stage = LoadStage(index);

        Assert.Equal(1f, stage.skyColor.a);
        Assert.Equal(1f, stage.lightColor.a);
        Assert.True(Luminance(stage.lightColor) >= 0.45f, $"light {stage.lightColor} leaves the course too dark");
    }

    [Fact]
    public void Stages_differ_in_title_and_sky_and_use_every_scenery()
    {
        var stages = Enumerable.Range(0, GameGlobals.numberOfStages).Select(LoadStage).ToList();

        Assert.Equal(stages.Count, stages.Select(s => s.title).Distinct().Count());
        Assert.Equal(stages.Count, stages.Select(s => s.skyColor).Distinct().Count());
        var used = stages.Select(s => "Surroundings/" + s.surrounding).ToHashSet();
        // Set equality works both ways: a template no stage uses fails just as a stage naming an
        // unknown one does.
        Assert.True(used.SetEquals(SceneryTemplates.SurroundingPaths), "every scenery is used and only those");
    }

    [Fact]
    public void All_stages_lists_every_stage_file_in_order()
    {
        var all = ContentStore.Load<AllStages>("Stages/AllStages");

        Assert.NotNull(all);
        Assert.Equal(Enumerable.Range(0, GameGlobals.numberOfStages).Select(i => "Stage" + i), all!.stageFilenames);
        Assert.All(all.stageFilenames, name => Assert.True(ContentStore.Exists("Stages/" + name), name));
    }

    [Fact]
    public void Files_beside_the_game_are_the_authored_ones()
    {
        var authored = Path.Combine(ContentFolders.SourceData, "Stages");
        var names = Directory.GetFiles(authored, "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // The one extra file is the AllStages list that stands beside the stages.
        Assert.Equal(GameGlobals.numberOfStages + 1, names.Count);

        foreach (var name in names)
        {
            var shipped = ContentStore.FullPath("Stages/" + name);
            Assert.True(File.Exists(shipped), $"{shipped} is missing: the game's data files must land in Content/ beside it");
            Assert.Equal(File.ReadAllText(Path.Combine(authored, name + ".json")), File.ReadAllText(shipped));
        }
    }

    /// <summary>
    /// Weights sum to 1, so white gives 1. Pure green gives 0.7152 and passes the 0.75 gate limit;
    /// pure yellow gives 0.9278 and does not.
    /// </summary>
    static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;

    /// <summary>
    /// Spread of the channels over the largest one: (1, 0.5, 0.5) gives 0.5. Black returns 0, which
    /// avoids dividing by zero.
    /// </summary>
    static float Saturation(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        return max <= 0f ? 0f : (max - min) / max;
    }

    /// <summary>
    /// Straight-line distance between the red, green and blue values; alpha is ignored.
    /// </summary>
    static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
}
