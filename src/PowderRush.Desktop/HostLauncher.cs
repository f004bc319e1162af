namespace PowderRush.Desktop;

/// <summary>Starts the run the options ask for: a display check, then the game with or without a window.</summary>
public static class HostLauncher
{
    public static int Run(HostOptions options)
    {
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return DisplayProbe.NoDisplayExitCode;
        }
        if (options.Autoplay)
            Console.Error.WriteLine("--autoplay: no bot is part of this build; the player is left to the touch input.");
        return options.Headless ? new HeadlessHost(options).Run() : new WindowHost(options).Run();
    }
}
