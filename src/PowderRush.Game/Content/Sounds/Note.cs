namespace PowderRush.Game.Content.Sounds;

/// <summary>Equal-tempered pitches by note number (60 = middle C, 69 = A 440 Hz).</summary>
public static class Note
{
    public const int C3 = 48, G2 = 43, A2 = 45, C4 = 60, E4 = 64, G4 = 67, A4 = 69, C5 = 72, E5 = 76, G5 = 79, C6 = 84;

    public static double Hz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A pitch moved by <paramref name="cents"/> hundredths of a semitone: the slight detune of a doubled voice.</summary>
    public static double Detune(double hz, double cents) => hz * Math.Pow(2, cents / 1200.0);
}
