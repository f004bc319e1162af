namespace PowderRush.Desktop;

/// <summary>Starts the run the options ask for: a display check, then the game with or without a window.</summary>
public static class HostLauncher
{
    public static int Run(HostOptions options)
    {
        if (options.RenderMusicPath != null) return MusicRender.Run(options.RenderMusicPath);
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return DisplayProbe.NoDisplayExitCode;
        }
        return options.Headless ? new HeadlessHost(options).Run() : new WindowHost(options).Run();
    }
}
