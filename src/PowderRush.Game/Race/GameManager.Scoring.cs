/*
 * Turns what happens in a race into points, stars and the news of them. Each scoring method puts
 * its points into playerData before ScoreChanged goes out, most of them through Reward, so a
 * listener reads the new total. Pickups and goal results also go to localDB, under the current
 * level ID. EnterGoal calls the place scoring before it raises PlayerFinished and logs the finish,
 * because the logged stars and score are set here.
 */
using System.Globalization;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>
    /// Indexed by flip count minus one, so the order matters; counts beyond the last entry fall
    /// back to the numbered title in AddScoreForFlip.
    /// </summary>
    static readonly string[] FlipTitles =
    {
        TextKey.Of("Flip"), TextKey.Of("Double"), TextKey.Of("Triple"), TextKey.Of("Quadruple"),
        TextKey.Of("Quintuple"), TextKey.Of("Sextuple"), TextKey.Of("Septuple"), TextKey.Of("Octuple"),
    };

    /// <summary>
    /// Distance points raise no label, only ScoreChanged; a setting of zero or less makes the call
    /// do nothing.
    /// </summary>
    public void AddScoreForDistance()
    {
        if (GameGlobals.scoreAtPassedDist <= 0) return;
        playerData.AddScore(GameGlobals.scoreAtPassedDist);
        ScoreChanged?.Invoke();
    }

    public void AddScoreForPassedGate(Gate gate)
    {
        int points = GameGlobals.ScoreForGate(gate.gateType);
        playerData.AddGateBonus(points);
        // gateNumber counts from 0, so gate 0 is shown as 1.
        Reward(TextKey.Of("Gate {0}"), points, false, values: [gate.gateNumber + 1]);
        GatePassed?.Invoke(gate);
    }

    public void AddScoreForAir(float airTime)
    {
        // An exact half goes to the even neighbour: a product of 2.5 pays 2, while 3.5 pays 4.
        int points = (int)MathF.Round(GameGlobals.scoreForAir * airTime, MidpointRounding.ToEven);
        playerData.AddSkillBonus(points);
        Reward(TextKey.Of("Air Time"), points, true);
        AirTimeScored?.Invoke(points);
    }

    public void AddScoreForFlip(int flipNumber)
    {
        // The pay grows with the number: flipNumber 3 pays three times scoreForFlip.
        int points = flipNumber * GameGlobals.scoreForFlip;
        playerData.AddSkillBonus(points);
        bool named = flipNumber >= 1 && flipNumber <= FlipTitles.Length;
        // The range test keeps the index within the titles: 8 takes the last one, 9 becomes "{0}
        // Flips" with 9 as its value.
        Reward(named ? FlipTitles[flipNumber - 1] : TextKey.Of("{0} Flips"), points, false, values: named ? null : [flipNumber]);
    }

    /// <summary>A landing of grade 3 (perfect), 2 (great) or 1 (good) pays its skill bonus.</summary>
    public void AddScoreForLanding(int type, int flips)
    {
        // Any other grade gets an empty title and 0 points; it still passes through Reward and the
        // analytics event, but LandingGraded stays silent.
        var (title, points) = type switch
        {
            3 => (TextKey.Of("Perfect Landing"), GameGlobals.scoreForPerfectLanding),
            2 => (TextKey.Of("Great Landing"), GameGlobals.scoreForGreatLanding),
            1 => (TextKey.Of("Good Landing"), GameGlobals.scoreForGoodLanding),
            _ => ("", 0),
        };
        playerData.AddSkillBonus(points);
        Reward(title, points, true);
        HapticFeedback.Medium();
        if (type is >= 1 and <= 3) LandingGraded?.Invoke(type);
        TKAnalyticsManager.instance?.LogEvent("LandingFlipSuccessful", new Dictionary<string, object?>
        {
            ["type"] = Number(type), ["level"] = playerData.GetLevelID(), ["flips"] = Number(flips),
        }, "LandingFlip:Successful", 0f);
    }

    public void AddScoreForTakeDown()
    {
        playerData.AddSkillBonus(GameGlobals.scoreForTakedown);
        Reward(TextKey.Of("Takedown!"), GameGlobals.scoreForTakedown, true);
        HapticFeedback.Light();
    }

    /// <summary>A picked-up diamond is credited and recorded as collected for this level.</summary>
    public void AddScoreForDiamond(Diamond diamond)
    {
        // With no points set for diamonds there is no label and no ScoreChanged; the diamond is
        // still counted, recorded and announced.
        if (GameGlobals.scoreForDiamond > 0)
        {
            playerData.AddScore(GameGlobals.scoreForDiamond);
            Reward("", GameGlobals.scoreForDiamond, false);
        }
        playerData.CollectDiamond();
        DiamondsChanged?.Invoke();
        HapticFeedback.Light();
        // BriefCourse reads these records back by level ID when the level is next built.
        localDB.InsertDiamond(playerData.GetLevelID(), diamond.index);
        DiamondCollected?.Invoke(playerData.GetLevelID());
    }

    /// <summary>Place bonus and stars by the 0-based place; beating the boss pays the boss bonus.</summary>
    public void AddScoreForPlaceInGoal(int place)
    {
        // Places 0 to 3 look up their score; from place 4 on the points are 0.
        int points = place < 4 ? GameGlobals.ScoreForPlace(place) : 0;
        // Cleared first, so a finish without points keeps no stars from an earlier race.
        playerData.stars = 0;
        if (levelData != null && levelData.isBossLevel && place == 0) points = GameGlobals.scoreForBoss;
        string title;
        // Stars depend on points as well as place: without points even place 0 is titled "Finish"
        // and earns none.
        if (points <= 0)
        {
            title = TextKey.Of("Finish");
            points = 0;
        }
        else
        {
            (title, playerData.stars) = place switch
            {
                0 => (TextKey.Of("First place"), 3),
                1 => (TextKey.Of("2nd place"), 2),
                2 => (TextKey.Of("3rd place"), 1),
                _ => ("", 0),
            };
        }
        playerData.AddPlaceBonus(points, place);
        Reward(title, points, true, GoalRewardSeconds);

        int levelID = playerData.GetLevelID();
        // Read before UpdateLevelStats stores this result, since both checks below compare with
        // the earlier stars: 1 before and 3 now announces 2 earned.
        int old = localDB.GetLevelStats(levelID)?.stars ?? 0;
        localDB.UpdateLevelStats(levelID, playerData.totalScore, playerData.stars);
        // The sum is queried only after an improvement, and must equal three stars for every level
        // of every stage.
        if (old < playerData.stars && localDB.GetStarSum() is var sum && sum == GameGlobals.levelsPerStage * GameGlobals.numberOfStages * 3)
        {
            AllStarsCompleted(sum);
            PlayerPrefs.SetInt("seenNoMoreLevels", 0);
        }
        if (playerData.stars > old) StarsEarned?.Invoke(playerData.stars - old);
    }

    /// <summary>
    /// The invariant culture keeps analytics values the same whatever the device's language.
    /// </summary>
    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void AllStarsCompleted(int stars)
    {
        if (TKAnalyticsManager.instance is not { } analytics) return;
        analytics.LogEvent("AllStarsCompleted", new Dictionary<string, object?> { ["day"] = analytics.day, ["stars"] = stars },
            "AllStarsCompletedOnDay:" + Number(analytics.day), 0f);
    }

    /// <summary>How long a reward's label floats; the place at the goal stays longer.</summary>
    public const float RewardSeconds = 1.5f, GoalRewardSeconds = 3f;

    /// <summary>Raises the label over the player (its points already added) and tells of the new score.</summary>
    void Reward(string title, float points, bool bonus, float duration = RewardSeconds, object[]? values = null)
    {
        // Without a player the reward carries a null transform; the cast drops any fraction, so
        // 12.9 shows as 12.
        RewardRaised?.Invoke(new Reward(player?.Transform, title, (int)points, bonus, duration, values));
        ScoreChanged?.Invoke();
    }
}
