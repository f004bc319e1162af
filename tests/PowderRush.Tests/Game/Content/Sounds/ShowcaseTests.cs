/*
 * Renders the whole catalogue into one WAV file, reads it back and holds it against the entries
 * RenderShowcase returned, whose times in seconds become sample positions. xUnit makes a new
 * instance for each test, so each has its own temporary directory, which Dispose deletes.
 */
using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;

namespace PowderRush.Tests.Game.Content.Sounds;

public sealed class ShowcaseTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("showcase").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_showcase_holds_every_sound_in_turn_with_silence_between()
    {
        string path = Path.Combine(_dir, "all.wav");

        var entries = GameSounds.RenderShowcase(path);
        var wav = WavFile.Read(path);

        Assert.Equal(1, wav.Channels);
        Assert.Equal(AudioClip.SampleRate, wav.SampleRate);
        Assert.Equal(GameSounds.Catalogue.Select(r => r.Name), entries.Select(e => e.Name));
        foreach (var e in entries)
        {
            var clip = GameSounds.Get(e.Name);
            int start = (int)Math.Round(e.StartSeconds * wav.SampleRate);
            // The loudest sample is the one to compare: a quiet one would match silence too, and a
            // misplaced sound would pass.
            int loudest = IndexOfPeak(clip.Data);
            Assert.Equal(clip.Data[loudest], wav.Samples[start + loudest], 3);
            if (e.Loop) Assert.True(e.Seconds >= 2 * clip.length - 1e-3, $"{e.Name} is shown only {e.Seconds} s");
            int gapStart = start + (int)Math.Round(e.Seconds * wav.SampleRate);
            // One sample short, so that rounding the start and the length can't push the window
            // into the next sound.
            var gap = wav.Samples.AsSpan(gapStart, (int)(GameSounds.ShowcaseGapSeconds * wav.SampleRate) - 1);
            Assert.True(SoundLevels.Of(gap).Peak < 1e-3f, $"the gap after {e.Name} is not silent");
        }
        Assert.True(SoundLevels.Of(wav.Samples).Peak <= 0.9f);
        Assert.Equal(entries[^1].StartSeconds + entries[^1].Seconds + GameSounds.ShowcaseGapSeconds, wav.Seconds, 2);
    }

    /// <summary>
    /// The first of equal peaks wins, and empty data gives 0.
    /// </summary>
    static int IndexOfPeak(ReadOnlySpan<float> data)
    {
        int best = 0;
        for (int i = 1; i < data.Length; i++)
            if (Math.Abs(data[i]) > Math.Abs(data[best])) best = i;
        return best;
    }
}
