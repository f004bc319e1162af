using PowderRush.Engine;

namespace PowderRush.Game.Content.Scenery;

/// <summary>Everything that sets one scenery apart from another: its palette, its mountains, its woods and its finish dressing.</summary>
public sealed record SceneryTheme
{
    /// <summary>The template is "Surroundings/" + this name; stages name it in their <c>surrounding</c>.</summary>
    public required string Name { get; init; }
    /// <summary>Seeds every shape of the scenery, so a theme looks the same on every visit.</summary>
    public required int Seed { get; init; }

    public required Color SnowColor { get; init; }
    public required Color SnowShadeColor { get; init; }
    public required Color RockColor { get; init; }
    /// <summary>The far ring fades toward this colour: distant air.</summary>
    public required Color HazeColor { get; init; }

    public int InnerMountains { get; init; } = 14;
    public int OuterMountains { get; init; } = 16;
    public float InnerHeightMin { get; init; } = 100f;
    public float InnerHeightMax { get; init; } = 180f;
    public float OuterHeightMin { get; init; } = 220f;
    public float OuterHeightMax { get; init; } = 380f;
    /// <summary>0 for rounded domes, 1 for broken, spiky ridges.</summary>
    public float Jaggedness { get; init; } = 0.5f;
    /// <summary>Share of a mountain's height under its snow.</summary>
    public float SnowLine { get; init; } = 0.45f;

    /// <summary>Trees scattered on the valley sides beyond the fences.</summary>
    public int FlankTrees { get; init; } = 120;
    public Color FoliageColor { get; init; } = Color.FromBytes(46, 110, 78);
    public Color FoliageSnowColor { get; init; } = Color.FromBytes(232, 242, 250);
    public Color TrunkColor { get; init; } = Color.FromBytes(110, 74, 52);
    /// <summary>Share of the trees wearing snow on their branches.</summary>
    public float SnowyTrees { get; init; } = 0.5f;

    /// <summary>Banners, barriers and the finish arch.</summary>
    public required Color BannerColorA { get; init; }
    public required Color BannerColorB { get; init; }
    public required Color AccentColor { get; init; }
    /// <summary>The seating of the stands.</summary>
    public Color StandColor { get; init; } = Color.FromBytes(70, 86, 110);

    /// <summary>Floodlight towers and strings of bulbs around the finish.</summary>
    public bool Floodlights { get; init; }
    /// <summary>Spires of blue ice standing on the valley sides.</summary>
    public int IceSpires { get; init; }
    /// <summary>Wooden chalets near the finish.</summary>
    public int Chalets { get; init; }
    /// <summary>Colours of the goal party's fireworks and confetti.</summary>
    public required Color[] PartyColors { get; init; }
}
