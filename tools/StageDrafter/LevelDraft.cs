using System.Numerics;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.StageDrafter;

/// <summary>
/// Drafts one level from its stage's theme and its place on the curve: the slope and the road, the ramps
/// with a straight run over each, the path's turns, the obstacles the stage brings in by then, gates,
/// snowflakes and the field. What the content lint still rejects is taken out again; a person reviews the rest.
/// </summary>
public sealed partial class LevelDraft
{
    /// <summary>No obstacle, gate or snowflake this close to the start line or the goal.</summary>
    const float StartClear = 45f, GoalClear = 50f;
    /// <summary>A ramp's straight run begins this far before its foot and ends this far past its landing.</summary>
    const float RampLeadIn = 18f, RampRunOut = 6f;
    /// <summary>Metres across per metre down the slope of the sharpest turn between two turn points.</summary>
    const float SharpestTurn = 0.14f;
    /// <summary>A raised road stands five times its amplitude high: kept low, so a skier at its edge does not fall off a step.</summary>
    const float RaisedRoadAmplitude = 0.14f;

    readonly Curve _curve;
    readonly Theme _theme;
    readonly Random _rng;
    readonly LevelData _level = new();
    readonly TerrainScript _terrain;
    /// <summary>Stretches that must stay clear: each ramp's run, each hole and the way back onto the line after it.</summary>
    readonly List<(float From, float To)> _kept = new();
    readonly List<(float From, float To)> _holes = new();

    LevelDraft(Curve curve, int attempt)
    {
        _curve = curve;
        _theme = Themes.For(curve.Stage);
        _rng = new Random(curve.Stage * 1000 + curve.Level * 37 + attempt * 7919);
        _terrain = new TerrainScript { levelData = _level };
    }

    public static LevelData Draft(Curve curve, int attempt = 0)
    {
        var draft = new LevelDraft(curve, attempt);
        draft.Build();
        return draft._level;
    }

    void Build()
    {
        Shape();
        PlaceRamps();
        LayPath();
        RaiseAndDrop();
        PlaceHoles();
        PlaceObstacles();
        PlaceGates();
        PlaceDiamonds();
        Field();
        LintAway();
    }

    float Between((float Min, float Max) range) => range.Min + (float)_rng.NextDouble() * (range.Max - range.Min);

    float Between(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// <summary>Rounded to a step a person would write (worked in double, so 2.6 is written 2.6).</summary>
    static float R(float value, float step = 0.1f) => (float)(Math.Round((double)value / step) * Math.Round(step, 3));

    bool Kept(float z) => _kept.Any(k => z >= k.From && z <= k.To);

    void Shape()
    {
        var c = _curve;
        var l = _level;
        l.randomSeed = c.Stage * 1000 + c.Level * 31 + 7;
        l.terrainLength = (int)MathF.Round(c.Length * _theme.LengthScale / 10f) * 10;
        l.slopeGradient = c.Slope;
        l.halfRoadWidth = R(c.HalfRoadWidth + _theme.RoadWidthBonus, 0.05f);
        l.halfGateWidth = R(l.halfRoadWidth * c.GateShare, 0.05f);
        l.pathType = _theme.PathTypes[_rng.Next(_theme.PathTypes.Length)];
        l.roadAmplitude = R(Between(_theme.RoadAmplitude), 0.01f);
        if (l.pathType == 4) l.roadAmplitude = MathF.Min(l.roadAmplitude, RaisedRoadAmplitude);
        l.a0 = 4f; l.w0 = 64f; l.ph0 = 0f;
        l.a1 = R(Between(_theme.Bumps), 0.05f);
        l.w1 = R(Between(22f, 34f), 1f);
        l.o1 = 0f;
        l.a3 = R(Between(_theme.Swells), 0.05f);
        l.ph3 = R(Between(0f, 6.28f), 0.01f);
        l.w3 = R(Between(50f, 68f), 1f);
        l.a4 = R(Between(_theme.Ridges), 0.05f);
        l.treeNum = (int)(Between(_theme.Trees.Min, _theme.Trees.Max) * l.terrainLength / 600f);
        l.treeDistMin = R(l.halfRoadWidth + _theme.TreesBeyondRoad, 0.1f);
        l.treeDistMax = R(l.treeDistMin + _theme.TreeSpread + Between(0f, 6f), 0.1f);
        l.decorationItems = _theme.Decorations.ToList();
        l.snowDepth = _theme.SnowDepth;
        l.gateFreeFinish = c.Level % 2 == 0 ? 60 : 100;
        l._goalLength = 30f;
        l.weather = c.Level >= _theme.BlizzardFrom ? "Blizzard" : c.Level >= _theme.WeatherFrom ? _theme.Weather : null;
        if (_theme.Fog is { } fog)
        {
            // the fog thickens through the stage and most of all in a blizzard
            float closer = 1f - 0.25f * (c.Level - 1) / 9f - (l.weather == "Blizzard" ? 0.2f : 0f);
            l.fogStart = R(fog.Start * closer, 5f);
            l.fogEnd = R(fog.End * closer, 5f);
        }
        else (l.fogStart, l.fogEnd) = (400f, 600f);
    }

    /// <summary>Ramps spread down the course, each with its own straight run from lead-in to landing.</summary>
    void PlaceRamps()
    {
        int count = _curve.Ramps + (_curve.Level >= 4 ? _theme.ExtraRamps : 0);
        float first = 90f, last = _level.terrainLength - 110f;
        float spacing = (last - first) / count;
        for (int i = 0; i < count; i++)
        {
            float z = R(first + spacing * (i + Between(0.25f, 0.75f)), 1f);
            float length = R(Between(_theme.RampLength) + (_theme.BigJumps ? _curve.Heat : 0f), 0.5f);
            var type = _theme.BigJumps || length >= 7f ? PathItemType.BigJump : PathItemType.Jump;
            PathItem ramp = type == PathItemType.BigJump ? new BigJump(type, z, R(length * 0.4f), length) : new PathItem(type, z, R(length * 0.4f), length);
            ramp.maxFlips = length >= 7f ? 2 : 1;
            _level.pathItems.Add(ramp);
            float lip = z + 0.5f * length + 2.1f;
            _kept.Add((R(z - RampLeadIn, 1f), R(lip + LevelLint.LandingReach + RampRunOut, 1f)));
        }
    }

    /// <summary>
    /// Turn points every segment, swinging from side to side; over each ramp's run the path holds still, so
    /// the ramp points down the line and its landing lies on it.
    /// </summary>
    void LayPath()
    {
        var points = _level.turnPoints;
        float z = 0f, x = 0f;
        points.Add(Vector3.Zero);
        float swing = _curve.Swing * _theme.SwingScale;
        while (true)
        {
            float next = z + Between(_theme.Segment);
            if (next > _level.terrainLength - 40f) break;
            var run = _kept.FirstOrDefault(k => k.To > z && next >= k.From - 12f);
            if (run != default)
            {
                // into the ramp's run at a new offset, then straight to its end
                float at = NewOffset(x, swing * 0.6f, MathF.Max(12f, run.From - z));
                if (run.From > z + 12f) points.Add(new Vector3(R(at), 0f, run.From));
                else at = x;
                points.Add(new Vector3(R(at), 0f, run.To));
                (z, x) = (run.To, at);
                continue;
            }
            x = NewOffset(x, swing, next - z);
            z = next;
            points.Add(new Vector3(R(x), 0f, R(z, 1f)));
        }
        points.Add(new Vector3(0f, 0f, _level.terrainLength));
    }

    /// <summary>
    /// An offset within the swing that differs from the last one by a turn worth the name, but no sharper than
    /// <see cref="SharpestTurn"/> over the segment: a skier at speed does not make a sharper one.
    /// </summary>
    float NewOffset(float from, float swing, float segment)
    {
        float most = SharpestTurn * segment;
        for (int i = 0; i < 8; i++)
        {
            float x = Between(-swing, swing);
            if (MathF.Abs(x - from) >= 1.5f && MathF.Abs(x - from) <= most) return x;
        }
        return Math.Clamp(from + (from > 0f ? -most : most), -swing, swing);
    }

    /// <summary>Height points: drops that speed the run up and a few short rises, smoothed out before the goal.</summary>
    void RaiseAndDrop()
    {
        var points = _level.heightPoints;
        points.Add(Vector3.Zero);
        float y = 0f;
        for (float z = Between(70f, 110f); z < _level.terrainLength - 80f; z += Between(70f, 130f))
        {
            // a ramp's run keeps the slope it has: a drop under a ramp would pitch it and throw its flight
            var run = _kept.FirstOrDefault(k => z >= k.From - 10f && z <= k.To + 10f);
            if (run != default)
            {
                points.Add(new Vector3(0f, R(y), run.From - 10f));
                points.Add(new Vector3(0f, R(y), run.To + 10f));
                z = run.To + 10f;
                continue;
            }
            y += Between(-_theme.Drops, 0.4f * _theme.Drops);
            points.Add(new Vector3(0f, R(y), R(z, 1f)));
        }
        points.Add(new Vector3(0f, R(y), _level.terrainLength));
    }
}
