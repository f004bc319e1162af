namespace PowderRush.StageDrafter;

/// <summary>
/// The difficulty curve of stages 1 to 19, as the stage README writes it down: a level's heat runs from 0 on
/// the first level of stage 1 to 1 on the boss of stage 19. Four fifths of it is the stage's place in the
/// game, one fifth the level's place in its stage; the first level after a boss drops below the stage before
/// it (a breather) and every boss adds a step of its own.
/// </summary>
public readonly record struct Curve(int Stage, int Level)
{
    public const int FirstStage = 1, LastStage = 19, Levels = 10;

    public bool IsBoss => Level == Levels;

    /// <summary>0 on the first authored stage, 1 on the last.</summary>
    public float StagePlace => (Stage - FirstStage) / (float)(LastStage - FirstStage);

    /// <summary>How hard the level is, 0 … 1.</summary>
    public float Heat
    {
        get
        {
            float within = (Level - 1) / (float)(Levels - 1);
            float heat = 0.8f * StagePlace + 0.2f * within;
            if (Level == 1) heat -= 0.05f;
            if (IsBoss) heat += 0.03f;
            return Math.Clamp(heat, 0f, 1f);
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Course length: 540 m at the start, 920 m at the end; a boss runs a little further.</summary>
    public int Length => (int)MathF.Round(Lerp(540f, 920f, Heat) / 10f) * 10 + (IsBoss ? 60 : 0);

    /// <summary>Steeper is faster.</summary>
    public float Slope => MathF.Round(Lerp(0.27f, 0.34f, Heat), 3);

    /// <summary>The road narrows from 2.6 m to 1.8 m either side of the path.</summary>
    public float HalfRoadWidth => MathF.Round(Lerp(2.6f, 1.8f, Heat), 2);

    /// <summary>Pole gates close in from the road's full width to two thirds of it.</summary>
    public float GateShare => MathF.Round(Lerp(1f, 0.65f, Heat), 2);

    /// <summary>The sideways swing of the path grows with the heat.</summary>
    public float Swing => Lerp(2.5f, 4.5f, Heat);

    /// <summary>
    /// Opponents: two at first, three from a quarter of the way on; a boss brings two along, three late in the
    /// game. More than that crowd the start and knock each other and the player over.
    /// </summary>
    public int Opponents => (Heat < 0.25f ? 2 : 3) + (IsBoss ? 1 : 0);

    /// <summary>The regulars' strength; each one of a field differs a little from the next.</summary>
    public float OpponentDifficulty => MathF.Round(Lerp(0.80f, 1.08f, Heat), 2);

    /// <summary>The boss stays under 1.2, so its big vehicle still starts late.</summary>
    public float BossDifficulty => MathF.Round(Lerp(1.02f, 1.18f, Heat), 2);

    /// <summary>How many obstacles come onto or right beside the line, per 100 m of course.</summary>
    public float ObstaclesPer100m => Lerp(1.2f, 5f, Heat);

    /// <summary>Ramps on the course.</summary>
    public int Ramps => 1 + (int)MathF.Round(2f * Heat) + (IsBoss ? 1 : 0);
}
