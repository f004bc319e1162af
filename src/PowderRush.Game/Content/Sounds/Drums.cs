/*
 * Synthesizes single drum and cymbal hits and renders them into a caller's Sound at a time in
 * seconds. A hit builds its own noise source, filters or oscillators, then hands Synth.Render a
 * function of time that multiplies tone and noise by Envelope.Hit and the gain. Those generators
 * carry state from sample to sample, so they are created per hit and not shared between hits.
 * Noise comes from seeds, fixed or passed in, so equal arguments repeat the same hit. HiHat and
 * Crash draw on one oscillator bank through MetalBank and Metal.
 */
namespace PowderRush.Game.Content.Sounds;

/// <summary>The kit: each hit built from a pitched body and shaped noise, the cymbals from a bank of clashing squares.</summary>
public static class Drums
{
    /// <summary>Six square waves at unrelated pitches: the clangour cymbals are cut from.</summary>
    static readonly double[] MetalHz = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];

    public static void Kick(Sound into, double at, float gain, double punch = 1)
    {
        var noise = new SynthRandom(11);
        var click = new OnePoleFilter(3000);
        double phase = 0;
        Synth.Render(into, at, 0.4, (_, t) =>
        {
            double hz = 48 + 110 * punch * Math.Exp(-t / 0.035);
            // Phase is summed sample by sample because the pitch is gliding; sin(2π·hz·t) with a
            // changing hz would bend the sweep. With punch 1 the pitch starts at 158 Hz, is near
            // 88 Hz after 35 ms and settles at 48 Hz.
            phase += 2 * Math.PI * hz / Sound.Rate;
            float body = (float)Math.Sin(phase) * Envelope.Hit(t, 0.001, 0.38);
            float tick = click.HighPass(noise.Bipolar()) * Envelope.Hit(t, 0.0005, 0.006) * 0.3f;
            return (body + tick) * gain;
        });
    }

    public static void Snare(Sound into, double at, float gain, int seed = 3)
    {
        var noise = new SynthRandom(seed);
        var band = new BiquadFilter(FilterKind.BandPass, 2200, 0.6);
        var low = new OnePoleFilter(900);
        Synth.Render(into, at, 0.25, (_, t) =>
        {
            float body = (float)(0.6 * Math.Sin(2 * Math.PI * 185 * t) + 0.35 * Math.Sin(2 * Math.PI * 330 * t)) * Envelope.Hit(t, 0.001, 0.09);
            // One noise value per sample feeds both filters, so the band and the hiss above it
            // move together as one rattle.
            float n = noise.Bipolar();
            float rattle = (band.Process(n) * 1.6f + low.HighPass(n) * 0.5f) * Envelope.Hit(t, 0.001, 0.2);
            return (body * 0.7f + rattle) * gain;
        });
    }

    public static void Clap(Sound into, double at, float gain, int seed = 5)
    {
        var noise = new SynthRandom(seed);
        var band = new BiquadFilter(FilterKind.BandPass, 1300, 1.1);
        Synth.Render(into, at, 0.2, (_, t) =>
        {
            // The modulo restarts the envelope at 0, 10 and 20 ms for three quick bursts, and a
            // longer tail starts at 30 ms. At t = 0.012 the envelope sees 0.002, already falling
            // from the second burst.
            double burst = t < 0.03 ? Envelope.Hit(t % 0.01, 0.0005, 0.01) : Envelope.Hit(t - 0.03, 0.0005, 0.15);
            return band.Process(noise.Bipolar()) * (float)burst * 2f * gain;
        });
    }

    public static void HiHat(Sound into, double at, float gain, bool open = false)
    {
        var bank = MetalBank();
        var high = new BiquadFilter(FilterKind.HighPass, 7000, 0.8);
        // The render length follows the decay: 54 ms closed, 264 ms open, long enough for the
        // envelope to fade before the cut.
        double decay = open ? 0.22 : 0.045;
        Synth.Render(into, at, decay * 1.2, (_, t) => high.Process(Metal(bank)) * Envelope.Hit(t, 0.0005, decay) * gain);
    }

    public static void Crash(Sound into, double at, float gain, double decay = 1.6, int seed = 9)
    {
        var bank = MetalBank();
        var noise = new SynthRandom(seed);
        var high = new BiquadFilter(FilterKind.HighPass, 3500, 0.7);
        Synth.Render(into, at, decay * 1.1, (_, t) =>
            high.Process(0.6f * Metal(bank) + 0.5f * noise.Bipolar()) * Envelope.Hit(t, 0.002, decay) * gain);
    }

    /// <summary>Orchestral timpani: a drum head's three partials settling a little flat, and the felt of the mallet.</summary>
    public static void Timpani(Sound into, double at, double hz, float gain, double decay = 1.2)
    {
        var noise = new SynthRandom(17);
        var felt = new OnePoleFilter(400);
        Synth.Render(into, at, decay * 1.1, (_, t) =>
        {
            // The pitch starts 4% sharp and settles within a fraction of a second: 104 falling to
            // 100 for hz = 100.
            double f = hz * (1 + 0.04 * Math.Exp(-t / 0.05));
            double head = Math.Sin(2 * Math.PI * f * t) + 0.45 * Math.Sin(2 * Math.PI * f * 1.5 * t) * Math.Exp(-t / 0.25)
                          + 0.25 * Math.Sin(2 * Math.PI * f * 1.98 * t) * Math.Exp(-t / 0.15);
            float mallet = felt.LowPass(noise.Bipolar()) * Envelope.Hit(t, 0.001, 0.05) * 2f;
            return ((float)head * Envelope.Hit(t, 0.002, decay) * 0.7f + mallet) * gain;
        });
    }

    /// <summary>Sleigh bells: a shaken strap of small bells, a few tiny bright rings milliseconds apart over a hiss of metal.</summary>
    public static void SleighBells(Sound into, double at, float gain, int seed)
    {
        var random = new SynthRandom(seed);
        // The draws from random happen in argument order, so reordering them changes the sound for
        // a given seed.
        for (int k = 0; k < 4; k++)
            Bell.Strike(into, at + random.Range(0f, 0.012f), random.Range(4200f, 6800f), gain * random.Range(0.25f, 0.5f),
                random.Range(0.08f, 0.16f), 1.41, 1.2, 8);
        var noise = new SynthRandom(seed + 1);
        var high = new BiquadFilter(FilterKind.HighPass, 6000, 0.8);
        Synth.Render(into, at, 0.08, (_, t) => high.Process(noise.Bipolar()) * Envelope.Hit(t, 0.002, 0.07) * gain * 0.4f);
    }

    /// <summary>
    /// Staggered starting offsets, 0 to 0.85, keep the squares from all switching together at the
    /// strike.
    /// </summary>
    static Oscillator[] MetalBank() => MetalHz.Select((_, i) => new Oscillator(i * 0.17)).ToArray();

    /// <summary>
    /// Expects a bank from MetalBank, since oscillator i plays MetalHz[i]. Dividing by the count
    /// keeps the sum at the level of a single oscillator.
    /// </summary>
    static float Metal(Oscillator[] bank)
    {
        float sum = 0f;
        for (int i = 0; i < bank.Length; i++) sum += bank[i].Pulse(MetalHz[i] * 1.7);
        return sum / bank.Length;
    }
}
