namespace PowderRush.Game.Content.Sounds;

/// <summary>Attack, decay to the sustain level while held, release after. Times in seconds.</summary>
public readonly record struct Adsr(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds after the start of a note held for <paramref name="held"/> seconds.</summary>
    public float At(double t, double held)
    {
        if (t < 0) return 0f;
        if (t >= held)
        {
            float from = Holding(held);
            double r = (t - held) / Math.Max(1e-4, Release);
            return r >= 1 ? 0f : from * (float)Math.Pow(1 - r, 2);
        }
        return Holding(t);
    }

    /// <summary>Seconds until the note of <paramref name="held"/> seconds is silent.</summary>
    public double Length(double held) => held + Release;

    float Holding(double t)
    {
        if (t < Attack) return (float)(t / Attack);
        double d = (t - Attack) / Math.Max(1e-4, Decay);
        return d >= 1 ? Sustain : (float)(Sustain + (1 - Sustain) * Math.Pow(1 - d, 2));
    }
}

/// <summary>Shapes of loudness over time.</summary>
public static class Envelope
{
    /// <summary>A struck sound: a short linear rise, then an exponential fall (<paramref name="decay"/>: seconds to about −60 dB).</summary>
    public static float Hit(double t, double attack, double decay)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-6.9 * (t - attack) / decay);
    }

    /// <summary>A swell: rises over <paramref name="rise"/>, falls over the rest of <paramref name="length"/> (smooth both ways).</summary>
    public static float Swell(double t, double rise, double length)
    {
        if (t <= 0 || t >= length) return 0f;
        if (t < rise) return (float)Math.Sin(t / rise * Math.PI / 2);
        double f = (t - rise) / (length - rise);
        return (float)(0.5 + 0.5 * Math.Cos(f * Math.PI));
    }

    /// <summary>A smooth step from 0 to 1 between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float Smooth(double t, double from, double to)
    {
        double x = Math.Clamp((t - from) / (to - from), 0, 1);
        return (float)(x * x * (3 - 2 * x));
    }
}

/// <summary>Pitch and cutoff glides.</summary>
public static class Sweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> in equal ratios over <paramref name="seconds"/>, then held.</summary>
    public static double Exp(double t, double from, double to, double seconds)
    {
        double k = Math.Clamp(t / seconds, 0, 1);
        return from * Math.Pow(to / from, k);
    }

    public static double Linear(double t, double from, double to, double seconds) =>
        from + (to - from) * Math.Clamp(t / seconds, 0, 1);
}
