/*
 * Advances playback by running game frames with no backend open, and checks position, looping and
 * the frame a sound ends on. Time comes only from the seconds passed to `RunFrame`, so nothing
 * here waits on a real clock.
 */
using PowderRush.Engine.Audio;
using static PowderRush.Tests.Engine.Audio.AudioTestScene;

namespace PowderRush.Tests.Engine.Audio;

/// <summary>With no sound card the game still hears sounds end when they would have.</summary>
[Collection("Global state")]
public sealed class SilentPlaybackTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_clip_stops_playing_after_its_length_of_real_time()
    {
        var source = _t.Source(Constant(0.2f, 22_050));
        source.Play();

        // The clip is 22,050 samples, half a second or 30 frames. Checking after 29 and 31 keeps
        // float rounding at the exact end out of the result.
        _t.RunFrames(29, 1f / 60);
        Assert.True(source.isPlaying);
        Assert.Equal(29f / 60, source.time, 3);

        _t.RunFrames(2, 1f / 60);
        Assert.False(source.isPlaying);
        Assert.Equal(0, _t.Engine.VoiceCount);
    }

    [Fact]
    public void A_looped_clip_plays_on_and_wraps()
    {
        var source = _t.Source(Constant(0.2f, 22_050));
        source.loop = true;
        source.Play();

        // 45 frames are 0.75 s, which is one full pass of the half-second clip and 0.25 s of the
        // next.
        _t.RunFrames(45, 1f / 60);

        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, 3);
    }

    [Fact]
    public void A_new_game_moves_sounds_on_from_its_first_frame()
    {
        var earlier = _t.Source(Constant(0.2f, 44_100));
        earlier.Play();
        _t.RunFrames(1, 1f / 60);

        // The engine outlives the scene, so a new loop starting its own count of frames must still
        // move sounds by a full frame the first time it runs.
        var scene = new PowderRush.Engine.Scene.GameScene();
        PowderRush.Engine.Scene.GameScene.Active = scene;
        var loop = new PowderRush.Engine.Timing.GameLoop(scene);
        var source = new PowderRush.Engine.Scene.GameObject("next game").AddComponent<AudioSource>();
        source.clip = Constant(0.2f, 44_100);
        source.Play();
        loop.RunFrame(1f / 60);

        Assert.Equal(1f / 60, source.time, 4);
    }

    [Fact]
    public void Two_runs_of_the_same_frames_end_a_sound_on_the_same_frame()
    {
        int EndFrame()
        {
            var t = new AudioTestScene();
            var source = t.Source(Constant(0.2f, 10_000));
            source.pitch = 1.3f;
            source.Play();
            for (int frame = 1; frame < 100; frame++)
            {
                t.RunFrames(1, 1f / 60);
                if (!source.isPlaying) return frame;
            }
            return -1;
        }

        int first = EndFrame();
        Assert.Equal(first, EndFrame());
        // At 1.3 samples per output sample the clip lasts 7692.3 samples. A frame is 44,100 / 60 =
        // 735, so that is 10.47 frames, and the sound is gone after the 11th.
        Assert.Equal((int)Math.Ceiling(10_000 / 1.3 / 735), first);
    }
}
