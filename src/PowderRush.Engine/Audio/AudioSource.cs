using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (looped or not, with a start position, pausable) and any
/// number of one-shots over it. Volume and pitch apply to both; the output group picks the mixer bus.
/// Everything the mixing thread reads is written under the engine's lock.
/// </summary>
public sealed partial class AudioSource : Component
{
    AudioClip? _clip;
    float _volume = 1f, _pitch = 1f;
    bool _loop, _mute;
    AudioMixerGroup _group = Engine.Mixer.FindGroup(AudioMixer.Effects);
    double _startSample;
    AudioVoice? _voice;

    /// <summary>Plays the clip as soon as the source is enabled.</summary>
    public bool playOnAwake;

    static AudioEngine Engine => AudioEngine.Instance;

    /// <summary>The main clip. Giving another clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set { lock (Engine.Gate) _volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Playback speed: 2 plays an octave up and twice as fast.</summary>
    public float pitch
    {
        get => _pitch;
        set { lock (Engine.Gate) _pitch = Math.Clamp(value, 0.01f, 8f); }
    }

    public bool loop
    {
        get => _loop;
        set { lock (Engine.Gate) _loop = value; }
    }

    public bool mute
    {
        get => _mute;
        set { lock (Engine.Gate) _mute = value; }
    }

    /// <summary>The mixer group by name: "Master", "Music", "Effects" (the default), "Vehicle" or "UI".</summary>
    public string outputGroup
    {
        get => _group.name;
        set
        {
            var group = Engine.Mixer.FindGroup(value);
            lock (Engine.Gate) _group = group;
        }
    }

    /// <summary>Seconds into the main clip: where it plays now, or where the next Play starts.</summary>
    public float time
    {
        get
        {
            lock (Engine.Gate)
                return (float)((_voice is { Finished: false } v ? v.Position : _startSample) / AudioClip.SampleRate);
        }
        set
        {
            double sample = Math.Max(0f, value) * (double)AudioClip.SampleRate;
            if (_clip != null) sample = Math.Min(sample, _clip.samples - 1);
            lock (Engine.Gate)
            {
                if (_voice is { Finished: false } v) v.Seek(sample);
                else _startSample = sample;
            }
        }
    }

    /// <summary>True while the main clip sounds (not paused, not stopped, not run out).</summary>
    public bool isPlaying
    {
        get { lock (Engine.Gate) return _voice is { Sounding: true }; }
    }

    /// <summary>Starts the main clip from <see cref="time"/> (then from the beginning next time).</summary>
    public void Play()
    {
        if (_clip == null || !isActiveAndEnabled) return;
        UpdateSpatial();
        lock (Engine.Gate)
        {
            _voice?.BeginStop();
            _voice = new AudioVoice(this, _clip, false, 1f, _startSample);
            _startSample = 0;
            Engine.AddVoice(_voice);
        }
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        lock (Engine.Gate)
        {
            _voice = null;
            _startSample = 0;
            Engine.StopVoicesOf(this);
        }
    }

    public void Pause()
    {
        lock (Engine.Gate) _voice?.BeginPause();
    }

    public void UnPause()
    {
        lock (Engine.Gate) _voice?.Resume();
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        UpdateSpatial();
        lock (Engine.Gate)
            Engine.AddVoice(new AudioVoice(this, oneShot, true, Math.Clamp(volumeScale, 0f, 1f), 0));
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void LateUpdate()
    {
        Engine.FrameTick(GameObject.Scene);
        if (_spatialBlend > 0f) UpdateSpatial();
    }

    void StopMain()
    {
        lock (Engine.Gate)
        {
            _voice?.BeginStop();
            _voice = null;
            _startSample = 0;
        }
    }

    /// <summary>The voice's gains for this mixing pass. Caller holds the lock.</summary>
    internal void TargetGains(AudioVoice voice, ReadOnlySpan<float> groupGains, out float left, out float right)
    {
        float g = _mute ? 0f : _volume * voice.VolumeScale * _spatialGain * groupGains[_group.Index];
        left = g * _panLeft;
        right = g * _panRight;
    }

    /// <summary>Samples of the clip per output frame. Caller holds the lock.</summary>
    internal double Step => _pitch;

    /// <summary>Whether the voice wraps at the clip's end: only the main clip loops. Caller holds the lock.</summary>
    internal bool Loops(AudioVoice voice) => _loop && voice == _voice;
}
