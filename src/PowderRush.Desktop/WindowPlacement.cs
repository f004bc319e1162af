using System.Globalization;

namespace PowderRush.Desktop;

/// <summary>
/// Where the window was when the game last closed: its size and position (as a window, even when it was
/// full screen) and whether it was full screen. Kept as a few lines of text in the data folder; a file that
/// cannot be read is ignored and the first window's size applies.
/// </summary>
public sealed record WindowPlacement(WindowSize Size, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.txt";

    public static WindowPlacement? Load(string dataDir)
    {
        try
        {
            var path = Path.Combine(dataDir, FileName);
            if (!File.Exists(path)) return null;
            var values = File.ReadAllLines(path)
                .Select(line => line.Split('=', 2))
                .Where(p => p.Length == 2)
                .GroupBy(p => p[0].Trim())
                .ToDictionary(g => g.Key, g => g.Last()[1].Trim());
            if (!values.TryGetValue("size", out var sizeText) || WindowSize.Parse(sizeText) is not { } size) return null;
            return new WindowPlacement(size, Number(values, "x"), Number(values, "y"), values.GetValueOrDefault("fullscreen") == "true");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the file whole or not at all: a new file, then a rename over the old one.</summary>
    public void Save(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            var path = Path.Combine(dataDir, FileName);
            var temp = path + ".tmp";
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture,
                $"size={Size}\nx={X}\ny={Y}\nfullscreen={(Fullscreen ? "true" : "false")}\n"));
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's place could not be kept: {e.Message}");
        }
    }

    static int Number(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
