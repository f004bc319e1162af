/*
 * Pins down how LevelData builds a level from its level number, stage and seed, and which defaults
 * it fills in. Some tests reseed the shared generator and repeat the constructor's draws in order,
 * so adding, removing or moving a draw there changes the expected values. Others walk all levels
 * given by TestLevels and check ranges and the relations between path, gates and jump. The last
 * two cover the goal length and the default opponents of levels that were not generated.
 */
using System.Text.Json;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Records;

/// <summary>
/// Rng and Log are static, so these tests must not run beside others that draw numbers or write log
/// lines.
/// </summary>
[Collection("Global state")]
public class LevelDataGenerationTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default. Without this option differences in them
    /// would go unnoticed in the snapshots.
    /// </summary>
    static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    static string Snapshot(LevelData level) => JsonSerializer.Serialize(level, AllFields);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 3)]
    [InlineData(10, 19)]
    public void SameLevelTwiceIsIdenticalAndLeavesTheGeneratorWhereItWas(int level, int stage)
    {
        Rng.InitState(4242);
        // One draw moves the generator off its freshly seeded state, so merely seeding it with
        // 4242 again would not pass as restoring it.
        _ = Rng.Value;
        var before = Rng.State;
        var first = new LevelData(level, stage, 0);
        Assert.Equal(before, Rng.State);
        var second = new LevelData(level, stage, 0);
        Assert.Equal(before, Rng.State);

        Assert.Equal(Snapshot(first), Snapshot(second));
        // Equal states should also mean equal draws: the next value is taken, the state is set
        // back, and the same value must come again.
        float next = Rng.Value;
        Rng.State = before;
        Assert.Equal(Rng.Value, next);
    }

    /// <summary>
    /// With seed 0 the seed becomes level + stage * 10, so level 5 of stage 2 gives 25; any other
    /// seed is kept, like 77. The difficulty number n uses 20 per stage instead: 5 + 2 * 20 = 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 1f)]
    [InlineData(5, 2, 0, 25, 45f)]
    [InlineData(3, 1, 77, 77, 23f)]
    public void SeedAndGradientFollowTheLevelNumber(int level, int stage, int seed, int expectedSeed, float n)
    {
        var data = new LevelData(level, stage, seed);

        Assert.Equal(expectedSeed, data.randomSeed);
        // The base grows slowly with n: 0.23 for n = 1 and about 0.247 for n = 45. The first draw
        // adds up to 0.1, and the small extra allows for float rounding.
        float lowest = MathF.Log10(n) * 0.01f + 0.23f;
        Assert.InRange(data.slopeGradient, lowest, lowest + 0.1f + 1e-6f);
        Rng.InitState(expectedSeed);
        Assert.Equal(lowest + Rng.Value * 0.1f, data.slopeGradient, 6);
    }

    [Fact]
    public void TheSeedFixesTheDrawsAndTheLevelNumberOnlyTheDifficulty()
    {
        // level 1 of stage 0 and level 2 given seed 1 draw the same sequence
        var a = new LevelData(1, 0, 0);
        var b = new LevelData(2, 0, 1);

        Assert.Equal(a.terrainLength, b.terrainLength);
        Assert.Equal(a.turnPoints, b.turnPoints);
        Assert.Equal(a.treeNum, b.treeNum);
        // Both take the same random share of the slope, so only the logarithms differ: log10(2) -
        // log10(1), times 0.01, is about 0.003.
        Assert.Equal(MathF.Log10(2f) * 0.01f, b.slopeGradient - a.slopeGradient, 5);
        Assert.True(b.enemyDifficulty > a.enemyDifficulty);
    }

    [Fact]
    public void FirstDrawsGiveSlopeOpponentsAndLength()
    {
        var data = new LevelData(4, 6, 0);

        // 64 is the seed of level 4 in stage 6. The draws below must keep the constructor's order,
        // because each one moves the generator on.
        Rng.InitState(64);
        float slope = Rng.Value;
        bool two = Rng.Value < 0.1f;
        // This number is drawn even when the one before has already hit; skipping it would shift
        // all later draws.
        bool one = Rng.Value < 0.1f;
        float difficulty = Rng.Value;
        // The upper bound of each roll is exclusive, so the length runs from 250 to 250 + 3 * 99 =
        // 547.
        int length = 250 + Rng.Range(0, 100) + Rng.Range(0, 100) + Rng.Range(0, 100);

        float n = 4 + 6 * 20;
        Assert.Equal(MathF.Log10(n) * 0.01f + 0.23f + slope * 0.1f, data.slopeGradient, 6);
        // The arctangent is divided by half of pi, so its share climbs towards 0.4 and never
        // passes it. For n = 124 it is about 0.38, which gives 1.04 before the random part.
        Assert.Equal(difficulty * 0.1f + MathF.Atan(n / 10f) * 0.4f / 1.5707964f + 0.66f, data.enemyDifficulty, 6);
        Assert.Equal(length, data.terrainLength);
        // A single opponent wins when both draws hit, and three is the case when neither does.
        int drawnOpponents = one ? 1 : two ? 2 : 3;
        Assert.Equal(drawnOpponents, data.enemies.Count);
        Assert.All(data.enemies, e => Assert.Equal((data.enemyDifficulty, 0, 1), (e.difficulty, e.vehicleIndex, e.skinIndex)));
    }

    [Fact]
    public void EveryGeneratedLevelStaysWithinItsRanges()
    {
        foreach (var (level, stage) in TestLevels.AllGenerated())
        {
            var data = new LevelData(level, stage, 0);
            Assert.InRange(data.terrainLength, 250, 547);
            Assert.InRange(data.halfRoadWidth, 1.6f, 2.1f);
            Assert.InRange(data.roadAmplitude, 0.05f, 0.35f);
            Assert.Contains(data.pathType, new[] { 0, 1, 3 });
            Assert.InRange(data.treeNum, 50, 1000);
            Assert.True(data.treeDistMax >= data.treeDistMin + 3f);
            Assert.Contains(data.snowDepth, new[] { 0f, 0.05f, 0.1f, 0.14f });
            Assert.Contains(data.gateFreeFinish, new[] { 0, 100 });
            Assert.True(data.fogStart == 400f || data.fogStart is >= 30f and <= 130f);
            Assert.Equal(GameGlobals.decorations.Length, data.decorationItems!.Count);
            // A list of the right length could still hold only zeros, which would leave no
            // decoration with any weight.
            Assert.True(data.decorationItems.Sum() > 0f);

            // generated levels never carry authored-only content
            Assert.Empty(data.diamondList);
            Assert.Empty(data.heightPoints);
            Assert.Null(data.obstacles);
            Assert.Null(data.weather);
            Assert.False(data.isBossLevel || data.isSnowBallLevel || data.pathMesh);
            Assert.All(data.pathItems, item => Assert.Equal(PathItemType.BigJump, item.type));
            // At most one jump per level is what lets the path and gate tests look only at the
            // first path item.
            Assert.True(data.pathItems.Count <= 1);
            Assert.Null(data.Validate());
        }
    }

    [Fact]
    public void EachLevelHasOneTreeFamilyAndRocksAboutHalfTheTime()
    {
        // Each inner array holds the decoration indexes that appear together as one tree family.
        // Index 3 is the rocks, which are weighted separately and so left out of the search for
        // trees.
        var families = new[] { new[] { 0, 1, 2 }, new[] { 4, 5, 6 }, new[] { 7 }, new[] { 8 }, new[] { 9 } };
        int withRocks = 0;
        foreach (var (level, stage) in TestLevels.AllGenerated())
        {
            var weights = new LevelData(level, stage, 0).decorationItems!;
            var trees = Enumerable.Range(0, weights.Count).Where(i => i != 3 && weights[i] > 0f).ToArray();
            var family = Assert.Single(families, f => f.SequenceEqual(trees));
            // The weight depends on the family's size: three kinds get 0.25 each, a lone kind gets
            // 0.9.
            Assert.All(family, i => Assert.Equal(family.Length == 3 ? 0.25f : 0.9f, weights[i]));
            Assert.Contains(weights[3], new[] { 0f, 0.1f });
            if (weights[3] > 0f) withRocks++;
        }
        Assert.InRange(withRocks, 60, 140);
    }

    [Fact]
    public void TurnPointsRunFromTheStartToTheGoalAndStraightenOverTheJump()
    {
        int straightened = 0;
        foreach (var (level, stage) in TestLevels.AllGenerated())
        {
            var data = new LevelData(level, stage, 0);
            var points = data.turnPoints;
            Assert.Equal(0f, points[0].Z);
            Assert.Equal(new System.Numerics.Vector3(0, 0, data.terrainLength), points[^1]);
            for (int i = 1; i < points.Count - 1; i++)
            {
                float step = points[i].Z - points[i - 1].Z;
                Assert.InRange(step, 20f, 38f + 1e-3f);
                // The sideways swing is limited to a quarter of the distance from the point
                // before, so a step of 20 allows 5 and a step of 38 allows 9.5.
                Assert.True(MathF.Abs(points[i].X) <= step / 4f + 1e-4f, $"turn point {i} of level {level}/{stage} swings too far");
            }
            // Inner points must reach to within one longest step of 92 % of the length. On a slope
            // of 400 the last one lies at 330 or beyond.
            Assert.True(points[^2].Z >= data.terrainLength * 0.92f - 38f);
            if (data.pathItems.Count == 0) continue;
            // The straight stretch is centred 30 past the jump and reaches 30 each way, ends
            // excluded. A jump at 100 straightens points between 100 and 160. The goal is left
            // out, as its X is 0 anyway and would be counted wrongly.
            foreach (var p in points.Take(points.Count - 1).Where(p => MathF.Abs(p.Z - (data.pathItems[0].z + 30f)) < 30f))
            {
                Assert.Equal(0f, p.X);
                straightened++;
            }
        }
        // Without this count the test would also pass if no turn point ever lay near a jump.
        Assert.True(straightened > 0, "no generated level straightened its path over a jump");
    }

    [Fact]
    public void GatesStandOnInnerTurnPointsExceptOverTheJumpLanding()
    {
        int skipped = 0, withoutGates = 0;
        foreach (var (level, stage) in TestLevels.AllGenerated())
        {
            var data = new LevelData(level, stage, 0);
            if (data.gateList.Count == 0) { withoutGates++; continue; }
            // Start and goal are dropped, since gates stand only on the points between them.
            var inner = data.turnPoints.Skip(1).Take(data.turnPoints.Count - 2).Select(p => p.Z).ToList();
            // This is the exact opposite of the straightening window: for a jump at 100 a gate at
            // 130 is left out, while one at 160 stays.
            var expected = inner.Where(z => data.pathItems.Count == 0 || MathF.Abs(z - (data.pathItems[0].z + 30f)) >= 30f).ToList();
            skipped += inner.Count - expected.Count;

            Assert.Equal(expected, data.gateList.Select(g => g.z).ToList());
            var type = data.gateList[0].gateType;
            Assert.All(data.gateList, g => Assert.Equal(type, g.gateType));
            Assert.All(data.gateList, g => Assert.Equal(type == Gate.GateType.Ring ? 0.75f : 0f, g.dy));
        }
        Assert.True(skipped > 0, "no generated level skipped a gate near its jump");
        // about three levels in ten have no gates
        Assert.InRange(withoutGates, 20, 110);
    }

    [Fact]
    public void SnowflakeLevelsRaceForNoPlaceButKeepTheirOpponents()
    {
        // A diamondNum of 18 is how these levels are recognised here.
        var snowflakeLevels = TestLevels.AllGenerated().Select(l => new LevelData(l.Level, l.Stage, 0))
            .Where(d => d.diamondNum == 18).ToList();

        Assert.NotEmpty(snowflakeLevels);
        Assert.All(snowflakeLevels, d =>
        {
            // enemyNum and the opponents list are separate: the number is set to 0 while the list
            // stays filled, so neither can be worked out from the other.
            Assert.Equal(0, d.enemyNum);
            Assert.NotEmpty(d.enemies);
        });
    }

    [Fact]
    public void GoalLengthReadsThirtyUntilAuthored()
    {
        var unset = new LevelData();
        Assert.Equal(30f, unset.goalLength);
        // The field is read between two reads of the property, so both must agree on 30 even when
        // nothing was set.
        Assert.Equal(30f, unset._goalLength);
        Assert.Equal(30f, unset.goalLength);

        var authored = new LevelData { _goalLength = 45f };
        Assert.Equal(45f, authored.goalLength);
        authored.goalLength = 12f;
        Assert.Equal(12f, authored._goalLength);
    }

    [Fact]
    public void DefaultOpponentsReplaceTheListAndAreLogged()
    {
        // The opponent already in the list differs in difficulty and vehicle. If it were kept, the
        // count would be 3 and the comparison below would fail.
        var data = new LevelData { enemyNum = 2, enemies = { new EnemyData(0.1f, 4) } };
        Log.ClearRecent();

        data.SetupDefaultEnemies(0.9f);

        Assert.Equal(2, data.enemies.Count);
        Assert.All(data.enemies, e => Assert.Equal((0.9f, 0, 1), (e.difficulty, e.vehicleIndex, e.skinIndex)));
        // The whole line is compared, level prefix included, so a change in the log format breaks
        // this check too.
        Assert.Contains("INF setup default enemies", Log.RecentLines());
    }
}
