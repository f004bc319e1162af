/*
 * Checks the samples AudioEngine mixes from its sources and the playback state those sources
 * report. A test creates sources through the shared AudioTestScene helper, starts them, pulls a
 * number of frames with Mix and compares left and right levels frame by frame. Constant clips show
 * gain and fades, while ramp clips show which sample is being read. Mixing is what moves playback
 * on, so the order of Play, Stop, Pause and Mix calls matters. The collection keeps these tests
 * from running alongside others that touch global state.
 */
using PowderRush.Engine.Audio;
using static PowderRush.Tests.Engine.Audio.AudioTestScene;

namespace PowderRush.Tests.Engine.Audio;

[Collection("Global state")]
public sealed class AudioEngineMixTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Expected is (0.2 * effect volume * effects group + 0.3 * music group) * master. In the last
    /// case that is (0.2 * 0.25 + 0.3 * 0.5) * 0.5 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 0.2f + 0.3f)]
    [InlineData(0.5f, 1f, 1f, 1f, 0.2f * 0.5f + 0.3f)]
    [InlineData(1f, 0.25f, 1f, 1f, 0.2f + 0.3f * 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0.2f * 0.5f * 0.5f + 0.3f * 0.5f)]
    [InlineData(1f, 1f, 1f, 0.4f, (0.2f + 0.3f) * 0.4f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, (0.2f * 0.25f + 0.3f * 0.5f) * 0.5f)]
    public void The_mix_sums_sources_scaled_by_their_volume_their_group_and_the_master(
        float effectVolume, float musicGroup, float effectsGroup, float master, float expected)
    {
        var effect = _t.Source(Constant(0.2f), effectVolume, AudioMixer.Effects);
        var music = _t.Source(Constant(0.3f), 1f, AudioMixer.Music);
        _t.Engine.Mixer.SetVolume(AudioMixer.Music, musicGroup);
        _t.Engine.Mixer.SetVolume(AudioMixer.Effects, effectsGroup);
        _t.Engine.Mixer.SetVolume(AudioMixer.Master, master);
        effect.Play();
        music.Play();

        var mix = _t.Mix(512);

        for (int f = 0; f < 512; f++)
        {
            Assert.Equal(expected, Left(mix, f), 5);
            Assert.Equal(expected, Right(mix, f), 5);
        }
    }

    /// <summary>
    /// Effects play at 0.2 and music at 0.3, so the level tells which of them came through: 0.5 is
    /// both, 0.2 effects alone, 0.3 music alone.
    /// </summary>
    [Theory]
    [InlineData(AudioMixer.On, 0.5f)]
    [InlineData(AudioMixer.MusicOff, 0.2f)]
    [InlineData(AudioMixer.SoundOff, 0.3f)]
    [InlineData(AudioMixer.AllOff, 0f)]
    public void Each_mixer_state_lets_through_only_its_groups(string state, float expected)
    {
        _t.Source(Constant(0.2f), group: AudioMixer.Effects).Play();
        _t.Source(Constant(0.3f), group: AudioMixer.Music).Play();
        // A duration of zero puts the state into effect at once, before the first mix.
        _t.Engine.Mixer.TransitionTo(state, 0f);

        var mix = _t.Mix(64);

        Assert.All(mix, s => Assert.Equal(expected, s, 5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looped_source_wraps_to_the_start_and_an_unlooped_one_ends(bool loop)
    {
        var source = _t.Source(Ramp(100));
        source.loop = loop;
        source.Play();

        var mix = _t.Mix(250);

        for (int f = 0; f < 250; f++)
        {
            // The clip has 100 samples. Looped, frame 100 reads sample 0 again and frame 249 reads
            // sample 49; unlooped, silence follows from frame 100.
            float expected = loop ? (f % 100) * RampStep : f < 100 ? f * RampStep : 0f;
            Assert.Equal(expected, Left(mix, f), 7);
        }
        Assert.Equal(loop, source.isPlaying);
        // A voice that reaches its end is gone after the mix, while a looping one stays.
        Assert.Equal(loop ? 1 : 0, _t.Engine.VoiceCount);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Pitch_sets_how_fast_the_clip_is_read(float pitch)
    {
        // 4000 samples are enough for the fastest case, which reads 2000 of them in 1000 frames.
        var source = _t.Source(Ramp(4000));
        source.pitch = pitch;
        source.Play();

        var mix = _t.Mix(1000);

        // The ramp's value equals its read position times RampStep. At pitch 0.5, frame 1 must
        // give half a step, so values between samples are interpolated.
        for (int f = 0; f < 1000; f++) Assert.Equal(f * pitch * RampStep, Left(mix, f), 6);
    }

    [Fact]
    public void A_one_shot_plays_once_over_the_main_clip_and_then_leaves()
    {
        var source = _t.Source(Constant(0.1f, 10_000));
        source.loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.25f, 300), 0.8f);
        // The looping main clip and the one-shot each take a voice of their own.
        Assert.Equal(2, _t.Engine.VoiceCount);

        var mix = _t.Mix(600);

        // 0.1 + 0.25 * 0.8 = 0.3 while both play. The one-shot has 300 samples, so frame 299 is
        // its last and frame 300 falls back to 0.1.
        Assert.Equal(0.1f + 0.25f * 0.8f, Left(mix, 0), 5);
        Assert.Equal(0.1f + 0.25f * 0.8f, Left(mix, 299), 5);
        Assert.Equal(0.1f, Left(mix, 300), 5);
        Assert.Equal(0.1f, Left(mix, 599), 5);
        Assert.Equal(1, _t.Engine.VoiceCount);
        // The end of a one-shot does not affect the state of the source's main clip.
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Play_starts_at_the_time_set_beforehand_with_a_short_fade_in()
    {
        // 44,100 samples make one second, so a start at 0.5 s is sample 22,050.
        var clip = Ramp(44_100);
        var source = _t.Source(clip);
        source.time = 0.5f;
        source.Play();

        var mix = _t.Mix(1000);

        Assert.True(MathF.Abs(Left(mix, 0)) < 0.5f * clip.Data[22_050], "a start inside the clip should not jump in at full level");
        // The fade-in must be over by frame 200. It does not delay reading: frame f still carries
        // sample 22,050 + f.
        for (int f = 200; f < 1000; f++) Assert.Equal(clip.Data[22_050 + f], Left(mix, f), 6);
        Assert.Equal(0.5f + 1000f / 44_100, source.time, 4);
    }

    [Fact]
    public void Stop_silences_at_once_for_the_game_and_fades_out_without_a_click()
    {
        var source = _t.Source(Constant(0.5f, 44_100));
        source.Play();
        // Some frames are mixed first so that Stop has a sounding level to fade from.
        _t.Mix(100);

        source.Stop();
        var mix = _t.Mix(400);

        Assert.False(source.isPlaying);
        // The clip is constant, so any change in level is the fade itself; the tiny margin allows
        // for rounding.
        for (int f = 1; f < 400; f++) Assert.True(Left(mix, f) <= Left(mix, f - 1) + 1e-6f, $"the fade-out rises at frame {f}");
        Assert.True(Left(mix, 0) > 0.45f, "the fade-out should start from the level playing");
        // Stop takes effect for isPlaying, but the voice lives on through DeclickFrames of fading
        // and is dropped afterwards.
        Assert.Equal(0f, Left(mix, AudioVoice.DeclickFrames + 1));
        Assert.Equal(0, _t.Engine.VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_until_playback_goes_on()
    {
        var source = _t.Source(Ramp(44_100));
        source.Play();
        _t.Mix(1000);
        source.Pause();
        // Gives the fade-out time to finish, so that the position read next is a settled one.
        _t.Mix(500);
        float heldAt = source.time;

        var whilePaused = _t.Mix(2000);
        Assert.False(source.isPlaying);
        Assert.Equal(heldAt, source.time);
        Assert.All(whilePaused, s => Assert.Equal(0f, s));

        source.UnPause();
        var after = _t.Mix(1000);
        Assert.True(source.isPlaying);
        int resumed = (int)Math.Round(heldAt * 44_100);
        // Compared 500 frames after resuming, clear of the fade-in. The expected sample is the
        // held one plus 500, so nothing was skipped or replayed during the pause.
        Assert.Equal((resumed + 500) * RampStep, Left(after, 500), 6);
    }

    [Fact]
    public void Loud_sums_are_rounded_off_below_full_scale_instead_of_clipping()
    {
        for (int i = 0; i < 3; i++) _t.Source(Constant(0.8f)).Play();

        var mix = _t.Mix(64);

        // The plain sum is 3 * 0.8 = 2.4. The output must come close to full scale without passing
        // it.
        Assert.All(mix, s => Assert.InRange(s, 0.9f, 1f));
    }

    [Fact]
    public void A_flood_of_one_shots_stays_within_the_voice_limit()
    {
        var source = _t.Source(Constant(0.01f));
        // Asks for 20 more voices than allowed with no mixing in between, so none can end and make
        // room.
        for (int i = 0; i < AudioEngine.MaxVoices + 20; i++) source.PlayOneShot(source.clip);

        Assert.Equal(AudioEngine.MaxVoices, _t.Engine.VoiceCount);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_its_one_shots()
    {
        var source = _t.Source(Constant(0.3f));
        source.loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.3f));

        source.enabled = false;
        // Runs just past the fade-out, after which both the main voice and the one-shot must be
        // gone.
        _t.Mix(AudioVoice.DeclickFrames + 2);

        Assert.False(source.isPlaying);
        Assert.Equal(0, _t.Engine.VoiceCount);
        // Play on a disabled source leaves it stopped.
        source.Play();
        Assert.False(source.isPlaying);
    }
}
