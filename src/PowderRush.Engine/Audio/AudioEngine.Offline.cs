namespace PowderRush.Engine.Audio;

public sealed partial class AudioEngine
{
    /// <summary>Offline rendering mixes in steps of one frame at 60 frames per second.</summary>
    public const int OfflineBlockFrames = SampleRate / 60;

    /// <summary>
    /// Mixes the next <paramref name="seconds"/> of what the sources play into a 16-bit stereo WAV file, as
    /// fast as the machine allows. <paramref name="beforeBlock"/> runs before each 1/60 s block with the
    /// seconds rendered so far, so a script can start, stop and fade sounds on cue; mixer transitions
    /// run on the rendered time.
    /// </summary>
    public void RenderToWav(string path, float seconds, Action<float>? beforeBlock = null)
    {
        if (_backend is not NullAudioBackend)
            throw new InvalidOperationException("Offline rendering needs the silent backend: a sound card would pull the same voices.");
        int total = (int)Math.Round(Math.Max(0f, seconds) * SampleRate);
        var pcm = new float[total * Channels];
        int done = 0, mixedTo = 0;
        double start = Mixer.Clock();
        var realClock = Mixer.Clock;
        // volumes are taken at the end of each block; the voices glide to them across it
        Mixer.Clock = () => start + (double)mixedTo / SampleRate;
        _renderingOffline = true;
        try
        {
            while (done < total)
            {
                int n = Math.Min(OfflineBlockFrames, total - done);
                beforeBlock?.Invoke((float)done / SampleRate);
                mixedTo = done + n;
                Mix(pcm.AsSpan(done * Channels, n * Channels));
                done += n;
            }
        }
        finally
        {
            _renderingOffline = false;
            Mixer.Clock = realClock;
        }
        WavFile.Write(path, pcm, Channels, SampleRate);
    }
}
