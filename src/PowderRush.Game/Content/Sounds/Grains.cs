namespace PowderRush.Game.Content.Sounds;

/// <summary>How a scatter of short noise bursts is drawn: how many, how long, where in the spectrum, how loud.</summary>
public readonly record struct GrainPattern(double PerSecond, double MinSeconds, double MaxSeconds, double MinHz, double MaxHz, float MinGain, float MaxGain, double Q = 1.2);

/// <summary>
/// Short band-passed bursts of noise scattered in time: the crunch of snow crystals, claps in a crowd,
/// glitter on a pickup. In a circular sound the scatter wraps with the loop.
/// </summary>
public static class Grains
{
    public static void Scatter(Sound into, GrainPattern pattern, int seed, double from = 0, double to = -1)
    {
        if (to < 0) to = into.Seconds;
        var random = new SynthRandom(seed);
        int count = (int)Math.Round(pattern.PerSecond * (to - from));
        for (int k = 0; k < count; k++)
        {
            double at = random.Range((float)from, (float)to);
            double seconds = random.Range((float)pattern.MinSeconds, (float)pattern.MaxSeconds);
            double hz = Math.Exp(random.Range((float)Math.Log(pattern.MinHz), (float)Math.Log(pattern.MaxHz)));
            float gain = random.Range(pattern.MinGain, pattern.MaxGain);
            Burst(into, at, seconds, hz, pattern.Q, gain, seed * 7919 + k);
        }
    }

    /// <summary>One burst: a sharp start and an exponential tail of <paramref name="seconds"/>.</summary>
    public static void Burst(Sound into, double at, double seconds, double hz, double q, float gain, int seed)
    {
        var noise = new SynthRandom(seed);
        var band = new BiquadFilter(FilterKind.BandPass, hz, q);
        Synth.Render(into, at, seconds * 1.2, (_, t) => band.Process(noise.Bipolar()) * Envelope.Hit(t, 0.0004, seconds) * gain);
    }
}

/// <summary>Continuous textures (sliding, rumble, a crowd's roar) made as loops with a hidden seam.</summary>
public static class NoiseLoop
{
    /// <summary>Length of the crossfade that hides the seam.</summary>
    public const double FadeSeconds = 0.12;

    /// <summary>
    /// A loop of <paramref name="seconds"/> from a sample function of (index, seconds). Keep any slow
    /// modulation whole-cycle within the loop (<see cref="LoopSeam.Fit"/>) so it lines up at the seam too.
    /// </summary>
    public static Sound Build(double seconds, Func<int, double, float> sampleAt)
    {
        int length = Sound.ToSamples(seconds), fade = Sound.ToSamples(FadeSeconds);
        var body = new Sound(length + fade);
        for (int i = 0; i < body.Length; i++) body[i] = sampleAt(i, (double)i / Sound.Rate);
        return LoopSeam.Close(body, length, fade);
    }
}
