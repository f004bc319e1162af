using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;

namespace PowderRush.Desktop;

/// <summary>Starts the run the options ask for: a display check, then the game with or without a window.</summary>
public static class HostLauncher
{
    /// <summary>The exit code of a run whose data folder cannot be made or written.</summary>
    public const int DataFolderExitCode = 3;

    /// <summary>What is wrong with the data folder the run would use, as the player reads it; none when it is usable.</summary>
    public static string? DataFolderProblem(HostOptions options)
    {
        string shown = options.DataDir ?? "(the default data folder)";
        try
        {
            if (options.DataDir != null) AppPaths.DataDir = options.DataDir;
            else AppPaths.Reset();
            shown = AppPaths.DataDirPath;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Message(shown, e.Message);
        }
        return AppPaths.DataDirProblem() is string reason ? Message(shown, reason) : null;
    }

    static string Message(string dir, string reason) =>
        $"Powder Rush cannot keep its progress in the data folder {Log.Clean(dir)}: {Log.Clean(reason.TrimEnd('.'))}. Give a folder it can write with --data-dir DIR.";

    /// <summary>The exit code of a run whose content (a pack, or every stage) is missing or broken.</summary>
    public const int ContentExitCode = 4;

    /// <summary>After the game started: its content problem said on standard error, with the exit code; none when it plays.</summary>
    public static int? ContentProblem()
    {
        if (PowderRush.Game.Race.GameManager.instance?.contentProblem is not string problem) return null;
        Console.Error.WriteLine("Powder Rush cannot start: " + Log.Clean(problem));
        return ContentExitCode;
    }

    public static int Run(HostOptions options)
    {
        if (options.RenderMusicPath != null) return MusicRender.Run(options.RenderMusicPath);
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return DisplayProbe.NoDisplayExitCode;
        }
        if (DataFolderProblem(options) is string problem)
        {
            Console.Error.WriteLine(problem);
            return DataFolderExitCode;
        }
        return options.Headless ? new HeadlessHost(options).Run() : new WindowHost(options).Run();
    }
}
