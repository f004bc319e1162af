/*
 * Renders a short scripted mix to a WAV file and checks samples at chosen times, then checks the
 * refusal to render beside a live backend and the WAV reader and writer by themselves. xUnit
 * builds a new instance for each test, so each has its own scene and temporary folder, while the
 * shared collection keeps these tests from overlapping others that use the one `AudioEngine`.
 */
using PowderRush.Engine.Audio;
using static PowderRush.Tests.Engine.Audio.AudioTestScene;

namespace PowderRush.Tests.Engine.Audio;

[Collection("Global state")]
public sealed class OfflineRenderTests : IDisposable
{
    readonly AudioTestScene _t = new();
    readonly string _dir = Directory.CreateTempSubdirectory("audio-render").FullName;

    public void Dispose()
    {
        _t.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_scripted_render_lands_in_the_file_on_cue_with_its_fades()
    {
        var music = _t.Source(Constant(0.5f, 44_100), group: AudioMixer.Music);
        // The clip lasts one second and the render two, so without looping the silence at 1.2 s
        // would prove nothing about the fade.
        music.loop = true;
        var blip = _t.Source(Constant(0.25f, 4410));
        string path = Path.Combine(_dir, "render.wav");

        _t.Engine.RenderToWav(path, 2f, elapsed =>
        {
            if (elapsed == 0f) { music.Play(); _t.Engine.Mixer.TransitionTo(AudioMixer.MusicOff, 1f); }
            // Elapsed time is a float, so the cue allows a millisecond either way. The blip has
            // 4410 samples and sounds from 1.5 to 1.6 s.
            if (Math.Abs(elapsed - 1.5f) < 0.001f) blip.Play();
        });

        var wav = WavFile.Read(path);
        Assert.Equal(2, wav.Channels);
        Assert.Equal(44_100, wav.SampleRate);
        Assert.Equal(2 * 44_100, wav.Frames);
        float At(float seconds) => wav.Samples[2 * (int)(seconds * 44_100)];
        Assert.Equal(0.5f, At(0.01f), 1);
        // Halfway through the one-second fade, half of the 0.5 level is left.
        Assert.Equal(0.25f, At(0.5f), 2);
        Assert.Equal(0f, At(1.2f), 3);
        Assert.Equal(0.25f, At(1.55f), 3);
        Assert.Equal(0f, At(1.7f), 3);
    }

    [Fact]
    public void Rendering_offline_while_a_sound_card_pulls_the_mix_is_refused()
    {
        _t.Engine.UseBackend(new PullingBackend());

        Assert.Throws<InvalidOperationException>(() => _t.Engine.RenderToWav(Path.Combine(_dir, "x.wav"), 0.1f));
    }

    [Fact]
    public void Wav_files_read_back_what_was_written()
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.999f, -1f, 0.25f];
        string path = Path.Combine(_dir, "plain.wav");

        WavFile.Write(path, samples, 2, 22_050);
        var wav = WavFile.Read(path);

        Assert.Equal(2, wav.Channels);
        Assert.Equal(22_050, wav.SampleRate);
        Assert.Equal(samples.Length, wav.Samples.Length);
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], wav.Samples[i], 3);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_says_so()
    {
        string path = Path.Combine(_dir, "notes.wav");
        File.WriteAllText(path, "not a sound at all");

        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        Assert.Contains("notes.wav", error.Message);
    }

    /// <summary>
    /// Does no mixing itself: being the engine's backend is enough for `RenderToWav` to refuse.
    /// </summary>
    sealed class PullingBackend : IAudioBackend
    {
        public string Name => "test card";
        public void Update(float realSeconds) { }
        public void Dispose() { }
    }
}
