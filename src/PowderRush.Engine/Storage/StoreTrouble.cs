using System.Globalization;
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Engine.Storage;

/// <summary>
/// What every store of the game does with a file it cannot use (the data folder's README gives the whole
/// policy): an unreadable file is set aside under a name of its own and logged with its path and the reason;
/// a value out of range is said in one line naming its key; a store that cannot be written is said once in the
/// log and once on screen, and the game plays on without saving it.
/// </summary>
public static class StoreTrouble
{
    static readonly Dictionary<string, string> Unwritable = new(StringComparer.Ordinal);

    /// <summary>Raised the first time a store cannot be written in this run: the store's name and the reason.</summary>
    public static event Action<string, string>? SavingStopped;

    /// <summary>The stores that could not be written in this run, with the reason each gave.</summary>
    public static IReadOnlyDictionary<string, string> UnwritableStores => Unwritable;

    /// <summary>
    /// Moves an unreadable file out of the way as "NAME.bad-DATE-TIME" (with "-2", "-3" … when that name is taken),
    /// so an earlier copy is never overwritten. Returns the new path, or none when the file could not be moved.
    /// </summary>
    public static string? SetAside(string store, string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + ".bad-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + ".bad-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{store}: {path} could not be read ({reason}) nor set aside ({e.Message})");
            return null;
        }
        Log.Info($"{store}: {path} could not be read ({reason}); set aside as {aside}");
        return aside;
    }

    /// <summary>One line for a stored value that is out of its range and what is used in its place.</summary>
    public static void OutOfRange(string store, string key, string value, string used) =>
        Log.Info($"{store}: {key} = {value} is out of range; {used} is used instead");

    /// <summary>
    /// A store that cannot be written: the first failure is logged with the file and the reason and announced to
    /// the screen; later ones are silent. Returns false (the store should stop trying) every time.
    /// </summary>
    public static bool CannotWrite(string store, string path, string reason)
    {
        if (Unwritable.ContainsKey(store)) return false;
        Unwritable[store] = reason;
        Log.Error($"{store}: {path} cannot be written ({reason}); the game plays on without saving it");
        SavingStopped?.Invoke(store, reason);
        return false;
    }

    /// <summary>A fresh game starts with every store writable again.</summary>
    public static void Reset() => Unwritable.Clear();
}
