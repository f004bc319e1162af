namespace PowderRush.Game.Content.Sounds;

/// <summary>How loud a run of samples is: its highest sample and its root-mean-square level.</summary>
public readonly record struct SoundLevels(float Peak, float Rms)
{
    public static SoundLevels Of(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        double sum = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
            sum += (double)s * s;
        }
        return new SoundLevels(peak, samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length));
    }

    /// <summary>Level in decibels below full scale.</summary>
    public static double Decibels(float level) => level <= 0f ? double.NegativeInfinity : 20 * Math.Log10(level);
}
