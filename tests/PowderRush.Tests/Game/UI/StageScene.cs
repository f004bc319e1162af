using PowderRush.Game.App;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

/// <summary>A headless game with progress written into its database before the stage strip is used.</summary>
public sealed class StageScene : IDisposable
{
    readonly GameFixture _fx = new();

    public StageScene(params (int levelID, int stars)[] records)
    {
        Game = _fx.Start();
        foreach (var (id, stars) in records) Director.localDB.UpdateLevelStats(id, 100, stars);
        // the cards take their locks from the records when the strip is first set up
        if (records.Length > 0) Picker.Init();
    }

    public HeadlessGame Game { get; }
    public GameManager Director => Game.Director;
    public StageView View => StageView.instance ?? throw new InvalidOperationException("no stage view");
    public StagePicker Picker => View.stagePicker;

    public StageScript Card(int stageIndex) => Picker.stages[stageIndex];

    /// <summary>The button showing a level: buttons run from the stage's last level to its first.</summary>
    public LevelScript Button(int levelID) =>
        Card(levelID / GameGlobals.levelsPerStage).levels[GameGlobals.levelsPerStage - 1 - levelID % GameGlobals.levelsPerStage];

    public float CardX(int stageIndex) => -Picker.magnetStep * stageIndex;

    public void Dispose() => _fx.Dispose();
}
