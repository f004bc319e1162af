using System.Collections;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Util;

namespace PowderRush.Game.Music;

/// <summary>
/// The menu theme's comings and goings. Waits and fades run on real time, so the theme still comes back
/// and still goes while game time stands still (a paused race, a tip).
/// </summary>
public sealed partial class MusicManager
{
    /// <summary>Every fade of the theme, in or out, takes this long.</summary>
    public const float FadeSeconds = 4f;

    const string StartLoopSequence = "StartLoop_CR", FadeLoopSequence = "FadeLoop_CR";

    /// <summary>A race starts: the theme fades out and stops.</summary>
    public void StopLoop()
    {
        StopFades();
        RestartFadeLoop(0f);
    }

    /// <summary>Music switched on: the theme plays at full volume at once.</summary>
    public override void Play()
    {
        StopFades();
        if (menuSource == null) return;
        ThemeOnChannel();
        menuSource.volume = 1f;
        menuSource.Play();
    }

    /// <summary>Music switched off: the jingle and the theme stop at once.</summary>
    public override void Stop()
    {
        StopFades();
        musicSource?.Stop();
        menuSource?.Stop();
    }

    Sequence? _startLoop, _fadeLoop;

    void StopFades()
    {
        StopSequence(_startLoop);
        StopSequence(_fadeLoop);
    }

    /// <summary>Starting a sequence that is already running stops the running one first.</summary>
    void RestartStartLoop(float waitTime)
    {
        StopSequence(_startLoop);
        _startLoop = StartSequence(StartLoop_CR(waitTime), StartLoopSequence);
    }

    void RestartFadeLoop(float target)
    {
        StopSequence(_fadeLoop);
        _fadeLoop = StartSequence(FadeLoop_CR(target), FadeLoopSequence);
    }

    IEnumerator StartLoop_CR(float waitTime)
    {
        StopSequence(_fadeLoop);
        yield return new WaitForSecondsRealtime(waitTime);
        RestartFadeLoop(1f);
    }

    /// <summary>Glides the theme's volume to <paramref name="target"/> with an ease-out over the fade; a fade to silence ends by stopping the channel.</summary>
    IEnumerator FadeLoop_CR(float target)
    {
        var source = menuSource;
        if (source == null) yield break;
        float start = source.volume;
        ThemeOnChannel();
        if (!source.isPlaying) source.Play();
        float elapsed = 0f;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed = MathF.Min(FadeSeconds, elapsed + Time.unscaledDeltaTime);
            if (elapsed < FadeSeconds)
            {
                source.volume = TKLerp.EaseOutCubic(start, target, elapsed, FadeSeconds);
                continue;
            }
            source.volume = target;
            if (target == 0f) source.Stop();
            yield break;
        }
    }

    /// <summary>
    /// The theme is made the first time it is needed, a few seconds after start-up, when the sounds made in
    /// the background are ready: giving it to the channel at once would hold up the first frame.
    /// </summary>
    void ThemeOnChannel()
    {
        if (menuSource != null && menuSource.clip == null) menuSource.clip = GameSounds.Get(GameSounds.MenuMusic);
    }
}
