/*
 * Checks that AudioClip.FromSamples copies its input, reports length and sample count, reads out
 * parts, and refuses unusable samples.
 */
using PowderRush.Engine.Audio;

namespace PowderRush.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_keeps_its_own_copy_and_knows_its_length()
    {
        var pcm = new float[22_050];
        pcm[100] = 0.5f;
        var clip = AudioClip.FromSamples("half", pcm);
        // Changes the caller's array after the clip is made; the clip must still hold 0.5.
        pcm[100] = 0f;

        Assert.Equal(0.5f, clip.length, 5);
        Assert.Equal(22_050, clip.samples);
        Assert.Equal(0.5f, clip.Data[100]);
        var part = new float[10];
        // Reading starts at sample 95, so sample 100 lands at index 5.
        Assert.True(clip.GetData(part, 95));
        Assert.Equal(0.5f, part[5]);
        // An offset equal to the sample count leaves nothing to read.
        Assert.False(clip.GetData(part, 22_050));
    }

    public static TheoryData<float[]> BadSamples => new()
    {
        Array.Empty<float>(),
        new[] { 0f, float.NaN, 0f },
        new[] { float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BadSamples))]
    public void Empty_or_non_numeric_samples_are_refused_with_the_clip_named(float[] pcm)
    {
        var error = Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("broken whoosh", pcm));
        Assert.Contains("broken whoosh", error.Message);
    }
}
