using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.Tools;

/// <summary>
/// Plays the player through the same touch a person uses: presses to start and push, drags to steer
/// along the path, lets go at a ramp's edge, holds in the air for one flip, lets go to land and touches
/// again as the skis meet the snow. Used for demos, screenshots and soak runs.
/// </summary>
public sealed class AutoplayBot : Component
{
    public static AutoplayBot? instance;

    /// <summary>Seconds into a race after which the player takes a fall on purpose; none never.</summary>
    public float? fallAfter;

    /// <summary>Metres ahead on the path the bot steers for.</summary>
    public float lookAhead = 9f;
    public int races, finished, crashes, landings, perfectLandings, jumps;
    public readonly List<float> raceTimes = new();

    bool _pressed;
    float _pressX;
    bool _wasJumping;
    bool _wantsFlip;
    GameState _lastState;
    float _raceStart;

    float CenterX => TouchInput.ScreenWidth * 0.5f;
    float PressY => TouchInput.ScreenHeight * 0.7f;

    /// <summary>A bot in the main scene; its player takes a fall this many seconds into each race, or never.</summary>
    public static AutoplayBot Attach(float? fallAfter = null)
    {
        var bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
        bot.fallAfter = fallAfter;
        return bot;
    }

    protected internal override void Awake()
    {
        instance = this;
        GameManager.RewardRaised += CountLanding;
    }

    protected internal override void OnDestroy()
    {
        GameManager.RewardRaised -= CountLanding;
        if (instance == this) instance = null;
    }

    protected internal override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        TrackRaces(gm);
        if (TipManager.instance is { visible: true } tips) { AnswerTip(tips); return; }
        if (UIManager.instance is { missionPanel.active: true } ui) { CloseMissions(ui); return; }
        switch (gm.state)
        {
            case GameState.touchToStart:
            case GameState.revived:
            case GameState.bossIntro:
                if (_pressed) Release(); else Press(CenterX);
                break;
            case GameState.running:
                Race(gm);
                break;
            default:
                if (_pressed) Release();
                break;
        }
    }

    /// <summary>The day's missions popped up: the bot lets go and closes them, as a player who only wants to race.</summary>
    void CloseMissions(UIManager ui)
    {
        if (_pressed) Release();
        else ui.CloseMission();
    }

    void CountLanding(Reward reward)
    {
        if (reward.title.EndsWith("Landing")) landings++;
        if (reward.title == "Perfect Landing") perfectLandings++;
    }

    void TrackRaces(GameManager gm)
    {
        if (gm.state == _lastState) return;
        if (gm.state == GameState.running && _lastState != GameState.revived) { races++; _raceStart = PowderRush.Engine.Timing.Time.time; }
        if (gm.state == GameState.levelCompleted) { finished++; raceTimes.Add(PowderRush.Engine.Timing.Time.time - _raceStart); }
        if (gm.state == GameState.gameOverCrashed) crashes++;
        _lastState = gm.state;
    }

    /// <summary>A paused tip asks for a press or a release; the bot does what it says.</summary>
    void AnswerTip(TipManager tips)
    {
        bool wantsPress = tips.state is TipType.pressForSpeed or TipType.jumpFlip or TipType.jumpPerfect;
        if (wantsPress && !_pressed) Press(CenterX);
        if (!wantsPress && _pressed) Release();
    }

    void Race(GameManager gm)
    {
        var p = gm.player;
        if (p == null) return;
        if (fallAfter is float after && PowderRush.Engine.Timing.Time.time - _raceStart > after && p.groundContact) { p.TakeFall(); return; }
        if (p.jumping) { Fly(p); _wasJumping = true; return; }
        if (_wasJumping)
        {
            // the skis just met the snow: touch inside the landing window for the best grade
            _wasJumping = false;
            jumps++;
            if (_pressed) Release();
            Press(CenterX);
            return;
        }
        // the guided jump takes off at the edge only while the finger is down: the bot holds on through it
        if (p.prepareJump && p.jumpTutorial) _wantsFlip = true;
        else if (p.prepareJump && NearEdge(p))
        {
            if (_pressed) Release();
            _wantsFlip = true;
            _flipping = false;
            return;
        }
        Replan(gm, p);
        if (_planner.HoldBack && !p.prepareJump && p.groundContact) { LetGo(p); return; }
        _centred = false;
        if (!_pressed) Press(CenterX);
        Steer(gm, p);
    }

    bool _centred;

    /// <summary>
    /// Holds back before a bump that would throw the skier into the trees or onto a steep drop: the finger
    /// comes back to where it touched, so the skis point along the motion, and then lets go to slow down.
    /// </summary>
    void LetGo(SkierScript p)
    {
        if (!_pressed) return;
        if (!_centred && p.touching)
        {
            TouchInput.MoveTo(p.touchStartX, PressY);
            _centred = true;
            return;
        }
        Release();
        _centred = false;
    }

    /// <summary>Like a person, the bot rethinks its line a few times a second, not on every frame.</summary>
    void Replan(GameManager gm, SkierScript p)
    {
        if (--_framesToReplan > 0) return;
        _lane = PlanLane(gm, p, p.Transform.position, p.rigidbody.velocity);
        _framesToReplan = ReplanFrames;
    }

    static bool NearEdge(SkierScript p)
    {
        var edge = p.nextPathItem is { } item ? GameUniverse.instance?.ScriptOf(item)?.edge : null;
        if (edge == null) return true;
        return edge.position.Z - p.Transform.position.Z < p.jumpMargin * 0.5f;
    }

    /// <summary>
    /// One forward flip, then let the skier right itself for the landing. The flip starts only high above the
    /// snow with time left for all of it: begun on a short flight it is cut off nose down, and the skier lands
    /// on its head. Once begun it is seen through, unless the flight is cut short while the skier has barely
    /// turned (another skier knocks it down): then it is given up, and the skier rights itself for the landing.
    /// </summary>
    void Fly(SkierScript p)
    {
        if (p.jumpTutorial) { FlyGuided(p); return; }
        var up = p.Transform.up;
        float upright = Vector3.Dot(up, p.groundNormal);
        float now = PowderRush.Engine.Timing.Time.time;
        if (_wantsFlip && !_flipping && p.flipCount == 0 && p.distAboveGround > FlipHeight && SecondsToLanding(p) > FlipSeconds)
        {
            _flipping = true;
            _flipBegan = now;
        }
        bool spinning = _flipping && p.flipCount == 0;
        if (spinning && upright > BarelyTurned && SecondsToLanding(p) < FlipSeconds - (now - _flipBegan))
            _wantsFlip = _flipping = spinning = false;
        if (p.flipCount >= 1 && upright > -0.2f) _wantsFlip = _flipping = false;
        if (spinning || (_wantsFlip && p.flipCount >= 1 && upright <= -0.2f))
        {
            if (!_pressed) Press(CenterX);
        }
        else if (_pressed) Release();
    }

    bool _flipping;
    float _flipBegan;
    /// <summary>A flip is begun this high above the snow, clear of the lip, and with this long still to fly: spun up, over and righted.</summary>
    const float FlipHeight = 2.5f, FlipSeconds = 1.3f;
    /// <summary>A flip turned no further than this from the snow's normal (cosine) can still be given up: the skier rights itself in time.</summary>
    const float BarelyTurned = 0.5f;

    /// <summary>How long the skier still flies: its height over the snow and how fast it closes on the snow, which falls away ahead of it.</summary>
    float SecondsToLanding(SkierScript p)
    {
        const float look = 0.25f, g = 9.81f;
        var pos = p.Transform.position;
        var v = p.rigidbody.velocity;
        var groundAt = _slope!.GroundAt;
        float snowRises = (groundAt(pos.X + v.X * look, pos.Z + v.Z * look) - groundAt(pos.X, pos.Z)) / look;
        float away = v.Y - snowRises;
        float h = MathF.Max(0f, p.distAboveGround);
        return (away + MathF.Sqrt(away * away + 2f * g * h)) / g;
    }

    /// <summary>
    /// The guided jump asks for the press to start the flip and for the release to stop it; the bot lets go
    /// as soon as the first flip counts, so even a short flight off a flat lip lays the skier onto the slope in time.
    /// </summary>
    void FlyGuided(SkierScript p)
    {
        _wantsFlip = false;
        bool flip = p.flipCount == 0;
        if (flip && !_pressed) Press(CenterX);
        else if (!flip && _pressed) Release();
    }

    /// <summary>
    /// Drags the finger so the skier's motion heads for the planned line: a lane beside the path that keeps
    /// clear of the trees ahead. The skis only slowly bend the motion toward where they point, so the
    /// heading leads the wanted direction by the amount the motion still lags behind it.
    /// </summary>
    void Steer(GameManager gm, SkierScript p)
    {
        var terrain = gm.gameLevel.terrain;
        var pos = p.Transform.position;
        var v = p.rigidbody.velocity;
        var flat = new Vector2(v.X, v.Z);
        float moving = flat.LengthSquared() > 1f ? MathF.Atan2(v.X, v.Z) * MathEx.Rad2Deg : 0f;
        // on a ramp the skis no longer bend the motion: they point close along it, as in the air; just before
        // it they turn less, lest they meet its foot turned across
        float heading = AutoplayLinePlanner.HeadingFor(terrain.pathAtZ, pos.X, pos.Z, moving, flat.Length(), _lane,
            p.groundContact && !p.prepareJump, _planner.NearRamp(pos.X, pos.Z, flat.Length()));
        if (p.prepareJump && p.jumpTutorial)
            heading = AutoplayLinePlanner.GuidedAim(AutoplayLinePlanner.GuidedThrowHeading(terrain.pathAtZ, pos.Z, heading), p.Transform.up.X);
        float yaw = Camera.main?.Transform.eulerAngles.Y ?? 0f;
        float mouseX = p.reversedSteering ? -heading / 80f : -TKMath.FixAngle(heading + yaw) / 100f;
        mouseX = Math.Clamp(mouseX, -1.2f, 1.2f);
        float dx = (p.reversedSteering ? mouseX : -mouseX) * p.halfScreenHeight / 2.61f;
        // the skier takes the finger's place as its zero only in the physics step after the press is seen:
        // until then the finger stays put, and from then on the drag is measured from that place
        if (!p.touching) return;
        TouchInput.MoveTo(p.touchStartX + dx, PressY);
    }

    readonly AutoplayLinePlanner _planner = new();
    const int ReplanFrames = 4;
    int _framesToReplan;
    LevelData? _obstaclesOf;
    float _lane;
    AutoplaySlopeCache? _slope;
    /// <summary>The bot still rides a little way past the goal line.</summary>
    const float SlopeBeyondGoal = 60f;

    float PlanLane(GameManager gm, SkierScript p, Vector3 pos, Vector3 velocity)
    {
        if (!ReferenceEquals(_obstaclesOf, gm.levelData)) CollectObstacles(gm);
        var level = gm.levelData!;
        var skis = new AutoplayLinePlanner.Skis(p.vehicle.grip, level.halfRoadWidth, level.pathType >= 1, p.vehicle.drag, p.thrustValue,
            level.snowDepth, p.vehicle.slowDownInTurns);
        WatchSnowballs(gm);
        WatchRivals(gm);
        var slope = _slope!;
        _planner.GuidedJump = p.jumpTutorial;
        return _planner.Plan(slope.PathAt, slope.GroundAt, pos, velocity, p.distAboveGround, skis, _lane, p.jumping);
    }

    /// <summary>Every standing tree and rock with the radius of its solid core, for the level being raced.</summary>
    void CollectObstacles(GameManager gm)
    {
        _obstaclesOf = gm.levelData;
        var terrain = gm.gameLevel.terrain;
        _slope = new AutoplaySlopeCache(terrain.pathAtZ, (x, z) => terrain.GetTerrainPos(x, z).Y, gm.levelData!.terrainLength + SlopeBeyondGoal);
        _lane = 0;
        _standing.Clear();
        _loose.Clear();
        foreach (var obj in gm.gameLevel.decorationList)
        {
            if (obj.IsDestroyed || obj.GetComponentInChildren<Course.DecorationScript>(true) is not { } decoration) continue;
            _standing.Add(decoration);
        }
        SetStandingObstacles();
        _planner.SetRamps(Ramps(gm.levelData!));
        _planner.SetPits(gm.levelData!.pathItems.Where(i => i.type == PathItemType.Hole)
            .Select(i => new AutoplayLinePlanner.Pit(i.x, i.z, i.length)));
    }

    /// <summary>Every ramp's lip: where and how high it stands, how wide, and how steeply it throws the skier up.</summary>
    static IEnumerable<AutoplayLinePlanner.Ramp> Ramps(LevelData level)
    {
        foreach (var item in level.pathItems)
        {
            if (!item.IsRamp || GameUniverse.instance?.ScriptOf(item) is not { edge: not null } script) continue;
            var ramp = script.Transform;
            var lip = Vector3.Transform(new Vector3(0f, 2f * Content.Meshes.RampModel.LipHeight * ramp.lossyScale.Y,
                Content.Meshes.RampModel.Length * ramp.lossyScale.Z), ramp.rotation);
            float run = MathF.Max(new Vector2(lip.X, lip.Z).Length(), 1e-3f);
            var at = script.edge.position;
            yield return new AutoplayLinePlanner.Ramp(at.X, at.Z, at.Y, Content.Meshes.RampModel.HalfWidth * MathF.Abs(ramp.lossyScale.X), lip.Y / run, run);
        }
    }

    /// <summary>Trees and rocks fixed where the course put them.</summary>
    readonly List<Course.DecorationScript> _standing = new();
    /// <summary>Small trees a brushing skier has knocked loose: they slide and topple, so they are watched as they move.</summary>
    readonly List<Course.DecorationScript> _loose = new();

    void SetStandingObstacles()
    {
        _planner.SetObstacles(_standing.Select(d =>
        {
            var o = d.Transform.position;
            float margin = d.rigidbody != null ? HeldTreeMargin : 0f;
            return new AutoplayLinePlanner.Obstacle(o.X, o.Z, CoreRadius(d.GameObject) + margin);
        }));
    }

    /// <summary>
    /// A small tree held in place until a skier brushes it: then it slides and topples into the skier's way,
    /// so the line passes it a little wider than its trunk.
    /// </summary>
    const float HeldTreeMargin = 0.3f;

    /// <summary>Moves the trees knocked loose since the last look from the fixed ones to the watched ones.</summary>
    void NoticeLooseTrees()
    {
        int before = _loose.Count;
        for (int i = _standing.Count - 1; i >= 0; i--)
        {
            var d = _standing[i];
            if (d.GameObject.IsDestroyed) { _standing.RemoveAt(i); continue; }
            if (d.rigidbody is not { isKinematic: false }) continue;
            _loose.Add(d);
            _standing.RemoveAt(i);
        }
        if (_loose.Count != before) SetStandingObstacles();
    }

    /// <summary>Spacing of the balls a loose trunk is followed by, along its axis.</summary>
    const float TrunkStep = 0.4f;

    /// <summary>
    /// A loose tree as a row of balls along its trunk, each moving as its part of the tree does and slowing under its drag;
    /// each keeps its height above the snow, so a flight meets the upper trunk.
    /// </summary>
    void AddLooseTrees(Func<float, float, float> groundAt)
    {
        _loose.RemoveAll(d => d.GameObject.IsDestroyed);
        foreach (var d in _loose)
        {
            if (d.GameObject.GetComponent<PowderRush.Engine.Physics.CapsuleCollider>() is not { enabled: true } trunk) continue;
            var t = d.Transform;
            float across = MathF.Max(MathF.Abs(t.lossyScale.X), MathF.Abs(t.lossyScale.Z));
            float length = trunk.height * MathF.Abs(t.lossyScale.Y);
            var body = d.rigidbody!;
            float settle = body.drag > 0f ? 1f / body.drag : 0f;
            for (float along = 0f; along <= length + 1e-3f; along += TrunkStep)
            {
                var at = t.position + t.up * along;
                // a toppling trunk's top sweeps down much faster than its foot slides
                var v = body.GetPointVelocity(at);
                _movers.Add(new AutoplayLinePlanner.Mover(at.X, at.Z, v.X, v.Z, trunk.radius * across, settle,
                    at.Y - groundAt(at.X, at.Z)));
            }
        }
    }

    readonly List<AutoplayLinePlanner.Mover> _movers = new();

    /// <summary>Where each snowball is and how it rolls; the planner foresees the rest from the snow it rolls on.</summary>
    void WatchSnowballs(GameManager gm)
    {
        _movers.Clear();
        foreach (var ball in gm.snowballs)
        {
            if (ball.GameObject.IsDestroyed || ball.GetComponent<PowderRush.Engine.Physics.Rigidbody>() is not { } body) continue;
            var at = ball.Transform.position;
            var v = body.velocity;
            float radius = PowderRush.Game.Content.Templates.PickupTemplates.SnowballRadius * MathF.Abs(ball.Transform.lossyScale.X);
            // its spin is capped, so beyond the speed that spin rolls it at the ball slides on the snow
            var spin = new AutoplayLinePlanner.BallSpin(body.maxAngularVelocity * radius,
                MathF.Max(body.friction, PowderRush.Engine.Physics.Rigidbody.DefaultFriction));
            _movers.Add(new AutoplayLinePlanner.Mover(at.X, at.Z, v.X, v.Z, radius, Spin: spin));
        }
        NoticeLooseTrees();
        AddLooseTrees(_slope!.GroundAt);
        _planner.SetMovers(_movers);
    }

    readonly List<AutoplayLinePlanner.Rival> _rivals = new();

    /// <summary>The opponents still racing, where they are and how they move; their lanes are read off the path the planner reads.</summary>
    void WatchRivals(GameManager gm)
    {
        _rivals.Clear();
        var pathAt = _slope!.PathAt;
        foreach (var o in gm.enemySkiers)
        {
            if (o.GameObject.IsDestroyed || o.crashed || o.inGoal) continue;
            var at = o.Transform.position;
            _rivals.Add(new AutoplayLinePlanner.Rival(at.X - pathAt(at.Z), at.Z, o.rigidbody.velocity.Z));
        }
        _planner.SetRivals(_rivals);
    }

    /// <summary>The collider's radius grown by the object's scale across the slope: authored obstacles are scaled.</summary>
    internal static float CoreRadius(GameObject obj)
    {
        var scale = obj.Transform.lossyScale;
        float across = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        if (obj.GetComponent<PowderRush.Engine.Physics.CapsuleCollider>() is { } capsule) return capsule.radius * across;
        if (obj.GetComponent<PowderRush.Engine.Physics.SphereCollider>() is { } sphere) return sphere.radius * MathF.Max(across, MathF.Abs(scale.Y));
        return 0.6f * across;
    }

    void Press(float x)
    {
        _pressX = x;
        TouchInput.Press(x, PressY);
        _pressed = true;
    }

    void Release()
    {
        TouchInput.Release();
        _pressed = false;
    }
}
