using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Tools;

/// <summary>
/// What a long run must never show, counted while it plays: exceptions (error lines of failed callbacks and
/// anything thrown out of a frame), positions that are not numbers, a change of race state the race director
/// never makes, and a level's stars or best score going down.
/// </summary>
public sealed class SoakWatch
{
    readonly Dictionary<int, (float best, int stars)> _best = new();
    readonly List<string> _faults = [];
    readonly long _errorsAtStart = Log.ErrorCount;
    long _errorsCounted = Log.ErrorCount;
    GameState? _last;

    public int Exceptions { get; private set; }
    public int NaNPositions { get; private set; }
    public int IllegalStates { get; private set; }
    public int ProgressLost { get; private set; }

    /// <summary>The first faults seen, each with where it was seen, for the report.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Error lines said since the watch began: failed callbacks, statements and sequences.</summary>
    public long ErrorLines => Log.ErrorCount - _errorsAtStart;

    public void Listen() => GameManager.StateAnnounced += OnState;

    public void Stop() => GameManager.StateAnnounced -= OnState;

    /// <summary>Something thrown out of a frame (the scene's own guard catches most, and logs them as errors).</summary>
    public void Thrown(Exception e, string where)
    {
        Exceptions++;
        Note($"{where}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Every skier's position must be a number after every frame.</summary>
    public void CheckPositions(GameManager gm, string where)
    {
        if (gm.player != null) CheckPosition(gm.player.Transform.position, "player", where);
        foreach (var enemy in gm.enemySkiers)
            if (enemy != null) CheckPosition(enemy.Transform.position, enemy.GameObject.Name, where);
    }

    /// <summary>No level's stars or best score may be lower than the most this run has seen for it.</summary>
    public void CheckProgress(GameManager gm, string where)
    {
        for (int id = 0; id < GameGlobals.levelsPerStage * GameGlobals.numberOfStages; id++)
        {
            var row = gm.localDB.GetLevelStats(id);
            if (row == null)
            {
                if (_best.ContainsKey(id)) Lost($"{where}: level {id + 1} lost its row");
                continue;
            }
            if (_best.TryGetValue(id, out var seen) && (row.stars < seen.stars || row.best_score < seen.best))
                Lost($"{where}: level {id + 1} went from {seen.stars} stars, {seen.best} to {row.stars} stars, {row.best_score}");
            _best[id] = (Math.Max(seen.best, row.best_score), Math.Max(seen.stars, row.stars));
        }
    }

    /// <summary>After a frame: the error lines it said that report a failed callback, sequence or scheduled call count as exceptions.</summary>
    public void CountLoggedFailures(string where)
    {
        long said = Log.ErrorCount - _errorsCounted;
        _errorsCounted = Log.ErrorCount;
        if (said <= 0) return;
        var errors = Log.RecentLines().Where(l => l.StartsWith("ERR ", StringComparison.Ordinal)).TakeLast((int)Math.Min(said, 50));
        foreach (var line in errors)
        {
            if (!line.Contains("failed: ", StringComparison.Ordinal) || line.Contains("statement failed", StringComparison.Ordinal)) continue;
            Exceptions++;
            Note($"{where}: {line}");
        }
    }

    void OnState(GameState next)
    {
        var from = _last;
        _last = next;
        if (from is not GameState previous || Allowed(previous, next)) return;
        IllegalStates++;
        Note($"state {previous} → {next}");
    }

    /// <summary>
    /// The changes the race director makes: a level being built (the wait for the touch, the boss intro, the
    /// sponsor break) may follow anything; a race runs only from a start or a revive; it ends only while running;
    /// a revive only follows a game over; nothing follows a stage error and nothing goes back to loading.
    /// </summary>
    static bool Allowed(GameState from, GameState to) => to switch
    {
        GameState.touchToStart or GameState.bossIntro or GameState.interstitial => from != GameState.stageError,
        GameState.running => from is GameState.touchToStart or GameState.bossIntro or GameState.revived,
        GameState.levelCompleted or GameState.gameOverCrashed or GameState.gameOverMissedGate => from == GameState.running,
        GameState.revived => from is GameState.gameOverCrashed or GameState.gameOverMissedGate,
        GameState.stageError => from == GameState.loading,
        _ => false,
    };

    void CheckPosition(Vector3 p, string who, string where)
    {
        if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) return;
        NaNPositions++;
        Note($"{where}: {who} at {p}");
    }

    void Lost(string what)
    {
        ProgressLost++;
        Note(what);
    }

    void Note(string what)
    {
        if (_faults.Count < 20) _faults.Add(what);
    }
}
