using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Data;
using PowderRush.Game.Missions;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Missions;

/// <summary>
/// A headless game on a stage of ten short plain slopes with a few gates and no opponents, its clock set,
/// started on the level where the missions open. It can be started again in the same data folder.
/// </summary>
sealed class MissionGame : IDisposable
{
    public static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0);
    public const int GatesPerLevel = 4;

    readonly GameFixture _games = new();
    readonly ContentFolder _content = new();

    public MissionGame(DateTime? at = null, int levelId = MissionLevel)
    {
        GameClock.Set(at ?? Morning);
        _content.WriteStage("Stages", 0, ContentFolder.StageWith([.. Enumerable.Range(0, 10).Select(_ => Slope())]));
        Game = Start(levelId);
    }

    /// <summary>The level ID the missions open at.</summary>
    public const int MissionLevel = 7;

    public HeadlessGame Game { get; private set; }
    public GameManager Director => Game.Director;
    public MissionView View => MissionView.instance ?? throw new InvalidOperationException("no mission panel");
    public UIManager Ui => UIManager.instance!;
    public LocalDB Db => Director.localDB;
    public string DataDir => _games.DataDir;

    /// <summary>Starts (again) in the same data folder, on a level, and lets the first frames run.</summary>
    public HeadlessGame Start(int levelId = MissionLevel)
    {
        Game = _games.Start(contentRoot: _content.Root, level: levelId);
        Game.RunFrames(3);
        return Game;
    }

    /// <summary>Ends the game, as a kill would (every write is already on disk), and starts it again.</summary>
    public void Restart(DateTime? at = null, int levelId = MissionLevel)
    {
        Game.Dispose();
        if (at is { } time) GameClock.Set(time);
        Start(levelId);
    }

    /// <summary>Gives the current set these kinds, easy to hard, set up as the day's choice sets them up.</summary>
    public void GiveSet(params MissionType[] kinds)
    {
        var facts = new DirectorFacts(Director);
        for (int d = 1; d <= 3; d++)
        {
            var row = Db.GetMissionInfo(View.currentMissionID, d)!;
            Assert.True(row.Setup(kinds[d - 1], facts), $"{kinds[d - 1]} refused at difficulty {d}");
            Db.SaveMission(row);
        }
        View.SetupDailyMissions(false, false);
    }

    public MissionInfo Mission(int difficulty) => View.dailyMissions[difficulty - 1];

    public MissionInfo Stored(int difficulty) => Db.GetMissionInfo(View.currentMissionID, difficulty)!;

    public MissionButton Row(int difficulty) => View.buttons[difficulty - 1];

    /// <summary>Puts the panel away, as the close button does.</summary>
    public void CloseMissions()
    {
        Ui.CloseMission();
        Game.RunFrames(2);
    }

    /// <summary>Holds the finger down from the menu to the goal, then lets go; false if the race did not get there.</summary>
    public bool RaceToGoal()
    {
        Game.Press(270, 700);
        Game.RunSteps(3);
        for (int i = 0; i < 60 * 40 && Director.state == GameState.running; i++) Game.RunFrames(1);
        Game.Release();
        Game.RunFrames(2);
        return Director.state == GameState.levelCompleted;
    }

    /// <summary>Holds the finger down until the race is going.</summary>
    public void StartRace()
    {
        Game.Press(270, 700);
        Game.RunSteps(3);
        Assert.Equal(GameState.running, Director.state);
    }

    /// <summary>Runs frames while moving the set clock on with them, as the day goes by with the game open.</summary>
    public void Live(TimeSpan span)
    {
        int frames = (int)Math.Ceiling(span.TotalSeconds / HeadlessGame.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            GameClock.Advance(TimeSpan.FromSeconds(HeadlessGame.FrameSeconds));
            Game.RunFrames(1);
        }
    }

    /// <summary>A tap in window pixels on the middle of a widget, through the touch input.</summary>
    public void TapOn(Component widget)
    {
        var centre = widget.GetComponent<RectTransform>()!.canvasCenter;
        float scale = Canvas.main!.scaleFactor;
        Game.Tap(centre.X * scale, TouchInput.ScreenHeight - centre.Y * scale);
    }

    public void Dispose()
    {
        _games.Dispose();
        _content.Dispose();
        GameClock.Reset();
    }

    static LevelData Slope()
    {
        var level = TestSlope.Plain(160);
        level.enemyNum = 0;
        for (int i = 0; i < GatesPerLevel; i++) level.gateList.Add(new Gate(Gate.GateType.Poles, 40 + 25 * i));
        return level;
    }
}
