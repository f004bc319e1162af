/*
 * Checks two things LevelData works out from its own lists: the ramp nearest to a point on the
 * slope, and the highest score a level can give. Each test builds a small level in memory and
 * compares the answer with numbers worked out by hand.
 */
using PowderRush.Game.Records;


namespace PowderRush.Tests.Game.Records;

public class LevelDataQueryTests
{
    /// <summary>Ramps at 30 and 50, a hole at 80 (never a jump), a big ramp at 120.</summary>
    static LevelData Ramps() => new()
    {
        pathItems =
        {
            new PathItem(PathItemType.Jump, 30, 1, 5),
            new PathItem(PathItemType.Jump, 50, 1, 5),
            new PathItem(PathItemType.Hole, 80, 0, 4),
            new BigJump(PathItemType.BigJump, 120, 3, 9),
        },
    };

    /// <summary>
    /// A ramp at exactly z counts for neither direction: from 30 backwards nothing lies behind, so
    /// the search turns forwards and gives 50, not 30. The fallback works one way only, as 120
    /// forwards gives null although two ramps lie behind. From 100 backwards the hole at 80 is
    /// nearer but is passed over for the ramp at 50.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 120f)]
    [InlineData(60f, false, 120f)]
    [InlineData(10f, false, 30f)]
    [InlineData(120f, false, null)]
    [InlineData(100f, true, 50f)]
    [InlineData(200f, true, 120f)]
    [InlineData(40f, true, 30f)]
    [InlineData(20f, true, 30f)]
    [InlineData(30f, true, 50f)]
    public void NearestJumpSkipsHolesAndFallsBackForwards(float z, bool backwards, float? expectedZ)
    {
        var found = Ramps().FindNearestJump(z, backwards);
        Assert.Equal(expectedZ, found?.z);
    }

    [Fact]
    public void NoRampsMeansNoJumpEitherWay()
    {
        var level = new LevelData { pathItems = { new PathItem(PathItemType.Hole, 80, 0, 4) } };
        Assert.Null(level.FindNearestJump(100, true));
        Assert.Null(level.FindNearestJump(0, false));
    }

    /// <summary>
    /// The fixed part is 16. A plain level with two opponents adds 10 for the place (26), and with
    /// none adds nothing. A boss level adds 25 (41) whatever enemyNum says.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 4f + 3f + 6f + 3f + 10f)]
    [InlineData(true, 2, 4f + 3f + 6f + 3f + 25f)]
    [InlineData(false, 0, 4f + 3f + 6f + 3f)]
    [InlineData(true, 0, 4f + 3f + 6f + 3f + 25f)]
    public void MaxScoreCountsGatesRampsFlipsAndTheBestPlace(bool boss, int enemyNum, float expected)
    {
        var level = new LevelData
        {
            terrainLength = 400,
            maxAirTimeScore = 4,
            isBossLevel = boss,
            enemyNum = enemyNum,
            gateList = { new Gate(Gate.GateType.Ring, 40), new Gate(Gate.GateType.Poles, 80), new Gate(Gate.GateType.Ring, 120) },
            pathItems =
            {
                // a perfect landing (3) with one and two flips (1 + 2)
                new PathItem(PathItemType.Jump, 100, 1, 5),
                new PathItem(PathItemType.Hole, 150, 0, 3),
                // a perfect landing with no flips counted
                new BigJump(PathItemType.BigJump, 200, 3, 9) { maxFlips = 0 },
            },
        };

        float score = level.CalculateMaxScore();

        Assert.Equal(expected, score);
        // The call also stores its result on the level, so the field must agree with the returned
        // value.
        Assert.Equal(expected, level.maxScore);
    }
}
