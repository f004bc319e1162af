/*
 * Checks the ground queries of the terrain as pure functions of a LevelData: height, normal and
 * path position at a point. No mesh is generated; TerrainFor sets levelData on a bare
 * TerrainScript and the tests call the queries directly. Most expected heights start from the
 * plain slope, which falls 0.25 m per metre, so z = 100 lies at -25, and then add one effect such
 * as a road, a hole or height points. Later tests use generated levels to check rules that hold
 * whatever the terrain looks like.
 */
using System.Numerics;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

public class TerrainQueryTests
{
    static TerrainScript TerrainFor(LevelData level) => new() { levelData = level };

    /// <summary>
    /// Relative to -25, profiles 1 and 3 cut the road down by the amplitude 0.2, and profile 4
    /// raises it by 1 m, still in full at x = 1.7. Profile 2 leaves the centre as it is, and the
    /// unknown value 9 acts like 0, no road.
    /// </summary>
    [Theory]
    [InlineData(0, -30f, -25f)]
    [InlineData(0, 0f, -25f)]
    [InlineData(0, 12.5f, -25f)]
    [InlineData(1, 0f, -25.2f)]
    [InlineData(2, 0f, -25f)]
    [InlineData(3, 0f, -25.2f)]
    [InlineData(3, 1.3f, -25.2f)]
    [InlineData(4, 0f, -24f)]
    [InlineData(4, 1.7f, -24f)]
    [InlineData(9, 0f, -25f)]
    public void PlainSlopeAtOneHundredMetresByRoadProfile(int pathType, float x, float expected)
    {
        var terrain = TerrainFor(TestLevels.Plain(pathType, roadAmplitude: 0.2f));

        var p = terrain.GetTerrainPos(x, 100f);

        Assert.Equal(expected, p.Y, 3);
        Assert.Equal((x, 100f), (p.X, p.Z));
    }

    [Theory]
    [InlineData(3, 8f)]
    [InlineData(4, 8f)]
    [InlineData(1, 8f)]
    public void RoadProfilesFadeOutAwayFromTheRoad(int pathType, float x)
    {
        // The comparison below rounds to whole metres, so the ripple that is left over does not
        // fail it.
        var terrain = TerrainFor(TestLevels.Plain(pathType, roadAmplitude: 0.2f));
        // sin(u)/u has faded to a small ripple 6 m from the road's edge
        Assert.Equal(-25f, terrain.GetTerrainPos(x, 100f).Y, 0);
        // Without this check the test would also pass if no road profile were applied at all.
        Assert.NotEqual(terrain.GetTerrainPos(0f, 100f).Y, terrain.GetTerrainPos(x, 100f).Y);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void BankedRoadRisesOnTheOuterEdgeOnly(float pathX)
    {
        var terrain = TerrainFor(TestLevels.PlainWithPathAt(pathX, 2));
        float hw = terrain.levelData.halfRoadWidth;
        // The outer side is the one farther from x = 0. For a path at 5 that is half a metre
        // beyond the right edge, and for a path at -5 half a metre beyond the left edge. Plain
        // ground at z = 150 is -37.5.
        float outside = pathX + MathF.Sign(pathX) * (hw + 0.5f);
        float inside = pathX - MathF.Sign(pathX) * (hw + 0.5f);

        Assert.True(terrain.GetTerrainPos(outside, 150f).Y > -37.5f + 0.1f);
        Assert.Equal(-37.5f, terrain.GetTerrainPos(inside, 150f).Y, 4);
    }

    /// <summary>
    /// The ramp runs from z = -3 to z = 14. At 5.5 it has weight 0.5, so the slope gives -0.25 *
    /// 5.5 * 0.5 = -0.6875 and profile 4 adds 0.5. At -1 it is 2/17 of the way in, where the weight
    /// is 2 * (2/17)^2 = 0.0276817; the slope term is +0.25 there because z is negative.
    /// </summary>
    [Theory]
    [InlineData(14f, 0, -3.5f)]
    [InlineData(5.5f, 0, -0.6875f)]
    [InlineData(5.5f, 4, -0.1875f)]
    [InlineData(-1f, 4, 0.0276817f * (0.25f + 1f))]
    public void TheSlopeAndTheRoadGrowInOverTheStartRamp(float z, int pathType, float expected)
    {
        // halfway up the ramp (5.5 m) the slope and the road show by half, from 14 m on in full
        var terrain = TerrainFor(TestLevels.Plain(pathType, roadAmplitude: 0.2f));
        Assert.Equal(expected, terrain.GetTerrainPos(0f, z).Y, 4);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(-5f)]
    [InlineData(-8f)]
    public void BehindTheStartTheGroundIsFlat(float z)
    {
        // A generated level is used so that its hills and road would show up here if the start
        // ramp did not hold them at zero.
        var terrain = TerrainFor(new LevelData(6, 4, 0));
        foreach (float x in new[] { -40f, -3f, 0f, 2.5f, 33f })
            Assert.Equal(0f, terrain.GetTerrainPos(x, z).Y, 5);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 11)]
    [InlineData(1, 0)]
    public void AtAndBeyondTheGoalTheGroundIsLevel(int level, int stage)
    {
        var data = new LevelData(level, stage, 0);
        var terrain = TerrainFor(data);
        // Road and hills have to be gone at the goal line, leaving only the slope's height there.
        // The ground keeps that height up to 30 m beyond, so it does not go on falling.
        float goalHeight = -data.slopeGradient * data.terrainLength;
        foreach (float beyond in new[] { 0f, 5f, 30f })
            foreach (float x in new[] { -20f, 0f, 1f, 20f })
                Assert.Equal(goalHeight, terrain.GetTerrainPos(x, data.terrainLength + beyond).Y, 3);
    }

    [Fact]
    public void WithoutTurnPointsThePathSwingsInOverFiftyMetres()
    {
        var level = new LevelData { a0 = 6f, w0 = 60f, ph0 = 0.4f };
        var terrain = TerrainFor(level);
        float Wave(float z) => MathF.Sin(0.4f + 6.2831855f / 60f * z);

        // The bare wave would stand at 6 * sin(0.4), about 2.34, here. The swing-in holds it at 0
        // so that the course begins in the middle; it reaches half at 25 m and full size at 50 m.
        Assert.Equal(0f, terrain.pathAtZ(0f));
        Assert.Equal(3f * Wave(25f), terrain.pathAtZ(25f), 5);
        Assert.Equal(6f * Wave(50f), terrain.pathAtZ(50f), 5);
        Assert.Equal(6f * Wave(130f), terrain.pathAtZ(130f), 5);
    }

    /// <summary>
    /// Between two points the offset follows t * t * (3 - 2 * t). At z = 5, t is 0.25 and the
    /// weight 0.15625, so 4 * 0.15625 = 0.625. Before the first point and after the last, the
    /// offset of that point holds.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.625f)]
    [InlineData(10f, 2f)]
    [InlineData(20f, 4f)]
    [InlineData(35f, 1f)]
    [InlineData(50f, -2f)]
    [InlineData(500f, -2f)]
    public void PathJoinsTurnPointsSmoothly(float z, float expected)
    {
        var level = new LevelData
        {
            turnPoints = { new Vector3(0, 0, 0), new Vector3(4, 0, 20), new Vector3(-2, 0, 50) },
        };
        Assert.Equal(expected, TerrainFor(level).pathAtZ(z), 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    [InlineData(150f, 2f)]
    public void HeightPointsRaiseTheGroundAlongTheCourse(float z, float raised)
    {
        var level = TestLevels.Plain();
        level.heightPoints = new List<Vector3> { new(0, 0, 0), new(0, 2, 100) };
        var terrain = TerrainFor(level);
        // the hills term (with the height points) shows fully from 14 m on
        float start = z < 14f ? 0f : 1f;
        // The partial ramp is not modelled here: z = 0 works only because slope and raise are both
        // 0 there. New cases belong at 14 m or beyond.
        Assert.Equal(-0.25f * z + start * raised, terrain.GetTerrainPos(3f, z).Y, 4);
    }

    [Fact]
    public void OneHeightPointLiftsTheWholeCourse()
    {
        var level = TestLevels.Plain();
        level.heightPoints = new List<Vector3> { new(0, 3, 40) };
        // A single point gives nothing to blend between, so its height of 3 applies at z = 100
        // too, although the point lies at z = 40.
        Assert.Equal(-25f + 3f, TerrainFor(level).GetTerrainPos(-7f, 100f).Y, 4);
    }

    /// <summary>
    /// The depths fit 0.4 * sqrt(25 - d * d) for a distance d from (4, 100): 2 at the centre, 1.2
    /// at d = 4 and 0 at d = 5, where the slope alone gives -26 for z = 104. If x counted from the
    /// path, the hole would sit at x = 14, which the last case rules out.
    /// </summary>
    [Theory]
    [InlineData(4f, 100f, -27f)]
    [InlineData(0f, 100f, -26.2f)]
    [InlineData(7f, 104f, -26f)]
    [InlineData(14f, 100f, -25f)]
    public void HolesSinkAroundTheirAbsolutePosition(float x, float z, float expected)
    {
        // the path runs at x = 10 there; the hole's x is absolute, not from the path
        var level = TestLevels.PlainWithPathAt(10f, 0);
        level.pathItems.Add(new PathItem(PathItemType.Hole, 100f, 0f, 5f) { x = 4f });
        Assert.Equal(expected, TerrainFor(level).GetTerrainPos(x, z).Y, 4);
    }

    [Fact]
    public void NormalOfThePlainSlopeLeansDownhill()
    {
        var n = TerrainFor(TestLevels.Plain()).GetTerrainNormal(5f, 100f);
        // A normal is (-dh/dx, 1, -dh/dz). The ground falls 0.25 per metre along z, so the z part
        // is positive.
        var expected = Vector3.Normalize(new Vector3(0f, 1f, 0.25f));
        Assert.Equal(expected.X, n.X, 3);
        Assert.Equal(expected.Y, n.Y, 3);
        Assert.Equal(expected.Z, n.Z, 3);
    }

    [Fact]
    public void NormalsAreUnitAndFollowTheGroundOnAGeneratedLevel()
    {
        var data = new LevelData(9, 5, 0);
        var terrain = TerrainFor(data);
        // Starts beyond the ramp and stops 50 m short of the goal, away from both blends.
        for (float z = 20f; z < data.terrainLength - 50; z += 37f)
        {
            for (float x = -30f; x <= 30f; x += 7.5f)
            {
                var n = terrain.GetTerrainNormal(x, z);
                float h = 0.02f;
                // Central differences over 4 cm serve as an independent slope. The 0.995 below
                // allows about 6 degrees between the two normals.
                float slopeX = (terrain.GetTerrainPos(x + h, z).Y - terrain.GetTerrainPos(x - h, z).Y) / (2 * h);
                float slopeZ = (terrain.GetTerrainPos(x, z + h).Y - terrain.GetTerrainPos(x, z - h).Y) / (2 * h);
                var expected = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
                Assert.Equal(1f, n.Length(), 4);
                Assert.True(Vector3.Dot(n, expected) > 0.995f, $"normal at ({x}, {z}) is {n}, the ground says {expected}");
            }
        }
    }

    [Fact]
    public void PosAtZPathIsTheGroundUnderThePathCentre()
    {
        var terrain = TerrainFor(new LevelData(2, 1, 0));
        foreach (float z in new[] { 0f, 44f, 123.5f, 260f })
        {
            var p = terrain.PosAtZPath(z);
            Assert.Equal(terrain.GetTerrainPos(terrain.pathAtZ(z), z), p);
        }
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        var data = new LevelData(5, 3, 0);
        // The height point and the hole give the loops over those lists something to do, so an
        // allocation in them would be counted as well.
        data.heightPoints.Add(new Vector3(0, 1, 100));
        data.pathItems.Add(new PathItem(PathItemType.Hole, 120, 0, 4));
        var terrain = TerrainFor(data);
        float sink = 0;
        long allocated = long.MaxValue;
        // the first passes can tier up the loop on this thread; the steady state is what the skiers pay
        for (int pass = 0; pass < 3; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5000; i++)
            {
                float z = i * 0.1f;
                sink += terrain.GetTerrainPos(i % 40 - 20, z).Y + terrain.GetTerrainNormal(3, z).Y + terrain.pathAtZ(z)
                        + terrain.PosAtZPath(z).X + terrain.TerrainType1(1, z, 3);
            }
            // Takes the lowest of the three passes, so one pass without allocation is enough; the
            // counter covers this thread only.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Reading sink keeps the calls above from being dropped as unused, and a NaN from any of
        // them would carry through the sum.
        Assert.False(float.IsNaN(sink));
    }
}
