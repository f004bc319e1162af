namespace PowderRush.Engine.Audio;

/// <summary>
/// No sound card: nothing is heard, but voices still run their course in step with the game's real time,
/// so a one-shot ends and a source stops playing exactly when it would have, and headless runs repeat.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly AudioEngine _engine;
    double _owedFrames;

    public NullAudioBackend(AudioEngine engine) => _engine = engine;

    public string Name => "silent";

    public void Update(float realSeconds)
    {
        _owedFrames += Math.Max(0f, realSeconds) * AudioEngine.SampleRate;
        int frames = (int)_owedFrames;
        _owedFrames -= frames;
        _engine.Advance(frames);
    }

    public void Dispose() { }
}
