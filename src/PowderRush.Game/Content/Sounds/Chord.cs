namespace PowderRush.Game.Content.Sounds;

/// <summary>A chord as the band plays it: the bass's note and the tones the pad and the plucks voice, low to high.</summary>
public sealed record Chord(string Name, int Bass, int[] Tones)
{
    /// <summary>The chord's name as a musician writes it ("A/C#": an A major chord over C-sharp in the bass).</summary>
    public override string ToString() => Name;

    /// <summary>The fifth above the bass, for a bass line that bounces.</summary>
    public int BassFifth => Bass + 7;
}
