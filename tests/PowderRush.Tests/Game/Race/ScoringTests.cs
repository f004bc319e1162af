using System.Numerics;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Data;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Race;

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

    /// <summary>
    /// The skier holds the touch off the ramp until it has turned <paramref name="flips"/> flips, lets go to
    /// straighten up and touches again as it lands (a perfect landing, 3). The bigger counts start from a
    /// flight already <paramref name="turnedBefore"/> flips round at the take-off. A ramp's flight pays its
    /// flips and its landing, never air time, though it lasts well over a second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { "FLIP +1" }, 1f, 14f)]
    [InlineData(0, 2, new[] { "FLIP +1", "DOUBLE +2" }, 3f, 16f)]
    [InlineData(0, 3, new[] { "FLIP +1", "DOUBLE +2", "TRIPLE +3" }, 6f, 19f)]
    [InlineData(7, 8, new[] { "OCTUPLE +8" }, 8f, 21f)]
    [InlineData(8, 9, new[] { "9 FLIPS +9" }, 9f, 22f)]
    public void Each_flip_in_the_air_pays_its_count(int turnedBefore, int flips, string[] flipLabels, float skill, float storedBest)
    {
        using var race = new ScoringRace(ScoringRace.RampSlope());
        var p = race.Player;
        race.Go();
        race.StepUntil(() => p.jumping, "took off");
        p.flipCount = turnedBefore;
        race.StepUntil(() => p.flipCount == flips, $"turned {flips} flips");
        race.Release();
        race.StepUntil(() => !p.jumping, "landed");
        race.Press();

        Assert.Equal(flips, p.flipCount);
        Assert.Equal(flipLabels, race.Labels);
        var flip = race.Rewards[^1];
        Assert.Equal(flips, flip.Points);
        Assert.Equal(new Parts(Skill: skill), flip.After);

        race.RideToGoal();
        Assert.Equal(flipLabels.Append("PERFECT LANDING +3").Append(Win), race.Labels);
        Assert.Equal(storedBest, race.Stored.best_score);
    }

    /// <summary>A skier that falls in the air with the finger still down tumbles on, but turns no more flips into points.</summary>
    [Fact]
    public void A_skier_falling_in_the_air_scores_no_more_flips()
    {
        using var race = new ScoringRace(ScoringRace.RampSlope());
        var p = race.Player;
        race.Go();
        race.StepUntil(() => p.jumping, "took off");
        race.StepUntil(() => p.flipCount == 1, "turned a flip");
        p.TakeFall();
        race.Step(50 * 6);

        Assert.Equal(new[] { "FLIP +1" }, race.Labels);
        Assert.Equal(new Parts(Skill: 1f), Parts.Of(race.Data));
    }

    /// <summary>
    /// After one flip (1) the skier lets go and straightens up; just over the snow it is leaned sideways by
    /// <paramref name="lean"/> degrees from the slope's normal, and touches again at the touch-down or not.
    /// Aligned within 30° and touching is perfect, within 37° great, within 45° good, beyond that nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "PERFECT LANDING +3", 4f, 14f)]
    [InlineData(0f, false, "GREAT LANDING +2", 3f, 13f)]
    [InlineData(33f, true, "GREAT LANDING +2", 3f, 13f)]
    [InlineData(41f, true, "GOOD LANDING +1", 2f, 12f)]
    [InlineData(52f, true, null, 1f, 11f)]
    public void A_landing_after_a_flip_pays_by_its_grade(float lean, bool touchAtTouchDown, string? landingLabel, float skill, float storedBest)
    {
        using var race = new ScoringRace(ScoringRace.RampSlope());
        var p = race.Player;
        race.Go();
        race.StepUntil(() => p.jumping, "took off");
        race.StepUntil(() => p.flipCount == 1, "turned a flip");
        race.Release();
        race.StepUntil(() => p.rigidbody.velocity.Y < 0f && p.distAboveGround < 0.8f, "came down to the snow");
        Lean(race, lean);
        race.StepUntil(() => !p.jumping, "landed");
        if (touchAtTouchDown) race.Press();
        race.Step(20);

        Assert.Equal(GameState.running, race.Director.state);
        string[] labels = landingLabel == null ? new[] { "FLIP +1" } : new[] { "FLIP +1", landingLabel };
        Assert.Equal(labels, race.Labels);
        Assert.Equal(new Parts(Skill: skill), Parts.Of(race.Data));
        var landings = race.Rewards.Where(r => r.Title.EndsWith("LANDING", StringComparison.Ordinal)).ToList();
        Assert.Equal(landingLabel == null ? 0 : 1, landings.Count);
        if (landingLabel != null)
        {
            Assert.True(landings[0].Bonus, "a landing is a bonus");
            Assert.Equal(new Parts(Skill: skill), landings[0].After);
        }

        race.RideToGoal();
        Assert.Equal(labels.Append(Win), race.Labels);
        Assert.Equal(storedBest, race.Stored.best_score);
    }

    /// <summary>The skier, upright on the slope and facing down it, leaned sideways by this many degrees; it spins no more.</summary>
    static void Lean(ScoringRace race, float degrees)
    {
        var p = race.Player;
        var upright = SkierScript.FromToRotation(Vector3.UnitY, race.GroundNormal());
        var forward = Vector3.Transform(Vector3.UnitZ, upright);
        p.Transform.rotation = Quaternion.CreateFromAxisAngle(forward, degrees * MathF.PI / 180f) * upright;
        p.rigidbody.rotation = p.Transform.rotation;
        p.rigidbody.angularVelocity = Vector3.Zero;
        p.flipVelocity = 0f;
    }

    /// <summary>
    /// 50 m down the slope the skier is lifted <paramref name="lift"/> metres off the snow (as a crest throws
    /// it) and flies on until it comes down; a flight pays its seconds, rounded, once it lasts more than one.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 0.95f, null, 0f, 10f)]
    [InlineData(7f, 1.1f, 1.45f, "AIR TIME +1", 1f, 11f)]
    [InlineData(14f, 1.6f, 2.4f, "AIR TIME +2", 2f, 12f)]
    [InlineData(30f, 2.6f, 3.4f, "AIR TIME +3", 3f, 13f)]
    public void A_flight_of_more_than_a_second_pays_its_seconds(
        float lift, float minSeconds, float maxSeconds, string? label, float skill, float storedBest)
    {
        using var race = new ScoringRace(ScoringRace.Slope());
        var p = race.Player;
        race.Go();
        race.RideTo(50f);
        race.Move(new Vector3(0f, lift, 0f));
        float leftAt = Time.time;
        race.Step(2);
        race.StepUntil(() => p.groundContact, "came down");
        Assert.InRange(Time.time - leftAt, minSeconds, maxSeconds);
        race.Step(3);

        string[] labels = label == null ? Array.Empty<string>() : new[] { label };
        Assert.Equal(labels, race.Labels);
        Assert.Equal(new Parts(Skill: skill), Parts.Of(race.Data));
        Assert.All(race.Rewards, r => Assert.Equal(new Parts(Skill: skill), r.After));

        race.RideToGoal();
        Assert.Equal(labels.Append(Win), race.Labels);
        Assert.Equal(storedBest, race.Stored.best_score);
    }

    /// <summary>
    /// Snowflakes lie on the path 60 and 100 m down and 3 m beside it 80 m down; the skier rides the path.
    /// Each one taken adds 10 to the balance (15 with the helmet), scores nothing and raises no label, and is
    /// recorded so that it is not laid out again; one taken on an earlier run is not there to take.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new int[0], 20, new[] { 0, 2 }, "20")]
    [InlineData(true, 0, new int[0], 30, new[] { 0, 2 }, "30")]
    [InlineData(false, 50, new int[0], 70, new[] { 0, 2 }, "70")]
    [InlineData(false, 0, new[] { 0 }, 10, new[] { 0, 2 }, "10")]
    public void A_diamond_picked_up_credits_the_balance_and_is_recorded(
        bool helmet, int balanceBefore, int[] takenBefore, int balanceAfter, int[] recorded, string shown)
    {
        var level = ScoringRace.Slope();
        level.diamondList = new List<Diamond> { new(60, 0f, 0.5f), new(80, 3f, 0.5f), new(100, 0f, 0.5f) };
        using var race = new ScoringRace(level, () =>
        {
            PlayerPrefs.SetInt("snowflakesPerDiamond", GameGlobals.diamondMultiplier);
            PlayerPrefs.SetInt("diamonds", balanceBefore);
            PlayerPrefs.SetInt("helmet", helmet ? 1 : 0);
            using var db = new LocalDB("LocalDB.db");
            foreach (int i in takenBefore) db.InsertDiamond(0, i);
        });
        race.Go();
        race.RideTo(150f);

        Assert.Equal(new Parts(), Parts.Of(race.Data));
        Assert.Empty(race.Rewards);
        Assert.Empty(race.Labels);
        Assert.Equal(balanceAfter, race.Data.diamonds);
        Assert.Equal(balanceAfter - balanceBefore, race.Data.levelDiamonds);
        Assert.Equal(shown, GameView.instance!.diamondLabel!.text);
        Assert.Equal(balanceAfter, PlayerPrefs.GetInt("diamonds", -1));
        Assert.Equal(recorded, race.Director.localDB.GetCollectedDiamonds(0).Select(d => d.diamond_index).Order());
    }

    /// <summary>
    /// 120 m down, an opponent is put straight beside the player, which steers into it. A shove from the side
    /// hurts; the second one, or the first in the fever, knocks it down, and so does a tree it runs into while
    /// still reeling from one. Each opponent is knocked down once, for 1.
    /// </summary>
    [Theory]
    [InlineData("one shove", new string[0], 0f, 10f)]
    [InlineData("two shoves", new[] { "TAKEDOWN! +1" }, 1f, 11f)]
    [InlineData("one shove in the fever", new[] { "TAKEDOWN! +1" }, 1f, 11f)]
    [InlineData("one shove into a tree", new[] { "TAKEDOWN! +1" }, 1f, 11f)]
    public void Knocking_an_opponent_down_pays_a_takedown(string how, string[] labels, float skill, float storedBest)
    {
        var level = ScoringRace.Slope();
        level.enemies = new List<EnemyData> { new(0.8f, 0) };
        level.enemyNum = 1;
        using var race = new ScoringRace(level);
        var opponent = race.Director.enemySkiers[0];
        race.Go();
        race.RideTo(120f);

        race.Player.feverOn = how.EndsWith("in the fever", StringComparison.Ordinal);
        Shove(race, opponent);
        race.Player.feverOn = false;
        if (how == "two shoves") Shove(race, opponent);
        if (how.EndsWith("into a tree", StringComparison.Ordinal))
        {
            var tree = PrefabManager.instance!.getPrefab("FirBig")!.Instantiate();
            var ahead = opponent.Transform.position + 1.5f * Vector3.Normalize(opponent.rigidbody.velocity with { Y = 0f });
            tree.Transform.position = race.Director.gameLevel.terrain.GetTerrainPos(ahead.X, ahead.Z);
            race.StepUntil(() => opponent.crashed, "ran into the tree", 60);
        }
        race.Step(20);

        Assert.Equal(labels.Length == 1, opponent.isTakenDown);
        Assert.Equal(GameState.running, race.Director.state);
        Assert.Equal(labels, race.Labels);
        Assert.Equal(new Parts(Skill: skill), Parts.Of(race.Data));
        Assert.All(race.Rewards, r => Assert.Equal(new Parts(Skill: skill), r.After));

        race.RideToGoal();
        Assert.Equal(1, race.Director.placeInGoal);
        Assert.Equal(labels.Append(Win), race.Labels);
        Assert.Equal(storedBest, race.Stored.best_score);
    }

    /// <summary>The opponent is put 1 m to the player's right; the player steers into it until the shove lands.</summary>
    static void Shove(ScoringRace race, SkierScript opponent)
    {
        var at = race.Player.Transform.position;
        race.Put(opponent, at.X + 1f, at.Z);
        float health = opponent.health;
        race.Drag(60f);
        race.StepUntil(() => opponent.health < health, "shoved the opponent", 60);
        race.Drag(0f);
        race.Step(20);
    }

    /// <summary>
    /// Four opponents ride the slope; some are put just before the goal line while the player is 50 m from
    /// it, the others well behind the player. The player's place pays 10, 5 or 3 and three, two or one star;
    /// from fourth on it pays nothing and the label only says the race is over.
    /// </summary>
    [Theory]
    [InlineData(0, "FIRST PLACE +10", 10f, 3)]
    [InlineData(1, "2ND PLACE +5", 5f, 2)]
    [InlineData(2, "3RD PLACE +3", 3f, 1)]
    [InlineData(3, "FINISH", 0f, 0)]
    [InlineData(4, "FINISH", 0f, 0)]
    public void Crossing_the_goal_pays_the_place_and_stores_its_stars(int opponentsAhead, string label, float placeBonus, int stars)
    {
        using var race = FieldOf(ScoringRace.Slope(150), 4, bossLevel: false, opponentsAhead);
        race.RideToGoal();

        Assert.Equal(opponentsAhead + 1, race.Director.placeInGoal);
        Assert.Equal(opponentsAhead, race.Data.place);
        Assert.Equal(new[] { label }, race.Labels);
        var goal = Assert.Single(race.Rewards);
        Assert.True(goal.Bonus, "a place is a bonus");
        Assert.Equal(new Parts(Place: placeBonus), goal.After);
        Assert.Equal(stars, race.Data.stars);
        Assert.Equal(placeBonus, race.Stored.best_score);
        Assert.Equal(stars, race.Stored.stars);
    }

    /// <summary>
    /// On a boss level the player crosses the goal ahead of the boss (and of whoever else rides): beating the
    /// boss pays 25 in place of the win's 10, and three stars.
    /// </summary>
    [Theory]
    [InlineData(1, "FIRST PLACE +25", 25f, 3)]
    [InlineData(3, "FIRST PLACE +25", 25f, 3)]
    public void Beating_the_boss_to_the_goal_pays_the_boss_bonus(int opponents, string label, float placeBonus, int stars)
    {
        using var race = FieldOf(ScoringRace.Slope(150), opponents, bossLevel: true, ahead: 0);
        race.RideToGoal();

        Assert.Equal(1, race.Director.placeInGoal);
        Assert.Equal(new[] { label }, race.Labels);
        Assert.Equal(new Parts(Place: placeBonus), Assert.Single(race.Rewards).After);
        Assert.Equal(stars, race.Data.stars);
        Assert.Equal(placeBonus, race.Stored.best_score);
        Assert.Equal(stars, race.Stored.stars);
    }

    /// <summary>
    /// A race on <paramref name="level"/> with this many opponents, the player 50 m from the goal; the first
    /// <paramref name="ahead"/> opponents are put just before the goal line, the rest 40 m behind the player.
    /// </summary>
    static ScoringRace FieldOf(LevelData level, int opponents, bool bossLevel, int ahead)
    {
        level.enemies = Enumerable.Range(0, opponents).Select(_ => new EnemyData(0.8f, 0)).ToList();
        level.enemyNum = opponents;
        level.isBossLevel = bossLevel;
        var race = new ScoringRace(level);
        try
        {
            race.Go();
            race.RideTo(level.terrainLength - 50f);
            var field = race.Director.enemySkiers;
            Assert.Equal(opponents, field.Count);
            float z = race.Player.Transform.position.Z;
            for (int e = 0; e < field.Count; e++)
                race.Put(field[e], -4f + 2.5f * e, e < ahead ? level.terrainLength - 3f - 2f * e : z - 40f);
            return race;
        }
        catch
        {
            race.Dispose();
            throw;
        }
    }
}
