using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The one path every shown text takes: a key (the English text) looked up in the translation store.
/// Until a store is plugged in, the English text is shown as it stands.
/// </summary>
public static class Texts
{
    /// <summary>The translation store: a key and its default in, the shown text out.</summary>
    public interface IStore { string GetLocalizedValue(string key, string defaultText); }

    public static IStore? store { get; private set; }

    /// <summary>Every key looked up since the store was plugged in: the check that each has its translations reads it.</summary>
    public static readonly HashSet<string> keysLookedUp = new(StringComparer.Ordinal);

    public static void Plug(IStore? translations)
    {
        store = translations;
        keysLookedUp.Clear();
    }

    public static string Localized(string key) => Localized(key, key);

    public static string Localized(string key, string defaultText)
    {
        // a label without a title (a snowflake's, an ungraded landing's) has nothing to translate
        if (key.Length == 0) return defaultText;
        keysLookedUp.Add(key);
        return store?.GetLocalizedValue(key, defaultText) ?? defaultText;
    }

    /// <summary>
    /// A localized format with its arguments filled in. A translation whose place-holders differ from the
    /// English text's would drop a number or fail to fill: the English text is shown instead, and logged.
    /// </summary>
    public static string Format(string key, params object[] args)
    {
        var format = Localized(key);
        if (!ReferenceEquals(format, key) && !Placeholders.Match(key, format))
        {
            Log.Info("Texts: the translation of '" + key + "' (" + format + ") fills other place-holders; English shown");
            format = key;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Info("Texts: '" + format + "' is not a format; shown as it stands");
            return format;
        }
    }

    public static string Upper(string key) => Localized(key).ToUpperInvariant();
}
