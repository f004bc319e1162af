/*
 * Drives the mission panel through a headless game and reads what its widgets show after the
 * frames have run. Progress is reported to the view, while a row catches up only in frames run
 * with the panel open; hence the tests let time pass before closing the panel, or watch the row
 * after opening it again. xUnit builds the class anew for each test, so each has its own game,
 * which starts with the panel open because the first day has just begun.
 */
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.Missions;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Missions;

/// <summary>The panel over the views, its rows catching up with what was done, and the shortcut on the menu and the race view.</summary>
[Collection("Global state")]
public sealed class MissionPanelTests : IDisposable
{
    readonly MissionGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>What a row shows after each frame: its count, its bar and whether it offers the claim.</summary>
    List<(string count, float bar, bool claim)> Watch(MissionButton row, float seconds)
    {
        var frames = new List<(string, float, bool)>();
        // Sixty frames make a second here, so 2.5 seconds give 150 samples.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            _game.Game.RunFrames(1);
            frames.Add((row.progressLabel!.text, row.progressTRN!.anchorMax.X, row.claimObject!.activeSelf));
        }
        return frames;
    }

    void Report(MissionType kind, int times)
    {
        for (int i = 0; i < times; i++) _game.View.StepCompleted(kind, 1, 1);
    }

    [Fact]
    public void A_row_catches_up_step_by_step_when_the_panel_opens_then_bursts_chimes_and_offers_the_claim()
    {
        _game.GiveSet(MissionType.CompleteLevels, MissionType.WinningStreak, MissionType.PerfectLandings);
        Report(MissionType.PerfectLandings, 2);
        // The panel is still open from the start, so the row has time to reach 2/5 before it is
        // put away.
        _game.Game.RunSeconds(2f);
        _game.CloseMissions();
        var row = _game.Row(3);
        Assert.Equal("2/5", row.progressLabel!.text);

        Report(MissionType.PerfectLandings, 3);
        // Five landings have been reported by now, but a row in a closed panel keeps what it last
        // showed.
        Assert.Equal("2/5", row.progressLabel.text);
        _game.Ui.OpenMission();
        var frames = Watch(row, 2.5f);

        // half a second of rest, then three steps of 0.4 s each, the bar only ever rising
        Assert.All(frames.Take(28), f => Assert.Equal(("2/5", 0.4f), (f.count, f.bar)));
        Assert.Equal(["2/5", "3/5", "4/5", "5/5"], frames.Select(f => f.count).Distinct());
        Assert.True(frames.Zip(frames.Skip(1)).All(p => p.Second.bar >= p.First.bar - 1e-5f));
        // The first full frame is due at 0.5 + 3 × 0.4 = 1.7 s, about frame 102; a tenth of a
        // second either way is allowed.
        int full = frames.FindIndex(f => f.count == "5/5");
        Assert.InRange(full / 60f, 0.5f + 1.2f - 0.1f, 0.5f + 1.2f + 0.1f);
        Assert.False(frames[full - 1].claim);
        Assert.True(frames[^1].claim);
        Assert.True(row.button!.interactable);
        Assert.True(row.audioSource!.isPlaying);
        Assert.NotEmpty(_game.Game.Runtime.Scene.FindObjectsOfType<StarParticle>());
    }

    [Fact]
    public void A_cleared_streak_drops_to_nothing_at_once()
    {
        _game.GiveSet(MissionType.CompleteLevels, MissionType.PerfectLandings, MissionType.WinningStreak);
        Report(MissionType.WinningStreak, 3);
        _game.Game.RunSeconds(2f);
        _game.CloseMissions();
        Assert.Equal("3/7", _game.Row(3).progressLabel!.text);

        _game.View.ClearSteps(MissionType.WinningStreak);
        _game.Ui.OpenMission();
        var frames = Watch(_game.Row(3), 1f);
        // No 2/7 or 1/7 comes between them: a fall is shown in one go, unlike a climb.
        Assert.Equal(["3/7", "0/7"], frames.Select(f => f.count).Distinct());
        Assert.All(frames.Where(f => f.count == "0/7"), f => Assert.Equal(0f, f.bar));
    }

    [Fact]
    public void The_race_views_shortcut_lights_with_a_waiting_reward_and_goes_out_once_it_is_claimed()
    {
        _game.GiveSet(MissionType.PerfectLandings, MissionType.CompleteLevels, MissionType.WinningStreak);
        // An easy landing mission asks for one landing, so this single report completes it.
        Report(MissionType.PerfectLandings, 1);
        _game.Game.RunSeconds(3f);
        _game.CloseMissions();

        _game.StartRace();
        _game.Game.RunSeconds(1f);
        var racing = GameView.instance!.missionButton!.GetComponentInChildren<MissionViewButton>()!;
        Assert.True(racing.lit);
        Assert.Same(UiIconsOf(MissionType.PerfectLandings), racing.iconImage!.sprite);
        Assert.Equal(MissionLook.Easy, racing.difficultyImage!.color);
        Assert.True(racing.rayImage!.enabled);
        Assert.Null(racing.bgImage!.GetComponent<Button>());  // a press on it still reaches the race
        Assert.True(_game.RaceToGoal());

        _game.Director.ContinueButtonTapped();
        _game.Game.RunFrames(2);
        var menu = MenuView.instance!.missionButton!.GetComponentInChildren<MissionViewButton>()!;
        _game.TapOn(menu.bgImage!);
        Assert.True(_game.View.active);
        _game.Game.RunSeconds(3f);
        // The tap goes through the touch input to the row's own button. Once claimed, the reward
        // no longer waits, so the shortcut falls back to white with no icon.
        _game.TapOn(_game.Row(1).button!);
        _game.CloseMissions();
        _game.Game.RunSeconds(0.6f);
        Assert.False(menu.lit);
        Assert.Equal(Color.white, menu.bgImage!.color);
        Assert.Equal(Color.white, menu.difficultyImage!.color);
        Assert.False(menu.iconImage!.enabled);
    }

    [Fact]
    public void The_panel_covers_the_view_of_the_state_and_gives_it_back_when_closed_by_Esc()
    {
        _game.CloseMissions();
        var menu = MenuView.instance!;
        Assert.True(menu.active);
        _game.Ui.OpenMission();
        Assert.False(menu.active);
        Assert.False(GameView.instance!.rewardContainer!.activeSelf);

        // another panel closing meanwhile does not bring the menu back over the missions
        _game.Ui.OpenStages();
        _game.Ui.CloseStages();
        Assert.False(menu.active);

        // The key is down for one frame and up for the next, so the panel gets a single press.
        TouchInput.SetKey("Escape", true);
        _game.Game.RunFrames(1);
        TouchInput.SetKey("Escape", false);
        _game.Game.RunFrames(1);
        Assert.False(_game.View.active);
        Assert.True(menu.active);
        Assert.True(GameView.instance.rewardContainer.activeSelf);
    }

    [Fact]
    public void A_day_that_begins_as_a_race_starts_waits_for_the_race_to_end_before_its_panel_opens()
    {
        _game.CloseMissions();
        _game.StartRace();
        GameClock.Advance(TimeSpan.FromDays(1));
        // The day check begins set 3 in the middle of the race, yet the panel stays shut until the
        // goal is reached.
        Assert.True(_game.View.CheckShowMission());
        Assert.Equal(3, _game.View.currentMissionID);
        _game.Game.RunSeconds(1f);
        Assert.False(_game.View.active);
        Assert.True(_game.RaceToGoal());
        _game.Game.RunFrames(3);
        Assert.True(_game.View.active);
        // The missions come first; the result view appears only when they are closed.
        Assert.False(LevelCompleteView.instance!.active);
        _game.CloseMissions();
        Assert.True(LevelCompleteView.instance.active);
    }

    /// <summary>
    /// The icon table is indexed by the number of the kind.
    /// </summary>
    static Texture2D UiIconsOf(MissionType kind) => MissionLook.KindIcons()[(int)kind];
}
