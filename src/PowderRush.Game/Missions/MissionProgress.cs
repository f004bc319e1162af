using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Data;

namespace PowderRush.Game.Missions;

/// <summary>
/// How a mission counts what the race reports, and how a broken streak sends it back to nothing. Every
/// change is written to its row at once, so a mission's progress outlives the app.
/// </summary>
public static class MissionProgress
{
    extension(MissionInfo mission)
    {
        /// <summary>
        /// Adds the reported steps: a flip mission only counts a jump with exactly its flips, a search only
        /// snowflakes of its level, and a report past the goal is cut to it. A completed mission hears nothing more.
        /// </summary>
        public void StepCompleted(int steps, int param1_in, LocalDB? db)
        {
            if (mission.completed == 1 || steps <= 0) return;
            int param1 = mission.param1 ?? 0;
            if (mission.missionType == MissionType.MakeFlips && param1_in != param1)
            {
                Log.Info("Wrong number of flips for mission:" + Decimal(param1_in) + " != " + Decimal(param1));
                return;
            }
            if (mission.missionType == MissionType.FindForgottenSnowflakes && param1_in != param1) return;
            mission.unread = 1;
            mission.currentStep += steps;
            if (mission.currentStep < mission.numberOfSteps)
            {
                Log.Info("Mission " + mission.missionType + ":" + Decimal(mission.currentStep) + " of " + Decimal(mission.numberOfSteps));
            }
            else
            {
                mission.currentStep = mission.numberOfSteps;
                mission.completed = 1;
                mission.rewarded = 0;
                mission.doubled = 0;
                Log.Info("Mission completed!");
            }
            db?.SaveMission(mission);
        }

        /// <summary>Back to nothing done, for a mission still open; a completed one keeps what it won.</summary>
        public void ClearSteps(LocalDB? db)
        {
            if (mission.completed == 1) return;
            mission.currentStep = 0;
            mission.unread = 1;
            db?.SaveMission(mission);
        }
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
