/*
 * Checks the rules by which the player's pushes wear down, stun and finally take down an opponent.
 * Start runs a race with one opponent until it is under way, SideBySide places the two skiers and
 * builds the collision between them, and the test hands that collision straight to NewBrawl. No
 * step runs between pushes, so positions and counters change through the calls alone.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>The player's shoves on an opponent standing beside it, well down the course.</summary>
[Collection("Global state")]
public sealed class TakedownTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    (HeadlessGame game, SkierScript player, SkierScript opponent) Start(bool boss = false, string? cohort = null)
    {
        // One opponent and no gates or trees: nothing else on the course can hit either skier and
        // change the outcome.
        var level = new LevelData(3, 0, 0)
        {
            enemies = new List<EnemyData> { new(0.8f, 0) },
            enemyNum = 1,
            isBossLevel = boss,
            gateList = new List<Gate>(),
            treeNum = 0,
        };
        var game = _slope.Race(level, cohort);
        var gm = game.Director;
        // On a boss level this tap has to come before the touch; the check for the running state
        // below holds for both kinds of level.
        if (boss) gm.HomeButtonTapped();
        game.Press(270, 700);
        game.RunSteps(3);
        Assert.Equal(GameState.running, gm.state);
        return (game, gm.player!, gm.enemySkiers[0]);
    }

    /// <summary>The opponent stands straight to the player's right, 20 m down, touching it.</summary>
    static Collision SideBySide(SkierScript player, SkierScript opponent, float z = 20f, float dx = 0.8f)
    {
        // The player is placed first because the opponent copies its height. With equal Y and Z
        // the push is purely sideways.
        player.Transform.position = new Vector3(0, player.Transform.position.Y, z);
        opponent.Transform.position = new Vector3(dx, player.Transform.position.Y, z);
        return new Collision { gameObject = opponent.colliderBody!, collider = opponent.colliderBody!.GetComponent<Collider>()! };
    }

    [Theory]
    [InlineData(false, null, 2)]
    [InlineData(false, "EasyBrawl", 1)]
    [InlineData(true, null, 4)]
    public void Straight_side_pushes_take_an_opponent_down_after_a_set_number(bool boss, string? cohort, int pushes)
    {
        var (game, player, opponent) = Start(boss, cohort);
        // A variable from a deconstructed tuple cannot be declared with using, so this second name
        // is what disposes the game.
        using var _ = game;
        var hit = SideBySide(player, opponent);
        // Runs one time fewer than the pushes needed: three times for a boss, once normally and
        // not at all for EasyBrawl, where the first push is already the last.
        for (int i = 1; i < pushes; i++)
        {
            player.NewBrawl(hit);
            Assert.False(opponent.isTakenDown, $"down after {i} of {pushes} pushes");
            // Each push sets the stun to 15 again; it does not add up over repeated pushes.
            Assert.Equal(15, opponent.stunned);
        }
        player.NewBrawl(hit);
        Assert.True(opponent.isTakenDown);
        Assert.True(opponent.ragdoll!.IsLoose);
    }

    [Fact]
    public void The_fever_takes_an_opponent_down_at_once()
    {
        var (game, player, opponent) = Start();
        using var _ = game;
        player.feverOn = true;
        // The same single push without the fever leaves an ordinary opponent standing, since two
        // are needed.
        player.NewBrawl(SideBySide(player, opponent));
        Assert.True(opponent.isTakenDown);
    }

    [Fact]
    public void No_push_lands_in_the_first_five_metres_or_in_the_air()
    {
        var (game, player, opponent) = Start();
        using var _ = game;
        // Three metres past the start is inside the protected stretch, so health stays at its full
        // 1.
        player.NewBrawl(SideBySide(player, opponent, z: player.startZ + 3f));
        Assert.Equal(1f, opponent.health);
        player.jumping = true;
        // Back at 20 m the distance rule no longer applies, so it is the jump alone that blocks
        // this push.
        player.NewBrawl(SideBySide(player, opponent));
        Assert.Equal(1f, opponent.health);
    }

    [Fact]
    public void A_pushed_opponent_that_hits_a_tree_while_stunned_scores_the_player_one_takedown()
    {
        var (game, player, opponent) = Start();
        using var _ = game;
        var gm = game.Director;
        using var rewards = Heard<string>.RewardTitles();
        // The push has to come first, as it stuns the opponent. One push does not take it down, so
        // the reward counted below comes from the tree.
        player.NewBrawl(SideBySide(player, opponent));
        var tree = PrefabManager.instance!.getPrefab("FirBig")!.Instantiate();
        // Trigger colliders are skipped to get the solid trunk, the part a skier really collides
        // with.
        var trunk = tree.GetComponentsInChildren<Collider>().First(c => !c.isTrigger);
        var crash = new Collision { gameObject = trunk.GameObject, collider = trunk };
        opponent.OnCollisionEnter(crash);
        // The same crash is reported twice, as can happen when several parts touch; the player
        // must still be rewarded once.
        opponent.OnCollisionEnter(crash);
        Assert.Equal(1, rewards.Count(r => r == "Takedown!"));
        Assert.Equal(GameState.running, gm.state);
    }
}
