using PowderRush.Game.Data;
using PowderRush.Game.Records;

namespace PowderRush.Game.Missions;

/// <summary>What a stored mission row means: its kind, its reward and the flags of its life, read plainly.</summary>
public static class MissionKind
{
    extension(MissionInfo mission)
    {
        public MissionType missionType => (MissionType)mission.missionTypeInt;

        /// <summary>Snowflakes paid for claiming it: by difficulty, nothing for a difficulty that is none of the three.</summary>
        public int reward => GameGlobals.RewardForMission(mission.difficulty);

        public bool isCompleted => mission.completed == 1;

        /// <summary>Done and not yet paid: the player may claim it.</summary>
        public bool isClaimable => mission.completed == 1 && mission.rewarded == 0;

        public bool isRewarded => mission.rewarded == 1;

        public bool isDoubled => mission.doubled == 1;

        /// <summary>The same row of the same set with the same kind: the same mission, however often it is read.</summary>
        public bool IsSameMission(MissionInfo? other) =>
            other != null && other.Id == mission.Id && other.difficulty == mission.difficulty && other.missionTypeInt == mission.missionTypeInt;
    }
}
