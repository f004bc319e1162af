using System.Diagnostics;

namespace PowderRush.Tests.Desktop;

/// <summary>
/// The game run as a player's machine runs it, in processes of its own: each process seeds the runtime's
/// hashes anew, which no test inside one process can vary, so two of them racing the same level is the
/// check that a race does not follow them.
/// </summary>
public sealed class BotBenchProcessTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("powderrush-processes").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public async Task Two_processes_racing_a_level_print_the_same_digest()
    {
        var runs = await Task.WhenAll(BenchLevel(3, "first"), BenchLevel(3, "second"));

        foreach (var output in runs)
            Assert.Contains(output.Split('\n'), line => line.StartsWith("level 3: levelCompleted", StringComparison.Ordinal));
        var digests = runs.Select(DigestLine).ToArray();
        Assert.Equal(digests[0], digests[1]);
    }

    static string DigestLine(string output) =>
        output.Split('\n').SingleOrDefault(line => line.StartsWith("Digest: ", StringComparison.Ordinal))?.Trim()
        ?? throw new Xunit.Sdk.XunitException("the bench printed no digest:\n" + output);

    async Task<string> BenchLevel(int level, string dataDir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);
        // the test's own list of dependencies: it finds the native libraries where this folder keeps them
        foreach (var arg in new[] { "exec", "--depsfile", Beside("PowderRush.Tests.deps.json"),
                     "--runtimeconfig", Beside("PowderRush.Desktop.runtimeconfig.json"), Beside("PowderRush.Desktop.dll"),
                     "--headless", "--autoplay", "--bench", "--level", level.ToString(), "--data-dir", Path.Combine(_root, dataDir) })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the bench of level {level} did not end within 3 minutes");
        }
        Assert.True(process.ExitCode == 0, $"the bench exited with {process.ExitCode}: {await errors}");
        return await output;
    }
}
