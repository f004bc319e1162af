/*
 * Checks how BuildSettings.FromAssembly turns assembly attributes into version texts, a build
 * number and a development flag. Stamped builds small in-memory assemblies with chosen attributes,
 * so both a fully stamped build and a bare one can be tested without compiling either. The last
 * test reads the game's real assembly.
 */
using System.Reflection;
using System.Reflection.Emit;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Records;

/// <summary>The build's version texts and development flag, as read from an assembly's version attributes.</summary>
public sealed class BuildSettingsTests
{
    /// <summary>An assembly made in memory carrying just the given attributes.</summary>
    static Assembly Stamped(string? informational, params (string key, string value)[] metadata)
    {
        var attributes = new List<CustomAttributeBuilder>();
        // Null leaves the attribute out altogether, which is how a test reaches the fallback to
        // the assembly version.
        if (informational != null)
            attributes.Add(new(typeof(AssemblyInformationalVersionAttribute).GetConstructor([typeof(string)])!, [informational]));
        foreach (var (key, value) in metadata)
            attributes.Add(new(typeof(AssemblyMetadataAttribute).GetConstructor([typeof(string), typeof(string)])!, [key, value]));
        // The version has four different parts, so a test can tell which of them are shown. The
        // GUID gives each assembly its own name.
        return AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Stamped" + Guid.NewGuid().ToString("N")) { Version = new Version(3, 4, 5, 6) },
            AssemblyBuilderAccess.Run, attributes);
    }

    [Fact]
    public void A_release_build_shows_its_version_with_the_build_number()
    {
        var build = BuildSettings.FromAssembly(Stamped("2.1.0+4f2a9c1", ("Identifier", "powderrush.desktop"), ("BuildNumber", "17"), ("DevelopmentBuild", "false")));
        // The part from the plus sign on is dropped, so 2.1.0+4f2a9c1 reads as 2.1.0.
        Assert.Equal("2.1.0", build.version);
        Assert.Equal("powderrush.desktop", build.identifier);
        Assert.Equal("17", build.buildNumber);
        Assert.Equal("2.1.0 (17)", build.versionWithBuildNumber);
        Assert.False(build.developmentBuild);
    }

    [Fact]
    public void An_assembly_without_the_games_stamps_is_a_development_build_of_its_own_version()
    {
        var build = BuildSettings.FromAssembly(Stamped(null));
        Assert.Equal("3.4.5", build.version);
        Assert.Equal("", build.buildNumber);
        Assert.Equal("3.4.5", build.versionWithBuildNumber);
        Assert.True(build.developmentBuild);
    }

    [Fact]
    public void The_game_carries_the_version_its_build_properties_set()
    {
        var game = BuildSettings.FromAssembly(typeof(BuildSettings).Assembly);
        // Only the shape is checked, so raising the game's version does not break the test.
        Assert.Matches(@"^\d+\.\d+\.\d+$", game.version);
        Assert.NotEqual("", game.buildNumber);
        Assert.NotEqual("", game.identifier);
    }
}
