namespace PowderRush.Game.Content.Sounds;

/// <summary>The short pieces of music at the big moments: a win, a loss, the boss arriving.</summary>
internal static class Jingles
{
    /// <summary>Level passed: a brass-and-lead fanfare climbing to a held C major chord, a snare roll and a cymbal.</summary>
    public static Sound Win()
    {
        var s = Sound.OfSeconds(2.8);
        var bed = Sound.OfSeconds(2.8);
        const double q = 0.4 / 3;
        (double at, int note, double held)[] tune = [(0, 67, 0.11), (q, 72, 0.11), (2 * q, 76, 0.11), (3 * q, 79, 0.28), (5.5 * q, 76, 0.1), (6.5 * q, 79, 0.1), (7.5 * q, 84, 1.0)];
        foreach (var (at, note, held) in tune)
        {
            Synth.Lead(bed, at, Note.Hz(note), held, 0.32f);
            Bell.Strike(bed, at, Note.Hz(note + 12), 0.07f, 0.4, 2.0, 1.0, 3);
        }
        double final = 7.5 * q;
        foreach (int n in new[] { 60, 64, 67 }) Synth.Brass(bed, 3 * q, Note.Hz(n), 0.28, 0.13f);
        foreach (int n in new[] { 60, 64, 67, 72 }) Synth.Brass(bed, final, Note.Hz(n), 1.0, 0.12f, 3000);
        for (int k = 0; k < 4; k++) Bell.Strike(bed, final + 0.05 + k * 0.045, Note.Hz(96 + new[] { 0, 4, 7, 12 }[k]), 0.05f, 0.6, 2.0, 1.2, 4);
        Synth.Bass(s, 3 * q, Note.Hz(48), 0.3, 0.45f);
        Synth.Bass(s, 5.5 * q, Note.Hz(43), 0.25, 0.4f);
        Synth.Bass(s, final, Note.Hz(36), 1.0, 0.5f);
        Drums.Kick(s, 3 * q, 0.55f);
        Drums.Snare(s, 3 * q, 0.3f);
        for (int k = 0; k < 6; k++) Drums.Snare(s, 5.5 * q + k * (2 * q / 6), 0.12f + 0.04f * k, 20 + k);
        Drums.Kick(s, final, 0.7f);
        Drums.Crash(s, final, 0.2f, 1.6);
        var air = new Reverb(0.55f, 0.4f, 0.3f);
        bed.Apply(air.Process);
        s.Mix(bed, 0);
        s.FadeOut(0.35);
        return s;
    }

    /// <summary>Level lost: a muted trombone sliding down in three "wah"s and a long, wobbling last one.</summary>
    public static Sound Lose()
    {
        var s = Sound.OfSeconds(2.6);
        const double step = 0.42;
        int[] notes = [58, 57, 56];
        for (int k = 0; k < notes.Length; k++) Trombone(s, k * step, Note.Hz(notes[k]), 0.34, 0.7f, false);
        Trombone(s, 3 * step, Note.Hz(55), 1.05, 0.75f, true);
        Synth.Bass(s, 3 * step, Note.Hz(31), 1.0, 0.25f);
        var air = new Reverb(0.45f, 0.5f, 0.25f);
        s.Apply(air.Process);
        s.FadeOut(0.2);
        return s;
    }

    /// <summary>The boss arrives: timpani and brass stabs in C minor, a swelling climb through A-flat to G with trembling strings, one last hit.</summary>
    public static Sound Boss()
    {
        var s = Sound.OfSeconds(3.6);
        var bed = Sound.OfSeconds(3.6);
        int[] stab = [36, 48, 55, 60];
        foreach (double at in new[] { 0.0, 0.2, 0.4 })
        {
            foreach (int n in stab) Synth.Brass(bed, at, Note.Hz(n), 0.12, 0.12f, 2600);
            Drums.Timpani(s, at, Note.Hz(36), at == 0 ? 0.8f : 0.55f, 0.5);
        }
        foreach (int n in new[] { 44, 48, 51, 56 }) Synth.Brass(bed, 0.6, Note.Hz(n), 0.55, 0.12f, 2200);
        Drums.Timpani(s, 0.6, Note.Hz(44), 0.6f, 0.6);
        foreach (int n in new[] { 43, 47, 50, 55 }) Synth.Brass(bed, 1.2, Note.Hz(n), 1.0, 0.11f, 2000);
        foreach (int n in new[] { 67, 71, 74 }) Tremolo(bed, 1.2, Note.Hz(n), 1.0, 0.09f);
        for (int k = 0; k < 14; k++) Drums.Timpani(s, 1.25 + k * 0.07, Note.Hz(43), 0.15f + 0.035f * k, 0.25);
        const double hit = 2.25;
        foreach (int n in new[] { 36, 48, 51, 55, 60 }) Synth.Brass(bed, hit, Note.Hz(n), 0.5, 0.13f, 3000);
        Drums.Timpani(s, hit, Note.Hz(36), 0.9f, 1.2);
        Drums.Kick(s, hit, 0.6f, 0.7);
        Drums.Crash(s, hit, 0.22f, 1.3);
        var hall = new Reverb(0.75f, 0.45f, 0.35f);
        bed.Apply(hall.Process);
        s.Mix(bed, 0);
        s.FadeOut(0.3);
        return s;
    }

    /// <summary>A muted trombone: a buzzing saw whose filter opens and shuts on every note (the "wah"), with a slow vibrato on a long note.</summary>
    static void Trombone(Sound into, double at, double hz, double held, float gain, bool wobble)
    {
        var a = new Oscillator(0); var b = new Oscillator(0.3);
        var mute = new BiquadFilter(FilterKind.LowPass, 500, 2.2);
        var env = new Adsr(0.04, 0.1, 0.85f, 0.15);
        Synth.Render(into, at, env.Length(held), (i, t) =>
        {
            double vibrato = wobble ? Math.Sin(2 * Math.PI * 5 * t) * Envelope.Smooth(t, 0.15, 0.6) : 0;
            double f = Note.Detune(hz, -30 * Math.Exp(-t / 0.04) + 35 * vibrato);
            if ((i & 15) == 0)
            {
                double open = wobble ? 0.55 + 0.45 * (0.5 + 0.5 * vibrato) : Envelope.Swell(t, held * 0.35, held + 0.1);
                mute.Set(350 + 1500 * open, 2.2);
            }
            return mute.Process(0.6f * a.Saw(f) + 0.4f * b.Pulse(f * 1.002, 0.4)) * env.At(t, held) * gain;
        });
    }

    /// <summary>Strings bowing fast: a soft saw chord pulsing at 14 strokes a second.</summary>
    static void Tremolo(Sound into, double at, double hz, double seconds, float gain)
    {
        var a = new Oscillator(0); var b = new Oscillator(0.5);
        var filter = new BiquadFilter(FilterKind.LowPass, 2500, 0.7);
        var env = new Adsr(0.3, 0.2, 1f, 0.25);
        Synth.Render(into, at, env.Length(seconds), (_, t) =>
        {
            float bow = 0.6f + 0.4f * MathF.Sin((float)(2 * Math.PI * 14 * t));
            return filter.Process(0.5f * (a.Saw(Note.Detune(hz, -6)) + b.Saw(Note.Detune(hz, 6)))) * bow * env.At(t, seconds) * gain;
        });
    }
}
