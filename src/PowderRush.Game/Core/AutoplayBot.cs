using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Skier;
using PowderRush.Game.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.Core;

/// <summary>
/// Plays the player through the same touch a person uses: presses to start and push, drags to steer
/// along the path, lets go at a ramp's edge, holds in the air for one flip, lets go to land and touches
/// again as the skis meet the snow. Used for demos, screenshots and soak runs.
/// </summary>
public sealed class AutoplayBot : Component
{
    public static AutoplayBot? instance;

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

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected internal override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        TrackRaces(gm);
        if (TipManager.instance is { visible: true } tips) { AnswerTip(tips); return; }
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

    GameManager? _listening;

    void TrackRaces(GameManager gm)
    {
        if (_listening != gm)
        {
            _listening = gm;
            gm.RewardRaised += (title, _, _) =>
            {
                if (title.EndsWith("LANDING")) landings++;
                if (title == "PERFECT LANDING") perfectLandings++;
            };
        }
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
        if (p.prepareJump && NearEdge(p))
        {
            if (_pressed) Release();
            _wantsFlip = true;
            return;
        }
        if (!_pressed) Press(CenterX);
        Steer(gm, p);
    }

    static bool NearEdge(SkierScript p)
    {
        var edge = p.nextPathItem?.script?.edge;
        if (edge == null) return true;
        return edge.position.Z - p.Transform.position.Z < p.jumpMargin * 0.5f;
    }

    /// <summary>One forward flip, then let the skier right itself for the landing.</summary>
    void Fly(SkierScript p)
    {
        var up = p.Transform.up;
        float upright = Vector3.Dot(up, p.groundNormal);
        bool spinning = _wantsFlip && p.flipCount == 0 && p.distAboveGround > 2.5f;
        if (p.flipCount >= 1 && upright > -0.2f) _wantsFlip = false;
        if (spinning || (_wantsFlip && p.flipCount >= 1 && upright <= -0.2f))
        {
            if (!_pressed) Press(CenterX);
        }
        else if (_pressed) Release();
    }

    /// <summary>
    /// Drags the finger so the skier's motion heads for the line ahead: the path, or a lane beside it that
    /// clears the trees. The skis only slowly bend the motion toward where they point, so the bot points
    /// past the wanted direction by the amount the motion still lags behind it.
    /// </summary>
    void Steer(GameManager gm, SkierScript p)
    {
        var terrain = gm.gameLevel.terrain;
        var pos = p.Transform.position;
        var v = p.rigidbody.velocity;
        float ahead = MathF.Max(lookAhead, 1.1f * p.speed);
        float lane = Dodge(gm, pos, pos.Z + 3f * p.speed + 6f);
        float lineX = terrain.pathAtZ(pos.Z + ahead) + lane;
        float wanted = MathF.Atan2(lineX - pos.X, ahead) * MathEx.Rad2Deg;
        float moving = v.LengthSquared() > 1f ? MathF.Atan2(v.X, v.Z) * MathEx.Rad2Deg : wanted;
        float heading = Math.Clamp(wanted + 3.5f * (wanted - moving), -75f, 75f);
        float yaw = Camera.main?.Transform.eulerAngles.Y ?? 0f;
        float mouseX = p.reversedSteering ? -heading / 80f : -TKMath.FixAngle(heading + yaw) / 100f;
        mouseX = Math.Clamp(mouseX, -1.2f, 1.2f);
        float dx = (p.reversedSteering ? mouseX : -mouseX) * p.halfScreenHeight / 2.61f;
        TouchInput.MoveTo(_pressX + dx, PressY);
    }

    /// <summary>Trees and rocks as (distance down the course, offset from the path), sorted, for the level being raced.</summary>
    readonly List<(float z, float offset)> _obstacles = new();
    Course.LevelData? _obstaclesOf;
    float _lane;
    static readonly float[] Lanes = { 0f, -1.2f, 1.2f, -2.4f, 2.4f, -3.6f, 3.6f, -4.8f, 4.8f };

    /// <summary>
    /// How far to ride beside the path so no tree or rock on the stretch ahead comes closer than a body
    /// width: the lane nearest the path (and nearest the current one) that is clear.
    /// </summary>
    float Dodge(GameManager gm, Vector3 pos, float horizonZ)
    {
        if (!ReferenceEquals(_obstaclesOf, gm.levelData)) CollectObstacles(gm);
        float best = _lane, bestCost = float.MaxValue;
        foreach (float lane in Lanes)
        {
            float cost = MathF.Abs(lane) * 0.6f + MathF.Abs(lane - _lane) * 0.4f;
            foreach (var (z, offset) in _obstacles)
            {
                if (z < pos.Z - 0.5f) continue;
                if (z > horizonZ) break;
                float gap = MathF.Abs(offset - lane);
                if (gap < 2f) cost += (2f - gap) * 40f;
            }
            if (cost < bestCost) { bestCost = cost; best = lane; }
        }
        _lane = best;
        return best;
    }

    void CollectObstacles(GameManager gm)
    {
        _obstaclesOf = gm.levelData;
        _obstacles.Clear();
        _lane = 0;
        var terrain = gm.gameLevel.terrain;
        foreach (var obj in gm.gameLevel.decorationList)
        {
            if (obj.IsDestroyed || obj.GetComponentInChildren<Course.DecorationScript>(true) == null) continue;
            var o = obj.Transform.position;
            float offset = o.X - terrain.pathAtZ(o.Z);
            if (MathF.Abs(offset) < 7f) _obstacles.Add((o.Z, offset));
        }
        _obstacles.Sort((a, b) => a.z.CompareTo(b.z));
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
