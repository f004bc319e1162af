/*
 * Checks how a set number turns into three missions through MissionSetChooser.Prepare, which gets
 * a progress database, the set number and the player's facts. The tests compare only mission
 * kinds, in the order easy to hard that Prepare returns them. Databases come from the base class:
 * Open gives one in the current data folder, and deleting WorkingPath after Close lets the next
 * Open start empty.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using PowderRush.Game.Missions;
using PowderRush.Game.Util;
using PowderRush.Tests.Game.Data;

namespace PowderRush.Tests.Game.Missions;

/// <summary>How the day's three missions are chosen from a set number and stored.</summary>
[Collection("Global state")]
public sealed class MissionSetTests : ProgressFolder
{
    static readonly FakeFacts Fresh = new();

    static MissionType[] Kinds(IEnumerable<MissionInfo> set) => [.. set.Select(m => m.missionType)];

    [Fact]
    public void A_set_number_gives_the_same_missions_on_every_device_and_a_stored_set_is_read_not_chosen_again()
    {
        var first = MissionSetChooser.Prepare(Open(), 9, false, Fresh);
        var db = Open();
        // The second folder holds no stored set, so equal kinds here can only come from choosing
        // again with the same number and facts.
        OnAnotherDevice(() => Assert.Equal(Kinds(first), Kinds(MissionSetChooser.Prepare(Open(), 9, false, Fresh))));
        // A step of 1 marks the stored mission; a set chosen afresh would not bring it back, even
        // if its kinds happened to match.
        first[1].currentStep = 1;
        db.SaveMission(first[1]);
        var again = MissionSetChooser.Prepare(db, 9, false, new FakeFacts { StarsEarned = 600, CollectedDiamondsTotal = 999 });
        Assert.Equal(Kinds(first), Kinds(again));
        Assert.Equal(1, again[1].currentStep);
    }

    [Fact]
    public void Day_after_day_a_set_holds_three_kinds_each_new_at_its_difficulty()
    {
        var db = Open();
        var before = MissionSetChooser.Prepare(db, 2, false, Fresh);
        // Each set is compared by position with the one before, so a kind may come back the next
        // day at another difficulty.
        for (int set = 3; set <= 80; set++)
        {
            var today = MissionSetChooser.Prepare(db, set, false, Fresh);
            var kinds = Kinds(today);
            Assert.Equal(3, kinds.Distinct().Count());
            for (int d = 0; d < 3; d++) Assert.NotEqual(before[d].missionType, kinds[d]);
            Assert.DoesNotContain(MissionType.HitGates, kinds);
            Assert.DoesNotContain(MissionType.BeatBoss, kinds);
            // The slice skips index 0, so only the easy mission may be BuySkin.
            Assert.DoesNotContain(MissionType.BuySkin, kinds[1..]);
            Assert.Equal([1, 2, 3], today.Select(m => db.GetMissionInfo(set, m.difficulty)!.difficulty));
            before = today;
        }
    }

    [Fact]
    public void Yesterdays_easy_flip_mission_is_not_asked_for_again_even_when_the_draw_wants_it()
    {
        // sets whose draw makes the easy mission a flip mission when nothing stands in the way
        var flipSets = Enumerable.Range(2, 40).Where(set => EasyKindAlone(set) == MissionType.MakeFlips).Take(5).ToList();
        // Without a matching set the loop below would run zero times and the test would pass
        // having checked nothing.
        Assert.NotEmpty(flipSets);
        foreach (int set in flipSets)
        {
            var db = Open();
            var yesterday = db.CreateMissionInfo(set - 1, 1);
            Assert.True(yesterday.Setup(MissionType.MakeFlips, Fresh));
            db.SaveMission(yesterday);
            Assert.NotEqual(MissionType.MakeFlips, MissionSetChooser.Prepare(db, set, false, Fresh)[0].missionType);
            Close(db);
            File.Delete(WorkingPath);
        }
    }

    [Fact]
    public void Choosing_a_set_leaves_the_races_seeded_generator_where_it_was()
    {
        TKRandom.SetSeed(77);
        TKRandom.NextInt();
        // Read after one draw, so a generator reset to seed 77 would be noticed too.
        uint seed = TKRandom.seed;
        MissionSetChooser.Prepare(Open(), 12, false, Fresh);
        Assert.Equal(seed, TKRandom.seed);
    }

    /// <summary>The easy kind a set gets in a database of its own, with no day before it.</summary>
    MissionType EasyKindAlone(int set)
    {
        var db = Open();
        var kind = MissionSetChooser.Prepare(db, set, false, Fresh)[0].missionType;
        Close(db);
        File.Delete(WorkingPath);
        return kind;
    }

    /// <summary>Runs with the progress database in a second folder, as on another device, then comes back.</summary>
    void OnAnotherDevice(Action act)
    {
        var saved = AppPaths.DataDir;
        var other = Path.Combine(DataDir, "other-device");
        Directory.CreateDirectory(other);
        AppPaths.DataDir = other;
        // The folder is put back even when an assertion inside the action throws.
        try { act(); }
        finally { AppPaths.DataDir = saved; }
    }
}
