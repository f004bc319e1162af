namespace PowderRush.Engine.Audio;

/// <summary>
/// A sound: mono float samples at <see cref="SampleRate"/>. Clips never change after they are made, so the
/// mixer may read them on its own thread while the game hands them around.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    readonly float[] _data;

    AudioClip(string name, float[] data)
    {
        this.name = name;
        _data = data;
    }

    public string name { get; }
    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;
    public int frequency => SampleRate;
    public int channels => 1;
    /// <summary>Seconds.</summary>
    public float length => (float)_data.Length / SampleRate;
    public ReadOnlySpan<float> Data => _data;

    internal float[] RawData => _data;

    /// <summary>A clip holding a copy of <paramref name="pcm"/> (mono, 44100 Hz, samples in [-1, 1]).</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> pcm)
    {
        if (pcm.Length == 0) throw new ArgumentException($"The clip \"{name}\" has no samples.", nameof(pcm));
        for (int i = 0; i < pcm.Length; i++)
            if (!float.IsFinite(pcm[i]))
                throw new ArgumentException($"The clip \"{name}\" has a sample that is not a number at {i}.", nameof(pcm));
        return new AudioClip(name, pcm.ToArray());
    }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> on; false when the offset lies outside the clip.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples >= _data.Length) return false;
        int n = Math.Min(destination.Length, _data.Length - offsetSamples);
        _data.AsSpan(offsetSamples, n).CopyTo(destination);
        return true;
    }

    public override string ToString() => $"{name} ({length:0.00} s)";
}
