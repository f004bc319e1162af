namespace PowderRush.Game.Content.Sounds;

/// <summary>Subtractive voices for the jingles and the menu music: detuned saws and pulses through swept low-passes.</summary>
public static class Synth
{
    /// <summary>A plucked chord tone: bright at the strike, closing fast.</summary>
    public static void Pluck(Sound into, double at, double hz, double seconds, float gain, double cutoff = 2600, double decay = 0.35)
    {
        var a = new Oscillator(0.1); var b = new Oscillator(0.6); var sub = new Oscillator(0.3);
        var filter = new BiquadFilter(FilterKind.LowPass, cutoff, 0.9);
        var env = new Adsr(0.003, decay, 0f, 0.05);
        double h1 = Note.Detune(hz, -6), h2 = Note.Detune(hz, 6);
        Render(into, at, env.Length(seconds), (i, t) =>
        {
            if ((i & 15) == 0) filter.Set(250 + cutoff * Math.Exp(-t / 0.07), 0.9);
            float x = 0.4f * (a.Saw(h1) + b.Saw(h2)) + 0.3f * sub.Sine(hz);
            return filter.Process(x) * env.At(t, seconds) * gain;
        });
    }

    /// <summary>The melody voice: a narrow pulse and a triangle, vibrato once the note has settled.</summary>
    public static void Lead(Sound into, double at, double hz, double seconds, float gain)
    {
        var pulse = new Oscillator(0); var tri = new Oscillator(0.25);
        var filter = new BiquadFilter(FilterKind.LowPass, 3800, 0.7);
        var env = new Adsr(0.008, 0.12, 0.7f, 0.1);
        Render(into, at, env.Length(seconds), (_, t) =>
        {
            double vib = 1 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Envelope.Smooth(t, 0.12, 0.3);
            float x = 0.35f * pulse.Pulse(hz * vib, 0.25) + 0.65f * tri.Triangle(hz * vib);
            return filter.Process(x) * env.At(t, seconds) * gain;
        });
    }

    /// <summary>A soft bed of three detuned saws, slow to rise.</summary>
    public static void Pad(Sound into, double at, double hz, double seconds, float gain, double cutoff = 1200)
    {
        var a = new Oscillator(0.0); var b = new Oscillator(0.33); var c = new Oscillator(0.66);
        var filter = new BiquadFilter(FilterKind.LowPass, cutoff, 0.6);
        var env = new Adsr(0.2, 0.3, 0.8f, 0.4);
        double h1 = Note.Detune(hz, -11), h3 = Note.Detune(hz, 11);
        Render(into, at, env.Length(seconds), (_, t) =>
            filter.Process((a.Saw(h1) + b.Saw(hz) + c.Saw(h3)) / 3f) * env.At(t, seconds) * gain);
    }

    /// <summary>A round bass: saw and sub sine under a low-pass that closes after the strike.</summary>
    public static void Bass(Sound into, double at, double hz, double seconds, float gain)
    {
        var saw = new Oscillator(0); var sub = new Oscillator(0);
        var filter = new BiquadFilter(FilterKind.LowPass, 900, 1.1);
        var env = new Adsr(0.004, 0.15, 0.6f, 0.05);
        Render(into, at, env.Length(seconds), (i, t) =>
        {
            if ((i & 15) == 0) filter.Set(220 + 900 * Math.Exp(-t / 0.06), 1.1);
            return filter.Process(0.6f * saw.Saw(hz) + 0.6f * sub.Sine(hz)) * env.At(t, seconds) * gain;
        });
    }

    /// <summary>A brass section note: scooped into pitch, the filter opening with the breath.</summary>
    public static void Brass(Sound into, double at, double hz, double seconds, float gain, double brightness = 2400)
    {
        var a = new Oscillator(0.0); var b = new Oscillator(0.4); var c = new Oscillator(0.8);
        var filter = new BiquadFilter(FilterKind.LowPass, 400, 0.8);
        var env = new Adsr(0.03, 0.2, 0.8f, 0.18);
        Render(into, at, env.Length(seconds), (i, t) =>
        {
            double scoop = Note.Detune(hz, -35 * Math.Exp(-t / 0.03));
            if ((i & 15) == 0) filter.Set(300 + brightness * (0.65 + 0.35 * Math.Exp(-t / 0.12)) * Envelope.Smooth(t, 0, 0.05), 0.8);
            float x = (a.Saw(Note.Detune(scoop, -8)) + b.Saw(scoop) + c.Saw(Note.Detune(scoop, 8))) / 3f;
            return filter.Process(x) * env.At(t, seconds) * gain;
        });
    }

    /// <summary>Writes <paramref name="seconds"/> of a voice, sample by sample, from <paramref name="at"/>.</summary>
    internal static void Render(Sound into, double at, double seconds, Func<int, double, float> voice)
    {
        int start = Sound.ToSamples(at), n = Sound.ToSamples(seconds);
        for (int i = 0; i < n; i++) into.Add(start + i, voice(i, (double)i / Sound.Rate));
    }
}
