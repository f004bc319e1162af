namespace PowderRush.Desktop.Text;

/// <summary>Finds the game's TrueType font among the usual system font folders.</summary>
public static class FontLocator
{
    /// <summary>Where distributions put DejaVu Sans, most common first.</summary>
    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/usr/X11R6/lib/X11/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "C:\\Windows\\Fonts\\DejaVuSans.ttf",
    };

    /// <summary>The first candidate that exists, after the user's own font folders; none when the font is not installed.</summary>
    public static string? Find(Func<string, bool> exists, string? home)
    {
        foreach (var path in UserCandidates(home).Concat(Candidates))
            if (exists(path)) return path;
        return null;
    }

    public static string? Find() => Find(File.Exists, Environment.GetEnvironmentVariable("HOME"));

    static IEnumerable<string> UserCandidates(string? home)
    {
        if (string.IsNullOrEmpty(home)) yield break;
        yield return Path.Combine(home, ".local", "share", "fonts", "DejaVuSans.ttf");
        yield return Path.Combine(home, ".fonts", "DejaVuSans.ttf");
    }
}
