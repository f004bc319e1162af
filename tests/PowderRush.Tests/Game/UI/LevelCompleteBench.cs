using System.Globalization;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

/// <summary>
/// A headless game on an authored stage of plain slopes, where a test sets the race's bonuses, scores a
/// place as the goal does and announces the result; then it watches the result screen frame by frame.
/// </summary>
sealed class LevelCompleteBench : IDisposable
{
    readonly GameFixture _games = new();
    readonly ContentFolder _content = new();

    public LevelCompleteBench(string? cohort = null, bool rewarded = true, int levels = 3, int stages = 1, int levelId = 0)
    {
        for (int s = 0; s < stages; s++)
            _content.WriteStage("Stages", s, ContentFolder.StageWith(Enumerable.Range(0, levels).Select(_ => PlainSlope()).ToArray()));
        Game = _games.Start(contentRoot: _content.Root, cohort: cohort, level: levelId == 0 ? null : levelId);
        QuenbyKit.Configure(cohort, interstitials: false, rewarded: rewarded);
    }

    public HeadlessGame Game { get; }
    public GameManager Director => Game.Director;
    public TKPlayerData Player => Director.playerData;
    public LevelData Level => Director.levelData!;
    public LevelCompleteView View => LevelCompleteView.instance ?? throw new InvalidOperationException("no result screen was built");

    /// <summary>A plain wide slope: no gates, ramps, opponents or trees near the line.</summary>
    public static LevelData PlainSlope(int length = 200)
    {
        var level = TestSlope.Plain(length);
        level.enemyNum = 0;
        return level;
    }

    /// <summary>The race ends: the bonuses as given, the place (0 = first) scored as the goal scores it, the result shown.</summary>
    public void Finish(int place, float gateBonus = 2f, int gates = 2, float skillBonus = 2f, float score = 0f)
    {
        var p = Player;
        p.ResetScore();
        p.score = score;
        p.gateBonus = gateBonus;
        p.gates = gates;
        p.skillBonus = skillBonus;
        Director.AddScoreForPlaceInGoal(place);
        Director.state = GameState.levelCompleted;
        UIManager.instance!.StateDidChange(GameState.levelCompleted);
    }

    /// <summary>The same level again, as the retry button does; the result screen goes away.</summary>
    public void Retry()
    {
        Director.RetryButtonTapped();
        Game.RunFrames(1);
    }

    /// <summary>Runs the frames and notes what the result screen shows after each one.</summary>
    public List<ResultFrame> Watch(float seconds)
    {
        var frames = new List<ResultFrame>();
        int n = (int)MathF.Ceiling(seconds / HeadlessGame.FrameSeconds);
        for (int i = 0; i < n; i++)
        {
            Game.RunFrames(1);
            frames.Add(new ResultFrame(
                View.scoreLabel!.text,
                View.stars.Select(s => s.activeInHierarchy).ToArray(),
                View.stars.Select(s => s.Transform.localScale.X).ToArray(),
                View.starsBG.Select(s => s.Transform.localScale.X).ToArray(),
                Player.diamonds));
        }
        return frames;
    }

    /// <summary>A tap in window pixels on the middle of a widget, through the touch input.</summary>
    public void TapOn(Component widget)
    {
        var centre = widget.GetComponent<RectTransform>()!.canvasCenter;
        float scale = Canvas.main!.scaleFactor;
        Game.Tap(centre.X * scale, TouchInput.ScreenHeight - centre.Y * scale);
    }

    public GameObject? OfferButton => View.videoButton?.button?.GameObject;

    public bool OfferShown => OfferButton is { activeInHierarchy: true };

    public void Dispose()
    {
        _games.Dispose();
        _content.Dispose();
    }
}

/// <summary>One frame of the result screen: the counted label, which stars are lit, the stars' and backgrounds' sizes, the balance.</summary>
sealed record ResultFrame(string label, bool[] lit, float[] starScale, float[] backScale, int diamonds)
{
    public int count => int.Parse(label, CultureInfo.InvariantCulture);
}
