/*
 * Checks rendering the menu theme to a WAV file, once through the command line and
 * HostLauncher.Run and once by calling MusicRender.Run directly. Exit code 0 stands for a written
 * file, 1 for a failed write.
 */
using PowderRush.Desktop;
using PowderRush.Engine.Audio;

namespace PowderRush.Tests.Desktop;

/// <summary>The command line's rendering of the menu theme: a file to listen to, no game, no display needed.</summary>
public sealed class MusicRenderTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("render-music").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_option_writes_the_theme_into_the_file_without_starting_the_game()
    {
        // The folder "out" does not exist yet, so the run has to create it.
        string path = Path.Combine(_dir, "out", "theme.wav");
        var line = new HostCommandLine();
        var options = line.Bind(line.Parse(["--render-music", path]));

        int code = HostLauncher.Run(options);

        Assert.Equal(0, code);
        Assert.True(WavFile.Read(path).Seconds >= 60f);
    }

    [Fact]
    public void A_file_that_cannot_be_written_ends_the_run_with_an_error()
    {
        // A plain file stands where the path needs a folder, so nothing can be created below it.
        string blocked = Path.Combine(_dir, "a file");
        File.WriteAllText(blocked, "");

        int code = MusicRender.Run(Path.Combine(blocked, "theme.wav"));

        Assert.Equal(1, code);
    }
}
