using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.TextPack;

/// <summary>Writes the packaged translation file: the translation table with every row of the source.</summary>
public static class TextPackFile
{
    public static void Write(TextSource source, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.Delete(temporary);
        using (var file = new SQLiteConnection(temporary))
        {
            file.CreateTable<LocalizationItem>();
            file.RunInTransaction(() => file.InsertAll(source.Items()));
        }
        File.Move(temporary, path, overwrite: true);
    }
}
