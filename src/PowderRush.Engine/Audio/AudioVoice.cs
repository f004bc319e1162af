namespace PowderRush.Engine.Audio;

/// <summary>
/// One clip sounding on behalf of a source: its main clip or a one-shot. Read and advanced by the mixer
/// under the engine's lock. Starts off the clip's beginning, stops and pauses fade over a few
/// milliseconds so nothing clicks.
/// </summary>
internal sealed class AudioVoice
{
    public const int DeclickFrames = 128;
    /// <summary>A volume change glides over this many frames instead of stepping.</summary>
    public const int RampFrames = 256;

    int _fadeIn;
    int _fadeOut = -1;
    bool _pauseAfterFade;
    bool _gainsKnown;
    float _gainL, _gainR;

    public AudioVoice(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale, double startSample)
    {
        Owner = owner;
        Clip = clip;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
        Position = Math.Clamp(startSample, 0, clip.samples - 1);
        if (Position > 0) _fadeIn = DeclickFrames;
    }

    public AudioSource Owner { get; }
    public AudioClip Clip { get; }
    public bool IsOneShot { get; }
    public float VolumeScale { get; }
    /// <summary>Playback position in samples of the clip.</summary>
    public double Position { get; private set; }
    public bool Paused { get; private set; }
    public bool Finished { get; private set; }
    /// <summary>Fading out toward a stop or a pause: already silent as far as the game can tell.</summary>
    public bool Leaving => _fadeOut >= 0;
    public bool Sounding => !Finished && !Paused && !Leaving;

    public void BeginStop()
    {
        if (Paused || Finished) { Finished = true; return; }
        _pauseAfterFade = false;
        if (_fadeOut < 0) _fadeOut = DeclickFrames;
    }

    public void BeginPause()
    {
        if (Paused || Finished || _fadeOut >= 0) return;
        _pauseAfterFade = true;
        _fadeOut = DeclickFrames;
    }

    public void Resume()
    {
        if (Finished) return;
        if (_pauseAfterFade) { _fadeOut = -1; _pauseAfterFade = false; }
        if (!Paused) return;
        Paused = false;
        _fadeIn = DeclickFrames;
    }

    public void Seek(double sample)
    {
        Position = Math.Clamp(sample, 0, Clip.samples - 1);
        _fadeIn = DeclickFrames;
    }

    public void EndNow() => Finished = true;

    /// <summary>Adds this voice into a stereo buffer, gliding its gains toward the targets.</summary>
    public void Render(Span<float> stereo, float targetL, float targetR, bool loop, double step)
    {
        if (Finished || Paused) return;
        int frames = stereo.Length / 2;
        if (!_gainsKnown) { _gainL = targetL; _gainR = targetR; _gainsKnown = true; }
        int ramp = Math.Min(frames, RampFrames);
        float dl = (targetL - _gainL) / ramp, dr = (targetR - _gainR) / ramp;
        float gl = _gainL, gr = _gainR;
        float[] data = Clip.RawData;
        int length = data.Length;
        double pos = Position;
        for (int f = 0; f < frames; f++)
        {
            if (f < ramp) { gl += dl; gr += dr; }
            float env = Declick();
            if (env < 0f) break;
            int i0 = (int)pos;
            int i1 = i0 + 1 < length ? i0 + 1 : (loop ? 0 : i0);
            float s = data[i0] + (data[i1] - data[i0]) * (float)(pos - i0);
            stereo[2 * f] += s * gl * env;
            stereo[2 * f + 1] += s * gr * env;
            pos += step;
            if (pos >= length)
            {
                if (!loop) { Finished = true; break; }
                pos %= length;
            }
        }
        Position = pos;
        _gainL = ramp == frames ? gl : targetL;
        _gainR = ramp == frames ? gr : targetR;
    }

    /// <summary>Moves on by <paramref name="frames"/> without sounding (no sound card listening).</summary>
    public void Skip(int frames, bool loop, double step)
    {
        if (Finished || Paused) return;
        _gainsKnown = false;
        _fadeIn = Math.Max(0, _fadeIn - frames);
        if (_fadeOut >= 0)
        {
            if (frames <= _fadeOut) _fadeOut -= frames;
            else { EndFade(); return; }
        }
        double pos = Position + frames * step;
        if (pos >= Clip.samples)
        {
            if (!loop) { Finished = true; return; }
            pos %= Clip.samples;
        }
        Position = pos;
    }

    /// <summary>The declick envelope for the next frame; below zero once a fade-out has run its course.</summary>
    float Declick()
    {
        float env = 1f;
        if (_fadeIn > 0) env = 1f - (float)_fadeIn-- / DeclickFrames;
        if (_fadeOut < 0) return env;
        if (_fadeOut == 0) { EndFade(); return -1f; }
        return env * _fadeOut-- / DeclickFrames;
    }

    void EndFade()
    {
        _fadeOut = -1;
        if (_pauseAfterFade) { _pauseAfterFade = false; Paused = true; }
        else Finished = true;
    }
}
