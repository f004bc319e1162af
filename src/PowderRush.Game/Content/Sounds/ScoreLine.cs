using System.Globalization;

namespace PowderRush.Game.Content.Sounds;

/// <summary>One written note of a line: where it starts and how long it is held, in eighths of its bar, and its pitch.</summary>
public readonly record struct WrittenNote(double AtEighth, int Note, double Eighths);

/// <summary>
/// A line of music written the way a musician reads it: "A5/3 F#5/1 r/2 D6/2" is an A held three
/// eighths, an F-sharp for one, a rest of two and a high D for two. Sharps with '#', flats with 'b';
/// octave 4 holds middle C (C4 = note 60).
/// </summary>
public static class ScoreLine
{
    static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static IReadOnlyList<WrittenNote> Parse(string line)
    {
        var notes = new List<WrittenNote>();
        double at = 0;
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int slash = token.IndexOf('/');
            if (slash <= 0) throw new FormatException($"\"{token}\" has no length: write it as NOTE/EIGHTHS.");
            double eighths = double.Parse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            if (eighths <= 0) throw new FormatException($"\"{token}\" lasts no time.");
            string pitch = token[..slash];
            if (pitch != "r") notes.Add(new WrittenNote(at, NoteNumber(pitch), eighths));
            at += eighths;
        }
        return notes;
    }

    /// <summary>Eighths a line fills, rests included.</summary>
    public static double Length(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => double.Parse(t[(t.IndexOf('/') + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>"C4" is 60, "F#5" 78, "Bb3" 58.</summary>
    public static int NoteNumber(string pitch)
    {
        if (pitch.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(pitch[0]), out int step))
            throw new FormatException($"\"{pitch}\" is not a note.");
        int i = 1;
        if (pitch[i] == '#') { step++; i++; }
        else if (pitch[i] == 'b') { step--; i++; }
        if (!int.TryParse(pitch[i..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"\"{pitch}\" has no octave.");
        return 12 * (octave + 1) + step;
    }
}
