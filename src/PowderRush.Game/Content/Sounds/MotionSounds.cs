namespace PowderRush.Game.Content.Sounds;

/// <summary>What the skier's body does: take-off, touch-down, tumbles, shoves and the boost.</summary>
internal static class MotionSounds
{
    /// <summary>Take-off from a ramp: the skis pop off the lip, snow sprays, air starts to rush.</summary>
    public static Sound Jump()
    {
        var s = Sound.OfSeconds(0.75);
        Impacts.Thump(s, 0, 190, 75, 0.12, 0.55f);
        Impacts.Clatter(s, 0.004, 900, 0.25f, 201, 0.04);
        Impacts.Whoosh(s, 0.0, 0.22, 700, 2600, 0.45f, 202, 0.2, 1.3);
        Impacts.Whoosh(s, 0.05, 0.65, 380, 1300, 0.5f, 203, 0.4, 0.8);
        Impacts.Spray(s, 0.01, 0.35, 0.3f, 204);
        return s;
    }

    /// <summary>Touch-down: a body thump into the snow and the crunch and spray of it. The variants differ in weight.</summary>
    public static Sound Landing(int variant)
    {
        var s = Sound.OfSeconds(0.7);
        int seed = 210 + 10 * variant;
        switch (variant)
        {
            case 1:
                Impacts.Thump(s, 0, 105, 44, 0.2, 0.9f);
                Impacts.Crunch(s, 0.002, 0.16, 2200, 0.8f, seed);
                Impacts.Spray(s, 0.01, 0.4, 0.3f, seed + 1);
                break;
            case 2:
                Impacts.Clatter(s, 0, 1300, 0.35f, seed, 0.035);
                Impacts.Clatter(s, 0.011, 1150, 0.3f, seed + 1, 0.035);
                Impacts.Thump(s, 0.008, 92, 42, 0.18, 0.8f);
                Impacts.Crunch(s, 0.01, 0.13, 1800, 0.75f, seed + 2);
                Impacts.Spray(s, 0.02, 0.35, 0.25f, seed + 3, 3800);
                break;
            default:
                Impacts.Thump(s, 0, 80, 36, 0.28, 1f);
                Impacts.Thump(s, 0.004, 160, 70, 0.08, 0.35f);
                Impacts.Crunch(s, 0, 0.24, 1500, 0.9f, seed);
                Impacts.Spray(s, 0.015, 0.55, 0.35f, seed + 1, 4200);
                break;
        }
        return s;
    }

    /// <summary>A wipe-out: the skier tumbles, each roll a thump and a burst of snow, skis clattering loose, fading as it comes to rest.</summary>
    public static Sound Crash(int variant)
    {
        var s = Sound.OfSeconds(1.5);
        var random = new SynthRandom(300 + variant);
        double[] hits = variant == 1 ? [0, 0.17, 0.33, 0.55, 0.82] : [0, 0.12, 0.29, 0.41, 0.66, 0.93];
        Impacts.Whoosh(s, 0, 1.0, 900, 350, 0.35f, 301 + variant, 0.15, 0.7);
        for (int k = 0; k < hits.Length; k++)
        {
            float weight = 1f - 0.16f * k;
            double at = hits[k];
            Impacts.Thump(s, at, random.Range(85, 130), random.Range(38, 50), 0.2, 0.85f * weight);
            Impacts.Crunch(s, at + 0.003, random.Range(0.1f, 0.2f), random.Range(1400, 2600), 0.7f * weight, 310 + 10 * variant + k);
            if (k % 2 == 1) Impacts.Clatter(s, at + random.Range(0.01f, 0.05f), random.Range(900, 1600), 0.35f * weight, 330 + k);
            Impacts.Spray(s, at + 0.01, 0.3, 0.22f * weight, 350 + 10 * variant + k);
        }
        if (variant == 2) Bell.Strike(s, 0.3, 1870, 0.08f, 0.35, 2.76, 1.2, 9);
        return s;
    }

    /// <summary>A hand shove into a rival: a quick swing of air, the slap and thud of the hit, a rustle of jacket.</summary>
    public static Sound Push(int variant)
    {
        var s = Sound.OfSeconds(0.4);
        int seed = 400 + 10 * variant;
        double body = variant == 1 ? 150 : variant == 2 ? 125 : 170;
        Impacts.Whoosh(s, 0, 0.12, 1500, 600, 0.5f, seed, 0.6, 1.2);
        Impacts.Thump(s, 0.085, body, body * 0.5, 0.11, 0.9f);
        Impacts.Crunch(s, 0.085, 0.06, 1100, 0.6f, seed + 1);
        Impacts.Clatter(s, 0.086, 2200, 0.12f, seed + 2, 0.02);
        Grains.Scatter(s, new GrainPattern(220, 0.004, 0.012, 2500, 6000, 0.05f, 0.15f, 1.2), seed + 3, 0.07, 0.2);
        return s;
    }

    /// <summary>The boost kicking in: a rising rush of air over a climbing drone, with a glint at the top.</summary>
    public static Sound Boost()
    {
        var s = Sound.OfSeconds(0.9);
        Impacts.Whoosh(s, 0, 0.85, 300, 3200, 0.8f, 501, 0.55, 1.4);
        var saw = new Oscillator(0); var saw2 = new Oscillator(0.5);
        var filter = new BiquadFilter(FilterKind.LowPass, 600, 1.2);
        Synth.Render(s, 0, 0.85, (i, t) =>
        {
            double hz = Sweep.Exp(t, 70, 180, 0.7);
            if ((i & 15) == 0) filter.Set(Sweep.Exp(t, 300, 2200, 0.7), 1.2);
            return filter.Process(0.5f * (saw.Saw(hz) + saw2.Saw(hz * 1.005))) * Envelope.Swell(t, 0.45, 0.85) * 0.35f;
        });
        Bell.Chime(s, 0.5, 2093, 0.12f, 0.35);
        return s;
    }
}
