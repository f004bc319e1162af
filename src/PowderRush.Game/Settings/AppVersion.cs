using System.Reflection;

namespace PowderRush.Game.Settings;

/// <summary>
/// The version the settings show: the game assembly's informational version without the build metadata
/// after a "+" (the source revision the build may append). The build's own settings record takes this
/// place once it exists.
/// </summary>
public static class AppVersion
{
    public static string version => Of(typeof(AppVersion).Assembly);

    public static string Of(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational)) return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        int meta = informational.IndexOf('+');
        return meta < 0 ? informational : informational[..meta];
    }
}
