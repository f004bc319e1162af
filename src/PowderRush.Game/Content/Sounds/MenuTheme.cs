namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// The menu's music: eight bars of a bright pop loop at 126 beats a minute (a beat is exactly 21000
/// samples, so the loop closes on a whole sample). C, G, A minor, F twice over: drums, a bouncing bass,
/// plucked off-beat chords and a pad that duck under the kick, a whistling lead, a glockenspiel on the
/// second half.
/// </summary>
internal static class MenuTheme
{
    const int Bars = 8;
    const int BeatSamples = 21_000;
    const double Beat = (double)BeatSamples / Sound.Rate, Eighth = Beat / 2;
    const int Hold = -2, Rest = -1;

    /// <summary>Chord tones per half bar; the last bar turns from F to G to lead back to the top.</summary>
    static readonly int[][] Chords =
    [
        [60, 64, 67], [60, 64, 67], [59, 62, 67], [59, 62, 67], [60, 64, 69], [60, 64, 69], [60, 65, 69], [60, 65, 69],
        [60, 64, 67], [60, 64, 67], [59, 62, 67], [59, 62, 67], [60, 64, 69], [60, 64, 69], [60, 65, 69], [59, 62, 67],
    ];

    static readonly int[] Roots = [48, 43, 45, 41, 48, 43, 45, 41];

    /// <summary>The tune in eighths: a note number, <see cref="Hold"/> to keep the last note sounding, <see cref="Rest"/>.</summary>
    static readonly int[][] Tune =
    [
        [76, Hold, 79, 81, 79, Hold, 76, 72],
        [74, Hold, 71, 74, 79, Hold, 77, 76],
        [72, 76, 81, Hold, 79, 76, 72, Rest],
        [77, 76, 74, 72, 74, Hold, Hold, Rest],
        [76, Hold, 79, 84, 83, Hold, 79, Rest],
        [74, 79, 83, Hold, 81, 79, 77, 74],
        [76, 81, 84, Hold, 83, 81, 76, Rest],
        [77, 81, 79, 76, 74, Hold, 71, 74],
    ];

    public static Sound Loop()
    {
        int length = Bars * 4 * BeatSamples;
        var mix = new Sound(length, circular: true);
        var bed = new Sound(length, circular: true);
        var kicks = new List<double>();
        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * 4 * Beat;
            DrumBar(mix, bar, start, kicks);
            BassBar(mix, Roots[bar], start);
            ChordBar(bed, bar, start);
            TuneBar(bed, bar, start);
        }
        Duck(bed, kicks);
        var air = new Reverb(0.55f, 0.4f, 0.28f);
        bed.Apply(air.Process);
        for (int i = 0; i < length; i++) mix[i] += bed[i];
        return mix;
    }

    static void DrumBar(Sound s, int bar, double start, List<double> kicks)
    {
        bool turn = bar % 4 == 3;
        foreach (int eighth in turn ? new[] { 0, 4, 7 } : new[] { 0, 4 })
        {
            Drums.Kick(s, start + eighth * Eighth, 0.75f);
            kicks.Add(start + eighth * Eighth);
        }
        Drums.Clap(s, start + 2 * Eighth, 0.35f, 40 + bar);
        Drums.Snare(s, start + 2 * Eighth, 0.18f, 50 + bar);
        Drums.Clap(s, start + 6 * Eighth, 0.35f, 60 + bar);
        Drums.Snare(s, start + 6 * Eighth, 0.18f, 70 + bar);
        for (int e = 0; e < 8; e++) Drums.HiHat(s, start + e * Eighth, e % 2 == 1 ? 0.2f : 0.11f, open: e == 7 && !turn);
        if (bar == Bars - 1)
            for (int k = 0; k < 3; k++) Drums.Snare(s, start + (6.5 + 0.5 * k) * Eighth, 0.12f + 0.05f * k, 80 + k);
    }

    static void BassBar(Sound s, int root, double start)
    {
        (int eighth, int offset, double eighths)[] pattern = [(0, 0, 1.6), (2, 0, 0.8), (3, 12, 0.6), (4, 0, 1.6), (6, 7, 0.8), (7, 12, 0.6)];
        foreach (var (eighth, offset, eighths) in pattern)
            Synth.Bass(s, start + eighth * Eighth, Note.Hz(root + offset), eighths * Eighth * 0.9, 0.42f);
    }

    static void ChordBar(Sound bed, int bar, double start)
    {
        for (int half = 0; half < 2; half++)
        {
            var chord = Chords[bar * 2 + half];
            double at = start + half * 2 * Beat;
            foreach (int n in chord) Synth.Pad(bed, at, Note.Hz(n - 12), 2 * Beat * 0.95, 0.06f, 1400);
            for (int e = 1; e < 4; e += 2)
                for (int k = 0; k < chord.Length; k++)
                    Synth.Pluck(bed, at + e * Eighth + k * 0.006, Note.Hz(chord[k]), Eighth * 0.5, 0.11f, 2400, 0.18);
        }
    }

    static void TuneBar(Sound bed, int bar, double start)
    {
        var line = Tune[bar];
        for (int e = 0; e < 8; e++)
        {
            if (line[e] < 0) continue;
            int length = 1;
            while (e + length < 8 && line[e + length] == Hold) length++;
            double at = start + e * Eighth;
            Synth.Lead(bed, at, Note.Hz(line[e]), length * Eighth * 0.85, 0.22f);
            if (bar >= 4) Bell.Strike(bed, at, Note.Hz(line[e] + 12), 0.07f, 0.5, 2.0, 1.0, 3);
        }
    }

    /// <summary>The bed dips under every kick and swells back: the loop breathes with the beat.</summary>
    static void Duck(Sound bed, List<double> kicks)
    {
        foreach (double at in kicks)
        {
            int start = Sound.ToSamples(at), n = Sound.ToSamples(Beat * 0.9);
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / Sound.Rate;
                int index = (start + i) % bed.Length;
                bed[index] *= 1f - 0.35f * Envelope.Hit(t, 0.004, Beat * 0.8);
            }
        }
    }
}
