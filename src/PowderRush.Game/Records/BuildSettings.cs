using System.Reflection;

namespace PowderRush.Game.Records;

/// <summary>
/// What this build of the game is: its version as the player reads it in the settings, the identifier
/// it is installed under, the build number, and whether it is a development build. Everything comes
/// from the version attributes the project's build properties stamp into the game's assembly.
/// </summary>
public sealed class BuildSettings
{
    static BuildSettings? _instance;

    /// <summary>The build of the running game, read from its assembly on first use.</summary>
    public static BuildSettings instance
    {
        get => _instance ??= FromAssembly(typeof(BuildSettings).Assembly);
        internal set => _instance = value;
    }

    public string version { get; init; } = "";
    public string identifier { get; init; } = "";
    public string buildNumber { get; init; } = "";
    public string versionWithBuildNumber => buildNumber.Length == 0 ? version : version + " (" + buildNumber + ")";

    /// <summary>
    /// A development build (every build but Release): its play is kept out of the analytics file and it
    /// starts at high quality without waiting for the frame-rate watch.
    /// </summary>
    public bool developmentBuild { get; init; }

    public static bool isDevelopmentBuild => instance.developmentBuild;

    /// <summary>Reads the version attributes of an assembly; a missing one leaves its text empty.</summary>
    public static BuildSettings FromAssembly(Assembly assembly)
    {
        var metadata = assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(a => a.Key, a => a.Value ?? "", StringComparer.Ordinal);
        string informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "";
        return new BuildSettings
        {
            // a version stamped with its source revision ("1.2.0+abc") shows only the version
            version = informational.Split('+')[0],
            identifier = metadata.GetValueOrDefault("Identifier", ""),
            buildNumber = metadata.GetValueOrDefault("BuildNumber", ""),
            developmentBuild = !string.Equals(metadata.GetValueOrDefault("DevelopmentBuild", "true"), "false", StringComparison.OrdinalIgnoreCase),
        };
    }
}
