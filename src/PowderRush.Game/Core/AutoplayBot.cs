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

    /// <summary>Drags the finger so the skier heads for the line ahead: the path, or around a tree on it.</summary>
    void Steer(GameManager gm, SkierScript p)
    {
        var terrain = gm.gameLevel.terrain;
        var pos = p.Transform.position;
        float ahead = lookAhead + 0.25f * p.speed;
        float aheadZ = pos.Z + ahead;
        float lineX = terrain.pathAtZ(aheadZ) + Dodge(gm, pos, aheadZ);
        // a heading that also pulls back onto the line where the skier stands now
        float error = terrain.pathAtZ(pos.Z) - pos.X;
        float wanted = MathF.Atan2(lineX - pos.X + 0.5f * error, ahead) * MathEx.Rad2Deg;
        float yaw = Camera.main?.Transform.eulerAngles.Y ?? 0f;
        float mouseX = p.reversedSteering ? -wanted / 80f : -TKMath.FixAngle(wanted + yaw) / 100f;
        mouseX = Math.Clamp(mouseX, -1.2f, 1.2f);
        float dx = (p.reversedSteering ? mouseX : -mouseX) * p.halfScreenHeight / 2.61f;
        TouchInput.MoveTo(_pressX + dx, PressY);
    }

    /// <summary>How far to swing off the path to pass a tree or rock standing on the line ahead.</summary>
    static float Dodge(GameManager gm, Vector3 pos, float aheadZ)
    {
        var terrain = gm.gameLevel.terrain;
        float best = 0f;
        foreach (var obj in gm.gameLevel.decorationList)
        {
            if (obj.IsDestroyed || obj.GetComponent<Course.DecorationScript>() == null) continue;
            var o = obj.Transform.position;
            if (o.Z < pos.Z + 1f || o.Z > aheadZ + 8f) continue;
            float offset = o.X - terrain.pathAtZ(o.Z);
            if (MathF.Abs(offset) > 2.2f) continue;
            float away = offset >= 0 ? offset - 2.4f : offset + 2.4f;
            if (MathF.Abs(away) > MathF.Abs(best)) best = away;
        }
        return best;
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
