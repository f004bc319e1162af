namespace PowderRush.Desktop;

/// <summary>
/// The device's language as a desktop reports it: the locale of messages, by the usual precedence of the
/// environment (LC_ALL, then LC_MESSAGES, then LANG); none when none is set.
/// </summary>
public static class DeviceLocale
{
    public static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in Variables)
            if (variable(name) is { Length: > 0 } value) return value;
        return null;
    }

    public static string? FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The country of a locale name, in capitals: "de_AT.UTF-8" and "sv_SE@euro" give "AT" and "SE"; a locale
    /// without a two-letter country ("C.UTF-8", "POSIX", "en") gives an empty code.
    /// </summary>
    public static string CountryOf(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return "";
        int end = locale.IndexOfAny(['.', '@']);
        var name = end < 0 ? locale : locale[..end];
        int sep = name.IndexOfAny(['_', '-']);
        if (sep < 0) return "";
        var country = name[(sep + 1)..];
        return country.Length == 2 && country.All(char.IsAsciiLetter) ? country.ToUpperInvariant() : "";
    }
}
