using PowderRush.Engine.Storage;
using PowderRush.Game.App;

namespace PowderRush.Tests.Game;

/// <summary>A whole headless game in a fresh data folder, ended and cleaned up when the test ends.</summary>
public sealed class GameFixture : IDisposable
{
    readonly List<HeadlessGame> _games = new();

    public GameFixture()
    {
        DataDir = Directory.CreateTempSubdirectory("powderrush-data").FullName;
    }

    public string DataDir { get; }

    public HeadlessGame Start(string? contentRoot = null, string? cohort = null, bool interstitials = false, int? level = null)
    {
        var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = DataDir,
            ContentRoot = contentRoot,
            Cohort = cohort,
            Interstitials = interstitials,
            LogToConsole = false,
            LevelId = level,
        });
        _games.Add(game);
        return game;
    }

    /// <summary>Writes stored preferences into the data folder before a game starts.</summary>
    public void Prefs(Action write)
    {
        AppPaths.DataDir = DataDir;
        PlayerPrefs.Unload();
        write();
        PlayerPrefs.Unload();
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
        AppPaths.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
