namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// Struck metal and glass by frequency modulation: a carrier bent by a second sine whose depth dies faster
/// than the tone, so the strike is bright and the ring pure. Two carriers a few cents apart shimmer.
/// </summary>
public static class Bell
{
    /// <param name="ratio">Modulator to carrier: 3.5 rings like a bell, 2 like a glockenspiel, 1.41 like a coin.</param>
    /// <param name="brightness">Depth of the strike's brightness (modulation index at the strike).</param>
    public static void Strike(Sound into, double at, double hz, float gain, double decay = 0.8,
        double ratio = 3.5, double brightness = 2.5, double detuneCents = 4)
    {
        int start = Sound.ToSamples(at), n = Sound.ToSamples(decay * 1.1 + 0.02);
        double w1 = 2 * Math.PI * hz, w2 = 2 * Math.PI * Note.Detune(hz, detuneCents), wm = 2 * Math.PI * hz * ratio;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Sound.Rate;
            double index = brightness * Envelope.Hit(t, 0.0005, decay * 0.3) + 0.15;
            double m = index * Math.Sin(wm * t);
            double v = 0.5 * (Math.Sin(w1 * t + m) + Math.Sin(w2 * t + m));
            into.Add(start + i, (float)v * Envelope.Hit(t, 0.002, decay) * gain);
        }
    }

    /// <summary>A soft sine chime with a quiet octave: the sweet top of a pickup sound.</summary>
    public static void Chime(Sound into, double at, double hz, float gain, double decay = 0.5)
    {
        int start = Sound.ToSamples(at), n = Sound.ToSamples(decay * 1.1 + 0.02);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Sound.Rate;
            double v = Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(4 * Math.PI * hz * t) * Envelope.Hit(t, 0.001, decay * 0.4);
            into.Add(start + i, (float)v * Envelope.Hit(t, 0.003, decay) * gain * 0.8f);
        }
    }
}
