namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// The theme's score in D major. The chords of the tune (A) walk down the bass from D the way a round
/// does; the bridge (B) climbs through G, A and F-sharp minor to a suspended A that leans back into the
/// tune; the coda answers the tune's first phrase softly and hands over to the intro.
/// </summary>
internal static partial class MenuTheme
{
    static readonly Chord D = new("D", 50, [54, 57, 62]);
    static readonly Chord DOverFSharp = new("D/F#", 42, [54, 57, 62], Bounce: 45);
    static readonly Chord AOverCSharp = new("A/C#", 49, [52, 57, 61], Bounce: 52);
    static readonly Chord A = new("A", 45, [52, 57, 61]);
    static readonly Chord A7 = new("A7", 45, [55, 61, 64]);
    static readonly Chord Asus4 = new("Asus4", 45, [57, 62, 64]);
    static readonly Chord Bm = new("Bm", 47, [54, 59, 62]);
    static readonly Chord FSharpM = new("F#m", 42, [54, 57, 61]);
    static readonly Chord G = new("G", 43, [55, 59, 62]);
    static readonly Chord Gmaj7 = new("Gmaj7", 43, [54, 59, 62]);
    static readonly Chord Em7 = new("Em7", 40, [55, 59, 62, 64]);

    /// <summary>A section of the form: its name, its chords (one or two a bar) and its melody, one line a bar.</summary>
    sealed record Section(string Name, Chord[][] Chords, string[] Melody);

    static readonly Section Intro = new("intro",
        [[D], [Bm], [G], [A]],
        ["r/8", "r/8", "r/8", "r/8"]);

    static readonly Section Tune = new("tune",
        [[D], [AOverCSharp], [Bm], [FSharpM], [G], [DOverFSharp], [Em7], [A7]],
        [
            "A5/3 F#5/1 A5/2 D6/2",
            "C#6/3 B5/1 A5/2 E5/2",
            "F#5/3 D5/1 F#5/2 B5/2",
            "A5/3 G5/1 F#5/2 C#5/2",
            "B5/3 A5/1 G5/2 D5/2",
            "A5/3 G5/1 F#5/2 D5/2",
            "E5/2 G5/2 B5/2 A5/1 G5/1",
            "A5/2 C#6/2 E6/3 r/1",
        ]);

    static readonly Section Bridge = new("bridge",
        [[G], [A], [FSharpM], [Bm], [Em7], [A], [Gmaj7], [Asus4, A]],
        [
            "D6/4 B5/2 G5/2",
            "C#6/4 A5/2 E5/2",
            "A5/3 F#5/1 C#6/4",
            "B5/6 A5/1 B5/1",
            "G5/4 E5/2 G5/2",
            "A5/2 B5/2 C#6/2 E6/2",
            "D6/3 C#6/1 B5/2 F#5/2",
            "E5/2 D5/2 C#5/2 E5/2",
        ]);

    /// <summary>The tune again, the bells an octave over it, closing on D instead of turning to A.</summary>
    static readonly Section TuneAgain = new("tune again",
        [[D], [AOverCSharp], [Bm], [FSharpM], [G], [DOverFSharp], [Em7, A7], [D]],
        [
            "A5/3 F#5/1 A5/2 D6/2",
            "C#6/3 B5/1 A5/2 E5/2",
            "F#5/3 D5/1 F#5/2 B5/2",
            "A5/3 G5/1 F#5/2 C#5/2",
            "B5/3 A5/1 G5/2 D5/2",
            "A5/3 G5/1 F#5/2 D5/2",
            "E5/2 G5/1 B5/1 A5/1 G5/1 E5/1 C#5/1",
            "D5/6 r/2",
        ]);

    static readonly Section Coda = new("coda",
        [[G], [A], [Bm], [Asus4, A]],
        [
            "B5/3 A5/1 G5/4",
            "C#6/3 B5/1 A5/4",
            "D6/3 C#6/1 B5/2 F#5/2",
            "E5/4 r/4",
        ]);

    static readonly Section[] Form = [Intro, Tune, Bridge, TuneAgain, Coda];

    /// <summary>Every bar of one round, in order: its chords and its line of melody.</summary>
    internal static IEnumerable<(Chord[] Chords, string Melody)> Score => Form.SelectMany(s => s.Chords.Zip(s.Melody));
}
