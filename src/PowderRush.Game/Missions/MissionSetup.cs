using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Data;
using PowderRush.Game.Records;

namespace PowderRush.Game.Missions;

/// <summary>
/// How a mission row takes on a kind for its own difficulty, or refuses it: the steps each kind asks for
/// and what makes a kind pointless for this player (nothing left to collect, no stars left to win).
/// </summary>
public static class MissionSetup
{
    /// <summary>Steps for easy, medium and hard.</summary>
    static readonly Dictionary<MissionType, int[]> Steps = new()
    {
        [MissionType.CompleteLevels] = [3, 5, 7],
        [MissionType.PerfectLandings] = [1, 3, 5],
        [MissionType.MakeFlips] = [1, 1, 1],
        [MissionType.PassGates] = [50, 75, 100],
        [MissionType.CollectSnowflakes] = [10, 20, 30],
        [MissionType.CollectAirTime] = [20, 50, 75],
        [MissionType.GetStars] = [5, 10, 15],
        [MissionType.WinningStreak] = [3, 5, 7],
        [MissionType.BuySkin] = [1, 1, 1],
    };

    /// <summary>Flips in one jump a flip mission asks for, easy to hard.</summary>
    static readonly int[] FlipsAsked = [2, 3, 4];

    /// <summary>The most stars there are: three on every level of every stage.</summary>
    public static int MostStars => GameGlobals.levelsPerStage * GameGlobals.numberOfStages * 3;

    extension(MissionInfo mission)
    {
        /// <summary>
        /// Takes the kind on when it makes sense for this player, as a fresh mission with nothing done;
        /// a refused kind leaves the row's kind as it was.
        /// </summary>
        public bool Setup(MissionType type, IMissionFacts facts)
        {
            if (!mission.Accepts(type, facts)) return false;
            mission.missionTypeInt = (int)type;
            // the level to search is set by the search itself
            if (type != MissionType.FindForgottenSnowflakes)
                mission.param1 = type == MissionType.MakeFlips ? FlipsAsked[Rank(mission)] : 0;
            mission.param2 = "";
            mission.currentStep = 0;
            mission.completed = mission.unread = mission.rewarded = mission.doubled = 0;
            return true;
        }

        bool Accepts(MissionType type, IMissionFacts facts)
        {
            int rank = Rank(mission);
            switch (type)
            {
                case MissionType.HitGates:
                case MissionType.BeatBoss:
                    return false;
                case MissionType.CollectSnowflakes:
                    // the step count is written before the test, so a refused row keeps it
                    mission.numberOfSteps = Steps[type][rank];
                    return facts.CollectedDiamondsTotal <= GameGlobals.maxDiamondsToCollect - 50;
                case MissionType.GetStars:
                    mission.numberOfSteps = Steps[type][rank];
                    return mission.FitStars(facts.StarsEarned);
                case MissionType.BuySkin:
                    if (mission.difficulty != 1 || facts.SkinsBought > 0) return false;
                    mission.numberOfSteps = 1;
                    return true;
                case MissionType.FindForgottenSnowflakes:
                    return mission.FindForgottenLevel(facts);
                default:
                    if (!Steps.TryGetValue(type, out var steps)) return false;
                    mission.numberOfSteps = steps[rank];
                    return true;
            }
        }

        /// <summary>Asks for no more stars than are left to win; refused once every star is won.</summary>
        bool FitStars(int earned)
        {
            if (earned >= MostStars) return false;
            if (earned + mission.numberOfSteps > MostStars) mission.numberOfSteps = MostStars - earned;
            return true;
        }

        /// <summary>
        /// The first level of an earlier stage, in stage and level order, with snowflakes still lying on it:
        /// the mission asks for all of them. Nothing of the current stage counts: that is where the player races now.
        /// </summary>
        bool FindForgottenLevel(IMissionFacts facts)
        {
            for (int s = 0; s < facts.StageIndex; s++)
            {
                var levels = facts.LoadStage(s)?.levels;
                if (levels == null) continue;
                for (int p = 0; p < levels.Count; p++)
                {
                    int id = s * GameGlobals.levelsPerStage + p;
                    int collected = facts.CollectedOnLevel(id);
                    int lying = levels[p].diamondList.Count;
                    Log.Info("level_id " + Decimal(id) + " diamonds:" + Decimal(lying) + " collected:" + Decimal(collected));
                    if (collected >= lying) continue;
                    mission.numberOfSteps = lying - collected;
                    mission.param1 = id;
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>0 easy, 1 medium, 2 hard; a difficulty out of range is read as the nearest.</summary>
    static int Rank(MissionInfo mission) => Math.Clamp(mission.difficulty, 1, 3) - 1;

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
