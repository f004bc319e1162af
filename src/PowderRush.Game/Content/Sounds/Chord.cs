namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// A chord as the band plays it: the bass's note, the tones the pad and the plucks voice (low to high),
/// and the note the bass bounces to. Over its own root the bass bounces to the fifth; over another chord
/// tone (an inversion, "A/C#") the fifth above the bass would be no tone of the chord, so it is named.
/// </summary>
public sealed record Chord(string Name, int Bass, int[] Tones, int? Bounce = null)
{
    public override string ToString() => Name;

    public int BassBounce => Bounce ?? Bass + 7;
}
