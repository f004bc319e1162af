namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// The menu's music: a light winter tune in D major at 112 beats a minute (a beat is exactly 23625
/// samples, so the loop closes on a whole sample), 32 bars, a little over a minute before it comes round:
/// intro (4 bars), tune (8), bridge (8), the tune again (8), coda (4). A plucked lead with bells over it
/// carries the tune, a flute-like lead the bridge; a pad, off-beat plucks and a celesta give the harmony,
/// a bouncing bass, a soft kick, a brushed snare and sleigh bells the rhythm.
/// </summary>
internal static partial class MenuTheme
{
    public const int BeatsPerMinute = 112;
    const int BeatSamples = Sound.Rate * 60 / BeatsPerMinute;
    const double Beat = (double)BeatSamples / Sound.Rate, Eighth = Beat / 2, BarSeconds = 4 * Beat;

    public static int Bars => Form.Sum(s => s.Chords.Length);

    public static Sound Loop()
    {
        int length = Bars * 4 * BeatSamples;
        var dry = new Sound(length, circular: true);
        var band = new Sound(length, circular: true);
        var lead = new Sound(length, circular: true);
        int bar = 0;
        foreach (var section in Form)
        {
            var style = StyleOf(section);
            CheckBars(section, bar);
            for (int b = 0; b < section.Chords.Length; b++, bar++)
            {
                double start = bar * BarSeconds;
                var chords = section.Chords[b];
                Harmony(band, chords, start, style);
                BassBar(dry, chords, start, style.Bass(b));
                MelodyBar(lead, band, section.Melody[b], start, style);
                DrumBar(dry, start, style.Drums(b), bar, lastOfSection: b == section.Chords.Length - 1);
            }
        }
        var room = new Reverb(0.6f, 0.45f, 0.3f);
        band.Apply(room.Process);
        var echo = new Echo(Beat * 0.75, 0.28f, 0.22f, 2500);
        var hall = new Reverb(0.7f, 0.4f, 0.35f);
        lead.Apply(x => hall.Process(echo.Process(x)));
        var kitRoom = new Reverb(0.3f, 0.6f, 0.12f);
        dry.Apply(kitRoom.Process);
        for (int i = 0; i < length; i++) dry[i] += band[i] + lead[i];
        return dry;
    }

    /// <summary>A mistyped length would slide the tune against the beat from there on: every bar must hold exactly four beats.</summary>
    static void CheckBars(Section section, int firstBar)
    {
        if (section.Melody.Length != section.Chords.Length)
            throw new InvalidOperationException($"The menu theme's {section.Name} has {section.Chords.Length} bars of chords but {section.Melody.Length} of melody.");
        for (int b = 0; b < section.Melody.Length; b++)
        {
            double eighths = ScoreLine.Length(section.Melody[b]);
            if (eighths != 8)
                throw new InvalidOperationException($"Bar {firstBar + b + 1} of the menu theme ({section.Name}) holds {eighths} eighths, not 8.");
        }
    }

    /// <summary>The pad under every bar, plucks on the off-beats, the celesta's broken chords.</summary>
    static void Harmony(Sound band, Chord[] chords, double start, Style style)
    {
        double span = 8.0 / chords.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            double at = start + c * span * Eighth;
            foreach (int n in chord.Tones) Synth.Pad(band, at, Note.Hz(n), span * Eighth * 0.97, style.PadGain, style.PadCutoff);
            if (style.OffBeats)
                for (double e = 1; e < span; e += 2)
                    for (int k = 0; k < chord.Tones.Length; k++)
                        Synth.Pluck(band, at + e * Eighth + k * 0.005, Note.Hz(chord.Tones[k] + 12), Eighth * 0.45, 0.045f, 2000, 0.16);
            if (style.Celesta > 0)
                Arpeggio(band, chord, at, span, style.Celesta);
        }
    }

    /// <summary>Chord tones climbing and turning in eighths two octaves up, like a music box.</summary>
    static void Arpeggio(Sound band, Chord chord, double at, double eighths, float gain)
    {
        int[] tones = [.. chord.Tones.Take(3).Select(n => n + 12), chord.Tones[0] + 24];
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int e = 0; e < eighths; e++)
            Bell.Strike(band, at + e * Eighth, Note.Hz(tones[order[e % order.Length]]), gain * (e % 2 == 0 ? 1f : 0.75f), 0.9, 2.0, 0.9, 3);
    }

    static void BassBar(Sound dry, Chord[] chords, double start, BassStyle style)
    {
        if (style == BassStyle.None) return;
        double span = 8.0 / chords.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            double at = start + c * span * Eighth;
            foreach (var (eighth, note, held) in BassPattern(chord, style, span))
                Synth.Bass(dry, at + eighth * Eighth, Note.Hz(note), held * Eighth * 0.92, style == BassStyle.Held ? 0.2f : 0.25f);
        }
    }

    /// <summary>The bass's notes in one chord's span: (eighth, note, eighths held).</summary>
    static IEnumerable<(double, int, double)> BassPattern(Chord chord, BassStyle style, double span)
    {
        int root = chord.Bass, fifth = chord.BassBounce;
        if (style == BassStyle.Held || span < 8 && style == BassStyle.Flowing) return [(0, root, span)];
        if (span < 8) return [(0, root, 1.6), (2, fifth, 1.6)];
        if (style == BassStyle.Flowing) return [(0, root, 3.8), (4, fifth, 2.8), (7, root + 12, 0.9)];
        return [(0, root, 2.6), (3, root, 0.8), (4, fifth, 1.6), (6, root + 12, 1.6)];
    }

    static void MelodyBar(Sound lead, Sound band, string line, double start, Style style)
    {
        foreach (var note in ScoreLine.Parse(line))
        {
            double at = start + note.AtEighth * Eighth, held = note.Eighths * Eighth;
            float accent = note.AtEighth % 2 == 0 ? 1f : 0.82f;
            double hz = Note.Hz(note.Note);
            if (style.Melody == MelodyVoice.Flute)
                Synth.Lead(lead, at, hz, held * 0.92, 0.16f * accent * style.MelodyGain);
            else
                Synth.Pluck(lead, at, hz, held * 0.9, 0.26f * accent * style.MelodyGain, 3200, Math.Min(0.9, 0.25 + 0.5 * held));
            if (style.BellOver > 0)
                Bell.Strike(band, at, Note.Hz(note.Note + 12), style.BellOver * accent, 0.7, 2.0, 1.4, 3);
        }
    }

    static void DrumBar(Sound dry, double start, Groove groove, int bar, bool lastOfSection)
    {
        if (groove == Groove.None) return;
        for (int e = 0; e < 8; e++)
            Drums.SleighBells(dry, start + e * Eighth, groove == Groove.BellsFading ? 0.05f * (1 - e / 10f) : e % 2 == 1 ? 0.09f : 0.055f, 300 + bar * 8 + e);
        if (groove is Groove.Bells or Groove.BellsFading) return;
        int[] kicks = groove switch
        {
            Groove.Half => [0, 5],
            Groove.KickOnly => [0],
            _ => bar % 2 == 1 ? [0, 4, 5] : [0, 4],
        };
        foreach (int e in kicks) Drums.Kick(dry, start + e * Eighth, 0.32f, 0.7);
        if (groove == Groove.KickOnly) return;
        int[] snares = groove == Groove.Half ? [4] : [2, 6];
        foreach (int e in snares)
        {
            Drums.Snare(dry, start + e * Eighth, 0.09f, 40 + bar);
            if (groove == Groove.Full) Drums.Clap(dry, start + e * Eighth, 0.1f, 60 + bar);
        }
        if (groove == Groove.Half && lastOfSection)
            for (int k = 0; k < 4; k++) Drums.Snare(dry, start + (6 + 0.5 * k) * Eighth, 0.05f + 0.025f * k, 80 + k);
    }
}
