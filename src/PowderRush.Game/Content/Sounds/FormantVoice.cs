namespace PowderRush.Game.Content.Sounds;

/// <summary>How one syllable runs: pitch, vowel and loudness over its seconds.</summary>
public sealed record Syllable(double Seconds, Func<double, double> PitchAt, Func<double, Vowel> VowelAt, Func<double, float> LoudnessAt)
{
    /// <summary>0: a clean voice; 1: all breath.</summary>
    public float Breath { get; init; } = 0.15f;
    /// <summary>1 for a man; about 1.17 for a woman, higher for a child.</summary>
    public double Formants { get; init; } = 1.0;
    /// <summary>Random wobble of the pitch (fraction): a real voice never holds perfectly still.</summary>
    public double Jitter { get; init; } = 0.012;
    public int Seed { get; init; } = 1;
}

/// <summary>
/// A human voice in miniature: a buzzing glottal source plus breath, shaped by three moving band-pass
/// resonances (the vowel). Enough for grunts, shouts and a crowd.
/// </summary>
public static class FormantVoice
{
    static readonly double[] Bandwidths = [90, 110, 160];
    static readonly float[] FormantGains = [1f, 0.55f, 0.28f];
    /// <summary>The narrow resonances pass only a little of the buzz; this brings a syllable back to about full level.</summary>
    const float MakeUp = 4f;

    public static void Say(Sound into, double at, Syllable s, float gain)
    {
        var random = new SynthRandom(s.Seed);
        var glottis = new Oscillator(random.Value());
        var soften = new OnePoleFilter(2200);
        var breathTone = new OnePoleFilter(600);
        var f1 = new BiquadFilter(FilterKind.BandPass, 500, 5);
        var f2 = new BiquadFilter(FilterKind.BandPass, 1500, 10);
        var f3 = new BiquadFilter(FilterKind.BandPass, 2500, 15);
        float wobble = 0f;
        Synth.Render(into, at, s.Seconds, (i, t) =>
        {
            if ((i & 31) == 0)
            {
                var v = s.VowelAt(t).Scaled(s.Formants);
                f1.Set(v.F1, v.F1 / Bandwidths[0]);
                f2.Set(v.F2, v.F2 / Bandwidths[1]);
                f3.Set(v.F3, v.F3 / Bandwidths[2]);
                wobble += 0.2f * (random.Bipolar() - wobble);
            }
            double hz = s.PitchAt(t) * (1 + s.Jitter * wobble);
            float buzz = soften.LowPass(glottis.Saw(hz));
            float breath = breathTone.HighPass(random.Bipolar()) * 0.6f;
            float source = buzz * (1 - s.Breath) + breath * s.Breath;
            float voiced = f1.Process(source) * FormantGains[0] + f2.Process(source) * FormantGains[1] + f3.Process(source) * FormantGains[2];
            return voiced * s.LoudnessAt(t) * gain * MakeUp;
        });
    }
}
