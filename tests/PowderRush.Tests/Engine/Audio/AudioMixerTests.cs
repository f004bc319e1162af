/*
 * Checks AudioMixer's named groups and states and the timed transitions between states.
 * TransitionTo starts a glide, RunFrames moves it on by a number of frames of a given length, and
 * GetVolume or a mix shows how far it has come. The tests cover real time against game time,
 * interrupted glides, the effect on sound, and unknown names.
 */
using PowderRush.Engine.Audio;
using PowderRush.Engine.Timing;

namespace PowderRush.Tests.Engine.Audio;

[Collection("Global state")]
public sealed class AudioMixerTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose() => _t.Dispose();
    AudioMixer Mixer => _t.Engine.Mixer;

    [Theory]
    [InlineData(AudioMixer.MusicOff, AudioMixer.Music, 1f)]
    [InlineData(AudioMixer.SoundOff, AudioMixer.Effects, 0.25f)]
    [InlineData(AudioMixer.AllOff, AudioMixer.Master, 2f)]
    public void A_transition_glides_to_its_state_over_real_time_while_game_time_stands_still(string state, string group, float seconds)
    {
        // With game time stopped, progress can come from real frame time alone; the last check
        // confirms that Time.time stayed at zero.
        Time.timeScale = 0f;
        Mixer.TransitionTo(state, seconds);
        const int steps = 10;

        _t.RunFrames(steps / 2, seconds / steps);
        // Five of ten equal steps bring the volume from 1 to 0.5, so the glide is linear.
        Assert.Equal(0.5f, Mixer.GetVolume(group), 3);
        Assert.True(Mixer.InTransition);

        _t.RunFrames(steps / 2, seconds / steps);
        Assert.Equal(0f, Mixer.GetVolume(group), 4);
        Assert.False(Mixer.InTransition);
        Assert.Equal(state, Mixer.targetSnapshot.name);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void A_new_transition_starts_from_where_the_volumes_are_now()
    {
        Mixer.TransitionTo(AudioMixer.AllOff, 1f);
        _t.RunFrames(6, 0.1f);
        // Read at 0.6 of the first glide and kept as the starting point the second one must use.
        float reached = Mixer.GetVolume(AudioMixer.UI);

        Mixer.FindSnapshot(AudioMixer.On)!.TransitionTo(0.5f);
        // Starting a new transition must not make the volume jump before a frame has run.
        Assert.Equal(reached, Mixer.GetVolume(AudioMixer.UI), 4);

        _t.RunFrames(1, 0.25f);
        // One 0.25 s frame is half of the 0.5 s glide, so the volume is midway between the reached
        // value and 1.
        Assert.Equal(reached + (1f - reached) * 0.5f, Mixer.GetVolume(AudioMixer.UI), 3);
        _t.RunFrames(1, 0.25f);
        Assert.Equal(1f, Mixer.GetVolume(AudioMixer.UI), 4);
    }

    [Fact]
    public void A_transition_fades_what_is_heard()
    {
        var music = _t.Source(AudioTestScene.Constant(0.4f, 44_100), group: AudioMixer.Music);
        music.loop = true;
        music.Play();
        Mixer.TransitionTo(AudioMixer.MusicOff, 1f);

        _t.RunFrames(3, 0.25f);
        var mix = _t.Mix(AudioVoice.RampFrames * 2);

        // 0.75 s of a 1 s fade leaves 0.25 of the music's 0.4, or 0.1. The level is read after
        // RampFrames, once the voice has glided to its new gain.
        Assert.Equal(0.4f * 0.25f, AudioTestScene.Left(mix, AudioVoice.RampFrames), 3);
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// The lower-case "master" is refused as well, so callers should use the AudioMixer constants.
    /// </summary>
    [Theory]
    [InlineData("Voices")]
    [InlineData("master")]
    public void Unknown_groups_and_states_are_refused_by_name(string name)
    {
        var source = _t.Source(AudioTestScene.Constant(0.1f));
        var group = Assert.Throws<ArgumentException>(() => source.outputGroup = name);
        var state = Assert.Throws<ArgumentException>(() => Mixer.TransitionTo(name, 1f));

        Assert.Contains(name, group.Message);
        Assert.Contains(name, state.Message);
        // A refused name leaves the source in the group it had.
        Assert.Equal(AudioMixer.Effects, source.outputGroup);
    }
}
