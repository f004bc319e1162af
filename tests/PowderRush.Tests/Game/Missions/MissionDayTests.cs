/*
 * Moves the clock that MissionGame sets and watches which mission set a headless game then holds.
 * Set IDs tell the days apart: the first day's set is 2 and the next one 3, so an unchanged ID
 * means no new day was begun. Time passes either by Live with the game open or by Restart in the
 * same data folder, which brings the stored set back. The clock, the preferences and the view
 * instances are static, so these tests sit in a named xUnit collection, which keeps its tests from
 * running side by side.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Missions;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Missions;

/// <summary>When the missions open, and when a new set begins: the first check, midnight with the game open, a clock put back.</summary>
[Collection("Global state")]
public sealed class MissionDayTests
{
    [Fact]
    public void The_missions_open_at_their_level_with_the_first_set_coming_in_row_by_row()
    {
        // One level short of the missions there is no shortcut and no set, and the -1 default
        // coming back shows that no day has been stored.
        using var game = new MissionGame(levelId: MissionGame.MissionLevel - 1);
        Assert.False(MenuView.instance!.missionButton!.activeSelf);
        Assert.Empty(game.View.dailyMissions);
        Assert.Equal(-1, PlayerPrefs.GetInt("daysSinceInstall", -1));

        // the player taps the next level on the stage strip; the menu comes back with it
        game.Director.SwitchToLevelID(MissionGame.MissionLevel);
        game.Ui.CloseStages();
        Assert.True(MenuView.instance.missionButton.activeSelf);
        Assert.Equal(2, game.View.currentMissionID);
        Assert.Equal(2, PlayerPrefs.GetInt("missionID", 0));
        game.Game.RunFrames(2);
        Assert.True(game.View.active, "a new day opens the panel with its set");
        Assert.False(MenuView.instance.active);
        Assert.All(game.View.buttons, row => Assert.Equal("HideNow", row.anim!.state));

        // The rows showing are counted after each of 90 frames. Distinct keeps the order of first
        // sight, so 1, 2, 3 proves that no two rows came in on the same frame.
        var shown = new List<int>();
        for (int frame = 0; frame < 90; frame++)
        {
            game.Game.RunFrames(1);
            shown.Add(game.View.buttons.Count(row => row.anim!.state == "Show"));
        }
        Assert.Equal([1, 2, 3], shown.Distinct().Where(n => n > 0));
        Assert.Equal(3, shown[^1]);
    }

    [Fact]
    public void Midnight_with_the_game_open_brings_the_next_set_once_and_pays_a_reward_left_waiting()
    {
        // Three seconds before midnight, so the five seconds of Live below cross it once.
        using var game = new MissionGame(at: MissionGame.Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(57));
        game.CloseMissions();
        var today = game.View.dailyMissions.Select(m => m.missionType).ToArray();
        var easy = game.Mission(1);
        // All the steps in one report complete the mission, and it is left unclaimed so that the
        // day change has a reward to pay.
        game.View.StepCompleted(easy.missionType, easy.numberOfSteps, easy.param1 ?? 0);
        int balance = game.Director.playerData.diamonds;
        Assert.StartsWith("New in 00:00:0", game.View.timeLabel!.text);

        game.Live(TimeSpan.FromSeconds(5));

        Assert.Equal(3, game.View.currentMissionID);
        Assert.Equal(1, PlayerPrefs.GetInt("daysSinceInstall", -1));
        Assert.Equal(balance + 100, game.Director.playerData.diamonds);
        // Set 2 is no longer the current one, so its row is read by ID.
        Assert.Equal(1, game.Db.GetMissionInfo(2, 1)!.rewarded);
        var tomorrow = game.View.dailyMissions;
        Assert.All(Enumerable.Range(0, 3), d => Assert.NotEqual(today[d], tomorrow[d].missionType));
        game.Live(TimeSpan.FromSeconds(1.5));
        Assert.All(Enumerable.Range(0, 3), d => Assert.Same(tomorrow[d], game.Row(d + 1).mission));

        // the menu's next day check finds the day already begun
        game.Ui.ShowBGView();
        Assert.Equal(3, game.View.currentMissionID);
        Assert.False(game.View.active);
    }

    [Fact]
    public void A_clock_put_back_two_days_gives_no_new_set_until_the_days_have_caught_up()
    {
        var day = MissionGame.Morning;
        using var game = new MissionGame(at: day);
        Assert.Equal(2, game.View.currentMissionID);

        game.Restart(at: day.AddDays(-2));
        Assert.Equal(2, game.View.currentMissionID);
        Assert.False(game.View.active);

        // its midnight passes with the game open, and still the set stays
        GameClock.Set(day.AddDays(-2).Date.AddDays(1).AddSeconds(-2));
        // The clock stands at 23:59:58 on the 8th; four seconds carry it into the 9th, still
        // before the 10th on which set 2 began.
        game.Ui.ShowBGView();
        game.Live(TimeSpan.FromSeconds(4));
        Assert.Equal(2, game.View.currentMissionID);

        // The 10th again, the day of set 2, so nothing new; only the 11th below goes past it.
        game.Restart(at: day.AddHours(5));
        Assert.Equal(2, game.View.currentMissionID);
        game.Restart(at: day.AddDays(1));
        Assert.Equal(3, game.View.currentMissionID);
    }

    [Fact]
    public void Later_the_same_day_the_stored_set_comes_back_with_its_progress()
    {
        using var game = new MissionGame();
        game.GiveSet(MissionType.CompleteLevels, MissionType.PerfectLandings, MissionType.PassGates);
        game.CloseMissions();
        Assert.True(game.RaceToGoal());

        game.Restart(at: MissionGame.Morning.AddHours(10));
        Assert.False(game.View.active, "no new day, so no panel of its own accord");
        Assert.Equal(2, game.View.currentMissionID);
        Assert.Equal([MissionType.CompleteLevels, MissionType.PerfectLandings, MissionType.PassGates],
            game.View.dailyMissions.Select(m => m.missionType));
        Assert.Equal(1, game.Mission(1).currentStep);
        Assert.Equal(MissionGame.GatesPerLevel, game.Mission(3).currentStep);
    }
}
