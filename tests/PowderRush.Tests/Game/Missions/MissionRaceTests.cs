/*
 * Checks that what happens in a race reaches the stored missions. Each test gives a set of three
 * known kinds and closes the panel, then either rides a real race or calls the director's scoring
 * methods directly, and reads the counts back through Stored, which asks the database and not the
 * view. Difficulty 1 to 3 picks the row and also sets its goal, so the position of a kind in
 * GiveSet matters. A fresh MissionGame is built for each test case.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Missions;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Missions;

/// <summary>What the race tells the missions, from real races and from the reports a skier makes to the race.</summary>
[Collection("Global state")]
public sealed class MissionRaceTests : IDisposable
{
    readonly MissionGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_race_counts_its_gates_the_win_and_the_level()
    {
        _game.GiveSet(MissionType.CompleteLevels, MissionType.WinningStreak, MissionType.PassGates);
        _game.CloseMissions();
        Assert.True(_game.RaceToGoal());
        // Place counts from 0, so this is the win.
        Assert.Equal(0, _game.Director.playerData.place);
        Assert.Equal([1, 1, MissionGame.GatesPerLevel], Enumerable.Range(1, 3).Select(d => _game.Stored(d).currentStep));
    }

    [Fact]
    public void Stars_count_only_when_a_race_raises_the_levels_best()
    {
        _game.GiveSet(MissionType.GetStars, MissionType.CompleteLevels, MissionType.WinningStreak);
        _game.CloseMissions();
        Assert.True(_game.RaceToGoal());
        Assert.Equal(3, _game.Stored(1).currentStep);
        _game.Director.RetryButtonTapped();
        _game.Game.RunFrames(2);
        // The second race brings no more than the three stars already held, but still counts as a
        // level completed, so the two missions part: 3 and 2.
        Assert.True(_game.RaceToGoal());
        Assert.Equal((3, 2), (_game.Stored(1).currentStep, _game.Stored(2).currentStep));
    }

    public enum Ending { SecondPlace, CrashThenRetry, LeftLate, LeftEarly, Won }

    [Theory]
    [InlineData(Ending.SecondPlace, 0)]
    [InlineData(Ending.CrashThenRetry, 0)]
    [InlineData(Ending.LeftLate, 0)]
    [InlineData(Ending.LeftEarly, 2)]   // a race given up early is not counted against the streak
    [InlineData(Ending.Won, 3)]
    public void A_streak_breaks_on_a_race_not_won(Ending ending, int streakAfter)
    {
        _game.GiveSet(MissionType.CompleteLevels, MissionType.WinningStreak, MissionType.PassGates);
        // Two wins of the medium goal of five: the streak is open, and a third win would make it
        // 3.
        _game.View.StepCompleted(MissionType.WinningStreak, 1, 1);
        _game.View.StepCompleted(MissionType.WinningStreak, 1, 1);
        _game.CloseMissions();
        var gm = _game.Director;
        float length = gm.levelData!.terrainLength;
        switch (ending)
        {
            case Ending.SecondPlace:
                gm.playersInGoal = 1;  // someone crossed the line first
                Assert.True(_game.RaceToGoal());
                break;
            case Ending.Won:
                Assert.True(_game.RaceToGoal());
                break;
            case Ending.CrashThenRetry:
                _game.StartRace();
                gm.player!.TakeFall();
                _game.Game.RunFrames(30);
                Assert.Equal(GameState.gameOverCrashed, gm.state);
                // The finger is lifted first, so the tap that follows is a new press, which starts
                // the retry.
                _game.Game.Release();
                _game.Game.RunFrames(2);
                _game.Game.Tap(270, 700);
                break;
            case Ending.LeftLate or Ending.LeftEarly:
                _game.StartRace();
                // Leaving at 85% of the slope breaks the streak and leaving half way does not; the
                // limit lies between.
                float share = ending == Ending.LeftLate ? 0.85f : 0.5f;
                // The count of frames ends the wait after 30 seconds if the skier does not get
                // that far.
                for (int i = 0; i < 60 * 30 && gm.player!.Transform.position.Z < share * length; i++) _game.Game.RunFrames(1);
                gm.HomeButtonTapped();
                break;
        }
        Assert.Equal(streakAfter, _game.Stored(2).currentStep);
    }

    [Fact]
    public void A_flip_mission_counts_only_a_landing_with_its_flips_and_then_lights_the_shortcut()
    {
        _game.GiveSet(MissionType.CompleteLevels, MissionType.MakeFlips, MissionType.PassGates);
        _game.CloseMissions();
        var shortcut = MenuView.instance!.missionButton!.GetComponentInChildren<MissionViewButton>()!;
        // Old lines go first, so the message found below comes from this landing.
        Log.ClearRecent();

        // The medium flip mission asks for one triple flip: two flips are turned down, three
        // complete it in a single landing.
        _game.Director.LandedFlips(2);
        Assert.Equal(0, _game.Stored(2).currentStep);
        Assert.Contains("INF Wrong number of flips for mission:2 != 3", Log.RecentLines());
        Assert.False(shortcut.lit);

        _game.Director.LandedFlips(3);
        Assert.Equal(1, _game.Stored(2).completed);
        Assert.True(shortcut.lit);
        Assert.Same(_game.View.IconOf(_game.Mission(2)), shortcut.iconImage!.sprite);
        Assert.Equal(MissionLook.Medium, shortcut.difficultyImage!.color);
    }

    [Theory]
    [InlineData("air 35", MissionType.CollectAirTime, 1, 20)]         // 35 points at once end the 20 asked for
    [InlineData("perfect landing", MissionType.PerfectLandings, 2, 1)]
    [InlineData("great landing", MissionType.PerfectLandings, 2, 0)]
    [InlineData("snowflake", MissionType.CollectSnowflakes, 3, 1)]
    [InlineData("pole knocked", MissionType.CompleteLevels, 1, 0)]    // no kind counts knocked poles: it is never set up
    public void A_scored_feat_reaches_the_missions_of_its_kind(string feat, MissionType kind, int difficulty, int step)
    {
        var kinds = new[] { MissionType.CompleteLevels, MissionType.PerfectLandings, MissionType.CollectSnowflakes };
        // The kind under test takes the place at its difficulty and the other two stay as
        // onlookers: "air 35" gives CollectAirTime, PerfectLandings, CollectSnowflakes.
        kinds[difficulty - 1] = kind;
        _game.GiveSet(kinds);
        _game.CloseMissions();
        var gm = _game.Director;
        switch (feat)
        {
            case "air 35": gm.AddScoreForAir(35f); break;
            // A first argument of 3 is the perfect landing; 2 falls short of it and counts
            // nothing.
            case "perfect landing": gm.AddScoreForLanding(3, 1); break;
            case "great landing": gm.AddScoreForLanding(2, 1); break;
            case "snowflake": gm.AddScoreForDiamond(new Diamond { index = 2 }); break;
            case "pole knocked": gm.KnockedGatePole(); break;
        }
        Assert.Equal(step, _game.Stored(difficulty).currentStep);
        // The two other rows must still be at zero, so a feat that leaked into another kind would
        // show here.
        Assert.Equal(kinds.Where((_, i) => i != difficulty - 1).Select(_ => 0), Enumerable.Range(1, 3).Where(d => d != difficulty).Select(d => _game.Stored(d).currentStep));
    }
}
