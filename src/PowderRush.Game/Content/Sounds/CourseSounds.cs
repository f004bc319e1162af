namespace PowderRush.Game.Content.Sounds;

/// <summary>The course answering the skier: gates chiming and falling, diamonds sparkling.</summary>
internal static class CourseSounds
{
    /// <summary>A gate passed cleanly: a bright two-note chime with a glint above it. Two pitches so gates in a row vary.</summary>
    public static Sound GatePass(int variant)
    {
        var s = Sound.OfSeconds(1.1);
        double root = variant == 1 ? Note.Hz(88) : Note.Hz(90);
        Bell.Strike(s, 0, root, 0.5f, 0.7, 2.0, 1.8, 5);
        Bell.Strike(s, 0.055, root * 1.5, 0.45f, 0.8, 2.0, 1.6, -4);
        Bell.Chime(s, 0.055, root * 3, 0.12f, 0.25);
        Impacts.Spray(s, 0, 0.12, 0.06f, 901 + variant, 8000);
        var air = new Reverb(0.45f, 0.3f, 0.35f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>A gate knocked over: the crack of the pole against the skier, the clatter as it hits the snow and one small bounce.</summary>
    public static Sound GateKnock(int variant)
    {
        var s = Sound.OfSeconds(0.65);
        double hz = variant == 1 ? 470 : 540;
        int seed = 920 + 10 * variant;
        Impacts.Wood(s, 0, hz, 0.9f, seed, 0.11);
        Impacts.Thump(s, 0.002, 220, 140, 0.06, 0.25f);
        double land = variant == 1 ? 0.17 : 0.21;
        Impacts.Wood(s, land, hz * 0.94, 0.45f, seed + 1, 0.08);
        Impacts.Crunch(s, land, 0.09, 1500, 0.3f, seed + 2);
        Impacts.Wood(s, land + (variant == 1 ? 0.11 : 0.09), hz * 0.97, 0.2f, seed + 3, 0.05);
        return s;
    }

    /// <summary>A diamond collected: a quick rising arpeggio of glassy bells, glitter and a soft echo.</summary>
    public static Sound Diamond()
    {
        var s = Sound.OfSeconds(1.1);
        int[] notes = [84, 88, 91, 96, 100];
        for (int k = 0; k < notes.Length; k++)
        {
            double hz = Note.Hz(notes[k]);
            Bell.Strike(s, k * 0.045, hz, 0.32f, 0.45, 2.0, 1.4, 6);
            Bell.Chime(s, k * 0.045, hz * 2, 0.1f, 0.2);
        }
        Grains.Scatter(s, new GrainPattern(45, 0.008, 0.03, 6000, 11000, 0.05f, 0.2f, 3.0), 941, 0.02, 0.5);
        var echo = new Echo(0.095, 0.3f, 0.35f, 5000);
        var air = new Reverb(0.4f, 0.3f, 0.3f);
        s.Apply(x => air.Process(echo.Process(x)));
        return s;
    }
}
