namespace PowderRush.Desktop.Text;

/// <summary>Finds the game's fonts among the usual system font folders: DejaVu Sans, and Noto Sans CJK for East Asian texts.</summary>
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

    /// <summary>Where distributions put the Noto Sans CJK collections, most common first.</summary>
    public static readonly string[] EastAsianFolders =
    {
        "/usr/share/fonts/opentype/noto",
        "/usr/share/fonts/noto-cjk",
        "/usr/share/fonts/google-noto-cjk",
        "/usr/share/fonts/opentype/noto-cjk",
        "/usr/local/share/fonts",
    };

    /// <summary>The Noto Sans CJK collection, regular or bold, after the user's own font folders; none when it is not installed.</summary>
    public static string? FindEastAsian(Func<string, bool> exists, string? home, bool bold)
    {
        var name = bold ? "NotoSansCJK-Bold.ttc" : "NotoSansCJK-Regular.ttc";
        foreach (var folder in UserFolders(home).Concat(EastAsianFolders))
        {
            var path = Path.Combine(folder, name);
            if (exists(path)) return path;
        }
        return null;
    }

    static IEnumerable<string> UserCandidates(string? home) => UserFolders(home).Select(folder => Path.Combine(folder, "DejaVuSans.ttf"));

    static IEnumerable<string> UserFolders(string? home)
    {
        if (string.IsNullOrEmpty(home)) yield break;
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
    }
}
