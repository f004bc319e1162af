namespace PowderRush.Game.Util;

/// <summary>The numbered place-holders of a format text ("{0}", "{1:N0}"), the way string.Format reads them.</summary>
public static class Placeholders
{
    /// <summary>The place-holder numbers a format uses, in order and without repeats; none when the braces do not pair up.</summary>
    public static SortedSet<int>? Of(string format)
    {
        var numbers = new SortedSet<int>();
        for (int i = 0; i < format.Length; i++)
        {
            char c = format[i];
            if (c == '}')
            {
                if (i + 1 < format.Length && format[i + 1] == '}') { i++; continue; }
                return null;
            }
            if (c != '{') continue;
            if (i + 1 < format.Length && format[i + 1] == '{') { i++; continue; }
            int close = format.IndexOf('}', i);
            if (close < 0) return null;
            var inside = format.AsSpan(i + 1, close - i - 1);
            int end = inside.IndexOfAny(',', ':');
            if (!int.TryParse(end < 0 ? inside : inside[..end], out int number) || number < 0) return null;
            numbers.Add(number);
            i = close;
        }
        return numbers;
    }

    /// <summary>Whether a translation fills in exactly the place-holders of its English text.</summary>
    public static bool Match(string english, string translation) =>
        Of(english) is { } wanted && Of(translation) is { } given && wanted.SetEquals(given);
}
