namespace PowderRush.Tests.Game.Content;

/// <summary>Where the authored data files live in the source tree, found by walking up from the test's output folder.</summary>
static class ContentFolders
{
    public static string SourceData
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "PowderRush.Game", "Content", "Data");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("no src/PowderRush.Game/Content/Data above " + AppContext.BaseDirectory);
        }
    }
}
