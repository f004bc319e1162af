using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Skier;

/// <summary>
/// The figure's animation controller: named bools, floats and triggers set by the skier, and one-shot
/// moves played by name, blended into one <see cref="FigurePose"/> and laid on the rig every frame in game
/// time. Bools: "Thrust", "Jump", "Flying", "Land", "UpsideDown", "Winner", "Loser"; floats: "Speed"
/// (0..1, tuck), "Turn" (lean, positive toward +x); triggers: "Boss" (a flex), "Grunt" (a jolt of the
/// head); moves: "Push_L", "Push_R" (a shove with that hand). Switched off, it leaves the limbs to the
/// ragdoll.
/// </summary>
public sealed class SkierAnimator : Component
{
    public const string Grunt = "Grunt";
    const float PushStrokesPerSecond = 1.3f;
    /// <summary>A turn rate that leans the figure fully over.</summary>
    const float FullTurn = 1.5f;
    const float MaxLean = 24f;

    public SkierRig? rig;
    /// <summary>The rider stands on a board (sideways, no poles) rather than on skis.</summary>
    public bool board;
    /// <summary>Seconds a switched bool takes to blend fully in or out.</summary>
    public float blendTime = 0.18f;

    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, float> _floats = new();
    readonly HashSet<string> _triggers = new();
    float _thrust, _jump, _flying, _land, _upsideDown, _winner, _loser;
    float _speed, _turn, _phase, _clock;
    string? _move;
    float _moveTime, _moveLength;
    float _jolt = -1f;
    FigurePose _pose;

    static readonly Dictionary<string, float> MoveLengths = new()
    {
        ["Push_L"] = 0.5f, ["Push_R"] = 0.5f, ["Boss"] = 1.8f,
    };

    /// <summary>The pose laid on the rig last.</summary>
    public FigurePose CurrentPose => _pose;

    /// <summary>The one-shot move under way, or none.</summary>
    public string? CurrentMove => _move;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Starts a move at once ("Push_L", "Push_R", "Boss"); a name without a move does nothing.</summary>
    public void Play(string stateName)
    {
        if (stateName == Grunt) { _jolt = 0f; return; }
        if (!MoveLengths.TryGetValue(stateName, out float length)) return;
        _move = stateName;
        _moveTime = 0f;
        _moveLength = length;
    }

    /// <summary>Forgets every parameter, blend and move and stands the figure in its riding stance at once.</summary>
    public void Rebind()
    {
        _bools.Clear();
        _floats.Clear();
        _triggers.Clear();
        _thrust = _jump = _flying = _land = _upsideDown = _winner = _loser = 0f;
        _speed = _turn = _phase = 0f;
        _move = null;
        _jolt = -1f;
        _pose = Compose();
        ApplyPose();
    }

    /// <summary>Lays the current pose on the rig now (the ragdoll takes the limbs from exactly here).</summary>
    public void ApplyPose() => rig?.Apply(_pose);

    /// <summary>Advances the blends by <paramref name="dt"/> seconds and lays the new pose on the rig.</summary>
    public void Advance(float dt)
    {
        dt = MathF.Max(0f, dt);
        _clock += dt;
        ConsumeTriggers();
        BlendParameters(dt);
        AdvanceMoves(dt);
        _pose = Compose();
        ApplyPose();
    }

    protected internal override void Awake() => _pose = Compose();

    protected internal override void OnEnable() => StartSequence(HoldPose_CR(), "HoldPose_CR");

    protected internal override void LateUpdate() => Advance(Time.deltaTime);

    /// <summary>The physics step writes the riding limbs back where it found them; after each step the pose goes back on.</summary>
    System.Collections.IEnumerator HoldPose_CR()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            ApplyPose();
        }
    }

    void ConsumeTriggers()
    {
        foreach (var name in _triggers) Play(name);
        _triggers.Clear();
    }

    void BlendParameters(float dt)
    {
        float step = blendTime > 0f ? dt / blendTime : 1f;
        _thrust = Toward(_thrust, GetBool("Thrust"), step);
        _jump = Toward(_jump, GetBool("Jump"), step);
        _flying = Toward(_flying, GetBool("Flying"), step);
        _upsideDown = Toward(_upsideDown, GetBool("UpsideDown"), step);
        _winner = Toward(_winner, GetBool("Winner"), step * 0.5f);
        _loser = Toward(_loser, GetBool("Loser"), step * 0.5f);
        // a touch-down is a moment: the knees give at once and come back up over a third of a second
        _land = GetBool("Land") ? 1f : MathF.Max(0f, _land - dt / 0.35f);
        _speed += (Math.Clamp(GetFloat("Speed"), 0f, 1f) - _speed) * (1f - MathF.Exp(-8f * dt));
        _turn += (Math.Clamp(GetFloat("Turn") / FullTurn, -1f, 1f) - _turn) * (1f - MathF.Exp(-6f * dt));
        _phase = _thrust > 0.01f ? (_phase + dt * PushStrokesPerSecond) % 1f : 0f;
    }

    void AdvanceMoves(float dt)
    {
        if (_move != null)
        {
            _moveTime += dt;
            if (_moveTime >= _moveLength) _move = null;
        }
        if (_jolt >= 0f)
        {
            _jolt += dt;
            if (_jolt >= JoltLength) _jolt = -1f;
        }
    }

    /// <summary>Seconds the grunt's jolt lasts.</summary>
    public const float JoltLength = 0.35f;

    /// <summary>A jolt of the head is still under way (a second grunt waits for it).</summary>
    public bool IsJolting => _jolt >= 0f;

    FigurePose Compose()
    {
        float thrust = Smooth(_thrust);
        float air = Smooth(_flying);
        var p = FigurePoses.Stance(board);
        p = FigurePose.Lerp(p, FigurePoses.Tuck(board), _speed * (0.45f + 0.55f * thrust));
        p = FigurePose.Lerp(p, FigurePoses.Push(board, _phase), thrust * (1f - _speed));
        p = FigurePose.Lerp(p, FigurePoses.PreJump(board), Smooth(_jump));
        p = FigurePose.Lerp(p, FigurePoses.Flying(board, _clock), air);
        p = FigurePose.Lerp(p, FigurePoses.Absorb(p), Smooth(_land));
        Lean(ref p, _turn * MaxLean * (1f - 0.6f * air));
        p = FigurePose.Lerp(p, FigurePoses.UpsideDown(_clock), Smooth(_upsideDown));
        p = FigurePose.Lerp(p, FigurePoses.Loser(_clock), Smooth(_loser));
        p = FigurePose.Lerp(p, FigurePoses.Winner(_clock), Smooth(_winner));
        if (_move != null) p = FigurePose.Lerp(p, MovePose(p, _moveTime / _moveLength), Envelope(_moveTime / _moveLength));
        if (_jolt >= 0f) p = FigurePoses.Jolt(p, _jolt / JoltLength);
        return p;
    }

    /// <summary>Into the turn: the body leans over, the chest turns a little with it, the head stays nearly level.</summary>
    static void Lean(ref FigurePose p, float degrees)
    {
        p.lean += degrees;
        p.spineYaw += degrees * 0.3f;
        p.headRoll -= degrees * 0.4f;
    }

    FigurePose MovePose(in FigurePose from, float t) => _move switch
    {
        "Push_L" => FigurePoses.Shove(from, -1, t),
        "Push_R" => FigurePoses.Shove(from, 1, t),
        _ => FigurePoses.Flex(from, t),
    };

    /// <summary>A move eases in over its first eighth and out over its last fifth.</summary>
    static float Envelope(float t) => Smooth(MathF.Min(1f, MathF.Min(t / 0.12f, (1f - t) / 0.2f)));

    static float Toward(float weight, bool on, float step) => Math.Clamp(weight + (on ? step : -step), 0f, 1f);

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
