namespace PowderRush.Game.Content.Sounds;

/// <summary>The pieces hits are made of: thumps of bodies, crunching and spraying snow, clattering skis, air rushing past, knocking wood.</summary>
public static class Impacts
{
    /// <summary>A soft body hitting: a sine dropping from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Thump(Sound into, double at, double fromHz, double toHz, double decay, float gain)
    {
        double phase = 0;
        Synth.Render(into, at, decay * 1.1, (_, t) =>
        {
            phase += 2 * Math.PI * Sweep.Exp(t, fromHz, toHz, decay * 0.5) / Sound.Rate;
            return (float)Math.Sin(phase) * Envelope.Hit(t, 0.002, decay) * gain;
        });
    }

    /// <summary>Packed snow giving way: low-passed noise broken into crackling grains.</summary>
    public static void Crunch(Sound into, double at, double seconds, double cutoffHz, float gain, int seed)
    {
        var noise = new SynthRandom(seed);
        var tone = new BiquadFilter(FilterKind.LowPass, cutoffHz, 0.8);
        var air = new OnePoleFilter(120);
        var crackle = new OnePoleFilter(180);
        Synth.Render(into, at, seconds * 1.2, (_, t) =>
        {
            float spikes = crackle.LowPass(noise.Value() < 0.02f ? 40f : 0f);
            float grit = 0.45f + Math.Min(1.2f, spikes);
            float x = air.HighPass(tone.Process(noise.Bipolar()));
            return x * grit * Envelope.Hit(t, 0.003, seconds) * gain;
        });
    }

    /// <summary>Powder thrown into the air: a bright hiss that flares and settles.</summary>
    public static void Spray(Sound into, double at, double seconds, float gain, int seed, double hz = 4500)
    {
        var noise = new SynthRandom(seed);
        var band = new BiquadFilter(FilterKind.BandPass, hz, 0.8);
        var high = new OnePoleFilter(1800);
        Synth.Render(into, at, seconds, (_, t) =>
            band.Process(high.HighPass(noise.Bipolar())) * Envelope.Swell(t, 0.015, seconds) * gain * 1.6f);
    }

    /// <summary>Air rushing past: band-passed noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Whoosh(Sound into, double at, double seconds, double fromHz, double toHz, float gain, int seed, double rise = 0.35, double q = 1.0)
    {
        var noise = new PinkNoise(seed);
        var band = new BiquadFilter(FilterKind.BandPass, fromHz, q);
        Synth.Render(into, at, seconds, (i, t) =>
        {
            if ((i & 15) == 0) band.Set(Sweep.Exp(t, fromHz, toHz, seconds), q);
            return band.Process(noise.Next()) * Envelope.Swell(t, seconds * rise, seconds) * gain * 3f;
        });
    }

    /// <summary>Hard plastic (skis, a pole): a few inharmonic ringing modes and a click, all gone in tens of milliseconds.</summary>
    public static void Clatter(Sound into, double at, double hz, float gain, int seed, double decay = 0.05)
    {
        double[] ratios = [1, 2.41, 3.93, 5.7];
        var noise = new SynthRandom(seed);
        var click = new OnePoleFilter(2500);
        Synth.Render(into, at, decay * 1.2, (_, t) =>
        {
            double ring = 0;
            for (int m = 0; m < ratios.Length; m++)
                ring += Math.Sin(2 * Math.PI * hz * ratios[m] * t) * Math.Exp(-6.9 * t * (1 + m) / decay) / (1 + m);
            float tick = click.HighPass(noise.Bipolar()) * Envelope.Hit(t, 0.0002, 0.004);
            return ((float)ring * 0.6f + tick) * Envelope.Hit(t, 0.0005, decay) * gain;
        });
    }

    /// <summary>Struck wood: a hollow low mode, a few brighter ones that die fast, and the crack of the strike.</summary>
    public static void Wood(Sound into, double at, double hz, float gain, int seed, double decay = 0.12)
    {
        double[] ratios = [1, 2.32, 4.25, 6.63];
        float[] levels = [1f, 0.55f, 0.3f, 0.15f];
        var noise = new SynthRandom(seed);
        var crack = new BiquadFilter(FilterKind.BandPass, hz * 5, 1.5);
        Synth.Render(into, at, decay * 1.2, (_, t) =>
        {
            double ring = 0;
            for (int m = 0; m < ratios.Length; m++)
                ring += levels[m] * Math.Sin(2 * Math.PI * hz * ratios[m] * t) * Math.Exp(-6.9 * t * (1 + 1.6 * m) / decay);
            float strike = crack.Process(noise.Bipolar()) * Envelope.Hit(t, 0.0002, 0.008) * 2.5f;
            return ((float)ring * Envelope.Hit(t, 0.0008, decay * 1.5) + strike) * gain;
        });
    }
}
