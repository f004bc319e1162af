using PowderRush.Game.Records;

namespace PowderRush.Game.Missions;

/// <summary>What a mission asks of the player's progress before it takes a kind on.</summary>
public interface IMissionFacts
{
    /// <summary>Snowflakes ever picked up on courses, all levels together.</summary>
    int CollectedDiamondsTotal { get; }
    /// <summary>The stars earned over all levels.</summary>
    int StarsEarned { get; }
    /// <summary>Outfits the player has bought in the shop.</summary>
    int SkinsBought { get; }
    /// <summary>The stage the player is on.</summary>
    int StageIndex { get; }
    /// <summary>A stage's levels as authored; none when it does not load.</summary>
    Stage? LoadStage(int stageIndex);
    /// <summary>Snowflakes picked up on one level.</summary>
    int CollectedOnLevel(int levelID);
}
