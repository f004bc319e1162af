namespace PowderRush.TextPack;

/// <summary>
/// One line of a translation source file: the key, a tab, the text. A backslash starts an escape:
/// "\n" a line break, "\t" a tab, "\\" a backslash; nothing else is escaped, so quotes and percent
/// signs stand as they are.
/// </summary>
public static class TextLine
{
    /// <summary>A line's key and text; a problem instead when the line is not one key and one text.</summary>
    public static (string key, string text)? Parse(string line, out string? problem)
    {
        problem = null;
        var fields = line.Split('\t');
        if (fields.Length != 2)
        {
            problem = $"needs one tab between the key and the text, has {fields.Length - 1}";
            return null;
        }
        var key = Unescape(fields[0], ref problem);
        var text = Unescape(fields[1], ref problem);
        if (problem != null) return null;
        if (key.Length == 0) problem = "has an empty key";
        else if (key != key.Trim() || text != text.Trim()) problem = "has spaces at the start or end of its key or text";
        return problem == null ? (key, text) : null;
    }

    public static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n");

    static string Unescape(string s, ref string? problem)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\') { sb.Append(s[i]); continue; }
            char next = ++i < s.Length ? s[i] : '\0';
            switch (next)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case '\\': sb.Append('\\'); break;
                default: problem ??= $"has an unknown escape \\{next}"; break;
            }
        }
        return sb.ToString();
    }
}
