using System.Numerics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Race;

/// <summary>The race's score in its parts, as the player's data holds it.</summary>
public sealed record Parts(float Score = 0, float Skill = 0, float Gate = 0, float Place = 0, float AirTime = 0)
{
    public static Parts Of(TKPlayerData data) => new(data.score, data.skillBonus, data.gateBonus, data.placeBonus, data.airTimeBonus);
}

/// <summary>One reward the race director raised, with the player's score parts just after it was paid.</summary>
public sealed record Raised(string Title, float Points, bool Bonus, Parts After);

/// <summary>
/// A race on a slope of its own, watched the way the player watches it: every reward the race director
/// raises, with the score parts right after it, and every floating label the race view shows, as
/// "TITLE +N" (the title alone when it pays nothing). The jump tutorial is done, so nothing pauses the race.
/// </summary>
public sealed class ScoringRace : IDisposable
{
    /// <summary>Where the finger goes: the middle of the screen, so a held touch pushes without steering.</summary>
    public const float FingerX = 270f, FingerY = 700f;

    readonly TestSlope _slope = new();
    readonly HashSet<RewardLabelScript> _seen = new();

    public ScoringRace(LevelData level, Action? prefs = null)
    {
        _slope.Games.Prefs(() =>
        {
            PlayerPrefs.SetInt(SkierScript.JumpTutorialKey, 0);
            prefs?.Invoke();
        });
        Game = _slope.Race(level);
        GameManager.RewardRaised += Hear;
        // whatever another race left behind is not this race's
        _seen.UnionWith(RewardLabelScript.labels);
    }

    public HeadlessGame Game { get; }
    public GameManager Director => Game.Director;
    public SkierScript Player => Director.player!;
    public TKPlayerData Data => Director.playerData;
    public List<Raised> Rewards { get; } = new();
    public List<string> Labels { get; } = new();

    /// <summary>
    /// A plain straight slope with no hills, trees, gates, ramps, diamonds or opponents: nothing on it scores
    /// unless a test puts it there.
    /// </summary>
    public static LevelData Slope(int length = 200)
    {
        var level = TestSlope.Plain(length);
        level.a1 = level.a3 = level.a4 = 0;
        level.obstacles = new List<Obstacle>();
        level.enemies = new List<EnemyData>();
        level.enemyNum = 0;
        return level;
    }

    /// <summary>A slope with one big ramp: a 5 m high run-up 60 m down, which flies a held skier through three flips.</summary>
    public static LevelData RampSlope()
    {
        var level = Slope();
        level.pathItems = new List<PathItem> { new BigJump(PathItemType.BigJump, 60, 5f, 12.5f) };
        return level;
    }

    /// <summary>The first touch starts the race; the finger stays down and pushes.</summary>
    public void Go()
    {
        // a boss level opens on the boss's fly-over; the home screen skips it to the wait for the first touch
        if (Director.state == GameState.bossIntro) Director.HomeButtonTapped();
        Assert.Equal(GameState.touchToStart, Director.state);
        Game.Press(FingerX, FingerY);
        Step(3);
        Assert.Equal(GameState.running, Director.state);
    }

    public void Press() => Game.Press(FingerX, FingerY);

    public void Release() => Game.Release();

    /// <summary>The finger drags sideways by this many pixels from where it went down (0 to ride straight again).</summary>
    public void Drag(float dx) => Game.MoveTo(FingerX + dx, FingerY);

    /// <summary>Physics steps, noting each new floating label as it comes up.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Game.RunSteps(1);
            foreach (var label in RewardLabelScript.labels)
            {
                if (!_seen.Add(label)) continue;
                Labels.Add($"{label.titleLabel.text} {label.scoreLabel.text}".Trim());
            }
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; a race that never gets there fails the test.</summary>
    public void StepUntil(Func<bool> done, string what, int limit = 60 * 50)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return;
            Step();
        }
        throw new Xunit.Sdk.XunitException(
            $"never {what}: {Director.state}, player at z {Player.Transform.position.Z:0.0}, {Player.distAboveGround:0.00} m above the snow");
    }

    public void RideTo(float z) => StepUntil(() => Player.Transform.position.Z >= z, $"reached z {z}");

    /// <summary>Holds the touch down to the goal, and a few steps more for its label to come up.</summary>
    public void RideToGoal()
    {
        Press();
        StepUntil(() => Director.state == GameState.levelCompleted, "reached the goal");
        Step(3);
    }

    /// <summary>Puts the skier somewhere else as it rides, keeping its speed and heading.</summary>
    public void Move(Vector3 by)
    {
        Player.Transform.position += by;
        Player.rigidbody.position = Player.Transform.position;
    }

    /// <summary>Puts a skier at (x, z) as high over the snow as it rides now, heading and riding as the player does.</summary>
    public void Put(SkierScript skier, float x, float z)
    {
        var terrain = Director.gameLevel.terrain;
        var now = skier.Transform.position;
        float above = now.Y - terrain.GetTerrainPos(now.X, now.Z).Y;
        skier.Transform.position = terrain.GetTerrainPos(x, z) + new Vector3(0f, above, 0f);
        skier.rigidbody.position = skier.Transform.position;
        skier.Transform.rotation = skier.rigidbody.rotation = Player.Transform.rotation;
        skier.rigidbody.velocity = Player.rigidbody.velocity;
    }

    /// <summary>The slope's normal under the skier.</summary>
    public Vector3 GroundNormal()
    {
        var pos = Player.Transform.position;
        return Director.gameLevel.terrain.GetTerrainNormal(pos.X, pos.Z);
    }

    /// <summary>The one reward raised with this title.</summary>
    public Raised Reward(string title) => Assert.Single(Rewards, r => r.Title == title);

    /// <summary>The progress database's row of the level being raced.</summary>
    public LevelStats Stored => Director.localDB.GetLevelStats(Data.GetLevelID())
                                ?? throw new Xunit.Sdk.XunitException("the level has no stored row");

    /// <summary>A reward as the player reads its title, with the score parts just after it.</summary>
    void Hear(Reward reward) => Rewards.Add(new Raised(RaceLabels.TitleOf(reward), reward.points, reward.bonus, Parts.Of(Data)));

    public void Dispose()
    {
        GameManager.RewardRaised -= Hear;
        _slope.Dispose();
    }
}
