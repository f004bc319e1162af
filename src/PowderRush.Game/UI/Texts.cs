namespace PowderRush.Game.UI;

/// <summary>
/// The one path every shown text takes: a key (the English text) looked up in the translation store.
/// Until a store is plugged in, the English text is shown as it stands.
/// </summary>
public static class Texts
{
    /// <summary>The translation store: a key and its default in, the shown text out.</summary>
    public interface IStore { string GetLocalizedValue(string key, string defaultText); }

    public static IStore? store;

    public static string Localized(string key) => Localized(key, key);

    public static string Localized(string key, string defaultText) => store?.GetLocalizedValue(key, defaultText) ?? defaultText;

    /// <summary>A localized format with its arguments filled in.</summary>
    public static string Format(string key, params object[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized(key), args);

    public static string Upper(string key) => Localized(key).ToUpperInvariant();
}
