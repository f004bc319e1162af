using PowderRush.Engine.Audio;

namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// A sound being made: mono samples at 44100 Hz. A circular sound is a loop in the making: whatever is
/// written past its end lands back at its start, so a note ringing over the bar line rings into the
/// first bar and the loop has no seam.
/// </summary>
public sealed class Sound
{
    public const int Rate = AudioClip.SampleRate;

    public Sound(int length, bool circular = false)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length));
        Samples = new float[length];
        Circular = circular;
    }

    public static Sound OfSeconds(double seconds, bool circular = false) => new(ToSamples(seconds), circular);

    public float[] Samples { get; }
    public int Length => Samples.Length;
    public bool Circular { get; }
    public double Seconds => (double)Length / Rate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    public float this[int index]
    {
        get => Samples[index];
        set => Samples[index] = value;
    }

    /// <summary>Adds to one sample; past the end it wraps (circular) or is dropped.</summary>
    public void Add(int index, float value)
    {
        if (Circular) index = ((index % Length) + Length) % Length;
        else if ((uint)index >= (uint)Length) return;
        Samples[index] += value;
    }

    /// <summary>Mixes <paramref name="other"/> in from <paramref name="atSeconds"/> on.</summary>
    public void Mix(Sound other, double atSeconds, float gain = 1f)
    {
        int start = ToSamples(atSeconds);
        for (int i = 0; i < other.Length; i++) Add(start + i, other[i] * gain);
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Length; i++) Samples[i] *= gain;
    }

    /// <summary>Runs every sample through <paramref name="process"/> in order. A circular sound is run twice
    /// and keeps the second pass, so filters and echoes carry the loop's end into its start.</summary>
    public void Apply(Func<float, float> process)
    {
        if (Circular)
            for (int i = 0; i < Length; i++) process(Samples[i]);
        for (int i = 0; i < Length; i++) Samples[i] = process(Samples[i]);
    }

    /// <summary>Takes out any offset from zero and the inaudible drift below 20 Hz.</summary>
    public void RemoveDrift()
    {
        var highPass = new OnePoleFilter(20);
        Apply(highPass.HighPass);
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current > 0f) Scale(peak / current);
    }

    public void FadeIn(double seconds)
    {
        int n = Math.Min(Length, Math.Max(1, ToSamples(seconds)));
        for (int i = 0; i < n; i++) Samples[i] *= (float)i / n;
    }

    public void FadeOut(double seconds)
    {
        int n = Math.Min(Length, Math.Max(1, ToSamples(seconds)));
        for (int i = 0; i < n; i++) Samples[Length - 1 - i] *= (float)i / n;
    }

    /// <summary>A copy without the quiet end (below <paramref name="floor"/>), keeping a short tail.</summary>
    public Sound TrimEnd(float floor = 1e-4f)
    {
        int last = Length - 1;
        float peak = Peak();
        while (last > 0 && MathF.Abs(Samples[last]) < floor * peak) last--;
        int length = Math.Min(Length, last + ToSamples(0.01));
        var trimmed = new Sound(length, Circular);
        Array.Copy(Samples, trimmed.Samples, length);
        return trimmed;
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, Samples);
}
