using System.Diagnostics;
using PowderRush.Desktop.Audio;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Diagnostics;
using PowderRush.Tests.Engine.Audio;

namespace PowderRush.Tests.Desktop.Audio;

/// <summary>
/// Runs against whatever this machine has: a sound card (or the ALSA null device) must pull the mix on its
/// own; no card must leave the game silent with one log line.
/// </summary>
[Collection("Global state")]
public sealed class RaylibAudioBackendTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose()
    {
        _t.Engine.CloseBackend();
        _t.Dispose();
    }

    [Fact]
    public void The_sound_card_plays_the_mix_on_its_own_thread_or_the_game_goes_silent_with_one_line()
    {
        Log.ClearRecent();
        var backend = RaylibAudioBackend.Open(_t.Engine);
        _t.Engine.UseBackend(backend);
        var source = _t.Source(AudioTestScene.Constant(0.2f, AudioClip.SampleRate));

        if (backend is NullAudioBackend)
        {
            Assert.Single(Log.RecentLines(), line => line.Contains("No sound device"));
            source.Play();
            Thread.Sleep(100);
            Assert.True(source.isPlaying, "with no card nothing but the game's frames moves a sound on");
            return;
        }

        Assert.Equal("raylib", backend.Name);
        source.Play();
        var clock = Stopwatch.StartNew();
        while (source.isPlaying && clock.ElapsedMilliseconds < 5000) Thread.Sleep(10);
        Assert.False(source.isPlaying, "the card never played the one-second clip through");

        _t.Engine.CloseBackend();
        source.Play();
        Thread.Sleep(200);
        Assert.True(source.isPlaying, "a closed card still pulls the mix");
    }
}
