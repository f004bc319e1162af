using PowderRush.Game.Records;

namespace PowderRush.StageDrafter;

/// <summary>Gates at the turns, snowflake trails on the clear line, the field of opponents, and the lint's last word.</summary>
public sealed partial class LevelDraft
{
    /// <summary>A gate keeps this far from a row of obstacles: its poles would stand among them.</summary>
    const float GateClearOfObstacles = 6f;

    bool NearHole(float z) => _holes.Any(h => z >= h.From && z <= h.To);

    /// <summary>Something solid stands on or at the edge of the road within <paramref name="reach"/> of z (tree lines stand outside it).</summary>
    bool NearObstacle(float z, float reach) =>
        (_level.obstacles ?? new List<Obstacle>()).Any(o => ObstacleFootprint.Of(o.type) != null && MathF.Abs(o.z - z) < reach
                                                             && MathF.Abs(o.x) < Hw + 1f);

    /// <summary>Gates at the turn points, clear of ramps, holes and obstacle rows, up to the stage's count per 100 m.</summary>
    void PlaceGates()
    {
        int most = Math.Max(3, _theme.GatesPer100m * _level.terrainLength / 100);
        var turns = _level.turnPoints.Skip(1).SkipLast(1)
            .Where(p => p.Z > 20f && p.Z < _level.terrainLength - 20f && !Kept(p.Z) && !NearHole(p.Z) && !NearObstacle(p.Z, GateClearOfObstacles))
            .Select(p => p.Z).ToList();
        // an even spread over the course when there are more turns than gates
        float every = MathF.Max(1f, turns.Count / (float)most);
        for (float i = 0; i < turns.Count; i += every)
        {
            var type = _rng.NextDouble() < _theme.RingShare ? Gate.GateType.Ring : Gate.GateType.Poles;
            _level.gateList.Add(new Gate(type, R(turns[(int)i], 0.5f)));
        }
    }

    /// <summary>Trails of five snowflakes on the line where it is clear: most on the path, some off to one side.</summary>
    void PlaceDiamonds()
    {
        int trails = 2 + (int)MathF.Round(2f * _curve.Heat) + (_curve.IsBoss ? 1 : 0);
        for (int t = 0, tries = 0; t < trails && tries < 40; tries++)
        {
            float z = Between(StartClear, _level.terrainLength - GoalClear - 20f);
            if (Enumerable.Range(0, 5).Any(i => Kept(z + 4f * i) || NearObstacle(z + 4f * i, 3f))) continue;
            float dx = _rng.NextDouble() < 0.6 ? 0f : (_rng.NextDouble() < 0.5 ? -1f : 1f) * R(Between(0.8f, 0.6f * Hw));
            for (int i = 0; i < 5; i++) _level.diamondList.Add(new Diamond(R(z + 4f * i, 0.5f), dx, 0.8f));
            t++;
        }
        _level.diamondList.Sort((a, b) => a.z.CompareTo(b.z));
    }

    /// <summary>The opponents: each a little stronger than the one before, on the stage's vehicles, no two dressed alike; a boss leads on level 10.</summary>
    void Field()
    {
        var skins = Enumerable.Range(1, 11).OrderBy(_ => _rng.Next()).ToList();
        var enemies = _level.enemies;
        if (_curve.IsBoss)
        {
            _level.isBossLevel = true;
            _level.bossName = _theme.BossName;
            enemies.Add(new EnemyData(_curve.BossDifficulty, 3) { skinIndex = skins[0] });
        }
        float d = _curve.OpponentDifficulty;
        for (int i = enemies.Count; i < _curve.Opponents; i++)
        {
            int vehicle = _theme.Vehicles[(i + _curve.Level) % _theme.Vehicles.Length];
            enemies.Add(new EnemyData(R(d - 0.02f + 0.015f * i, 0.01f), vehicle) { skinIndex = skins[i] });
        }
        _level.enemyNum = enemies.Count;
        _level.enemyDifficulty = d;
    }

    /// <summary>What the lint still finds on an obstacle or a snowflake is taken out; anything else is the drafter's own mistake.</summary>
    void LintAway()
    {
        for (int round = 0; round < 20; round++)
        {
            var faults = LevelLint.Faults(_level).ToList();
            if (faults.Count == 0) return;
            var (field, message) = faults[0];
            if (Remove(field, "obstacles[", _level.obstacles!) || Remove(field, "diamondList[", _level.diamondList)
                || Remove(field, "gateList[", _level.gateList)) continue;
            throw new InvalidOperationException($"stage {_curve.Stage} level {_curve.Level}: {field}: {message}");
        }
    }

    static bool Remove<T>(string field, string list, List<T> items)
    {
        if (!field.StartsWith(list, StringComparison.Ordinal)) return false;
        int end = field.IndexOf(']');
        items.RemoveAt(int.Parse(field[list.Length..end], System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }
}
