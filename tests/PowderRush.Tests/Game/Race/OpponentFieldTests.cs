/*
 * Checks how opponents and snowballs are set out at the start and what they do once the race runs.
 * The StartGrid cases test the slot arithmetic alone; the others race a three-opponent level on a
 * TestSlope, where a touch starts the race and physics steps move it on. Positions across the
 * slope are compared relative to the path, not to X = 0.
 */
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Race;

[Collection("Global state")]
public sealed class OpponentFieldTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    /// <summary>
    /// Offsets across are steps of 0.7. The front row leaves x = 0 free for the player, so slots 0
    /// to 3 take -1, 1, 2 and -2 steps; slot 4 opens the next row, 1.26 behind, at x = 0.
    /// </summary>
    [Theory]
    [InlineData(0, -0.7f, 0f)]
    [InlineData(1, 0.7f, 0f)]
    [InlineData(2, 1.4f, 0f)]
    [InlineData(3, -1.4f, 0f)]
    [InlineData(4, 0f, -1.26f)]
    [InlineData(5, -0.7f, -1.26f)]
    [InlineData(6, 0.7f, -1.26f)]
    public void Scale_one_vehicles_line_up_four_abreast_then_in_rows_behind(int e, float x, float z)
    {
        var grid = StartGrid.For(new[] { 1f, 1f, 1f });
        var (sx, sz) = grid.Slot(e);
        Assert.Equal(x, sx, 4);
        Assert.Equal(z, sz, 4);
    }

    /// <summary>
    /// Spacing is 0.7 times the scale for 0.5 (0.35) and 1.3 (0.91), but a scale of 0.1 gets 0.7,
    /// not 0.07. At the narrow 0.35 spacing six stand in front instead of four.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.7f, 4)]
    [InlineData(0.5f, 0.35f, 6)]
    [InlineData(1.3f, 0.91f, 4)]
    public void The_largest_vehicle_sets_the_spacing_and_the_row_width(float scale, float spacing, int front)
    {
        var grid = StartGrid.For(new[] { scale });
        Assert.Equal(spacing, grid.spacing, 4);
        Assert.Equal(front, grid.frontRow);
    }

    /// <summary>
    /// The first opponent asks for skin 0, which the race must replace; skins 2 and 3 are taken by
    /// the others.
    /// </summary>
    LevelData Level() => new LevelData(3, 0, 0)
    {
        enemies = new List<EnemyData> { new(0.8f, 0) { skinIndex = 0 }, new(0.8f, 0) { skinIndex = 2 }, new(0.8f, 0) { skinIndex = 3 } },
        enemyNum = 3,
        gateList = new List<Gate>(),
        treeNum = 0,
    };

    [Fact]
    public void Three_opponents_stand_beside_the_player_on_their_own_layers_and_never_in_skin_0()
    {
        var level = Level();
        using var game = _slope.Race(level);
        var gm = game.Director;
        Assert.Equal(3, gm.enemySkiers.Count);
        float path = gm.gameLevel.terrain.pathAtZ(0);
        float[] expected = { -0.7f, 0.7f, 1.4f };
        for (int e = 0; e < 3; e++)
        {
            var skier = gm.enemySkiers[e];
            Assert.Equal(path + expected[e], skier.Transform.position.X, 2);
            // Lanes lie closer together than the start slots: the one at 1.4 rides at 1.4 * 0.7 =
            // 0.98.
            Assert.Equal(expected[e] * 0.7f, skier.laneX, 3);
            Assert.Equal(GameLayers.Layer("Enemy" + e), skier.colliderBody!.Layer);
            Assert.True(skier.isComputer);
        }
        Assert.Equal(1, gm.levelData!.enemies[0].skinIndex);
    }

    [Fact]
    public void Opponents_push_off_at_the_start_and_race_down_the_course()
    {
        using var game = _slope.Race(Level());
        var gm = game.Director;
        game.Press(270, 700);
        game.RunSteps(300);
        Assert.All(gm.enemySkiers, s => Assert.True(s.Transform.position.Z > 30f, $"{s.name} only reached {s.Transform.position.Z}"));
    }

    [Fact]
    public void On_a_boss_level_the_crown_goes_to_the_leader_and_to_the_player_only_while_it_races()
    {
        var level = Level();
        level.isBossLevel = true;
        using var game = _slope.Race(level);
        var gm = game.Director;
        var crown = PowderRush.Game.Skier.CrownScript.instance!;
        Assert.Same(gm.enemySkiers[0], crown.skier);
        // Skips the boss's fly-over, so that the press after it starts the race.
        gm.HomeButtonTapped();
        game.Press(270, 700);
        game.RunSteps(3);
        var p = gm.player!;
        p.Transform.position = p.Transform.position with { Z = 80f };
        gm.UpdateCrown();
        Assert.Same(p, crown.nextSkier);
        // The player was put ahead at z = 80, so it is the crash, not its position, that must cost
        // it the crown.
        gm.Crashed();
        gm.UpdateCrown();
        Assert.Contains(crown.nextSkier, gm.enemySkiers);
    }

    [Fact]
    public void Snowballs_wait_on_the_slope_until_the_start_and_then_roll_down_it()
    {
        var level = Level();
        level.snowballAmout = 22;
        level.snowballSpread = 1;
        using var game = _slope.Race(level);
        var gm = game.Director;
        Assert.Equal(22, gm.snowballs.Count);
        var terrain = gm.gameLevel.terrain;
        foreach (var ball in gm.snowballs)
        {
            var p = ball.Transform.position;
            Assert.InRange(p.Z, 23f, 0.5f * level.terrainLength);
            Assert.InRange(p.X - terrain.pathAtZ(p.Z), -5.01f, 5.01f);
        }
        // ToList takes the positions now; a lazy query would read them again after the steps and
        // hide any movement.
        var before = gm.snowballs.Select(b => b.Transform.position).ToList();
        game.RunSteps(100);
        Assert.Equal(before, gm.snowballs.Select(b => b.Transform.position));
        game.Press(270, 700);
        game.RunSteps(150);
        Assert.True(gm.snowballs.Count(b => b.Transform.position.Z > 0) == 22);
        // Zip pairs the balls by list index. Fifteen of the 22 must have gained more than 1 m, so
        // up to seven may be held up.
        Assert.True(gm.snowballs.Zip(before).Count(p => p.First.Transform.position.Z > p.Second.Z + 1f) >= 15, "the snowballs did not roll down the slope");
    }
}
