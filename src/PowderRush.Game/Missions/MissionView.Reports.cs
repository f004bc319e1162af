using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Missions;

public sealed partial class MissionView
{
    /// <summary>Share of the course after which leaving a race counts as losing it.</summary>
    const float LateInTheRace = 0.8f;

    /// <summary>Counts a report for every mission of its kind in the current set; the other missions hear nothing.</summary>
    public void StepCompleted(MissionType missionType, int steps, int param1)
    {
        var db = GameManager.instance?.localDB;
        bool done = false;
        for (int i = 0; i < dailyMissions.Count; i++)
        {
            var mission = dailyMissions[i];
            if (mission.missionType != missionType) continue;
            bool before = mission.isCompleted;
            mission.StepCompleted(steps, param1, db);
            done |= !before && mission.isCompleted;
            ShowIfOpen(i);
        }
        if (done) UpdateButtons?.Invoke();
    }

    /// <summary>Sends the open missions of a kind back to nothing done (a broken streak).</summary>
    public void ClearSteps(MissionType missionType)
    {
        var db = GameManager.instance?.localDB;
        for (int i = 0; i < dailyMissions.Count; i++)
        {
            if (dailyMissions[i].missionType != missionType) continue;
            dailyMissions[i].ClearSteps(db);
            ShowIfOpen(i);
        }
    }

    /// <summary>An open panel shows a change as it comes.</summary>
    void ShowIfOpen(int index)
    {
        if (!active || index >= buttons.Length) return;
        buttons[index].UpdateMission(dailyMissions[index], 0f);
        dailyMissions[index].unread = 0;
    }

    void Listen(bool on)
    {
        if (on)
        {
            GameManager.GatePassed += GatePassed;
            GameManager.GatePoleKnocked += PoleKnocked;
            GameManager.FlipsLanded += FlipsLanded;
            GameManager.LandingGraded += LandingGraded;
            GameManager.AirTimeScored += AirTimeScored;
            GameManager.DiamondCollected += DiamondCollected;
            GameManager.StarsEarned += StarsEarned;
            GameManager.PlayerFinished += PlayerFinished;
            GameManager.RaceLeft += RaceLeft;
            return;
        }
        GameManager.GatePassed -= GatePassed;
        GameManager.GatePoleKnocked -= PoleKnocked;
        GameManager.FlipsLanded -= FlipsLanded;
        GameManager.LandingGraded -= LandingGraded;
        GameManager.AirTimeScored -= AirTimeScored;
        GameManager.DiamondCollected -= DiamondCollected;
        GameManager.StarsEarned -= StarsEarned;
        GameManager.PlayerFinished -= PlayerFinished;
        GameManager.RaceLeft -= RaceLeft;
    }

    void GatePassed(Gate gate) => StepCompleted(MissionType.PassGates, 1, 1);

    void PoleKnocked() => StepCompleted(MissionType.HitGates, 1, 1);

    void FlipsLanded(int flips) => StepCompleted(MissionType.MakeFlips, 1, flips);

    void LandingGraded(int grade)
    {
        if (grade == 3) StepCompleted(MissionType.PerfectLandings, 1, 1);
    }

    void AirTimeScored(int points) => StepCompleted(MissionType.CollectAirTime, points, 1);

    void DiamondCollected(int levelID)
    {
        StepCompleted(MissionType.CollectSnowflakes, 1, 1);
        StepCompleted(MissionType.FindForgottenSnowflakes, 1, levelID);
    }

    void StarsEarned(int more) => StepCompleted(MissionType.GetStars, more, 1);

    /// <summary>Any finish completes a level; only a win carries a streak on.</summary>
    void PlayerFinished(int place)
    {
        if (place == 0) StepCompleted(MissionType.WinningStreak, 1, 1);
        else ClearSteps(MissionType.WinningStreak);
        StepCompleted(MissionType.CompleteLevels, 1, 1);
    }

    /// <summary>A streak breaks on a race not won: given up after a crash or a missed gate, or left late in the race.</summary>
    void RaceLeft(GameState state, float come)
    {
        if (state is GameState.gameOverCrashed or GameState.gameOverMissedGate || come > LateInTheRace)
            ClearSteps(MissionType.WinningStreak);
    }
}
