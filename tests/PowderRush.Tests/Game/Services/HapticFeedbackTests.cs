/*
 * Puts a recording gamepad in place of the real one and checks which rumbles the race sends to it.
 * The snowflake test rides a real stretch of slope, while the other moments are set off by calling
 * the director or the player directly in a race that Running has started. Expected values come
 * from HapticFeedback.RumbleOf, so the tests check which impact a moment gives, not how strong its
 * motors run. The device is shared by the process: the constructor sets it for each test and
 * Dispose resets it.
 */
using System.Numerics;
using PowderRush.Engine.Haptics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;
using PowderRush.Tests.Game.Race;

namespace PowderRush.Tests.Game.Services;

/// <summary>
/// The race's moments felt on a gamepad that records its rumbles: only while the stored vibration switch
/// is on and a pad that can rumble is plugged in, each with the strength of its moment.
/// </summary>
[Collection("Global state")]
public sealed class HapticFeedbackTests : IDisposable
{
    readonly RecordingHaptics _pad = new();
    readonly TestSlope _slope = new();

    /// <summary>
    /// The pad is in place before a test starts its game, so nothing from the start goes to another
    /// device.
    /// </summary>
    public HapticFeedbackTests() => HapticsDevice.Use(_pad);

    public void Dispose()
    {
        HapticsDevice.Reset();
        _slope.Dispose();
    }

    static readonly Rumble Light = HapticFeedback.RumbleOf(HapticImpact.Light);
    static readonly Rumble Medium = HapticFeedback.RumbleOf(HapticImpact.Medium);
    static readonly Rumble Heavy = HapticFeedback.RumbleOf(HapticImpact.Heavy);

    /// <summary>A snowflake on the path 60 m down, ridden over. -1: the switch was never stored (it is on by default).</summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void A_snowflake_picked_up_is_felt_only_with_vibration_on_and_a_pad_that_rumbles(int vibrateOn, bool pad, bool felt)
    {
        _pad.PluggedIn = pad;
        var level = ScoringRace.Slope();
        level.diamondList = new List<Diamond> { new(60, 0f, 0.5f) };
        // The switch is stored through the callback handed to the race; -1 skips this and leaves
        // the key missing, to test the default.
        using var race = new ScoringRace(level, () => { if (vibrateOn >= 0) PlayerPrefs.SetInt(PlayerSettings.VibrateKey, vibrateOn); });

        race.Go();
        race.RideTo(80f);

        // The count holds each snowflake times the multiplier, so dividing gives the number picked
        // up. It also proves that the flake was hit, so silence in the last two rows is not just a
        // miss.
        Assert.Equal(1, race.Data.levelDiamonds / GameGlobals.diamondMultiplier);
        Assert.Equal(felt ? new[] { Light } : [], _pad.Felt);
    }

    /// <summary>
    /// Rumbles are listed in the order felt. The second of two shoves gives its own medium impact
    /// first and then the light one of the takedown it scores.
    /// </summary>
    public static TheoryData<string, Rumble[]> Moments => new()
    {
        { "crash", [Heavy] },
        { "perfect landing", [Medium] },
        { "good landing", [Medium] },
        { "takedown scored", [Light] },
        { "shove from the side", [Medium] },
        { "two shoves, the second a takedown", [Medium, Medium, Light] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_the_race_gives_its_impact(string moment, Rumble[] felt)
    {
        var (game, player, opponent) = Running();
        using var _ = game;
        var director = game.Director;

        switch (moment)
        {
            case "crash": director.Crashed(); break;
            case "perfect landing": director.AddScoreForLanding(3, 1); break;
            case "good landing": director.AddScoreForLanding(1, 0); break;
            case "takedown scored": director.AddScoreForTakeDown(); break;
            case "shove from the side": player.NewBrawl(SideBySide(player, opponent)); break;
            default:
                // One collision is used for both shoves. The first leaves the opponent standing
                // and the second takes it down, which is checked so that the last rumble has its
                // cause.
                var hit = SideBySide(player, opponent);
                player.NewBrawl(hit);
                player.NewBrawl(hit);
                Assert.True(opponent.isTakenDown);
                break;
        }

        Assert.Equal(felt, _pad.Felt);
    }

    [Fact]
    public void The_switch_is_read_at_every_impact()
    {
        var (game, _, _) = Running();
        using var __ = game;

        game.Director.AddScoreForTakeDown();
        // The switch is changed in the middle of the race with no restart. Of three takedowns only
        // the middle one is silent, which leaves two light rumbles.
        PlayerPrefs.SetInt(PlayerSettings.VibrateKey, 0);
        game.Director.AddScoreForTakeDown();
        PlayerPrefs.SetInt(PlayerSettings.VibrateKey, 1);
        game.Director.AddScoreForTakeDown();

        Assert.Equal(new[] { Light, Light }, _pad.Felt);
    }

    /// <summary>A race under way with one opponent, nothing felt yet.</summary>
    (HeadlessGame game, SkierScript player, SkierScript opponent) Running()
    {
        // Gates and trees are left out so that nothing but the opponent can get in the way.
        var level = new LevelData(3, 0, 0)
        {
            enemies = new List<EnemyData> { new(0.8f, 0) },
            enemyNum = 1,
            gateList = new List<Gate>(),
            treeNum = 0,
        };
        var game = _slope.Race(level);
        game.Press(270, 700);
        game.RunSteps(3);
        Assert.Equal(GameState.running, game.Director.state);
        // Whatever was felt while the race started is dropped, so a test sees only its own moment.
        _pad.Felt.Clear();
        return (game, game.Director.player!, game.Director.enemySkiers[0]);
    }

    /// <summary>The opponent stands straight to the player's right, 20 m down, touching it.</summary>
    static Collision SideBySide(SkierScript player, SkierScript opponent)
    {
        // Both are moved by hand to the same height and the same z, 0.8 m apart across the slope,
        // so the hit comes from the side. No physics step finds this contact; the collision is
        // filled in by hand with the opponent's body and passed to NewBrawl.
        player.Transform.position = new Vector3(0, player.Transform.position.Y, 20f);
        opponent.Transform.position = new Vector3(0.8f, player.Transform.position.Y, 20f);
        return new Collision { gameObject = opponent.colliderBody!, collider = opponent.colliderBody!.GetComponent<Collider>()! };
    }
}
