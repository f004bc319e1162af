namespace PowderRush.Tests.Game;

/// <summary>The game's source folder in the repository, found above the test's build output.</summary>
public static class GameSource
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "PowderRush.Game");
            if (File.Exists(Path.Combine(candidate, "README.md"))) return candidate;
        }
        throw new DirectoryNotFoundException("no src/PowderRush.Game with its README above " + AppContext.BaseDirectory);
    }

    /// <summary>The reviewable translation source.</summary>
    public static string TextsFolder() => Path.Combine(Folder(), "Content", "Texts");
}
