using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Music;
using PowderRush.Tests.Game.Audible;

namespace PowderRush.Tests.Game.Music;

/// <summary>
/// What the settings' mixer states let through, heard in the mix the audio engine renders offline: the
/// menu theme on its music channel, the slide of the skis on the effects bus, the crowd after a loss.
/// </summary>
[Collection("Global state")]
public sealed class MusicMixTests : IDisposable
{
    const float Heard = 0.005f;

    readonly SoundScene _scene = new();
    readonly string _dir = Directory.CreateTempSubdirectory("music-mix").FullName;

    public void Dispose()
    {
        _scene.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Renders half a second of whatever plays and gives its loudness, leaving out the first few
    /// milliseconds, in which a voice just stopped still rounds itself off.
    /// </summary>
    SoundLevels Rendered(string name)
    {
        string path = Path.Combine(_dir, name + ".wav");
        _scene.Engine.RenderToWav(path, 0.5f);
        var wav = WavFile.Read(path);
        return SoundLevels.Of(wav.Samples.AsSpan(2 * wav.Channels * AudioVoice.DeclickFrames));
    }

    [Theory]
    [InlineData(AudioMixer.On, false, true)]
    [InlineData(AudioMixer.MusicOff, false, false)]
    [InlineData(AudioMixer.MusicOff, true, true)]
    [InlineData(AudioMixer.SoundOff, false, true)]
    [InlineData(AudioMixer.AllOff, true, false)]
    public void The_mixer_state_decides_whether_the_playing_theme_and_the_race_reach_the_mix(string state, bool raceSounds, bool heard)
    {
        var music = _scene.Add<MusicManager>("MusicManager");
        music.Play();
        var slide = _scene.Add<AudioSource>("skis");
        slide.outputGroup = AudioMixer.Effects;
        slide.clip = GameSounds.Get(GameSounds.SlideGroomed);
        slide.loop = true;
        if (raceSounds) slide.Play();
        Assert.True(music.menuSource!.isPlaying);

        _scene.Engine.Mixer.TransitionTo(state, 0f);
        var levels = Rendered(state);

        if (heard) Assert.True(levels.Rms > Heard, $"{state}: rms {levels.Rms:0.0000}");
        else Assert.Equal(0f, levels.Peak);
    }

    /// <summary>With the music switched off a loss is still heard from the crowd, and the sad jingle is not.</summary>
    [Fact]
    public void With_the_music_off_a_loss_brings_the_crowd_and_no_jingle()
    {
        var music = _scene.Add<MusicManager>("MusicManager");
        _scene.Engine.Mixer.TransitionTo(AudioMixer.MusicOff, 0f);

        music.Lose();
        var withCrowd = Rendered("crowd");
        music.crowdSource!.Stop();
        var withoutCrowd = Rendered("jingle only");

        Assert.True(music.musicSource!.isPlaying, "the jingle plays on, muted by the mixer");
        Assert.True(withCrowd.Rms > Heard, $"crowd rms {withCrowd.Rms:0.0000}");
        Assert.Equal(0f, withoutCrowd.Peak);
    }
}
