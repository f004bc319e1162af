/*
 * Holds the ready-made themes as shared, init-only records, built once when the class is
 * initialised. Each sets its name, seed, palette and whatever else makes it different; a property
 * left out keeps the default declared in SceneryTheme. AlpineValley, for instance, gives no
 * mountain heights and so gets 100 to 180 for the inner ring and 220 to 380 for the outer. Counts
 * such as IceSpires and Chalets default to zero, which makes the loops that place them do nothing.
 * The seeds all differ, so two themes do not repeat each other's random layout.
 */
using PowderRush.Engine;

namespace PowderRush.Game.Content.Scenery;

/// <summary>The sceneries stages can be set in.</summary>
public static class SceneryThemes
{
    /// <summary>
    /// Shortens the palettes below. It runs inside the static field initialisers, so an exception
    /// thrown while reading a colour would surface as a TypeInitializationException on first use of
    /// the class, not at the theme that holds the bad string.
    /// </summary>
    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>Classic high valley: grey-blue rock, clean snow, dark firs, chalets by the finish.</summary>
    public static readonly SceneryTheme AlpineValley = new()
    {
        Name = "AlpineValley",
        Seed = 11,
        SnowColor = Hex("#F4F9FF"),
        SnowShadeColor = Hex("#C9DCF0"),
        RockColor = Hex("#7D8CA3"),
        HazeColor = Hex("#B8D4F0"),
        FlankTrees = 140,
        FoliageColor = Hex("#2E7D55"),
        SnowyTrees = 0.4f,
        Chalets = 5,
        BannerColorA = Hex("#E8374F"),
        BannerColorB = Hex("#FFFFFF"),
        AccentColor = Hex("#2F8CFF"),
        PartyColors = new[] { Hex("#FF4D5E"), Hex("#FFD23F"), Hex("#3FA9FF"), Hex("#FFFFFF"), Hex("#5EE07A") },
    };

    /// <summary>Rounded, wooded hills: many firs down to the fences, softer peaks.</summary>
    public static readonly SceneryTheme PineForest = new()
    {
        Name = "PineForest",
        Seed = 23,
        SnowColor = Hex("#F2F8FC"),
        SnowShadeColor = Hex("#C4D8E6"),
        RockColor = Hex("#6F7F8C"),
        HazeColor = Hex("#A9C9DE"),
        InnerHeightMin = 80f,
        InnerHeightMax = 150f,
        OuterHeightMin = 180f,
        OuterHeightMax = 300f,
        Jaggedness = 0.2f,
        SnowLine = 0.55f,
        FlankTrees = 280,
        FoliageColor = Hex("#2A6E4A"),
        SnowyTrees = 0.55f,
        Chalets = 2,
        BannerColorA = Hex("#2FA35A"),
        BannerColorB = Hex("#FFC928"),
        AccentColor = Hex("#8B5A2B"),
        StandColor = Hex("#7A5A40"),
        PartyColors = new[] { Hex("#FFC928"), Hex("#FF7A29"), Hex("#5EE07A"), Hex("#FFFFFF"), Hex("#E8374F") },
    };

    /// <summary>Icy, jagged high peaks with pale blue ice spires and hardly a tree.</summary>
    public static readonly SceneryTheme GlacierPeaks = new()
    {
        Name = "GlacierPeaks",
        Seed = 37,
        SnowColor = Hex("#F0FAFF"),
        SnowShadeColor = Hex("#B5DDF2"),
        RockColor = Hex("#5E7390"),
        HazeColor = Hex("#BFE6FF"),
        InnerMountains = 16,
        OuterMountains = 18,
        InnerHeightMin = 130f,
        InnerHeightMax = 230f,
        OuterHeightMin = 260f,
        OuterHeightMax = 440f,
        Jaggedness = 0.95f,
        SnowLine = 0.3f,
        FlankTrees = 24,
        FoliageColor = Hex("#2C6B5E"),
        SnowyTrees = 0.9f,
        IceSpires = 26,
        BannerColorA = Hex("#1FA3D6"),
        BannerColorB = Hex("#FFFFFF"),
        AccentColor = Hex("#9B5CF6"),
        StandColor = Hex("#5C7A99"),
        PartyColors = new[] { Hex("#5CF2FF"), Hex("#9B5CF6"), Hex("#FFFFFF"), Hex("#3FA9FF"), Hex("#FF5CCB") },
    };

    /// <summary>Warm rock ridges that glow in a low sun, sparse pines, amber banners.</summary>
    public static readonly SceneryTheme SunsetRidge = new()
    {
        Name = "SunsetRidge",
        Seed = 41,
        SnowColor = Hex("#FFF4EC"),
        SnowShadeColor = Hex("#E4C9D2"),
        RockColor = Hex("#A0705E"),
        HazeColor = Hex("#F0C2B0"),
        InnerHeightMin = 90f,
        InnerHeightMax = 170f,
        Jaggedness = 0.7f,
        SnowLine = 0.6f,
        FlankTrees = 70,
        FoliageColor = Hex("#3D6B4A"),
        SnowyTrees = 0.2f,
        Chalets = 2,
        BannerColorA = Hex("#FF7A29"),
        BannerColorB = Hex("#FFE1A8"),
        AccentColor = Hex("#C2305A"),
        StandColor = Hex("#7A4E5E"),
        PartyColors = new[] { Hex("#FFB13B"), Hex("#FF5E3A"), Hex("#FFE66D"), Hex("#FF7AB6"), Hex("#FFFFFF") },
    };

    /// <summary>An evening race under floodlights: deep blue peaks, strings of warm bulbs around the finish.</summary>
    public static readonly SceneryTheme NightLights = new()
    {
        Name = "NightLights",
        Seed = 53,
        SnowColor = Hex("#E6EEFA"),
        SnowShadeColor = Hex("#9DB0D6"),
        RockColor = Hex("#4A5878"),
        HazeColor = Hex("#6F82B8"),
        Jaggedness = 0.55f,
        FlankTrees = 130,
        FoliageColor = Hex("#24574A"),
        SnowyTrees = 0.5f,
        Floodlights = true,
        BannerColorA = Hex("#9B5CF6"),
        BannerColorB = Hex("#5CF2FF"),
        AccentColor = Hex("#FFC928"),
        StandColor = Hex("#3C4663"),
        PartyColors = new[] { Hex("#FF5CCB"), Hex("#5CF2FF"), Hex("#FFD23F"), Hex("#9B5CF6"), Hex("#FFFFFF") },
    };

    /// <summary>
    /// This has to stay below the theme fields. Static initialisers run in the order they are
    /// written, so placed above them the array would be filled with nulls and still compile. The
    /// list is built once rather than on each read, and its order is the order of the array, with
    /// AlpineValley at index 0. A new theme does not show up here by itself: it must be declared
    /// above and also added to this array.
    /// </summary>
    public static IReadOnlyList<SceneryTheme> All { get; } = new[] { AlpineValley, PineForest, GlacierPeaks, SunsetRidge, NightLights };
}
