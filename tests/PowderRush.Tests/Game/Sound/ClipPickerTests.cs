/*
 * Checks how ClipPicker.OtherThan chooses the next clip so that a sound does not repeat while
 * another is available. The tests call it directly with tiny in-memory clips and compare by
 * reference, so they need no scene or frames.
 */
using PowderRush.Engine.Audio;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Audible;

public class ClipPickerTests
{
    static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[] { 0f, 0.1f, 0f });

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_pick_is_never_the_last_clip_and_every_other_clip_comes_up(int count)
    {
        var clips = Enumerable.Range(0, count).Select(i => Clip("c" + i)).ToArray();
        // The excluded clip stays the same for all 400 draws, so the set can hold at most count -
        // 1 clips, which is 4 for a count of 5.
        var last = clips[0];
        var seen = new HashSet<AudioClip>();
        for (int i = 0; i < 400; i++)
        {
            var pick = ClipPicker.OtherThan(clips, last)!;
            Assert.NotSame(last, pick);
            seen.Add(pick);
        }
        Assert.Equal(count - 1, seen.Count);
    }

    [Fact]
    public void A_single_clip_is_played_again()
    {
        var only = Clip("only");
        Assert.Same(only, ClipPicker.OtherThan(new[] { only }, only));
        // Two slots holding the same clip leave no other choice, so the excluded clip comes back
        // rather than null.
        Assert.Same(only, ClipPicker.OtherThan(new[] { only, only }, only));
    }

    [Fact]
    public void Missing_clips_are_passed_over_and_an_empty_set_gives_none()
    {
        var a = Clip("a");
        Assert.Same(a, ClipPicker.OtherThan(new AudioClip?[] { null, a, null }, null));
        Assert.Null(ClipPicker.OtherThan(Array.Empty<AudioClip>(), null));
        Assert.Null(ClipPicker.OtherThan(new AudioClip?[] { null }, null));
        Assert.Null(ClipPicker.OtherThan(null, a));
    }
}
