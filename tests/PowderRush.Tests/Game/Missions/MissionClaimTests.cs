/*
 * Plays the mission panel in a running game: a goal is reported, the panel opened, buttons tapped,
 * and game time run until the result settles. Complete has to come before a claim, because an open
 * mission pays nothing, and OpenAndCatchUp before a tap, so that the row has become claimable. A
 * payment touches the player's balance, the preferences and the stored mission row, so the tests
 * compare these with each other. The last test writes a half-finished payment by hand and restarts
 * the game to see it settled.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Missions;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Missions;

/// <summary>Claiming a reward, doubling it for a video, a new set for a video, and a payment cut short by a kill.</summary>
[Collection("Global state")]
public sealed class MissionClaimTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case has its own game and Dispose ends
    /// it.
    /// </summary>
    readonly MissionGame _game = new();

    public void Dispose() => _game.Dispose();

    int Balance => _game.Director.playerData.diamonds;

    /// <summary>Reports the mission's goal reached, as the race would, and opens the panel on it until the row has caught up.</summary>
    void Complete(int difficulty)
    {
        var mission = _game.Mission(difficulty);
        // Only the missing steps are reported: with 1 of 3 done, that is 2. A null param1 is
        // passed as 0. The panel is not opened here; that is left to OpenAndCatchUp.
        _game.View.StepCompleted(mission.missionType, mission.numberOfSteps - mission.currentStep, mission.param1 ?? 0);
    }

    void OpenAndCatchUp()
    {
        if (!_game.View.active) _game.Ui.OpenMission();
        // Game time has to pass before the row shows the finished goal and its button can be
        // tapped.
        _game.Game.RunSeconds(7f);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(3, 200)]
    public void A_reward_is_paid_once_however_often_it_is_claimed_and_the_row_dims(int difficulty, int reward)
    {
        Complete(difficulty);
        OpenAndCatchUp();
        var row = _game.Row(difficulty);
        Assert.True(row.button!.interactable);
        int before = Balance;

        _game.TapOn(row.button);
        _game.TapOn(row.button);
        // Calling the view directly goes past the disabled button, so ClaimReward itself must
        // refuse a mission that is already rewarded.
        _game.View.ClaimReward(_game.Mission(difficulty));

        Assert.Equal(before + reward, Balance);
        Assert.Equal(before + reward, PlayerPrefs.GetInt("diamonds", 0));
        Assert.Equal(1, _game.Stored(difficulty).rewarded);
        Assert.False(row.button.interactable);
        Assert.Equal(0.7f, row.canvasGroup!.alpha, 3);
        Assert.False(row.claimObject!.activeSelf);
        Assert.False(row.rewardObject!.activeSelf);
        Assert.True(row.claimedObject!.activeSelf);
    }

    [Fact]
    public void An_open_mission_pays_nothing_when_claimed()
    {
        int before = Balance;
        _game.View.ClaimReward(_game.Mission(2));
        Assert.Equal(before, Balance);
        Assert.Equal(0, _game.Stored(2).rewarded);
    }

    /// <summary>
    /// The claim pays 100 and a watched video adds the same again, making 200; a closed one leaves
    /// it at 100.
    /// </summary>
    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 100)]
    public void A_claimed_reward_is_doubled_once_for_a_watched_video_and_not_for_a_closed_one(bool watched, int paid)
    {
        Complete(1);
        OpenAndCatchUp();
        int before = Balance;
        var row = _game.Row(1);
        _game.TapOn(row.button!);
        _game.Game.RunFrames(5);
        Assert.True(row.doubleObject!.activeSelf, "a claimed row offers its doubling while a video can be shown");

        _game.TapOn(row.doubleButton!);
        Assert.True(SponsorBreak.instance!.showing);
        // Half a second beyond the video's length lets it end by itself, which earns the reward;
        // Close ends it early and earns nothing.
        if (watched) _game.Game.RunSeconds(SponsorBreak.RewardedSeconds + 0.5f);
        else SponsorBreak.instance.Close();
        _game.Game.RunSeconds(2.5f);
        Assert.Equal(before + paid, Balance);
        Assert.Equal(watched ? 1 : 0, _game.Stored(1).doubled);

        // once doubled the offer is gone and asking again shows no video; a closed video leaves the offer up for another go
        Assert.Equal(!watched, row.doubleObject.activeSelf);
        // In the watched case this must do nothing. In the closed case it starts a second video,
        // which is then watched, so both cases end at 100 + 100.
        _game.View.DoubleReward(_game.Mission(1));
        Assert.Equal(!watched, SponsorBreak.instance.showing);
        if (!watched) _game.Game.RunSeconds(SponsorBreak.RewardedSeconds + 0.5f);
        Assert.Equal(before + 200, Balance);
        Assert.Equal(1, _game.Stored(1).doubled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fully_claimed_set_is_swapped_for_the_next_one_for_a_watched_video(bool watched)
    {
        // The types are noted now because a watched video replaces the daily missions.
        var claimed = _game.View.dailyMissions.Select(m => m.missionType).ToArray();
        for (int d = 1; d <= 3; d++) Complete(d);
        OpenAndCatchUp();
        for (int d = 1; d <= 3; d++) _game.TapOn(_game.Row(d).button!);
        Assert.False(_game.View.videoButton!.GameObject.activeSelf, "the offer comes a moment after the last claim");
        _game.Game.RunSeconds(2.5f);
        Assert.True(_game.View.videoButton.GameObject.activeInHierarchy);

        _game.TapOn(_game.View.videoButton);
        if (watched) _game.Game.RunSeconds(SponsorBreak.RewardedSeconds + 0.5f);
        else SponsorBreak.instance!.Close();
        _game.Game.RunSeconds(2.5f);

        // The game starts on set 2, so a watched video moves it to 3, both in the view and in the
        // stored preference.
        Assert.Equal(watched ? 3 : 2, _game.View.currentMissionID);
        Assert.Equal(watched ? 3 : 2, PlayerPrefs.GetInt("missionID", 0));
        // Each place in the new set is compared with the same place in the old one, and its
        // mission type must differ.
        if (watched) Assert.All(Enumerable.Range(0, 3), d => Assert.NotEqual(claimed[d], _game.View.dailyMissions[d].missionType));
        Assert.Equal(!watched, _game.View.videoButton.GameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 1)]   // the balance was paid when the kill came: the row is marked, nothing is paid twice
    [InlineData(false, 0)]  // the kill came before the balance: the reward waits to be claimed again
    public void A_payment_cut_short_by_a_kill_is_finished_on_the_next_start(bool balancePaid, int rewarded)
    {
        Complete(2);
        var mission = _game.Mission(2);
        int before = Balance;
        // The note holds the mission's Id, its difficulty, the kind of payment and the balance due
        // once paid. With 500 diamonds before, it ends in 650: a start that finds 650 marks the
        // row as rewarded, and one that finds 500 leaves it claimable.
        PlayerPrefs.SetString("missionPayout", $"{mission.Id}:2:claim:{before + 150}");
        if (balancePaid) _game.Director.playerData.AddDiamonds(150);

        _game.Restart();

        Assert.Equal(rewarded, _game.Stored(2).rewarded);
        // The note is cleared in both cases, so a later start cannot act on it again.
        Assert.Equal("", PlayerPrefs.GetString("missionPayout", ""));
        // OpenAndCatchUp skips opening while the panel is active, so it is closed first to be
        // opened afresh.
        _game.CloseMissions();
        OpenAndCatchUp();
        // With the balance already paid this claim is refused; otherwise it pays the 150 now.
        // Either way the player gains 150 once.
        _game.View.ClaimReward(_game.Mission(2));
        Assert.Equal(before + 150, Balance);
    }
}
