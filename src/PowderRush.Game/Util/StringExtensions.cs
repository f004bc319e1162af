using PowderRush.Engine.Storage;

namespace PowderRush.Game.Util;

public static class StringExtensions
{
    /// <summary>
    /// The file under the folder, as a path the content loader takes: packaged files are named plainly, files
    /// anywhere else as a "file://" address.
    /// </summary>
    public static string ToFilePath(this string fileName, string filePath)
    {
        string path = Path.Join(filePath, fileName);
        return IsPackagedDir(filePath) ? path : "file://" + path;
    }

    static bool IsPackagedDir(string folder) =>
        string.Equals(Path.TrimEndingDirectorySeparator(folder),
                      Path.TrimEndingDirectorySeparator(AppPaths.PackagedDir),
                      StringComparison.Ordinal);
}
