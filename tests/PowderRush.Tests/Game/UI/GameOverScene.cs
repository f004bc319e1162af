using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

/// <summary>A headless game in a fresh data folder, with helpers to crash the player and find the overlay's parts.</summary>
public sealed class GameOverScene : IDisposable
{
    /// <summary>A screen point (540 × 960 window) in the band of the game-over screen that takes no touches.</summary>
    public const float OpenX = 270f, OpenY = 700f;

    readonly string _dataDir = Directory.CreateTempSubdirectory("powderrush-gameover").FullName;
    readonly List<HeadlessGame> _games = new();

    public readonly Heard<GameState> announced = Heard<GameState>.States();

    public HeadlessGame Start(string? cohort = null, bool rewarded = true, bool interstitials = false, bool recordVideo = false)
    {
        AppPaths.DataDir = _dataDir;
        PlayerPrefs.Unload();
        PlayerPrefs.SetInt("recordVideo", recordVideo ? 1 : 0);
        PlayerPrefs.Save();
        PlayerPrefs.Unload();
        var game = HeadlessGame.Start(new GameOptions
        {
            DataDir = _dataDir,
            Cohort = cohort,
            RewardedVideos = rewarded,
            Interstitials = interstitials,
            LogToConsole = false,
        });
        _games.Add(game);
        return game;
    }

    /// <summary>Starts the race, lets it run a little, and crashes the player.</summary>
    public static void Crash(HeadlessGame game, int raceFrames = 30)
    {
        var gm = game.Director;
        game.Press(OpenX, OpenY);
        game.RunFrames(2);
        game.Release();
        game.RunFrames(raceFrames);
        gm.Crashed();
        game.RunFrames(1);
    }

    public static GameOverView View => GameOverView.instance ?? throw new InvalidOperationException("no game-over view");

    public static ReviveVideoButton Offer => View.reviveButton!;

    /// <summary>Runs until the revive offer's button shows (a second after the crash).</summary>
    public static Button WaitForOffer(HeadlessGame game)
    {
        for (int i = 0; i < 180 && !Offer.button!.GameObject.activeInHierarchy; i++) game.RunFrames(1);
        Assert.True(Offer.button!.GameObject.activeInHierarchy, "the revive offer never showed");
        return Offer.button;
    }

    /// <summary>The screen point (540 × 960 window) over a widget's centre.</summary>
    public static (float x, float y) ScreenPoint(RectTransform rect)
    {
        var canvas = Canvas.main!;
        canvas.UpdateLayout();
        var c = rect.canvasCenter;
        return (c.X * canvas.scaleFactor, 960f - c.Y * canvas.scaleFactor);
    }

    public static bool Shown(Component? c) => c != null && c.GameObject.activeInHierarchy;

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    public void Dispose()
    {
        announced.Dispose();
        foreach (var g in _games) g.Dispose();
        AppPaths.Reset();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
