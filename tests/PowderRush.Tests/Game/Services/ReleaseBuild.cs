using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Services;

/// <summary>Runs the game as a Release build would, whatever the tests were built as; the real build comes back after.</summary>
public sealed class ReleaseBuild : IDisposable
{
    public ReleaseBuild() => BuildSettings.instance = new BuildSettings { version = "1.0.0", buildNumber = "1", developmentBuild = false };

    public void Dispose() => BuildSettings.instance = BuildSettings.FromAssembly(typeof(BuildSettings).Assembly);
}
