/*
 * Checks how a skier's grunts are chosen and when a request is ignored. The helper adds the script
 * and runs one frame so that it is ready; the tests then call Play and compare the clip, the
 * playing time and the counter of grunts really started.
 */
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Skier;


namespace PowderRush.Tests.Game.Audible;

[Collection("Global state")]
public class GruntSoundTests : IDisposable
{
    readonly SoundScene _scene = new();

    public void Dispose() => _scene.Dispose();

    GruntScript Grunts()
    {
        var grunts = _scene.Add<GruntScript>("Grunts");
        _scene.RunFrames(1);
        return grunts;
    }

    [Fact]
    public void Grunts_in_a_row_never_repeat_the_last_one()
    {
        var grunts = Grunts();
        var heard = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            grunts.Play();
            var clip = grunts.audioSource!.clip!;
            heard.Add(clip.name);
            // The clip has to run out before the next call, because a grunt requested during
            // another is skipped and would leave the same clip in place.
            _scene.RunSeconds(clip.length + 0.05f);
            Assert.False(grunts.audioSource.isPlaying, "the grunt has run out");
        }
        Assert.Equal(12, grunts.played);
        for (int i = 1; i < heard.Count; i++) Assert.NotEqual(heard[i - 1], heard[i]);
        Assert.All(heard, name => Assert.Contains(name, GameSounds.Grunts.Select(c => c.name)));
    }

    [Fact]
    public void A_grunt_while_one_is_heard_is_skipped_and_the_first_plays_on()
    {
        var grunts = Grunts();
        grunts.Play();
        var first = grunts.audioSource!.clip;
        _scene.RunFrames(3);
        float into = grunts.audioSource.time;

        grunts.Play();
        grunts.Play();

        // The counter rises for grunts that start, not for requests, so three calls leave it at 1.
        Assert.Equal(1, grunts.played);
        Assert.Same(first, grunts.audioSource.clip);
        Assert.True(grunts.audioSource.isPlaying);
        // A restart would set the time back to 0, below the position noted after three frames.
        Assert.True(grunts.audioSource.time >= into, "the first grunt was not started again");
    }
}
