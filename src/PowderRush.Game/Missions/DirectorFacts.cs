using PowderRush.Engine.Storage;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Missions;

/// <summary>The player's progress as the race director holds it: its database, its player data and its stages.</summary>
public sealed class DirectorFacts(GameManager director) : IMissionFacts
{
    public int CollectedDiamondsTotal => director.localDB.GetCollectedDiamondsTotal();
    public int StarsEarned => director.localDB.GetStarSum();
    public int SkinsBought => PlayerPrefs.GetInt("skinsBought", 0);
    public int StageIndex => director.playerData.stageIndex;
    public Stage? LoadStage(int stageIndex) => director.LoadStage(stageIndex);
    public int CollectedOnLevel(int levelID) => director.localDB.GetCollectedDiamondsTotalForLevelID(levelID);
}
