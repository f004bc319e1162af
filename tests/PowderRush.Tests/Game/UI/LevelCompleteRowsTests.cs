/*
 * Checks which rows the result screen shows and how it words places, gates and bonuses. Tests
 * change the bench's level before calling Finish, since the screen fills its rows when the result
 * is announced, and then read the view without running a frame.
 */
using PowderRush.Game.Records;


namespace PowderRush.Tests.Game.UI;

/// <summary>The rows of what the race earned, and the captions of the stars.</summary>
[Collection("Global state")]
public sealed class LevelCompleteRowsTests : IDisposable
{
    readonly LevelCompleteBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 0f, 0, false, false, false)]
    [InlineData(4, 0, 0, 0f, 0, true, false, false)]
    [InlineData(4, 3, 0, 0f, 3, false, true, false)]
    [InlineData(0, 3, 1, 0f, 1, false, true, true)]
    [InlineData(0, 0, 0, 2f, 0, false, false, true)]
    public void A_row_shows_only_what_the_level_and_the_race_hold(
        int opponents, int gateCount, int pathItems, float skill, int place, bool placeRow, bool gateRow, bool skillRow)
    {
        var level = _bench.Level;
        level.enemyNum = opponents;
        for (int i = 0; i < gateCount; i++) level.gateList.Add(new Gate(Gate.GateType.Poles, 40 + 20 * i));
        for (int i = 0; i < pathItems; i++) level.pathItems.Add(new PathItem(PathItemType.Jump, 80, 1, 4));
        _bench.Finish(place, gateBonus: 1f, gates: 1, skillBonus: skill);
        var view = _bench.View;
        // Opponents bring up the place row only on a level without gates: 4 opponents show it, but
        // 3 added gates put the gate row there instead. The skill row needs either a path item,
        // even with a bonus of 0, or a bonus, even without items.
        Assert.Equal(placeRow, view.placeRow!.activeSelf);
        Assert.Equal(gateRow, view.gateRow!.activeSelf);
        Assert.Equal(skillRow, view.skillRow!.activeSelf);
        // One gate passed out of a list of three reads "GATES (1/3)".
        if (gateRow) Assert.Equal($"GATES (1/{gateCount})", view.gateTitle!.text);
    }

    [Theory]
    [InlineData(0, "FIRST PLACE", "10")]
    [InlineData(1, "2ND PLACE", "5")]
    [InlineData(2, "3RD PLACE", "3")]
    [InlineData(5, "No place", "0")]
    public void The_place_row_names_the_place_and_its_bonus(int place, string title, string bonus)
    {
        // The opponents are needed for the place row; place 5, the sixth, earns neither a title
        // nor a bonus.
        _bench.Level.enemyNum = 6;
        _bench.Finish(place);
        Assert.Equal(title, _bench.View.placeTitle!.text);
        Assert.Equal(bonus, _bench.View.placeLabel!.text);
    }

    [Fact]
    public void Bonuses_show_in_their_shortest_form_and_the_stars_carry_their_places()
    {
        _bench.Level.pathItems.Add(new PathItem(PathItemType.Jump, 80, 1, 4));
        _bench.Finish(0, skillBonus: 2.5f);
        var view = _bench.View;
        Assert.Equal("2.5", view.skillLabel!.text);
        // The first three labels run from third place to first, the order in which the stars
        // light; the fourth, the boss star, is for first place too.
        Assert.Equal(new[] { "3rd", "2nd", "1st", "1st" },
            new[] { view.starLabel1!, view.starLabel2!, view.starLabel3!, view.starLabel4! }.Select(t => t.text));
    }
}
