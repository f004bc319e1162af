namespace PowderRush.Desktop.Text;

/// <summary>
/// The codepoints a language's texts need: a small base every screen may use (letters and digits for
/// numbers and names, punctuation, arrows and stars) and every character of the texts themselves. Only
/// these are rasterised, so a language written in thousands of characters loads only the few hundred it shows.
/// </summary>
public static class GlyphSet
{
    public static SortedSet<int> For(IEnumerable<string> texts, bool eastAsian)
    {
        var set = new SortedSet<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) set.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA1, 0xFF);
        if (!eastAsian)
        {
            // Latin with its accents, Greek and Cyrillic without its combining signs, which only log warnings at this size
            Range(0x100, 0x24F);
            Range(0x370, 0x3FF);
            Range(0x400, 0x482);
            Range(0x48A, 0x4FF);
        }
        Range(0x2010, 0x2027);
        set.Add(0x20AC);
        Range(0x2190, 0x2193);
        Range(0x2605, 0x2606);
        foreach (var text in texts) AddText(set, text);
        return set;
    }

    public static void AddText(ISet<int> set, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = CodepointAt(text, ref i);
            if (c >= 0x20) set.Add(c);
        }
    }

    /// <summary>The codepoint at a position, stepping over the second half of a surrogate pair.</summary>
    public static int CodepointAt(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) return char.ConvertToUtf32(text[i], text[++i]);
        return text[i];
    }
}
