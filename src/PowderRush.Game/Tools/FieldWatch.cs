using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Tools;

/// <summary>
/// Watches the opponents through one race for the soak: when each arrives, whether one stalls on the snow
/// (under 1 m/s for 3 s while racing) or leaves the course for good (beyond the fences, never back).
/// </summary>
public sealed class FieldWatch
{
    const float StallSpeed = 1f, StallSeconds = 3f, OffCourseDistance = 40f;

    readonly Dictionary<SkierScript, float> _arrivals = new();
    readonly Dictionary<SkierScript, float> _slowSince = new();
    readonly HashSet<SkierScript> _stalled = new(), _outside = new();
    float? _playerArrival;

    public int Stalls => _stalled.Count;
    /// <summary>Opponents that ended the watch beyond the fences.</summary>
    public int OffCourse => _outside.Count;
    public int Opponents { get; private set; }

    public void Observe(GameManager gm)
    {
        Opponents = gm.enemySkiers.Count;
        if (gm.player is { inGoal: true } && _playerArrival == null) _playerArrival = Time.time;
        var terrain = gm.gameLevel.terrain;
        foreach (var e in gm.enemySkiers)
        {
            if (e.inGoal) { _arrivals.TryAdd(e, Time.time); continue; }
            var pos = e.Transform.position;
            bool outside = MathF.Abs(pos.X - terrain.pathAtZ(pos.Z)) > OffCourseDistance;
            if (outside) _outside.Add(e); else _outside.Remove(e);
            bool racing = gm.state is GameState.running or GameState.levelCompleted && !e.crashed;
            if (racing && e.speed < StallSpeed && gm.frameCounter > 150)
            {
                _slowSince.TryAdd(e, Time.time);
                if (Time.time - _slowSince[e] > StallSeconds && _stalled.Add(e)) Log.Info(DescribeStall(gm, e));
            }
            else _slowSince.Remove(e);
        }
    }

    /// <summary>Where and how an opponent stalled, and what is within a metre of it, for the soak's log.</summary>
    static string DescribeStall(GameManager gm, SkierScript e)
    {
        var pos = e.Transform.position;
        float offset = pos.X - gm.gameLevel.terrain.pathAtZ(pos.Z);
        var near = Physics.OverlapSphere(pos, 1f)
            .Where(c => c.GetComponentInParent<SkierScript>() != e).Select(c => c.GameObject.Name).Distinct();
        return $"stall at {Time.time:0.0} s ({gm.state}): {e.GameObject.Name} at z {pos.Z:0.0}, {offset:0.0} m off the path, {e.speed:0.00} m/s, "
            + $"stunned {e.stunned}, jumping {e.jumping}, ground {e.groundContact} {e.distAboveGround:0.00} m, "
            + $"loose {e.ragdoll?.IsLoose}, touching [{string.Join(", ", near)}]";
    }

    /// <summary>Every opponent is in, or there are none.</summary>
    public bool FieldIsIn(GameManager gm) => gm.enemySkiers.All(e => e.inGoal);

    /// <summary>Seconds from the player's arrival to the first opponent's (negative: the opponent was first).</summary>
    public float? FirstOpponentGap() =>
        _playerArrival is float p && _arrivals.Count > 0 ? _arrivals.Values.Min() - p : null;
}
