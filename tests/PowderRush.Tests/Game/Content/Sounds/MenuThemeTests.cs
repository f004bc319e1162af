using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;

namespace PowderRush.Tests.Game.Content.Sounds;

/// <summary>The menu theme as the command line renders it for listening, read back from the file.</summary>
public sealed class MenuThemeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("menu-theme").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_rendered_theme_runs_over_a_minute_stays_under_the_ceiling_and_closes_its_loop_without_a_click()
    {
        string path = Path.Combine(_dir, "theme.wav");

        var printed = GameSounds.RenderMenuTheme(path);
        var wav = WavFile.Read(path);
        var samples = wav.Samples.AsSpan();

        Assert.Equal(1, wav.Channels);
        double seconds = (double)wav.Frames / wav.SampleRate;
        float peak = SoundLevels.Of(samples).Peak;
        double seam = Math.Abs(samples[^1] - samples[0]), typical = Signals.TypicalStep(samples);
        Assert.True(seconds >= 60, $"the theme comes round after {seconds:0.00} s");
        Assert.True(peak < 0.9f, $"peak {peak:0.000}");
        Assert.True(seam <= typical, $"the loop point jumps {seam:0.00000}, a usual step is {typical:0.00000}");
        // what the command line prints is what the file holds
        Assert.Equal(seconds, printed.Seconds, 3);
        Assert.Equal(peak, printed.Peak, 3);
    }

    /// <summary>The theme sits under the race: its level stays below the slide under the skis, which plays through every race.</summary>
    [Fact]
    public void The_theme_is_mixed_under_the_sound_of_the_skis()
    {
        float theme = SoundLevels.Of(GameSounds.Get(GameSounds.MenuMusic).Data).Rms;
        float slide = SoundLevels.Of(GameSounds.Get(GameSounds.SlideGroomed).Data).Rms;

        Assert.True(SoundLevels.Decibels(theme) <= SoundLevels.Decibels(slide) - 6, $"theme {SoundLevels.Decibels(theme):0.0} dB, slide {SoundLevels.Decibels(slide):0.0} dB");
    }

    /// <summary>
    /// A wrong note in the score shows as a clash on a strong beat: the melody on beats one and three, and
    /// the bass wherever it moves, sound tones of the chord under them.
    /// </summary>
    [Fact]
    public void The_melody_on_the_strong_beats_and_the_bass_sound_tones_of_their_chord()
    {
        var clashes = new List<string>();
        int bar = 0;
        foreach (var (chords, melody) in MenuTheme.Score)
        {
            bar++;
            foreach (var chord in chords)
                if (!Holds(chord, chord.BassBounce)) clashes.Add($"bar {bar}: the bass bounces off {chord} to note {chord.BassBounce}");
            foreach (var note in ScoreLine.Parse(melody).Where(n => n.AtEighth % 4 == 0))
            {
                var under = chords[(int)(note.AtEighth / (8.0 / chords.Length))];
                if (!Holds(under, note.Note)) clashes.Add($"bar {bar}: note {note.Note} on eighth {note.AtEighth} over {under}");
            }
        }

        Assert.Equal(32, bar);
        Assert.Empty(clashes);
    }

    static bool Holds(Chord chord, int note) => chord.Tones.Append(chord.Bass).Any(t => (t - note) % 12 == 0);

    [Theory]
    [InlineData("C4/1", new[] { 60 }, new[] { 0.0 }, 1.0)]
    [InlineData("A5/3 F#5/1 r/2 D6/2", new[] { 81, 78, 86 }, new[] { 0.0, 3.0, 6.0 }, 8.0)]
    [InlineData("Bb3/0.5 C#4/1.5", new[] { 58, 61 }, new[] { 0.0, 0.5 }, 2.0)]
    [InlineData("r/8", new int[0], new double[0], 8.0)]
    public void A_written_line_gives_its_notes_where_they_fall(string line, int[] notes, double[] at, double eighths)
    {
        var parsed = ScoreLine.Parse(line);

        Assert.Equal(notes, parsed.Select(n => n.Note));
        Assert.Equal(at, parsed.Select(n => n.AtEighth));
        Assert.Equal(eighths, ScoreLine.Length(line));
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("H4/1")]
    [InlineData("C/1")]
    [InlineData("C4/0")]
    public void A_mistyped_note_is_named_in_the_error(string token)
    {
        var error = Assert.Throws<FormatException>(() => ScoreLine.Parse("D5/2 " + token));
        Assert.Contains(token.Split('/')[0], error.Message);
    }
}
