using System.Numerics;
using PowderRush.Game.App;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>
/// A skier dropping onto the snow fast (off a crest, after a shove) must land on top of its plate: skis
/// carried through the thin plate leave the skier riding on its body with the skis caught underneath,
/// and the next ramp rising under them wedges it in place.
/// </summary>
[Collection("Global state")]
public sealed class HardLandingTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    static LevelData Slope() => new(1, 0, 0)
    {
        terrainLength = 200,
        turnPoints = new List<Vector3> { new(0, 0, 0), new(0, 0, 200) },
        gateList = new List<Gate>(),
        pathItems = new List<PathItem>(),
        obstacles = new List<Obstacle>(),
        treeNum = 0,
        halfRoadWidth = 3f,
        treeDistMin = 20f,
        a1 = 0, a3 = 0, a4 = 0,
    };

    /// <summary>The skier is put <paramref name="height"/> above the snow, falling at <paramref name="fall"/> m/s and gliding on at 12 m/s.</summary>
    static void Drop(SkierScript p, float height, float fall)
    {
        var pos = p.Transform.position;
        float ground = GameManager.instance!.gameLevel.terrain.GetTerrainPos(pos.X, pos.Z).Y;
        p.Transform.position = new Vector3(pos.X, ground + height, pos.Z);
        p.rigidbody.position = p.Transform.position;
        p.rigidbody.velocity = new Vector3(0f, -fall, 12f);
    }

    HeadlessGame RaceTo(float z, out SkierScript player)
    {
        var game = _slope.Race(Slope());
        player = game.Director.player!;
        game.Press(270, 700);
        for (int i = 0; i < 3000 && player.Transform.position.Z < z; i++) game.RunSteps(1);
        return game;
    }

    [Theory]
    [InlineData(0.6f, 6f)]
    [InlineData(1.2f, 12f)]
    [InlineData(2f, 16f)]
    public void A_hard_landing_leaves_the_skis_on_top_of_the_plate(float height, float fall)
    {
        using var game = RaceTo(40f, out var p);
        Drop(p, height, fall);
        game.RunSteps(1);
        float lowest = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            game.RunSteps(1);
            if (i > 10) lowest = MathF.Min(lowest, p.distAboveGround);
        }
        Assert.True(p.groundContact, "the skier never came down");
        Assert.True(lowest > 0f, $"skis {-lowest:0.00} m under the plate's middle after the landing");
    }

    /// <summary>
    /// Level 115's big jump stands on a slope falling away to the right, so its left half lies under the
    /// snow: a skier landing hard on the left of its line 16 m before it meets the ramp rising under its
    /// skis there.
    /// </summary>
    [Theory]
    [InlineData(-1.4f)]
    [InlineData(-0.8f)]
    public void A_skier_landing_hard_before_a_half_buried_ramp_rides_over_its_edge(float offCentre)
    {
        // the slope generated for level 6 of stage 11, whose one ramp lies half buried in a swell
        using var game = _slope.Race(new LevelData(6, 11, 0));
        var p = game.Director.player!;
        var ramp = game.Director.gameLevel.ScriptOf(game.Director.levelData!.pathItems.Single(item => item.IsRamp))!;
        float edge = ramp.edge!.position.Z;
        game.Press(270, 700);
        game.RunSteps(100);
        var at = new Vector3(ramp.Transform.position.X + offCentre, 0f, ramp.Transform.position.Z - 16f);
        p.Transform.position = at;
        p.Transform.rotation = Quaternion.Identity;
        p.rigidbody.rotation = Quaternion.Identity;
        Drop(p, 2f, 13f);
        for (int i = 0; i < 400 && !p.jumping; i++) game.RunSteps(1);
        Assert.True(p.jumping, $"wedged at z {p.Transform.position.Z:0.0} (edge {edge:0.0}), {p.speed:0.0} m/s, {p.distAboveGround:0.00} m above the plate");
    }
}
