/*
 * Tests mission rows by themselves, with a database in a test folder and FakeFacts in place of a
 * running game. Setup gives a row its kind and works out its steps and param1 from the difficulty
 * and the facts; StepCompleted and ClearSteps then change the counts and write them to the
 * database, where the tests read them back. What param1 means depends on the kind: the flips in
 * one jump, or the level ID of the forgotten snowflakes.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Data;
using PowderRush.Game.Missions;
using PowderRush.Tests.Game.Data;

namespace PowderRush.Tests.Game.Missions;

/// <summary>How a mission row takes a kind on, counts the race's reports, clears and reads, written through to its row.</summary>
[Collection("Global state")]
public sealed class MissionRulesTests : ProgressFolder
{
    static readonly FakeFacts Fresh = new();

    /// <summary>A row of set 4 as the database makes it.</summary>
    MissionInfo Row(LocalDB db, int difficulty) => db.CreateMissionInfo(4, difficulty);

    [Theory]
    [InlineData(MissionType.CompleteLevels, 3, 5, 7)]
    [InlineData(MissionType.PerfectLandings, 1, 3, 5)]
    [InlineData(MissionType.MakeFlips, 1, 1, 1)]
    [InlineData(MissionType.PassGates, 50, 75, 100)]
    [InlineData(MissionType.CollectSnowflakes, 10, 20, 30)]
    [InlineData(MissionType.CollectAirTime, 20, 50, 75)]
    [InlineData(MissionType.GetStars, 5, 10, 15)]
    [InlineData(MissionType.WinningStreak, 3, 5, 7)]
    [InlineData(MissionType.BuySkin, 1, 0, 0)]
    [InlineData(MissionType.HitGates, 0, 0, 0)]
    [InlineData(MissionType.BeatBoss, 0, 0, 0)]
    [InlineData(MissionType.FindForgottenSnowflakes, 0, 0, 0)]
    public void A_kind_asks_its_steps_by_difficulty_or_is_refused_for_a_new_player(MissionType kind, int easy, int medium, int hard)
    {
        var db = Open();
        // A zero in the data stands for a refusal, not for a goal of no steps.
        int[] expected = [easy, medium, hard];
        for (int difficulty = 1; difficulty <= 3; difficulty++)
        {
            // A new row for each difficulty starts as CompleteLevels, which is why that kind is
            // expected after a refusal.
            var row = Row(db, difficulty);
            bool accepted = row.Setup(kind, Fresh);
            Assert.Equal(expected[difficulty - 1] > 0, accepted);
            if (accepted) Assert.Equal((kind, expected[difficulty - 1], 0, 0), (row.missionType, row.numberOfSteps, row.currentStep, row.completed));
            else Assert.Equal(MissionType.CompleteLevels, row.missionType);
        }
    }

    [Fact]
    public void A_flip_mission_asks_for_more_flips_in_one_jump_the_harder_it_is()
    {
        var db = Open();
        var rows = new[] { Row(db, 1), Row(db, 2), Row(db, 3) };
        foreach (var row in rows) Assert.True(row.Setup(MissionType.MakeFlips, Fresh));
        // The step count is 1 at each difficulty; what grows is param1, which the title puts into
        // words: 2 is double, 3 triple, 4 quadruple.
        Assert.Equal(new int?[] { 2, 3, 4 }, rows.Select(r => r.param1));
        Assert.Equal(["Make a double flip", "Make a triple flip", "Make a quadruple flip"], rows.Select(r => r.title));
    }

    [Theory]
    [InlineData(MissionType.CollectSnowflakes, 1, 150, 0, 0, true, 10)]
    [InlineData(MissionType.CollectSnowflakes, 1, 151, 0, 0, false, 10)] // the steps are written before the refusal
    [InlineData(MissionType.GetStars, 3, 0, 585, 0, true, 15)]
    [InlineData(MissionType.GetStars, 3, 0, 595, 0, true, 5)]            // no more stars asked for than are left
    [InlineData(MissionType.GetStars, 2, 0, 599, 0, true, 1)]
    [InlineData(MissionType.GetStars, 3, 0, 600, 0, false, 15)]          // every star is won
    [InlineData(MissionType.BuySkin, 1, 0, 0, 1, false, 3)]              // only before the first outfit
    public void What_the_player_has_done_can_shrink_or_refuse_a_kind(
        MissionType kind, int difficulty, int collected, int stars, int skins, bool accepted, int steps)
    {
        var row = Row(Open(), difficulty);
        // Of 600 stars, 585 leave 15, just the hard goal; 595 leave 5, so the goal shrinks to 5.
        // Snowflakes go by a limit instead: 150 collected is still accepted, 151 is not.
        var facts = new FakeFacts { CollectedDiamondsTotal = collected, StarsEarned = stars, SkinsBought = skins };
        Assert.Equal(accepted, row.Setup(kind, facts));
        // Steps are compared after a refusal too, and may be the refused kind's own, such as 10
        // for snowflakes at 151; the kind is what stays.
        Assert.Equal(steps, row.numberOfSteps);
        Assert.Equal(accepted ? kind : MissionType.CompleteLevels, row.missionType);
    }

    [Fact]
    public void A_refused_kind_leaves_the_row_as_it_was()
    {
        var row = Row(Open(), 2);
        Assert.True(row.Setup(MissionType.MakeFlips, Fresh));
        Assert.False(row.Setup(MissionType.BuySkin, Fresh));
        // A second sort of refusal: BuySkin is turned down by the difficulty, stars because 600
        // leave none to win. Kind and param1 are compared below, not the steps.
        Assert.False(row.Setup(MissionType.GetStars, new FakeFacts { StarsEarned = 600 }));
        Assert.Equal((MissionType.MakeFlips, 3), (row.missionType, row.param1));
    }

    [Theory]
    [InlineData(0, false, 0, 0, "")]                               // the first stage has nothing earlier
    [InlineData(1, true, 3, 1, "Pick 3 snowflakes on level 2")]    // level ID 0 is cleared; level ID 1 has 3 of 4 left
    [InlineData(2, true, 3, 1, "Pick 3 snowflakes on level 2")]    // earlier stages first, in level order
    public void Forgotten_snowflakes_are_looked_for_on_the_stages_before_the_current_one(
        int stage, bool accepted, int steps, int levelID, string title)
    {
        // Level IDs run on through the stages: stage 0 holds IDs 0 to 2 with 2, 4 and 5
        // snowflakes, stage 1 holds ID 3 with 6. ID 0 has both collected and ID 1 has 4 - 1 = 3
        // left, so the search ends there.
        var facts = new FakeFacts
        {
            StageIndex = stage,
            SnowflakesPerLevel = [[2, 4, 5], [6]],
            Collected = new() { [0] = 2, [1] = 1 },
        };
        var row = Row(Open(), 3);
        Assert.Equal(accepted, row.Setup(MissionType.FindForgottenSnowflakes, facts));
        if (!accepted) return;
        // param1 keeps the level ID, counted from 0, while the title counts levels from 1. The -1
        // stands for a missing param1, which matches no level ID.
        Assert.Equal((steps, levelID, title), (row.numberOfSteps, row.param1 ?? -1, row.title));
        Assert.Contains("INF level_id 0 diamonds:2 collected:2", Log.RecentLines());
    }

    [Fact]
    public void The_last_forgotten_snowflake_is_asked_for_by_itself_and_a_cleared_past_refuses_the_search()
    {
        var row = Row(Open(), 1);
        // Level ID 1 has two snowflakes and one is collected, so one is left and the title takes
        // its wording for the last.
        var oneLeft = new FakeFacts { StageIndex = 1, SnowflakesPerLevel = [[3, 2]], Collected = new() { [0] = 3, [1] = 1 } };
        Assert.True(row.Setup(MissionType.FindForgottenSnowflakes, oneLeft));
        Assert.Equal("Find the last snowflake on level 2", row.title);
        var cleared = new FakeFacts { StageIndex = 1, SnowflakesPerLevel = [[3, 2]], Collected = new() { [0] = 3, [1] = 2 } };
        Assert.False(Row(Open(), 2).Setup(MissionType.FindForgottenSnowflakes, cleared));
    }

    /// <summary>Reports as "steps:param" pairs, in order.</summary>
    [Theory]
    [InlineData(MissionType.MakeFlips, 2, "1:2", 0, false)]            // a double flip for a triple flip mission
    [InlineData(MissionType.MakeFlips, 2, "1:2;1:3", 1, true)]
    [InlineData(MissionType.MakeFlips, 2, "1:4", 0, false)]            // more flips than asked do not count either
    [InlineData(MissionType.CollectAirTime, 1, "35:1", 20, true)]      // a report past the goal is cut to it
    [InlineData(MissionType.PerfectLandings, 2, "1:1;1:1", 2, false)]
    [InlineData(MissionType.PerfectLandings, 1, "1:1;1:1", 1, true)]   // a completed mission hears nothing more
    [InlineData(MissionType.CompleteLevels, 1, "0:1", 0, false)]       // nothing reported, nothing changed
    [InlineData(MissionType.FindForgottenSnowflakes, 3, "1:5;1:1;1:1", 2, false)] // only its own level counts
    public void Reports_count_toward_the_goal_and_every_change_is_written_to_the_row(
        MissionType kind, int difficulty, string reports, int step, bool completed)
    {
        var db = Open();
        var row = Row(db, difficulty);
        // Level ID 0 has no snowflakes here, so the search lands on level ID 1, and only reports
        // with param 1 count for it.
        var facts = new FakeFacts { StageIndex = 1, SnowflakesPerLevel = [[0, 4]] };
        Assert.True(row.Setup(kind, facts));
        db.SaveMission(row);
        foreach (var report in reports.Split(';'))
        {
            // "1:2;1:3" becomes two reports, one step with 2 flips and one with 3; against a goal
            // of one triple flip only the second counts.
            var parts = report.Split(':').Select(int.Parse).ToArray();
            row.StepCompleted(parts[0], parts[1], db);
        }
        // Read anew from the database with no save after the reports, so a match shows that
        // StepCompleted wrote the row itself.
        var stored = db.GetMissionInfo(4, difficulty)!;
        Assert.Equal((step, completed ? 1 : 0), (row.currentStep, row.completed));
        Assert.Equal((row.missionTypeInt, row.currentStep, row.completed, row.unread), (stored.missionTypeInt, stored.currentStep, stored.completed, stored.unread));
        // A counted step marks the row unread; reports turned down leave the mark at 0.
        Assert.Equal(step > 0 ? 1 : 0, stored.unread);
    }

    [Fact]
    public void A_wrong_flip_count_is_logged_with_both_counts()
    {
        var db = Open();
        var row = Row(db, 2);
        row.Setup(MissionType.MakeFlips, Fresh);
        row.StepCompleted(1, 2, db);
        Assert.Contains("INF Wrong number of flips for mission:2 != 3", Log.RecentLines());
    }

    [Theory]
    [InlineData(2, 0, 1)]  // an open streak goes back to nothing and shows it
    [InlineData(5, 5, 0)]  // a completed one keeps what it won
    public void A_broken_streak_clears_an_open_mission_only(int wins, int stepAfter, int unreadAfter)
    {
        var db = Open();
        var row = Row(db, 2);
        row.Setup(MissionType.WinningStreak, Fresh);
        for (int i = 0; i < wins; i++) row.StepCompleted(1, 1, db);
        // The wins have set the mark, so it is taken off and saved first; an unread of 1 below can
        // then only come from ClearSteps.
        row.unread = 0;
        db.SaveMission(row);
        row.ClearSteps(db);
        var stored = db.GetMissionInfo(4, 2)!;
        // Medium asks for five wins: two leave the streak open and it falls to 0, five complete it
        // and ClearSteps leaves the counts alone.
        Assert.Equal((stepAfter, unreadAfter, wins >= 5 ? 1 : 0), (stored.currentStep, stored.unread, stored.completed));
    }

    [Theory]
    [InlineData(MissionType.CompleteLevels, 3, 0, "Complete 3 levels")]
    [InlineData(MissionType.PerfectLandings, 1, 0, "Make a perfect landing")]
    [InlineData(MissionType.PerfectLandings, 5, 0, "Make 5 perfect landings")]
    [InlineData(MissionType.MakeFlips, 2, 4, "Make 2 quadruple flips")]
    [InlineData(MissionType.PassGates, 75, 0, "Go through 75 gates")]
    [InlineData(MissionType.HitGates, 1, 0, "Hit a gate post")]
    [InlineData(MissionType.CollectAirTime, 50, 0, "Collect 50 points of Air Time")]
    [InlineData(MissionType.WinningStreak, 7, 0, "Win 7 races in a row")]
    [InlineData(MissionType.BuySkin, 1, 0, "Buy a new outfit")]
    [InlineData(MissionType.BuySkin, 2, 0, "Buy 2 outfits")]
    [InlineData(MissionType.FindForgottenSnowflakes, 1, 11, "Find the last snowflake on level 12")]
    [InlineData((MissionType)99, 3, 0, "No such Mission")]
    public void A_title_reads_with_its_numbers_written_in(MissionType kind, int steps, int param1, string title)
    {
        // The title is worked out from these fields, with no Setup or database. C# lets 99 be cast
        // to the enum, so a number without a kind must still give a title.
        var row = new MissionInfo { missionTypeInt = (int)kind, numberOfSteps = steps, param1 = param1 };
        Assert.Equal(title, row.title);
    }
}
