/*
 * Checks how LocalDB creates, finds and saves mission rows, each test on a new database in the
 * base class's temporary folder. A row is identified by its set Id together with its difficulty,
 * so several tests add a sibling row to catch a statement that matches on the Id alone. Results
 * are fetched again with GetMissionInfo, since the object passed to SaveMission may hold values
 * that were not stored. Database errors go to the log and are not thrown, which is why ErrorLines
 * is checked too.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

[Collection("Global state")]
public class MissionRowTests : ProgressFolder
{
    [Fact]
    public void A_created_mission_starts_fresh()
    {
        var db = Open();

        var mission = db.CreateMissionInfo(9, 2);

        Assert.Equal(9, mission.Id);
        Assert.Equal(2, mission.difficulty);
        Assert.Equal(0, mission.missionTypeInt);
        Assert.Equal(0, mission.currentStep);
        // The step count starts at 3, unlike the other counters and flags, which start at 0.
        Assert.Equal(3, mission.numberOfSteps);
        Assert.Equal(0, mission.param1);
        Assert.Equal("", mission.param2);
        Assert.Equal([0, 0, 0, 0], new[] { mission.completed, mission.unread, mission.rewarded, mission.doubled });
        Assert.Equal(0, mission.extra1);
        Assert.Equal("", mission.extra2);
    }

    [Fact]
    public void A_mission_set_holds_one_row_per_difficulty()
    {
        var db = Open();
        foreach (var difficulty in new[] { 1, 2, 3 }) db.CreateMissionInfo(5, difficulty);

        // a second row of the same set and difficulty is refused: said in the log with the file, the first row kept
        Log.ClearRecent();
        var again = db.CreateMissionInfo(5, 2);
        Assert.Contains(ErrorLines(), l => l.Contains(WorkingPath) && l.Contains("UNIQUE"));
        // The refusal neither throws nor returns null: the caller still gets a mission of the
        // difficulty asked for.
        Assert.Equal(2, again.difficulty);
        // A missing row would give null here and break the comparison.
        Assert.Equal([1, 2, 3], new[] { 1, 2, 3 }.Select(d => db.GetMissionInfo(5, d)?.difficulty));
        // Both parts of the key must match: set 6 has no rows, and set 5 has no difficulty 4.
        Assert.Null(db.GetMissionInfo(6, 1));
        Assert.Null(db.GetMissionInfo(5, 4));
    }

    [Fact]
    public void Saving_writes_progress_and_flags_but_not_the_extra_columns()
    {
        var db = Open();
        // This sibling shares Id 9 and must still hold its starting values after the other row is
        // saved.
        db.CreateMissionInfo(9, 1);
        var mission = db.CreateMissionInfo(9, 2);
        mission.missionTypeInt = 4;
        mission.currentStep = 2;
        mission.numberOfSteps = 5;
        mission.param1 = 12;
        mission.param2 = "ramp";
        mission.completed = 1;
        mission.unread = 1;
        mission.rewarded = 1;
        mission.doubled = 1;
        // Both extras get values that differ from their defaults, so reading back 0 and "" proves
        // the save left them out.
        mission.extra1 = 77;
        mission.extra2 = "kept out";

        db.SaveMission(mission);

        var saved = db.GetMissionInfo(9, 2);
        Assert.NotNull(saved);
        Assert.Equal((4, 2, 5, 12, "ramp"),
            (saved.missionTypeInt, saved.currentStep, saved.numberOfSteps, saved.param1, saved.param2));
        Assert.Equal([1, 1, 1, 1], new[] { saved.completed, saved.unread, saved.rewarded, saved.doubled });
        Assert.Equal(0, saved.extra1);
        Assert.Equal("", saved.extra2);
        var sibling = db.GetMissionInfo(9, 1);
        Assert.NotNull(sibling);
        Assert.Equal((0, 0, 3), (sibling.missionTypeInt, sibling.completed, sibling.numberOfSteps));
    }

    [Fact]
    public void Saving_logs_the_statement_with_its_values()
    {
        var db = Open();
        var mission = db.CreateMissionInfo(9, 2);
        mission.missionTypeInt = 4;
        // A null shows how the log renders one: NULL without quotes, while text is quoted and
        // numbers stand bare.
        mission.param1 = null;
        mission.param2 = "ramp";
        // Creating the mission may log lines of its own; clearing them lets Single count only what
        // the save writes.
        Log.ClearRecent();

        db.SaveMission(mission);

        var line = Assert.Single(Log.RecentLines());
        Assert.Equal(
            "INF query:UPDATE MissionInfo SET missionTypeInt=4, currentStep=0, numberOfSteps=3, param1=NULL, "
            + "param2='ramp', completed=0, unread=0, rewarded=0, doubled=0 WHERE Id=9 AND difficulty=2",
            line);
    }

    [Fact]
    public void Saving_a_mission_without_a_row_changes_nothing()
    {
        var db = Open();
        db.CreateMissionInfo(3, 1);

        // Only difficulty 1 is stored, so the update matches no row. It must not insert one, touch
        // the sibling or log an error.
        db.SaveMission(new MissionInfo { Id = 3, difficulty = 2, currentStep = 1, completed = 1 });

        Assert.Null(db.GetMissionInfo(3, 2));
        Assert.Equal(0, db.GetMissionInfo(3, 1)?.completed);
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void A_quote_in_the_text_parameter_is_stored_as_text()
    {
        // Pasted into the UPDATE, this text would close the quote, set both flags and, through
        // WHERE 1=1, reach every mission row.
        const string hostile = "x', completed=1, rewarded=1 WHERE 1=1 --";
        var db = Open();
        var mission = db.CreateMissionInfo(1, 1);
        db.CreateMissionInfo(1, 2);
        mission.param2 = hostile;

        db.SaveMission(mission);

        var saved = db.GetMissionInfo(1, 1);
        Assert.NotNull(saved);
        Assert.Equal(hostile, saved.param2);
        Assert.Equal(0, saved.completed);
        // The second row would read 1 here if the text had run as SQL.
        Assert.Equal(0, db.GetMissionInfo(1, 2)?.rewarded);
        Assert.Empty(ErrorLines());
    }
}
