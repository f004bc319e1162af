namespace PowderRush.StageDrafter;

/// <summary>The kinds of obstacle work a stage brings onto its course, in the order it introduces them.</summary>
public enum Feature
{
    /// <summary>Big firs lining both sides of the road: a narrow lane through the woods.</summary>
    TreeLine,
    /// <summary>Small rocks on the line, one or two to a row, a way round each.</summary>
    RockGarden,
    /// <summary>Arrow signs on the outside of the turns.</summary>
    TurnSigns,
    /// <summary>Snowmen on and beside the line: they burst when ridden through.</summary>
    Snowmen,
    /// <summary>Cabins well off the line, snowmen between them.</summary>
    Village,
    /// <summary>Race banners over the road: ridden under, they mark the line.</summary>
    Banners,
    /// <summary>A chair lift crossing high over the course.</summary>
    Lift,
    /// <summary>A wall of snow that breaks loose up the slope once the player passes and rolls after them.</summary>
    Avalanche,
    /// <summary>Walls of rock and ice either side of the line: a canyon.</summary>
    IceWalls,
    /// <summary>Holes beside the line that narrow it to a gap.</summary>
    Crevasses,
    /// <summary>A hole on the path just past a ramp: jump it.</summary>
    GapJump,
    /// <summary>Snowballs rolling down from the start.</summary>
    Snowballs,
}

/// <summary>What makes a stage's levels its own: its trees, its road, its weather, its obstacles and its boss.</summary>
public sealed record Theme
{
    public required string Character { get; init; }
    public required string BossName { get; init; }
    /// <summary>Weights of the eleven decoration kinds, in the game's order.</summary>
    public required float[] Decorations { get; init; }
    public (int Min, int Max) Trees { get; init; } = (200, 320);
    /// <summary>Trees stand from this far beyond the road's edge.</summary>
    public float TreesBeyondRoad { get; init; } = 6f;
    public float TreeSpread { get; init; } = 18f;
    public float RoadWidthBonus { get; init; }
    /// <summary>Woods are slower to ride than open snow: their courses are this share of the curve's length.</summary>
    public float LengthScale { get; init; } = 1f;
    /// <summary>Metres between two turn points.</summary>
    public (float Min, float Max) Segment { get; init; } = (30f, 42f);
    public float SwingScale { get; init; } = 1f;
    public int[] PathTypes { get; init; } = [1, 3];
    public (float Min, float Max) RoadAmplitude { get; init; } = (0.2f, 0.35f);
    public (float Min, float Max) Bumps { get; init; } = (0.5f, 0.9f);
    public (float Min, float Max) Swells { get; init; } = (0.5f, 1.6f);
    public (float Min, float Max) Ridges { get; init; } = (1f, 1.8f);
    /// <summary>Height of the drops and rises the height points add along the course.</summary>
    public float Drops { get; init; } = 1.5f;
    public float RingShare { get; init; } = 0.4f;
    public string? Weather { get; init; }
    public int WeatherFrom { get; init; } = 1;
    public int BlizzardFrom { get; init; } = 99;
    /// <summary>Fog start and end; none when the air is clear.</summary>
    public (float Start, float End)? Fog { get; init; }
    public float SnowDepth { get; init; }
    public bool BigJumps { get; init; }
    public (float Min, float Max) RampLength { get; init; } = (5.5f, 7f);
    public int ExtraRamps { get; init; }
    public required Feature[] Features { get; init; }
    /// <summary>The regulars' vehicles early in the stage and late in it.</summary>
    public int[] Vehicles { get; init; } = [0, 0, 1];
    /// <summary>Pole gates give way to rings on levels where the night calls for lit hoops.</summary>
    public int GatesPer100m { get; init; } = 2;
}
