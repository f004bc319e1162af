/*
 * Checks how collected diamonds are stored and counted, by level and in total. Each test opens the
 * progress store from the base class, inserts pairs of level id and diamond index, then reads the
 * counts or rows back.
 */
namespace PowderRush.Tests.Game.Data;

[Collection("Global state")]
public class CollectedDiamondTests : ProgressFolder
{
    [Fact]
    public void New_diamonds_count_for_their_own_level_only()
    {
        var db = Open();
        db.InsertDiamond(3, 0);
        db.InsertDiamond(4, 0);
        // Level 40 is there beside level 4 to show that ids are matched whole.
        db.InsertDiamond(40, 2);

        db.InsertDiamond(4, 2);
        db.InsertDiamond(4, 5);

        Assert.Equal(3, db.GetCollectedDiamondsTotalForLevelID(4));
        Assert.Equal(1, db.GetCollectedDiamondsTotalForLevelID(3));
        Assert.Equal(1, db.GetCollectedDiamondsTotalForLevelID(40));
        Assert.Equal(0, db.GetCollectedDiamondsTotalForLevelID(5));
        Assert.Equal(5, db.GetCollectedDiamondsTotal());
    }

    /// <summary>
    /// A diamond is identified by level and index together: the repeated (4, 2) adds nothing, while
    /// (5, 2) counts separately.
    /// </summary>
    [Fact]
    public void A_diamond_collected_twice_counts_once()
    {
        var db = Open();

        db.InsertDiamond(4, 2);
        db.InsertDiamond(4, 2);
        db.InsertDiamond(5, 2);

        Assert.Equal(1, db.GetCollectedDiamondsTotalForLevelID(4));
        Assert.Equal(2, db.GetCollectedDiamondsTotal());
    }

    [Fact]
    public void The_collected_list_holds_the_level_rows()
    {
        var db = Open();
        db.InsertDiamond(4, 5);
        db.InsertDiamond(4, 0);
        db.InsertDiamond(6, 1);

        var collected = db.GetCollectedDiamonds(4);

        Assert.All(collected, d => Assert.Equal(4, d.level_id));
        // The indices are sorted first, so the test does not depend on the order in which rows
        // come back.
        Assert.Equal([0, 5], collected.Select(d => d.diamond_index).Order());
        Assert.Empty(db.GetCollectedDiamonds(5));
    }
}
