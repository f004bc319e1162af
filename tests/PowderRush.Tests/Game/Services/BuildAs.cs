using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Services;

/// <summary>
/// Runs the game as a Release or a development build would, whatever configuration the tests were built
/// in; the real build's settings come back after.
/// </summary>
public sealed class BuildAs : IDisposable
{
    public BuildAs(bool development) => BuildSettings.instance = new BuildSettings { version = "1.0.0", buildNumber = "1", developmentBuild = development };

    public static BuildAs Release() => new(false);

    public void Dispose() => BuildSettings.instance = BuildSettings.FromAssembly(typeof(BuildSettings).Assembly);
}
