namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// A phase-running oscillator. Saw and square are band-limited (their corners smoothed over one sample),
/// so high notes do not alias into whistles.
/// </summary>
public struct Oscillator
{
    double _phase;

    public Oscillator(double phase) => _phase = phase - Math.Floor(phase);

    public double Phase => _phase;

    public float Sine(double hz)
    {
        float v = MathF.Sin((float)(_phase * 2 * Math.PI));
        Advance(hz);
        return v;
    }

    public float Triangle(double hz)
    {
        float v = (float)(1 - 4 * Math.Abs(_phase - 0.5));
        Advance(hz);
        return v;
    }

    public float Saw(double hz)
    {
        double dt = hz / Sound.Rate;
        float v = (float)(2 * _phase - 1 - Blep(_phase, dt));
        Advance(hz);
        return v;
    }

    /// <summary>A pulse high for <paramref name="width"/> of each cycle (0.5: square; narrower: nasal), centred on zero.</summary>
    public float Pulse(double hz, double width = 0.5)
    {
        double dt = hz / Sound.Rate;
        double v = _phase < width ? 1 : -1;
        v += Blep(_phase, dt);
        v -= Blep((_phase + 1 - width) % 1, dt);
        Advance(hz);
        return (float)(v - (2 * width - 1));
    }

    void Advance(double hz)
    {
        _phase += hz / Sound.Rate;
        _phase -= Math.Floor(_phase);
    }

    /// <summary>The polynomial correction that rounds off a jump at phase 0.</summary>
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
