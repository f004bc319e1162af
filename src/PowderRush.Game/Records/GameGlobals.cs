namespace PowderRush.Game.Records;

/// <summary>The compiled-in tuning of the game: scoring, boosts, rewards and the decoration names.</summary>
public static class GameGlobals
{
    public static readonly int levelsPerStage = 10;
    public static readonly int numberOfStages = 20;
    public static readonly float scoreAtPassedDist = 0.0f;
    public static readonly float scoreEveryPassedDist = 0.0f;
    public static readonly int scoreForPoleGate = 1;
    public static readonly int scoreForRingGate = 1;
    public static readonly int[] scoreForPlaceInGoal = { 10, 5, 3, 0 };
    public static readonly int scoreForBoss = 25;
    public static readonly int scoreForDiamond = 0;
    public static readonly int scoreForPerfectLanding = 3;
    public static readonly int scoreForGreatLanding = 2;
    public static readonly int scoreForGoodLanding = 1;
    public static readonly int scoreForTakedown = 1;
    public static readonly float boostForPerfectLanding = 9.0f;
    public static readonly float boostForGreatLanding = 4.0f;
    public static readonly float boostForGoodLanding = 2.0f;
    public static readonly float boostForRevive = 6.0f;
    public static readonly float boostForJetPack = 1.0f;
    public static readonly int mission_at_level = 7;
    public static readonly int scoreForFlip = 1;
    public static readonly int scoreForAir = 1;
    public static readonly int scoreForJump = 1;
    public static readonly float delayBeforeStars = 1.1f;
    public static readonly float delayBetweenStars = 0.5f;
    public static readonly int diamondMultiplier = 10;
    public static readonly int helmetMultiplier = 15;
    public static readonly int maxDiamondsToCollect = 200;
    public static readonly int rewardForMissionEasy = 100;
    public static readonly int rewardForMissionMedium = 150;
    public static readonly int rewardForMissionHard = 200;
    public static readonly int snowballLevel = 199;
    public static readonly bool cameraSettings = false;

    /// <summary>Trees and rocks that decorate a course; index-aligned with a level's decoration weights.</summary>
    public static readonly string[] decorations =
    {
        "FirBig", "FirMedium", "FirSmall", "Rock", "FirBigSnowy", "FirmediumSnowy",
        "FirSmallSnowy", "Pinetree", "PinetreeSnowy", "Deadtree", "FirmediumWhite",
    };

    /// <summary>The gate bonus of a gate type.</summary>
    public static int ScoreForGate(Gate.GateType type) => type == Gate.GateType.Ring ? scoreForRingGate : scoreForPoleGate;

    /// <summary>The place bonus of a 0-based finishing place; places beyond the table score 0.</summary>
    public static int ScoreForPlace(int place) => place >= 0 && place < scoreForPlaceInGoal.Length ? scoreForPlaceInGoal[place] : 0;

    /// <summary>The diamond reward of a mission difficulty (1 easy, 2 medium, 3 hard); 0 for any other.</summary>
    public static int RewardForMission(int difficulty) => difficulty switch
    {
        1 => rewardForMissionEasy,
        2 => rewardForMissionMedium,
        3 => rewardForMissionHard,
        _ => 0,
    };

    /// <summary>The boost after a landing of a grade: 3 perfect, 2 great, 1 good, else none.</summary>
    public static float BoostForLanding(int grade) => grade switch
    {
        3 => boostForPerfectLanding,
        2 => boostForGreatLanding,
        1 => boostForGoodLanding,
        _ => 0f,
    };
}
