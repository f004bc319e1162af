using PowderRush.Game.Missions;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Missions;

/// <summary>A player's progress written by hand: the totals, the stage reached, and stages of levels with so many snowflakes.</summary>
sealed class FakeFacts : IMissionFacts
{
    public int CollectedDiamondsTotal { get; init; }
    public int StarsEarned { get; init; }
    public int SkinsBought { get; init; }
    public int StageIndex { get; init; }
    /// <summary>Per stage, the snowflakes lying on each level.</summary>
    public int[][] SnowflakesPerLevel { get; init; } = [];
    /// <summary>Snowflakes picked up, by level ID.</summary>
    public Dictionary<int, int> Collected { get; init; } = new();

    public Stage? LoadStage(int stageIndex) => stageIndex < SnowflakesPerLevel.Length
        ? new Stage { levels = [.. SnowflakesPerLevel[stageIndex].Select(Level)] }
        : null;

    public int CollectedOnLevel(int levelID) => Collected.GetValueOrDefault(levelID);

    static LevelData Level(int snowflakes) => new() { diamondList = [.. Enumerable.Range(0, snowflakes).Select(i => new Diamond { z = 20 * i })] };
}
