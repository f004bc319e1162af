/*
 * Maps each section to the settings Loop fetches once per section and passes to the harmony, bass,
 * melody and drum writers bar by bar.
 */
namespace PowderRush.Game.Content.Sounds;

/// <summary>How each section of the theme is played: which voice sings, how the bass and the drums go.</summary>
internal static partial class MenuTheme
{
    enum MelodyVoice { Pluck, Flute }

    /// <summary>
    /// Flowing falls back to one held root per chord when two chords share a bar, as in the
    /// bridge's last.
    /// </summary>
    enum BassStyle { None, Held, Bouncing, Flowing }

    enum Groove { None, Bells, BellsFading, KickOnly, Soft, Half, Full }

    /// <summary>
    /// Bass and Drums take the bar's index within its section, from 0; a BellOver or Celesta of 0
    /// skips that part.
    /// </summary>
    sealed record Style(
        MelodyVoice Melody, float MelodyGain, float BellOver, bool OffBeats, float Celesta,
        float PadGain, double PadCutoff, Func<int, BassStyle> Bass, Func<int, Groove> Drums);

    static Style StyleOf(Section section)
    {
        if (section == Intro)
            return new(MelodyVoice.Pluck, 0f, 0f, false, 0.06f, 0.06f, 1100,
                _ => BassStyle.Held, b => b switch { 0 => Groove.None, 1 => Groove.Bells, _ => Groove.KickOnly });
        if (section == Tune)
            return new(MelodyVoice.Pluck, 1f, 0.035f, true, 0f, 0.055f, 1200, _ => BassStyle.Bouncing, _ => Groove.Soft);
        if (section == Bridge)
            return new(MelodyVoice.Flute, 1f, 0f, false, 0.04f, 0.07f, 1700, _ => BassStyle.Flowing, _ => Groove.Half);
        if (section == TuneAgain)
            return new(MelodyVoice.Pluck, 1f, 0.06f, true, 0.025f, 0.06f, 1400, _ => BassStyle.Bouncing, _ => Groove.Full);
        // Coda lands here, as would any section not matched above; its fourth bar drops the kick.
        return new(MelodyVoice.Pluck, 0.75f, 0.04f, false, 0.035f, 0.06f, 1100,
            _ => BassStyle.Held, b => b < 3 ? Groove.KickOnly : Groove.BellsFading);
    }
}
