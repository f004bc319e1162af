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
}
