namespace PowderRush.Game.Content.Sounds;

/// <summary>The overlay's sounds: stars, counters, buttons, score labels, unlocks and purchases.</summary>
internal static class InterfaceSounds
{
    /// <summary>A star earned: one clear bell with a fifth beneath it.</summary>
    public static Sound Star()
    {
        var s = Sound.OfSeconds(1.4);
        Bell.Strike(s, 0, Note.Hz(93), 0.55f, 1.0, 3.5, 1.4, 4);
        Bell.Strike(s, 0.003, Note.Hz(86), 0.2f, 0.9, 2.0, 1.2, -3);
        Bell.Chime(s, 0, Note.Hz(105), 0.12f, 0.15);
        var air = new Reverb(0.5f, 0.35f, 0.35f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>One tick of a counting number: tiny, high and dry so fast runs of them stay crisp.</summary>
    public static Sound CounterTick()
    {
        var s = Sound.OfSeconds(0.06);
        Synth.Render(s, 0, 0.05, (_, t) =>
            (float)(Math.Sin(2 * Math.PI * 2350 * t) + 0.35 * Math.Sin(2 * Math.PI * 4700 * t)) * Envelope.Hit(t, 0.0006, 0.025) * 0.7f);
        Impacts.Clatter(s, 0, 3100, 0.12f, 951, 0.01);
        return s;
    }

    /// <summary>A counter starts running: a rising sparkly swoop.</summary>
    public static Sound CounterStart()
    {
        var s = Sound.OfSeconds(0.5);
        var tone = new Oscillator(0);
        Synth.Render(s, 0, 0.42, (_, t) =>
        {
            double hz = Sweep.Exp(t, 650, 1900, 0.35) * (1 + 0.03 * Math.Sin(2 * Math.PI * 22 * t));
            return tone.Sine(hz) * Envelope.Swell(t, 0.25, 0.42) * 0.45f;
        });
        Grains.Scatter(s, new GrainPattern(60, 0.006, 0.02, 5000, 10000, 0.05f, 0.18f, 3.0), 961, 0.05, 0.42);
        return s;
    }

    /// <summary>Not enough diamonds: two low soft bonks, the second lower.</summary>
    public static Sound Warning()
    {
        var s = Sound.OfSeconds(0.42);
        Bonk(s, 0, 233, 0.8f);
        Bonk(s, 0.16, 196, 0.8f);
        return s;
    }

    /// <summary>A button press: a short rounded pop with a hint of click.</summary>
    public static Sound ButtonClick()
    {
        var s = Sound.OfSeconds(0.09);
        double phase = 0;
        Synth.Render(s, 0, 0.08, (_, t) =>
        {
            phase += 2 * Math.PI * Sweep.Exp(t, 1500, 650, 0.03) / Sound.Rate;
            return (float)Math.Sin(phase) * Envelope.Hit(t, 0.0008, 0.045) * 0.8f;
        });
        Impacts.Clatter(s, 0, 2600, 0.15f, 971, 0.008);
        return s;
    }

    /// <summary>Something unlocked: a plucked arpeggio climbing into a shimmering chord.</summary>
    public static Sound Unlock()
    {
        var s = Sound.OfSeconds(1.8);
        int[] climb = [72, 76, 79, 84];
        for (int k = 0; k < climb.Length; k++) Synth.Pluck(s, k * 0.07, Note.Hz(climb[k]), 0.1, 0.35f, 3500, 0.3);
        foreach (int n in new[] { 84, 88, 91, 96 }) Bell.Strike(s, 0.3, Note.Hz(n), 0.22f, 1.2, 2.0, 1.5, 5);
        Impacts.Whoosh(s, 0, 0.35, 800, 5000, 0.2f, 981, 0.8, 1.2);
        Grains.Scatter(s, new GrainPattern(30, 0.01, 0.04, 5000, 10000, 0.04f, 0.15f, 3.0), 982, 0.3, 1.1);
        var air = new Reverb(0.6f, 0.35f, 0.35f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>A goal reached: four quick bells climbing a major chord, with a sparkle after them.</summary>
    public static Sound GoalReached()
    {
        var s = Sound.OfSeconds(1.4);
        int[] climb = [79, 83, 86, 91];
        for (int k = 0; k < climb.Length; k++) Bell.Strike(s, k * 0.085, Note.Hz(climb[k]), 0.28f, 0.8, 2.0, 1.4, k % 2 == 0 ? 4 : -4);
        Bell.Strike(s, 0.34, Note.Hz(95), 0.18f, 1.1, 2.0, 1.5, 3);
        Grains.Scatter(s, new GrainPattern(26, 0.01, 0.035, 6000, 11000, 0.04f, 0.14f, 3.0), 1011, 0.25, 1.0);
        var air = new Reverb(0.5f, 0.35f, 0.35f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>A purchase: a till's bright "ka-ching" and a jingle of coins.</summary>
    public static Sound Purchase()
    {
        var s = Sound.OfSeconds(1.2);
        Bell.Strike(s, 0, Note.Hz(88), 0.35f, 0.25, 1.41, 2.5, 8);
        Bell.Strike(s, 0.09, Note.Hz(93), 0.4f, 0.8, 1.41, 2.8, 8);
        Bell.Strike(s, 0.09, Note.Hz(97), 0.3f, 0.8, 1.41, 2.8, -6);
        var coins = new SynthRandom(991);
        for (int k = 0; k < 14; k++)
            Bell.Strike(s, 0.1 + coins.Range(0f, 0.4f), coins.Range(3000, 5500), coins.Range(0.04f, 0.1f), 0.12, 1.41, 1.5, 0);
        var air = new Reverb(0.45f, 0.35f, 0.3f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>A floating score label: a soft rising bubble pop.</summary>
    public static Sound ScorePop()
    {
        var s = Sound.OfSeconds(0.16);
        double phase = 0;
        Synth.Render(s, 0, 0.15, (_, t) =>
        {
            phase += 2 * Math.PI * Sweep.Exp(t, 480, 1250, 0.05) / Sound.Rate;
            return (float)Math.Sin(phase) * Envelope.Hit(t, 0.002, 0.09) * 0.8f;
        });
        return s;
    }

    /// <summary>A bonus score label: the pop with two bells sparkling after it.</summary>
    public static Sound ScoreBonus()
    {
        var s = ScorePop();
        var longer = Sound.OfSeconds(0.7);
        longer.Mix(s, 0);
        Bell.Strike(longer, 0.04, Note.Hz(91), 0.3f, 0.5, 2.0, 1.5, 5);
        Bell.Strike(longer, 0.1, Note.Hz(98), 0.3f, 0.5, 2.0, 1.5, -5);
        var echo = new Echo(0.08, 0.25f, 0.25f, 5000);
        longer.Apply(echo.Process);
        return longer;
    }

    static void Bonk(Sound into, double at, double hz, float gain)
    {
        var tone = new Oscillator(0);
        var filter = new BiquadFilter(FilterKind.LowPass, 1100, 1.0);
        Synth.Render(into, at, 0.22, (_, t) =>
            filter.Process(tone.Pulse(hz * (1 - 0.05 * Math.Min(1, t / 0.2)), 0.4)) * Envelope.Hit(t, 0.004, 0.2) * gain);
    }
}
