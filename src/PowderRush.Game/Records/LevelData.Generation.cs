using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Records;

/// <summary>
/// The level generator: a level number and stage index give every shape parameter from a seeded
/// sequence of the runtime's generator, so the same level always comes out the same. The order of the
/// draws fixes the level; reordering any of them changes every level of the game.
/// </summary>
public sealed partial class LevelData
{
    const float TwoPi = 6.2831855f;
    const float HalfPi = 1.5707964f;

    /// <summary>Generates a level; seed 0 means the level's own seed (level + stage × levels per stage).</summary>
    public LevelData(int level, int stageIndex, int seed)
    {
        var saved = Rng.State;
        if (seed == 0) seed = level + stageIndex * GameGlobals.levelsPerStage;
        Rng.InitState(seed);
        randomSeed = seed;
        // the difficulty curve spans 20 levels a stage, whatever the stage size is
        float n = level + stageIndex * 20;

        DrawSlopeAndOpponents(n);
        DrawDecorationMix();
        DrawPathAndHills();
        DrawTreesAndFinish();
        DrawBigJump();
        heightPoints = new List<Vector3>();
        roadAmplitude = Rng.Value * 0.3f + 0.05f;
        CreateTurnPoints();
        DrawGates();
        DrawSnowDepth();
        diamondList = new List<Diamond>();

        Rng.State = saved;
    }

    void DrawSlopeAndOpponents(float n)
    {
        slopeGradient = MathF.Log10(n) * 0.01f + 0.23f + Rng.Value * 0.1f;
        enemyNum = 3;
        if (Rng.Value < 0.1f) enemyNum = 2;
        if (Rng.Value < 0.1f) enemyNum = 1;
        enemyDifficulty = Rng.Value * 0.1f + MathF.Atan(n / 10f) * 0.4f / HalfPi + 0.66f;
        enemies = new List<EnemyData>();
        for (int i = 0; i < enemyNum; i++) enemies.Add(new EnemyData(enemyDifficulty, 0));
        terrainLength = 250 + Rng.Range(0, 100) + Rng.Range(0, 100) + Rng.Range(0, 100);
    }

    /// <summary>One tree family per level (plain firs, snowy firs, pines, snowy pines or dead trees), with rocks half the time.</summary>
    void DrawDecorationMix()
    {
        if (decorationItems != null) return;
        decorationItems = new List<float>(new float[GameGlobals.decorations.Length]);
        float v = Rng.Value;
        if (v < 0.2f)
        {
            decorationItems[0] = decorationItems[1] = decorationItems[2] = 0.25f;
        }
        else if (v <= 0.4f)
        {
            decorationItems[4] = decorationItems[5] = decorationItems[6] = 0.25f;
        }
        else if (v <= 0.6f) decorationItems[7] = 0.9f;
        else if (v <= 0.8f) decorationItems[8] = 0.9f;
        else decorationItems[9] = 0.9f;
        if (Rng.Value < 0.5f) decorationItems[3] = 0.1f;
    }

    void DrawPathAndHills()
    {
        a0 = Rng.Value * 3f + 4f;
        w0 = Rng.Value * 20f + 55f;
        ph0 = Rng.Value * TwoPi;
        a1 = Rng.Value * 0.5f + 0.5f;
        w1 = Rng.Value * 20f + 20f;
        o1 = Rng.Value * 10f;
        if (Rng.Value < 0.8f) o1 = 0f;
        a3 = Rng.Value * 3f;
        a4 = 2f * Rng.Value + 1f;
        ph3 = Rng.Value * TwoPi;
        w3 = Rng.Value * 12f + 50f;
        halfRoadWidth = Rng.Value * 0.5f + 1.6f;
        if (Rng.Value < 0.2f) pathType = 0;
        if (Rng.Value < 0.5f) pathType = 3;
    }

    void DrawTreesAndFinish()
    {
        treeNum = (int)(Rng.Value * 250f) + 50;
        if (Rng.Value < 0.5f) treeNum = (int)(Rng.Value * 800f) + 200;
        treeDistMin = Rng.Value * 10f + 1f;
        treeDistMax = treeDistMin + 3f + Rng.Value * 15f;
        if (Rng.Value < 0.25f)
        {
            // a snowflake level: opponents still ride, but race for no place
            diamondNum = 18;
            enemyNum = 0;
        }
        gateFreeFinish = 100;
        if (Rng.Value < 0.5f) gateFreeFinish = 0;
        fogStart = 400f;
        if (Rng.Value < 0.3f) fogStart = Rng.Value * 100f + 30f;
    }

    void DrawBigJump()
    {
        pathItems = new List<PathItem>();
        if (Rng.Value >= 0.6f) return;
        float height = Rng.Range(2f, 5f);
        int z = Rng.Range(60, terrainLength - 50);
        float length = height * Rng.Range(2f, 3f);
        pathItems.Add(new BigJump(PathItemType.BigJump, z, height, length));
    }

    /// <summary>One gate type for the whole level at every inner turn point, except over the big jump's landing.</summary>
    void DrawGates()
    {
        gateList = new List<Gate>();
        if (Rng.Value >= 0.7f) return;
        var type = Rng.Value < 0.5f ? Gate.GateType.Ring : Gate.GateType.Poles;
        for (int i = 1; i < turnPoints.Count - 1; i++)
        {
            float z = turnPoints[i].Z;
            if (NearFirstItemLanding(z)) continue;
            gateList.Add(new Gate(type, z));
        }
    }

    void DrawSnowDepth()
    {
        snowDepth = 0f;
        if (Rng.Value < 0.2f) snowDepth = 0.05f;
        if (Rng.Value < 0.2f) snowDepth = 0.1f;
        if (Rng.Value < 0.1f) snowDepth = 0.14f;
    }

    /// <summary>Within 30 m of the spot 30 m past the first path item's start: the jump and its landing.</summary>
    bool NearFirstItemLanding(float z) => pathItems.Count > 0 && MathF.Abs(z - (pathItems[0].z + 30f)) < 30f;

    /// <summary>Path control points every 20 to 38 m, swinging from side to side, straight over the big jump.</summary>
    public void CreateTurnPoints()
    {
        turnPoints = new List<Vector3>();
        float s = 0f;
        float px = 0f;
        while (s < terrainLength * 0.92f)
        {
            if (NearFirstItemLanding(s)) px = 0f;
            turnPoints.Add(new Vector3(px, 0f, s));
            float len = Rng.Value * 18f + 20f;
            float e = (Rng.Value - 0.5f) * len * 0.5f;
            // a swing of less than 2 m is no turn at all: try once more
            if (MathF.Abs(e - px) < 2f) e = len * 0.5f * (Rng.Value - 0.5f);
            s += len;
            px = e;
        }
        turnPoints.Add(new Vector3(0f, 0f, terrainLength));
    }

    /// <summary>Replaces the opponents by <see cref="enemyNum"/> default ones on vehicle 0.</summary>
    public void SetupDefaultEnemies(float difficulty)
    {
        Log.Info("setup default enemies");
        enemies = new List<EnemyData>();
        for (int i = 0; i < enemyNum; i++) enemies.Add(new EnemyData(difficulty, 0));
    }

    /// <summary>
    /// The nearest ramp ahead of z, or with <paramref name="backwards"/> the nearest behind it (falling back
    /// to the one ahead when none lies behind). The list is in placement order, normally increasing z.
    /// </summary>
    public PathItem? FindNearestJump(float z, bool backwards)
    {
        if (backwards)
        {
            for (int i = pathItems.Count - 1; i >= 0; i--)
                if (pathItems[i].IsRamp && pathItems[i].z < z) return pathItems[i];
        }
        foreach (var item in pathItems)
            if (item.IsRamp && z < item.z) return item;
        return null;
    }

    /// <summary>The best score the level allows: distance, every gate, a perfect landing with all flips on every ramp, and the top place.</summary>
    public float CalculateMaxScore()
    {
        float m = DistanceScore() + maxAirTimeScore;
        foreach (var gate in gateList) m += GameGlobals.ScoreForGate(gate.gateType);
        foreach (var item in pathItems)
        {
            if (!item.IsRamp) continue;
            m += GameGlobals.scoreForPerfectLanding;
            for (int f = 1; f <= item.maxFlips; f++) m += f * GameGlobals.scoreForFlip;
        }
        if (isBossLevel) m += GameGlobals.scoreForBoss;
        else if (enemyNum > 0) m += GameGlobals.scoreForPlaceInGoal[0];
        maxScore = m;
        return m;
    }

    /// <summary>With distance scoring switched off (no step length) the distance pays nothing.</summary>
    float DistanceScore() =>
        GameGlobals.scoreEveryPassedDist == 0f
            ? 0f
            : GameGlobals.scoreAtPassedDist * terrainLength / GameGlobals.scoreEveryPassedDist * 1.35f;
}
