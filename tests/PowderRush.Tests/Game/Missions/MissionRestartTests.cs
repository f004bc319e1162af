/*
 * Plays a day's missions up to a claimed reward, starts the game again in the same data folder and
 * compares what comes back. The same day must give the same set, with counts, claims and balance
 * unchanged, and a claim made a second time must pay nothing.
 */
using PowderRush.Game.Missions;

namespace PowderRush.Tests.Game.Missions;

/// <summary>The missions live in the progress database, written as they change: a new start finds them as they were.</summary>
[Collection("Global state")]
public sealed class MissionRestartTests
{
    [Fact]
    public void The_days_missions_their_progress_and_their_claims_outlive_a_restart()
    {
        using var game = new MissionGame();
        game.GiveSet(MissionType.CompleteLevels, MissionType.WinningStreak, MissionType.PassGates);
        game.CloseMissions();
        Assert.True(game.RaceToGoal());
        // The race gave one level; two more make the easy goal of three.
        game.View.StepCompleted(MissionType.CompleteLevels, 2, 1);
        game.Ui.OpenMission();
        // Gives the row time to catch up and offer its claim before the tap.
        game.Game.RunSeconds(5f);
        game.TapOn(game.Row(1).button!);
        int balance = game.Director.playerData.diamonds;

        game.Restart();

        var view = game.View;
        Assert.False(view.active, "the same day brings no new set");
        Assert.Equal(2, view.currentMissionID);
        Assert.Equal([MissionType.CompleteLevels, MissionType.WinningStreak, MissionType.PassGates], view.dailyMissions.Select(m => m.missionType));
        Assert.Equal([3, 1, MissionGame.GatesPerLevel], view.dailyMissions.Select(m => m.currentStep));
        Assert.Equal([1, 0, 0], view.dailyMissions.Select(m => m.rewarded));
        Assert.Equal(balance, game.Director.playerData.diamonds);

        // The row came back with rewarded at 1, so the balance stays and the row is dimmed and
        // takes no press.
        view.ClaimReward(game.Mission(1));
        Assert.Equal(balance, game.Director.playerData.diamonds);
        Assert.Equal(0.7f, game.Row(1).canvasGroup!.alpha, 3);
        Assert.False(game.Row(1).button!.interactable);
    }
}
