using PowderRush.Game.Records;

namespace PowderRush.StageDrafter;

/// <summary>The holes and the obstacles: the stage's features, newest first, in the stretches between the ramps.</summary>
public sealed partial class LevelDraft
{
    /// <summary>The features this level has: one more every couple of levels, all of them on the boss level.</summary>
    IReadOnlyList<Feature> Unlocked()
    {
        var all = _theme.Features;
        int count = _curve.IsBoss ? all.Length : Math.Min(all.Length, 1 + (_curve.Level - 1) * (all.Length - 1) / 6);
        return all.Take(count).ToList();
    }

    bool Has(Feature feature) => Unlocked().Contains(feature);

    List<Obstacle> Obstacles => _level.obstacles ??= new List<Obstacle>();

    void AddObstacle(ObstacleType type, float z, float x, float scale = 1f, float rotation = 0f) =>
        Obstacles.Add(new Obstacle(type, R(z, 0.5f), R(x), R(scale, 0.05f), R(rotation, 0.5f)));

    /// <summary>A hole on the path just past every other ramp's lip (every ramp late in the game), to be jumped.</summary>
    void PlaceHoles()
    {
        if (!Has(Feature.GapJump)) return;
        var ramps = _level.pathItems.Where(p => p.IsRamp).ToList();
        for (int i = 0; i < ramps.Count; i++)
        {
            if (i % 2 == 1 && _curve.Heat < 0.6f) continue;
            var ramp = ramps[i];
            float radius = R(2.2f + 0.6f * _curve.Heat);
            // the hole opens just past the lip, so even a slow take-off clears it
            float z = R(ramp.z + 0.5f * ramp.length + 2.1f + 1.5f + radius, 0.5f);
            AddHole(z, _level.PathAt(z), radius);
        }
    }

    void AddHole(float z, float x, float radius)
    {
        _level.pathItems.Add(new PathItem(PathItemType.Hole, z, 0f, radius) { x = R(x, 0.01f), maxFlips = 0 });
        _holes.Add((z - radius - 2f, z + radius + 22f));
    }

    /// <summary>The open stretches between start, ramps and goal, cut into pieces of 60 to 90 m, each given a feature.</summary>
    void PlaceObstacles()
    {
        var features = Unlocked().Where(f => f is not (Feature.GapJump or Feature.Snowballs)).Reverse().ToList();
        if (Has(Feature.Snowballs))
        {
            _level.isSnowBallLevel = true;
            _level.snowballAmout = (int)MathF.Round(4f + 6f * _curve.Heat);
            _level.snowballSpread = R(Between(0.7f, 1f), 0.1f);
        }
        if (features.Count == 0) return;
        int piece = 0;
        foreach (var (from, to) in OpenStretches())
        {
            for (float z = from; z < to - 30f;)
            {
                float end = MathF.Min(to, z + Between(60f, 90f));
                if (to - end < 30f) end = to;
                // the newest feature takes every other piece, the older ones share the rest
                var feature = piece % 2 == 0 || features.Count == 1 ? features[0] : features[1 + (piece / 2) % (features.Count - 1)];
                Place(feature, z, end, (int)MathF.Round(_curve.ObstaclesPer100m * (end - z) / 100f));
                piece++;
                z = end;
            }
        }
        if (Has(Feature.Lift)) PlaceLift();
    }

    IEnumerable<(float From, float To)> OpenStretches()
    {
        float z = StartClear;
        foreach (var k in _kept.OrderBy(k => k.From))
        {
            if (k.From > z + 20f) yield return (z, k.From);
            z = MathF.Max(z, k.To);
        }
        float goal = _level.terrainLength - GoalClear;
        if (goal > z + 20f) yield return (z, goal);
    }

    void Place(Feature feature, float from, float to, int budget)
    {
        switch (feature)
        {
            case Feature.TreeLine: TreeLine(from, to, budget); break;
            case Feature.RockGarden: RockGarden(from, to, Math.Max(2, budget)); break;
            case Feature.TurnSigns: TurnSigns(from, to, budget); break;
            case Feature.Snowmen: Snowmen(from, to, Math.Max(2, budget)); break;
            case Feature.Village: Village(from, to, budget); break;
            case Feature.Banners: Banners(from, to, budget); break;
            case Feature.Avalanche: Avalanche(from, to); break;
            case Feature.IceWalls: IceWalls(from, to, budget); break;
            case Feature.Crevasses: Crevasses(from, to, Math.Max(1, budget / 2)); break;
        }
    }

    float Hw => _level.halfRoadWidth;

    /// <summary>Big firs close along both road edges, a few rocks inside the lane as the heat rises.</summary>
    void TreeLine(float from, float to, int budget)
    {
        float edge = Hw + 1.3f;
        for (float z = from + 4f; z < to - 4f; z += Between(6f, 9f))
        {
            AddObstacle(ObstacleType.FirTree, z, -edge - Between(0f, 0.6f), Between(0.85f, 1.15f));
            AddObstacle(ObstacleType.FirTree, z + Between(2f, 4f), edge + Between(0f, 0.6f), Between(0.85f, 1.15f));
        }
        for (int i = 0; i < budget / 3; i++)
            AddObstacle(ObstacleType.SmallRock, Between(from + 8f, to - 8f), Between(-0.5f, 0.5f) * Hw, Between(0.7f, 1f));
    }

    /// <summary>Rocks on the road, a row every 12 m or more, one to a row early and two late, always a way round.</summary>
    void RockGarden(float from, float to, int budget)
    {
        float step = MathF.Max(14f, (to - from - 10f) / budget);
        for (float z = from + 6f; z < to - 4f; z += step * Between(0.85f, 1.15f))
        {
            float x = Between(-Hw, Hw);
            AddObstacle(ObstacleType.SmallRock, z, x, Between(0.8f, 1f + 0.2f * _curve.Heat));
            // late in the game a second rock narrows the way round the first, never below a skier and a half
            if (_curve.Heat > 0.45f && _rng.NextDouble() < 0.7f * _curve.Heat)
                AddObstacle(ObstacleType.SmallRock, z + Between(-1f, 1f), x + (x > 0 ? -1f : 1f) * Between(4.6f, 5.4f), Between(0.7f, 1f));
        }
    }

    /// <summary>An arrow on the outside of every real turn, pointing the way the path goes.</summary>
    void TurnSigns(float from, float to, int budget)
    {
        // a snowball knocks a sign loose and it slides into the road: signs stand only where no snowballs roll
        if (_level.isSnowBallLevel)
        {
            RockGarden(from, to, budget);
            return;
        }
        var points = _level.turnPoints;
        for (int i = 1; i < points.Count - 1; i++)
        {
            var (before, at, after) = (points[i - 1], points[i], points[i + 1]);
            if (at.Z < from || at.Z > to || MathF.Abs(after.X - at.X) < 2f) continue;
            float way = MathF.Sign(after.X - at.X);
            // the sign stands where a skier going straight on would end up, and points back to the path
            // just outside the line: a skier racing the turn sees it, and does not brush it and bring it down
            AddObstacle(ObstacleType.TurnSign, at.Z + 4f, -way * (LevelLint.LineHalfWidth(_level) + 2f), 1f, way > 0 ? 0f : 180f);
        }
        RockGarden(from, to, Math.Max(1, budget / 2));
    }

    void Snowmen(float from, float to, int budget)
    {
        float step = MathF.Max(10f, (to - from) / budget);
        for (float z = from + 5f; z < to - 3f; z += step * Between(0.8f, 1.2f))
            AddObstacle(ObstacleType.Snowman, z, (_rng.NextDouble() < 0.5 ? -1f : 1f) * Between(0.5f, 1f) * Hw, Between(0.9f, 1.2f), Between(-30f, 30f));
    }

    /// <summary>Cabins well off the line either side, snowmen between them and the road.</summary>
    void Village(float from, float to, int budget)
    {
        float off = LevelLint.LineHalfWidth(_level) + 3.5f;
        for (float z = from + 8f; z < to - 8f; z += Between(14f, 22f))
        {
            float side = _rng.NextDouble() < 0.5 ? -1f : 1f;
            AddObstacle(ObstacleType.SmallHouse, z, side * (off + Between(0f, 4f)), 1f, Between(-20f, 20f) + (side > 0 ? 90f : -90f));
        }
        Snowmen(from, to, Math.Max(2, budget / 2));
    }

    /// <summary>Banners over the road, wide enough that their poles stand off it.</summary>
    void Banners(float from, float to, int budget)
    {
        float scale = MathF.Max(1f, (Hw + 0.5f) / PowderRush.Game.Content.Meshes.BannerModel.HalfSpan);
        for (float z = from + 10f; z < to - 6f; z += Between(35f, 50f))
            AddObstacle(ObstacleType.Banner, z, 0f, scale);
        RockGarden(from, to, Math.Max(1, budget / 2));
    }

    /// <summary>An avalanche waiting up one side; it crosses the path where the piece ends, once the player is past.</summary>
    void Avalanche(float from, float to)
    {
        float side = _rng.NextDouble() < 0.5 ? -1f : 1f;
        float crossing = R(to - 5f, 1f);
        float start = R(MathF.Max(from, crossing - Between(50f, 70f)), 1f);
        float x = side * Between(26f, 32f);
        float dx = _level.PathAt(crossing) - (_level.PathAt(start) + x);
        float heading = MathF.Atan2(dx, crossing - start) * 180f / MathF.PI;
        Obstacles.Add(new Obstacle(ObstacleType.Avalanche, start, R(x), R(11f + 7f * _curve.Heat, 0.5f), R(heading, 0.1f)) { y = crossing });
        RockGarden(from, to, Math.Max(1, (int)(_curve.ObstaclesPer100m * (to - from) / 200f)));
    }

    /// <summary>Walls of rock and ice across the slope either side of the line, pitched with the slope: a canyon.</summary>
    void IceWalls(float from, float to, int budget)
    {
        float inner = LevelLint.LineHalfWidth(_level) + 1f;
        float pitch = R(MathF.Atan(_level.slopeGradient) * 180f / MathF.PI);
        for (float z = from + 6f; z < to - 6f; z += Between(16f, 24f))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float scale = R(Between(0.9f, 1.25f), 0.05f);
                float x = side * (inner + ObstacleFootprint.RockWallHalfLength * scale + Between(0f, 1.5f));
                float ground = _terrain.GetTerrainPos(_level.PathAt(z) + x, z).Y;
                Obstacles.Add(new Obstacle(ObstacleType.RockWall, R(z, 0.5f), R(x), scale, 0f) { y = R(ground - 0.3f, 0.01f), angle = pitch });
            }
        }
        RockGarden(from, to, Math.Max(1, budget / 2));
    }

    /// <summary>Holes beside the line on alternate sides: ride the gap between a crevasse and the other edge.</summary>
    void Crevasses(float from, float to, int count)
    {
        float step = MathF.Max(26f, (to - from - 10f) / count);
        float side = _rng.NextDouble() < 0.5 ? -1f : 1f;
        float band = LevelLint.LineHalfWidth(_level);
        for (float z = from + 8f; z < to - 8f; z += step)
        {
            // the near rim narrows the line; the far rim lies beyond it, so the way round is past the near rim
            float near = Between(1.2f, 1.6f) + 0.6f * (1f - _curve.Heat);
            float radius = R((band + 1.5f - near) / 2f);
            float offset = side * (near + radius);
            AddHole(z, _level.PathAt(z) + offset, radius);
            side = -side;
        }
    }

    /// <summary>A chair lift crossing the course, its cable a good 8 m over the path.</summary>
    void PlaceLift()
    {
        var open = OpenStretches().OrderByDescending(s => s.To - s.From).First();
        float z = R((open.From + open.To) / 2f, 1f);
        const float reach = 45f;
        float path = _level.PathAt(z);
        float foot = _terrain.GetTerrainPos(path - reach, z).Y + 5.8f;
        float over = _terrain.GetTerrainPos(path, z).Y + 8.5f;
        // the cable climbs from its foot to the path at the lift's pitch, negative upward
        float pitch = -MathF.Atan((over - foot) / reach) * 180f / MathF.PI;
        Obstacles.Add(new Obstacle(ObstacleType.Lift, z, -reach, 1f, 90f) { angle = R(pitch), count = 4 });
    }
}
