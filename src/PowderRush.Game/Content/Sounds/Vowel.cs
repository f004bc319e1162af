namespace PowderRush.Game.Content.Sounds;

/// <summary>The first three resonances of the mouth for a vowel (Hz, an adult man's; others scale them).</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Ah = new(730, 1090, 2440);
    public static readonly Vowel Eh = new(530, 1840, 2480);
    public static readonly Vowel Ee = new(270, 2290, 3010);
    public static readonly Vowel Oh = new(570, 840, 2410);
    public static readonly Vowel Oo = new(300, 870, 2240);
    public static readonly Vowel Uh = new(640, 1190, 2390);
    public static readonly Vowel Ae = new(660, 1720, 2410);
    /// <summary>Mouth closed, sound through the nose: the "ng" of a strained grunt.</summary>
    public static readonly Vowel Ng = new(280, 1000, 2200);

    public static Vowel Lerp(Vowel a, Vowel b, double k) =>
        new(a.F1 + (b.F1 - a.F1) * k, a.F2 + (b.F2 - a.F2) * k, a.F3 + (b.F3 - a.F3) * k);

    public Vowel Scaled(double k) => new(F1 * k, F2 * k, F3 * k);
}
