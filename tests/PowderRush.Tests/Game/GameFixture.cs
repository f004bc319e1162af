using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.App;
using PowderRush.Game.Tools;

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

    public HeadlessGame Start(string? contentRoot = null, string? cohort = null, bool interstitials = false, int? level = null, bool bot = false)
    {
        var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = DataDir,
            ContentRoot = contentRoot,
            Cohort = cohort,
            Interstitials = interstitials,
            LogToConsole = false,
            LevelId = level,
            AttachDrivers = bot ? () => AutoplayBot.Attach() : null,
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

    /// <summary>Runs frames until the race is over (the goal or a game over); the state it ended in, or the last one seen.</summary>
    public static GameState RaceToTheEnd(HeadlessGame game, int maxFrames = 30000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            game.RunFrames(1);
            if (game.Director.state is GameState.levelCompleted or GameState.gameOverCrashed or GameState.gameOverMissedGate) break;
        }
        return game.Director.state;
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
        AppPaths.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
