using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Audio;

/// <summary>
/// The software mixer: every sounding voice of every source summed into one stereo stream, which the
/// backend hands to the sound card. The host may pull <see cref="Mix"/> on its own thread; voices, source
/// settings and mixer volumes are only touched under <see cref="Gate"/>.
/// </summary>
public sealed partial class AudioEngine
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;
    /// <summary>More voices than this and the oldest one-shot makes way: a flood of sounds never stalls the mix.</summary>
    public const int MaxVoices = 64;

    readonly List<AudioVoice> _voices = new();
    IAudioBackend _backend;
    int _lastTickFrame = -1;
    GameScene? _lastTickScene;
    bool _renderingOffline;

    public AudioEngine()
    {
        Mixer = new AudioMixer(Gate);
        _groupGains = new float[Mixer.groups.Count];
        _backend = new NullAudioBackend(this);
    }

    /// <summary>The game's one engine; every source plays through it.</summary>
    public static AudioEngine Instance { get; } = new();

    internal object Gate { get; } = new();
    public AudioMixer Mixer { get; }
    public IAudioBackend Backend => _backend;

    /// <summary>Voices still sounding or fading out.</summary>
    public int VoiceCount
    {
        get { lock (Gate) return _voices.Count; }
    }

    /// <summary>Plays through <paramref name="backend"/> from now on; the previous backend is closed.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        var previous = Interlocked.Exchange(ref _backend, backend);
        if (previous != backend) previous.Dispose();
    }

    /// <summary>Closes the backend in use and goes silent.</summary>
    public void CloseBackend() => UseBackend(new NullAudioBackend(this));

    /// <summary>Silences everything at once and puts the mixer back to "On" (a new game starts clean).</summary>
    public void Reset()
    {
        lock (Gate)
        {
            foreach (var v in _voices) v.EndNow();
            _voices.Clear();
            Mixer.Reset();
        }
        _lastTickScene = null;
    }

    /// <summary>
    /// Once per frame, from the first source to run its late update: lets the backend keep pace. A new game
    /// counts frames from the start again, so a frame is known by its scene and its number.
    /// </summary>
    internal void FrameTick(GameScene scene)
    {
        if ((Time.frameCount == _lastTickFrame && scene == _lastTickScene) || _renderingOffline) return;
        _lastTickFrame = Time.frameCount;
        _lastTickScene = scene;
        _backend.Update(Time.unscaledDeltaTime);
    }

    /// <summary>Caller holds the lock.</summary>
    internal void AddVoice(AudioVoice voice)
    {
        if (_voices.Count >= MaxVoices) MakeRoom();
        _voices.Add(voice);
    }

    /// <summary>Caller holds the lock.</summary>
    internal void StopVoicesOf(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Owner == source) v.BeginStop();
    }

    void MakeRoom()
    {
        int victim = _voices.FindIndex(v => v.IsOneShot);
        if (victim < 0) victim = 0;
        _voices[victim].EndNow();
        _voices.RemoveAt(victim);
    }

    void RemoveFinished() => _voices.RemoveAll(v => v.Finished);
}
