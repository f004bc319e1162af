using PowderRush.Engine.Diagnostics;
using PowderRush.Game.App;
using PowderRush.Game.Records;

namespace PowderRush.Game.Tools;

/// <summary>
/// Plays a range of levels in one game, one after the other, with random input (<see cref="MonkeyHand"/>) or with
/// the autoplay bot, and counts what must never happen (<see cref="SoakWatch"/>): exceptions, positions that are
/// not numbers, race states the director never moves between, stars or best scores that went down.
/// </summary>
public static class MonkeySoak
{
    public sealed record Result(int Levels, long Frames, int Gestures, int ButtonTaps, int EscPresses, int Finished, int Crashed,
        int Exceptions, long ErrorLines, int NaNPositions, int IllegalStates, int ProgressLost, IReadOnlyList<string> Faults)
    {
        public bool Clean => Exceptions == 0 && NaNPositions == 0 && IllegalStates == 0 && ProgressLost == 0;

        public string Summary(bool bot) =>
            $"{(bot ? "Bot" : "Monkey")} soak: {Levels} levels in one game, {Frames} frames"
            + (bot ? "" : $", {Gestures} gestures ({ButtonTaps} button taps, {EscPresses} Esc)")
            + $", {Finished} races finished, {Crashed} crashes; exceptions {Exceptions}, error lines {ErrorLines}, "
            + $"NaN positions {NaNPositions}, illegal state changes {IllegalStates}, stars or best scores lowered {ProgressLost}";
    }

    /// <summary>
    /// Plays levels <paramref name="firstLevel"/> … <paramref name="lastLevel"/>, each for at most
    /// <paramref name="framesPerLevel"/> frames (the bot's race ends it sooner). The same seed plays the same input.
    /// </summary>
    public static Result Run(int firstLevel, int lastLevel, string dataDir, bool bot, int framesPerLevel = 600, int seed = 20270104,
        Action<string>? report = null)
    {
        var watch = new SoakWatch();
        var options = new GameOptions { DataDir = dataDir, LogToConsole = false, LevelId = firstLevel };
        if (bot) options = options with { AttachDrivers = () => AutoplayBot.Attach() };
        using var game = HeadlessGame.Start(options);
        var hand = bot ? null : new MonkeyHand(seed, options.ScreenWidth, options.ScreenHeight);
        long frames = 0;
        int finished = 0, crashed = 0;
        watch.Listen();
        try
        {
            for (int id = firstLevel; id <= lastLevel; id++)
            {
                var gm = game.Director;
                string where = $"level {id + 1}";
                Guarded(watch, where, () => PickLevel(gm, id));
                bool ended = false;
                for (int f = 0; f < framesPerLevel && !(bot && ended); f++)
                {
                    hand?.Frame();
                    Guarded(watch, where, () => game.RunFrames(1));
                    frames++;
                    watch.CountLoggedFailures(where);
                    watch.CheckPositions(gm, where);
                    if (gm.state == GameState.levelCompleted && !ended) { finished++; ended = true; }
                    else if (gm.state is GameState.gameOverCrashed or GameState.gameOverMissedGate && !ended) { crashed++; ended = true; }
                    else if (gm.state is GameState.touchToStart or GameState.bossIntro) ended = false;
                }
                // the result screen pays out and the next level is built by the next switch: both are saved between frames
                Guarded(watch, where, () => game.RunFrames(2));
                watch.CheckProgress(gm, where);
                report?.Invoke($"{where}: {gm.state}, exceptions {watch.Exceptions}, illegal states {watch.IllegalStates}, lowered {watch.ProgressLost}");
            }
        }
        finally
        {
            watch.Stop();
        }
        return new Result(lastLevel - firstLevel + 1, frames, hand?.Gestures ?? 0, hand?.ButtonTaps ?? 0, hand?.EscPresses ?? 0, finished, crashed,
            watch.Exceptions, watch.ErrorLines, watch.NaNPositions, watch.IllegalStates, watch.ProgressLost, watch.Faults);
    }

    /// <summary>The level is chosen the way a tap on the stage strip chooses it: built, the strip closed, the menu back over it.</summary>
    static void PickLevel(Race.GameManager gm, int id)
    {
        gm.SwitchToLevelID(id);
        UI.UIManager.instance?.CloseStages();
    }

    static void Guarded(SoakWatch watch, string where, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            watch.Thrown(e, where);
            Log.Error($"{where}: {e}");
        }
    }
}
