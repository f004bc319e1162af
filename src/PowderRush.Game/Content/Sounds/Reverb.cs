namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// A small room: eight damped feedback combs in parallel, then four all-pass diffusers. Gives chimes and
/// jingles air without a long wash; <see cref="Wet"/> sets how much of the room is heard.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassLengths = [556, 441, 341, 225];
    const float InputGain = 0.015f;

    readonly float[][] _combs = CombLengths.Select(n => new float[n]).ToArray();
    readonly float[][] _allPasses = AllPassLengths.Select(n => new float[n]).ToArray();
    readonly int[] _combAt = new int[CombLengths.Length];
    readonly int[] _allPassAt = new int[AllPassLengths.Length];
    readonly float[] _damped = new float[CombLengths.Length];
    readonly float _feedback, _damping;

    /// <param name="room">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how quickly the highs die in the tail.</param>
    public Reverb(float room, float damping, float wet)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        _damping = Math.Clamp(damping, 0f, 1f) * 0.4f;
        Wet = wet;
    }

    public float Wet { get; }

    /// <summary>Dry plus the room.</summary>
    public float Process(float x) => x + Wet * Tail(x);

    float Tail(float x)
    {
        float input = x * InputGain, sum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int at = _combAt[c];
            float out_ = line[at];
            _damped[c] = out_ * (1 - _damping) + _damped[c] * _damping;
            line[at] = input + _damped[c] * _feedback;
            _combAt[c] = at + 1 == line.Length ? 0 : at + 1;
            sum += out_;
        }
        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            int at = _allPassAt[a];
            float buffered = line[at];
            line[at] = sum + buffered * 0.5f;
            sum = buffered - sum;
            _allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
        }
        return sum;
    }
}

/// <summary>A repeating echo that darkens with each repeat, as off a far slope.</summary>
public sealed class Echo
{
    readonly float[] _line;
    readonly float _feedback, _mix;
    OnePoleFilter _tone;
    int _at;

    public Echo(double delaySeconds, float feedback, float mix, double toneHz = 3000)
    {
        _line = new float[Math.Max(1, Sound.ToSamples(delaySeconds))];
        _feedback = feedback;
        _mix = mix;
        _tone = new OnePoleFilter(toneHz);
    }

    public float Process(float x)
    {
        float delayed = _line[_at];
        _line[_at] = x + _tone.LowPass(delayed) * _feedback;
        _at = _at + 1 == _line.Length ? 0 : _at + 1;
        return x + delayed * _mix;
    }
}
