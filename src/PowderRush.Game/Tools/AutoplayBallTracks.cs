namespace PowderRush.Game.Tools;

/// <summary>
/// Where the rolling snowballs will be over the planner's next seconds. A ball rolls down the snow's fall line:
/// gravity's pull along the snow at 5/7 of its strength (a rolling ball spends the rest spinning itself up).
/// Once it is as fast as its capped spin lets it roll, it slides instead: the whole pull along the snow, less
/// the snow rubbing against its motion. Riding the snow this way foresees a ball curving into a hollow or
/// along the road where its speed and last change of speed, carried on, miss it by metres after two seconds.
/// A ball's track is worked out only as far as the planner asks about it: most are never asked about.
/// </summary>
public sealed class AutoplayBallTracks
{
    /// <summary>The share of gravity's pull along the snow that speeds a rolling ball up.</summary>
    public const float RollingShare = 5f / 7f;
    /// <summary>How the snow holds a rolling ball back (per second), fitted to how the course's balls roll.</summary>
    public const float SnowDrag = 0.12f;
    /// <summary>A ball gathers speed across the slope no faster than this (m/s²): the pull along snow of any steepness, seen from above.</summary>
    public const float MostAcceleration = Gravity / 2f;

    const float Gravity = 9.81f;
    /// <summary>The snow's fall line is read from its heights this far either side of the ball.</summary>
    const float Probe = 0.5f;

    readonly float _step;
    readonly int _samples;
    Func<float, float, float>? _groundAt;
    /// <summary>Per ball, its place and motion (x, z, vx, vz) at each step from now, as far as worked out.</summary>
    float[] _track = Array.Empty<float>();
    int[] _known = Array.Empty<int>();
    AutoplayLinePlanner.BallSpin[] _spins = Array.Empty<AutoplayLinePlanner.BallSpin>();
    int _balls;

    /// <param name="step">Seconds between the samples of a track.</param>
    /// <param name="horizon">How far ahead a track may be asked for; later times read its last sample.</param>
    public AutoplayBallTracks(float step, float horizon)
    {
        _step = step;
        _samples = (int)MathF.Ceiling(horizon / step) + 2;
    }

    /// <summary>Starts over from the balls as seen now: each from its place and motion, on the given snow.</summary>
    public void Reset(IReadOnlyList<AutoplayLinePlanner.Mover> movers, Func<float, float, float> groundAt)
    {
        _groundAt = groundAt;
        _balls = movers.Count;
        if (_known.Length < _balls)
        {
            _known = new int[_balls];
            _spins = new AutoplayLinePlanner.BallSpin[_balls];
            _track = new float[_balls * _samples * 4];
        }
        for (int i = 0; i < _balls; i++)
        {
            var m = movers[i];
            int at = i * _samples * 4;
            _track[at] = m.X;
            _track[at + 1] = m.Z;
            _track[at + 2] = m.VelocityX;
            _track[at + 3] = m.VelocityZ;
            _known[i] = 1;
            _spins[i] = m.Spin ?? AutoplayLinePlanner.BallSpin.Free;
        }
    }

    /// <summary>Where ball <paramref name="ball"/> (its index among the movers) is <paramref name="t"/> seconds from now.</summary>
    public (float x, float z) At(int ball, float t)
    {
        float steps = Math.Clamp(t / _step, 0f, _samples - 1);
        int k = Math.Min((int)steps, _samples - 2);
        RollTo(ball, k + 1);
        int at = (ball * _samples + k) * 4;
        float f = steps - k;
        return (_track[at] + (_track[at + 4] - _track[at]) * f, _track[at + 1] + (_track[at + 5] - _track[at + 1]) * f);
    }

    /// <summary>Works the ball's track out up to sample <paramref name="last"/>.</summary>
    void RollTo(int ball, int last)
    {
        var spin = _spins[ball];
        int start = ball * _samples * 4;
        for (int k = _known[ball]; k <= last; k++)
        {
            int from = start + (k - 1) * 4;
            float x = _track[from], z = _track[from + 1];
            var (vx, vz) = Accelerate(x, z, _track[from + 2], _track[from + 3], spin);
            int to = from + 4;
            _track[to] = x + vx * _step;
            _track[to + 1] = z + vz * _step;
            _track[to + 2] = vx;
            _track[to + 3] = vz;
        }
        if (last >= _known[ball]) _known[ball] = last + 1;
    }

    /// <summary>The ball's motion one step on from (x, z), seen from above.</summary>
    (float vx, float vz) Accelerate(float x, float z, float vx, float vz, AutoplayLinePlanner.BallSpin spin)
    {
        var groundAt = _groundAt!;
        float riseX = (groundAt(x + Probe, z) - groundAt(x - Probe, z)) / (2f * Probe);
        float riseZ = (groundAt(x, z + Probe) - groundAt(x, z - Probe)) / (2f * Probe);
        float lean = 1f + riseX * riseX + riseZ * riseZ;
        float speed = MathF.Sqrt(vx * vx + vz * vz);
        // along the snow gravity pulls g·sinθ down the fall line; seen from above that is g·∇h / (1 + |∇h|²)
        if (speed < spin.LimitSpeed || speed < 0.1f)
        {
            float pull = RollingShare * Gravity / lean;
            float kept = 1f / (1f + SnowDrag * _step);
            return ((vx - pull * riseX * _step) * kept, (vz - pull * riseZ * _step) * kept);
        }
        // sliding: the snow rubs with the friction times the ball's weight on it, g·cosθ, against the motion
        float rub = spin.Friction * Gravity / MathF.Sqrt(lean) * _step / speed;
        float slide = Gravity / lean * _step;
        return (vx - slide * riseX - rub * vx, vz - slide * riseZ - rub * vz);
    }
}
