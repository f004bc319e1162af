/*
 * Checks how the launcher treats the data folder it is given. The refusal test asks
 * DataFolderProblem for the message, then calls Run with the same options and expects that message
 * on standard error; the other test looks at what a successful check leaves on disk. Both work
 * under a temporary root made for each test instance, which Dispose deletes after resetting
 * AppPaths.
 */
using PowderRush.Desktop;
using PowderRush.Engine.Storage;

namespace PowderRush.Tests.Desktop;

/// <summary>A data folder the game cannot use ends the start with one message naming it and an exit code of its own.</summary>
[Collection("Global state")]
public sealed class DataFolderStartTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("powderrush-datadir").FullName;

    public enum Folder { RegularFile, UnderARegularFile, NulInName }

    string PathFor(Folder folder)
    {
        // Written for each case, since UnderARegularFile needs a real file where its parent folder
        // should be.
        var file = Path.Combine(_root, "saves.txt");
        File.WriteAllText(file, "not a folder");
        return folder switch
        {
            Folder.RegularFile => file,
            Folder.UnderARegularFile => Path.Combine(file, "PowderRush"),
            _ => Path.Combine(_root, "bad\0name"),
        };
    }

    [Theory]
    [InlineData(Folder.RegularFile, "it is a file, not a folder")]
    [InlineData(Folder.UnderARegularFile, "")]
    [InlineData(Folder.NulInName, "")]
    public void A_folder_that_cannot_be_made_or_written_is_refused_before_the_game_starts(Folder folder, string reason)
    {
        var options = new HostOptions { Headless = true, Frames = 1, DataDir = PathFor(folder) };

        var problem = HostLauncher.DataFolderProblem(options);
        var error = new StringWriter();
        var saved = Console.Error;
        // Console.Error belongs to the whole process, so the finally puts it back even when Run
        // throws.
        Console.SetError(error);
        int code;
        try { code = HostLauncher.Run(options); }
        finally { Console.SetError(saved); }

        Assert.NotNull(problem);
        Assert.StartsWith("Powder Rush cannot keep its progress in the data folder " + _root, problem);
        Assert.Contains(reason, problem);
        Assert.Contains("--data-dir", problem);
        Assert.Equal(HostLauncher.DataFolderExitCode, code);
        // An exact match: a second line or a stack trace on standard error fails here.
        Assert.Equal(problem + Environment.NewLine, error.ToString());
    }

    [Fact]
    public void A_folder_that_does_not_exist_yet_is_made_and_left_without_the_write_check()
    {
        var dir = Path.Combine(_root, "new", "PowderRush");

        Assert.Null(HostLauncher.DataFolderProblem(new HostOptions { DataDir = dir }));
        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    public void Dispose()
    {
        AppPaths.Reset();
        Directory.Delete(_root, true);
    }
}
