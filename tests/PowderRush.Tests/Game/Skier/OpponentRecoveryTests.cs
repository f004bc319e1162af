/*
 * Brings an opponent down in several ways and checks that it is picked up and skis on. The level
 * helpers build a course with a single opponent; the fall comes either from a collision handed
 * straight to the skier or from a tree planted in its path. LongestStall then advances the game
 * and times how long the opponent stands still without being crashed, which must stay under
 * StallSeconds. Two tests share FallsAtATreeAndStillFinishes and differ in the moment at which the
 * tree appears.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>An opponent that falls on the slope gets back into the race instead of lying frozen.</summary>
[Collection("Global state")]
public sealed class OpponentRecoveryTests : IDisposable
{
    /// <summary>
    /// A crashed skier may lie still while it waits to be picked up; these limits apply to one that
    /// is slow although it no longer counts as crashed.
    /// </summary>
    const float StallSpeed = 1f, StallSeconds = 3f;
    const int CourseLength = 150;

    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    static LevelData OneOpponent(float difficulty = 0.8f) => new(3, 0, 0)
    {
        enemies = new List<EnemyData> { new(difficulty, 0) },
        enemyNum = 1,
        gateList = new List<Gate>(),
        treeNum = 0,
    };

    /// <summary>A short straight course with one opponent, and a ramp where one is asked for.</summary>
    static LevelData ShortCourse(float difficulty, float rampZ = -1f)
    {
        var level = OneOpponent(difficulty);
        level.terrainLength = CourseLength;
        level.turnPoints = new List<Vector3> { new(0, 0, 0), new(0, 0, CourseLength) };
        // The default rampZ of -1 gives an empty list; a positive one places a single ramp of
        // height 3 there.
        level.pathItems = rampZ > 0 ? new List<PathItem> { new BigJump(PathItemType.BigJump, rampZ, 3f, 7.5f) } : new List<PathItem>();
        return level;
    }

    /// <summary>A tree planted across the opponent's line a few metres ahead of it.</summary>
    static void PlantTreeAhead(GameManager gm, SkierScript opponent)
    {
        var pos = opponent.Transform.position;
        var tree = PrefabManager.instance!.getPrefab("FirBig")!.Instantiate();
        // The distance is a tenth of the speed but at least 1: at speed 20 the tree stands 2
        // ahead, at speed 5 it stands 1 ahead. The height comes from the terrain, so the tree is
        // rooted in the snow even when the opponent is in the air.
        tree.Transform.position = gm.gameLevel.terrain.GetTerrainPos(pos.X, pos.Z + MathF.Max(1f, 0.1f * opponent.speed));
    }

    /// <summary>The longest time the opponent spent under the stall speed while not crashed, over some frames.</summary>
    static float LongestStall(HeadlessGame game, SkierScript opponent, int frames, Func<bool> until)
    {
        // A slowSince of -1 means that no stall is being timed. If the opponent is slow from frame
        // 60 to frame 240, slowSince is 1.0 and the longest stall reaches 3.0, which already fails
        // the limit of 3.
        float slowSince = -1f, longest = 0f;
        for (int frame = 0; frame < frames && !until(); frame++)
        {
            game.RunFrames(1);
            bool stalled = !opponent.crashed && !opponent.inGoal && opponent.speed < StallSpeed;
            // A crash, the goal or a return to speed closes the stall, so separate short ones are
            // not added up.
            if (!stalled) { slowSince = -1f; continue; }
            if (slowSince < 0f) slowSince = frame / 60f;
            longest = MathF.Max(longest, frame / 60f - slowSince);
        }
        return longest;
    }

    /// <summary>The opponent is tipped onto its side and meets its plate that way, as after a bad landing or a shove.</summary>
    static void FallOnItsSide(SkierScript opponent)
    {
        // The roll is multiplied in from the left, so it turns the skier about the direction it
        // faces now, on top of its present rotation.
        var side = Quaternion.CreateFromAxisAngle(opponent.Transform.forward, MathF.PI / 2f) * opponent.Transform.rotation;
        opponent.Transform.rotation = side;
        opponent.rigidbody.rotation = side;
        var plate = opponent.carpet!.GameObject;
        // Calls the handler directly, so the caller can check the crash at once without waiting
        // for a physics step.
        opponent.OnCollisionEnter(new Collision { gameObject = plate, collider = plate.GetComponent<Collider>()!, impulse = new Vector3(0, 3f, 0) });
    }

    [Fact]
    public void An_opponent_that_crashes_on_the_slope_is_picked_up_and_races_on_without_stalling()
    {
        using var game = _slope.Race(OneOpponent());
        var gm = game.Director;
        game.Press(270, 700);
        game.RunSteps(150);
        var opponent = gm.enemySkiers[0];
        Assert.Equal(GameState.running, gm.state);
        // Taken before the fall, to measure the ground gained afterwards.
        float fellAt = opponent.Transform.position.Z;

        FallOnItsSide(opponent);
        Assert.True(opponent.ragdoll!.IsLoose);
        Assert.True(opponent.crashed, "a fallen opponent that is not crashed is never picked up");

        // Watches up to 720 frames, but stops early when the race is over.
        float longestStall = LongestStall(game, opponent, 60 * 12, () => gm.state != GameState.running);
        Assert.True(longestStall < StallSeconds, $"stood still, not crashed, for {longestStall:0.0} s");
        Assert.False(opponent.crashed);
        Assert.False(opponent.ragdoll.IsLoose);
        Assert.False(opponent.rigidbody.isKinematic);
        Assert.True(opponent.Transform.position.Z > fellAt + 30f, $"only got from z {fellAt} to {opponent.Transform.position.Z}");
    }

    /// <summary>A tree in the opponent's way brings it down; it must be picked up and reach the goal.</summary>
    static void FallsAtATreeAndStillFinishes(HeadlessGame game, SkierScript opponent)
    {
        PlantTreeAhead(game.Director, opponent);
        // Allows up to 180 frames for the hit; the assert below separates a missed tree from a
        // failed recovery.
        for (int frame = 0; frame < 60 * 3 && !opponent.ragdoll!.IsLoose; frame++) game.RunFrames(1);
        Assert.True(opponent.ragdoll!.IsLoose, $"the opponent at z {opponent.Transform.position.Z} never met the tree");
        Assert.True(opponent.crashed, "a fallen opponent that is not crashed is never picked up");

        // Ends at the goal or after 2400 frames, so an opponent that never finishes fails on the
        // inGoal assert and does not hang the test.
        float longestStall = LongestStall(game, opponent, 60 * 40, () => opponent.inGoal);
        Assert.True(longestStall < StallSeconds, $"lay still, not crashed, for {longestStall:0.0} s");
        Assert.True(opponent.inGoal, $"stuck at z {opponent.Transform.position.Z} of {CourseLength}, crashed {opponent.crashed}");
    }

    [Fact]
    public void An_opponent_that_hits_a_tree_after_the_player_is_in_is_picked_up_and_reaches_the_goal()
    {
        // The low difficulty is there to let the player finish first; the test depends on that and
        // asserts it before planting the tree.
        using var game = _slope.Race(ShortCourse(difficulty: 0.3f));
        var gm = game.Director;
        game.Press(270, 700);
        game.RunSteps(3);
        for (int frame = 0; frame < 60 * 40 && gm.state == GameState.running; frame++) game.RunFrames(1);
        Assert.Equal(GameState.levelCompleted, gm.state);
        var opponent = gm.enemySkiers[0];
        Assert.False(opponent.inGoal, "the opponent must still be racing when the player is in");

        FallsAtATreeAndStillFinishes(game, opponent);
    }

    [Fact]
    public void An_opponent_that_hits_a_tree_in_the_air_off_a_ramp_is_picked_up_and_reaches_the_goal()
    {
        // Turned off before the race, so no jump tutorial interrupts the flight.
        _slope.Games.Prefs(() => PlayerPrefs.SetInt("jumpTutorial", 0));
        using var game = _slope.Race(ShortCourse(difficulty: 0.8f, rampZ: 50f));
        var gm = game.Director;
        game.Press(270, 700);
        var opponent = gm.enemySkiers[0];
        // the tree stands where the flight comes down, so the skis are still off the snow when they meet it
        bool comingDown() => opponent.jumping && opponent.rigidbody.velocity.Y < 0f && opponent.distAboveGround < 2.5f;
        // Single steps catch the short moment in which all three conditions hold; the limit is
        // 1000 steps.
        for (int step = 0; step < 50 * 20 && !comingDown(); step++) game.RunSteps(1);
        Assert.True(comingDown(), $"the opponent never flew off the ramp; at z {opponent.Transform.position.Z}");

        FallsAtATreeAndStillFinishes(game, opponent);
    }
}
