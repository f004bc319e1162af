using System.Numerics;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Core;
using PowderRush.Game.Course;
using PowderRush.Game.Data;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Core;

/// <summary>
/// What each scoring event of a race pays, shows and stores, with the event made to happen in a real
/// race: the skier rides through the gate, flips off the ramp, lands, picks up the snowflake, shoves the
/// opponent and crosses the goal, and the game's own contact, flight and goal code does the scoring.
/// Each case checks the points in the player's score parts, the floating label the player reads, and
/// what the progress store keeps. The expected numbers are written out, so a change of the tuning shows.
/// Unless a case says otherwise the player wins its race alone on the slope, which pays 10 at the goal.
/// </summary>
[Collection("Global state")]
public sealed class ScoringTests
{
    /// <summary>The goal's label for a win on a slope without a boss.</summary>
    const string Win = "FIRST PLACE +10";

    /// <summary>Distance scoring is switched off: a run pays nothing on the way, whatever its length or speed.</summary>
    [Theory]
    [InlineData(150, true, 0f, 10f)]
    [InlineData(400, true, 0f, 10f)]
    [InlineData(400, false, 0f, 10f)]
    public void Distance_ridden_pays_no_score_and_raises_no_label(int length, bool pushing, float score, float storedBest)
    {
        using var race = new ScoringRace(ScoringRace.Slope(length));
        race.Go();
        if (!pushing) race.Release();
        race.RideTo(length - 5f);

        Assert.Equal(new Parts(Score: score), Parts.Of(race.Data));
        Assert.Empty(race.Rewards);
        Assert.Empty(race.Labels);
        Assert.Equal("0", GameView.instance!.scoreLabel!.text);

        race.RideToGoal();
        Assert.Equal(new[] { Win }, race.Labels);
        Assert.Equal(score, race.Data.score);
        Assert.Equal(storedBest, race.Stored.best_score);
    }

    /// <summary>
    /// Gates stand 60, 90 and 120 m down the slope. The skier rides through them on the path or, shifted
    /// sideways 10 m before the first, off it: inside a pole gate it still counts, wide of a ring it is missed.
    /// </summary>
    [Theory]
    [InlineData(new[] { Gate.GateType.Poles }, 0f, new[] { "GATE 1 +1" }, 1f, 11f)]
    [InlineData(new[] { Gate.GateType.Ring }, 0f, new[] { "GATE 1 +1" }, 1f, 11f)]
    [InlineData(new[] { Gate.GateType.Poles, Gate.GateType.Ring, Gate.GateType.Poles }, 0f, new[] { "GATE 1 +1", "GATE 2 +1", "GATE 3 +1" }, 3f, 13f)]
    [InlineData(new[] { Gate.GateType.Poles }, 2.5f, new[] { "GATE 1 +1" }, 1f, 11f)]
    [InlineData(new[] { Gate.GateType.Ring }, 2.5f, new string[0], 0f, 10f)]
    public void A_gate_passed_pays_its_gate_bonus_under_its_number(
        Gate.GateType[] gates, float offPath, string[] labels, float gateBonus, float storedBest)
    {
        var level = ScoringRace.Slope();
        level.gateList = gates.Select((type, i) => new Gate(type, 60 + 30 * i)).ToList();
        using var race = new ScoringRace(level);
        race.Go();
        race.RideTo(50f);
        race.Move(new Vector3(offPath, 0f, 0f));
        race.RideTo(130f);

        Assert.Equal(labels, race.Labels);
        // each gate adds its bonus to the gate part alone, and counts as one more gate passed
        Assert.Equal(labels.Select((_, i) => new Parts(Gate: i + 1)), race.Rewards.Select(r => r.After));
        Assert.Equal(new Parts(Gate: gateBonus), Parts.Of(race.Data));
        Assert.Equal(labels.Length, race.Data.gates);

        race.RideToGoal();
        Assert.Equal(labels.Append(Win), race.Labels);
        Assert.Equal(storedBest, race.Stored.best_score);
    }
}
