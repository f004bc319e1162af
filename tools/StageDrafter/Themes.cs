/*
 * Holds the hand-set tuning data that gives each stage its own look and difficulty, as one fixed
 * table read through a single lookup. A caller passes a stage number, the lookup turns it into a
 * position in the table, and the same Theme object comes back on each request for that stage. The
 * table is built once, when the class is initialised, and nothing here changes it afterwards, so
 * calls can come in any order. Each entry states only where it departs from the defaults declared
 * on Theme, so a changed default reaches every stage that leaves that property out. The static
 * import lets the Features lists name enum members bare, as in TreeLine.
 */
using static PowderRush.StageDrafter.Feature;

namespace PowderRush.StageDrafter;

/// <summary>The character of each stage from 1 to 19, fitted to its title and scenery.</summary>
public static class Themes
{
    /// <summary>
    /// Position in the table stands for the stage number, so the first stage is subtracted to get a
    /// zero-based index: with a first stage of 1, stage 4 reads All[3], Twilight Run. There is no
    /// range check here: a stage before the first or past the last entry throws
    /// IndexOutOfRangeException, so callers must check the number first, as the command line does
    /// against Curve.FirstStage and Curve.LastStage. The result is the shared entry, not a copy.
    /// Its properties are init-only but its arrays are still writable, so a caller that sorted or
    /// edited Decorations or Features in place would change them for every later lookup of that
    /// stage.
    /// </summary>
    public static Theme For(int stage) => All[stage - Curve.FirstStage];

    /// <summary>
    /// Order is the only link between an entry and its stage; the numbers in the trailing comments
    /// are not checked. Inserting, removing or swapping an entry silently gives the stages after it
    /// another theme, so a new last stage goes at the end, together with a raised Curve.LastStage.
    /// The compiler insists on Character, BossName, Decorations and Features; any other property
    /// left out keeps its default, so Golden Ridge, which sets no TreeSpread, gets 18. Each
    /// Decorations array has eleven weights that add up to 1, a rule the type does not enforce: for
    /// Golden Ridge, 0.15 + 0.55 + 0.3. When raising one weight, lower another to keep the sum.
    /// </summary>
    static readonly Theme[] All =
    {
        new() // 1 Pine Hollow, pine forest
        {
            // The prose sums up what the values below it have to deliver, so change the two
            // together. Here the closed-in road comes from trees starting 3.2 beyond its edge
            // instead of the default 6, and from a negative width bonus, which narrows where other
            // stages widen. The winding comes from turn points 24 to 32 metres apart against the
            // default 30 to 42: a 960 metre stretch holds about 30 to 40 segments rather than 23
            // to 32. A LengthScale of 0.92 makes a course of 1000 metres on the curve 920 here.
            // Features is ordered, not a set: TreeLine leads because it is introduced first, so
            // reordering the list changes the stage. Weather and Fog are left null, meaning none.
            Character = "into the woods: tree lines close in on a narrow, winding road; rocks and signs come in late",
            BossName = "Bramble Bertha",
            Decorations = [0.3f, 0.3f, 0.2f, 0.02f, 0, 0, 0, 0.18f, 0, 0, 0],
            Trees = (380, 560), TreesBeyondRoad = 3.2f, TreeSpread = 14f, RoadWidthBonus = -0.2f, LengthScale = 0.92f,
            Segment = (24f, 32f), SwingScale = 1.1f, RingShare = 0.2f, SnowDepth = 0.05f,
            Features = [TreeLine, TurnSigns, RockGarden, Snowmen], Vehicles = [0, 0, 0, 1],
        },
        new() // 2 Crystal Crest, glacier peaks
        {
            Character = "open ice under the peaks: walls of rock and ice either side, big jumps, rings in the air",
            BossName = "Crystal Kasimir",
            Decorations = [0, 0, 0, 0.35f, 0.15f, 0.15f, 0.1f, 0, 0.25f, 0, 0],
            Trees = (70, 130), TreesBeyondRoad = 8f, TreeSpread = 20f, RoadWidthBonus = 0.3f,
            Segment = (34f, 46f), SwingScale = 0.9f, PathTypes = [3, 0], Ridges = (1.6f, 2.4f), Swells = (1f, 2.2f),
            Drops = 2.5f, RingShare = 0.7f, BigJumps = true, RampLength = (7f, 8.5f), ExtraRamps = 1,
            Features = [IceWalls, RockGarden, Crevasses, GapJump], Vehicles = [0, 1, 0],
        },
        new() // 3 Golden Ridge, sunset ridge
        {
            Character = "long, fast runs into the low sun: few turns, long drops, banners and ramps at speed",
            BossName = "Sundown Sol",
            Decorations = [0, 0, 0, 0.15f, 0, 0, 0, 0.55f, 0, 0.3f, 0],
            Trees = (160, 240), TreesBeyondRoad = 7f, Segment = (48f, 70f), SwingScale = 0.7f,
            PathTypes = [1, 3], Drops = 3f, RingShare = 0.5f, GatesPer100m = 1,
            Features = [Banners, RockGarden, TurnSigns, Avalanche], Vehicles = [0, 1, 1],
        },
        new() // 4 Twilight Run, night lights
        {
            Character = "the first race in the dark: fog close in, lit rings and banners to follow, signs at the turns",
            BossName = "Dusky Marlowe",
            Decorations = [0, 0, 0, 0.05f, 0, 0.2f, 0, 0, 0.45f, 0, 0.3f],
            Trees = (220, 320), TreesBeyondRoad = 5.5f, Segment = (30f, 40f), PathTypes = [4, 1],
            RingShare = 0.85f, Fog = (70f, 260f), Features = [Banners, TurnSigns, RockGarden, Snowmen],
        },
        new() // 5 Morning Glow, alpine valley
        {
            Character = "the valley wakes: cabins and snowmen by the road, a chair lift overhead, light snow",
            BossName = "Rooster Rudi",
            Decorations = [0.3f, 0.25f, 0.2f, 0.05f, 0, 0, 0, 0, 0, 0, 0.2f],
            Trees = (200, 300), TreesBeyondRoad = 6.5f, Weather = "Snow", WeatherFrom = 6,
            Features = [Village, Snowmen, Lift, RockGarden, TurnSigns], Vehicles = [0, 1, 2],
        },
        new() // 6 Snowy Woods, pine forest
        {
            Character = "deep snow in a white forest: snowfall, snowballs rolling between tree lines",
            BossName = "Hollybranch Hilde",
            Decorations = [0, 0, 0, 0.02f, 0.3f, 0.3f, 0.2f, 0, 0.18f, 0, 0],
            Trees = (420, 620), TreesBeyondRoad = 3.5f, TreeSpread = 14f, RoadWidthBonus = -0.2f, LengthScale = 0.92f,
            Segment = (24f, 34f), SwingScale = 1.1f, SnowDepth = 0.1f, Weather = "Snow",
            Features = [TreeLine, Snowballs, Snowmen, RockGarden], Vehicles = [0, 2, 1],
        },
        new() // 7 Ice Fields, glacier peaks
        {
            Character = "wide ice fields split by crevasses: holes to ride round and to jump, a blizzard at the end",
            BossName = "Iceberg Ingvar",
            Decorations = [0, 0, 0, 0.45f, 0.1f, 0.1f, 0.1f, 0, 0.25f, 0, 0],
            Trees = (60, 110), TreesBeyondRoad = 9f, TreeSpread = 22f, RoadWidthBonus = 0.4f,
            Segment = (36f, 50f), SwingScale = 0.9f, PathTypes = [0, 3], Ridges = (1.4f, 2.2f), Drops = 2f,
            RingShare = 0.6f, BigJumps = true, RampLength = (7f, 8.5f), Weather = "Snow", WeatherFrom = 4, BlizzardFrom = 8,
            Fog = (90f, 320f), Features = [Crevasses, GapJump, IceWalls, RockGarden], Vehicles = [0, 1, 2],
        },
        new() // 8 Amber Summit, sunset ridge
        {
            Character = "high and fast in the amber light: avalanches break loose behind long straights",
            BossName = "Amber Augustin",
            Decorations = [0, 0, 0, 0.2f, 0, 0, 0, 0.5f, 0, 0.3f, 0],
            Trees = (150, 230), TreesBeyondRoad = 7f, Segment = (46f, 66f), SwingScale = 0.8f,
            PathTypes = [3, 1], Drops = 3.5f, GatesPer100m = 1,
            Features = [Avalanche, RockGarden, Banners, IceWalls], Vehicles = [1, 0, 2],
        },
        new() // 9 Starlit Slope, night lights
        {
            Character = "snow falling under the stars: rings lit in the dark, snowballs out of the night",
            BossName = "Comet Kalinda",
            Decorations = [0, 0, 0, 0.05f, 0.2f, 0.2f, 0, 0, 0.3f, 0, 0.25f],
            Trees = (220, 320), TreesBeyondRoad = 5.5f, PathTypes = [4, 1], RingShare = 0.8f,
            Weather = "Snow", Fog = (80f, 280f), Features = [Snowballs, Banners, TurnSigns, RockGarden, Snowmen],
            Vehicles = [0, 2, 1],
        },
        new() // 10 Bluebird Day, alpine valley
        {
            Character = "a clear blue day on the groomers: wide, fast, a lift and the village, everything met so far",
            BossName = "Skyblue Sven",
            Decorations = [0.3f, 0.3f, 0.2f, 0.05f, 0, 0, 0, 0.15f, 0, 0, 0],
            Trees = (200, 300), TreesBeyondRoad = 6.5f, RoadWidthBonus = 0.3f, Segment = (34f, 46f),
            Drops = 2.5f, ExtraRamps = 1, Features = [Lift, Village, RockGarden, Banners, Avalanche], Vehicles = [1, 2, 0],
        },
        new() // 11 Timberline, pine forest
        {
            Character = "the last trees before the rock: dead wood and tight tree lines, rocks on the line",
            BossName = "Lumberjack Lorcan",
            Decorations = [0.25f, 0.2f, 0.1f, 0.05f, 0, 0, 0, 0.1f, 0, 0.3f, 0],
            Trees = (420, 620), TreesBeyondRoad = 3.2f, TreeSpread = 14f, RoadWidthBonus = -0.15f, LengthScale = 0.92f,
            Segment = (24f, 32f), SwingScale = 1.15f, SnowDepth = 0.05f,
            Features = [TreeLine, RockGarden, TurnSigns, Avalanche], Vehicles = [1, 0, 2],
        },
        new() // 12 Frozen Spires, glacier peaks
        {
            Character = "between the ice spires: a canyon of ice walls, crevasses and gap jumps, one after the other",
            BossName = "Spire Queen Svala",
            Decorations = [0, 0, 0, 0.4f, 0.15f, 0.1f, 0.1f, 0, 0.25f, 0, 0],
            Trees = (60, 120), TreesBeyondRoad = 8f, TreeSpread = 20f, RoadWidthBonus = 0.3f,
            Segment = (34f, 46f), PathTypes = [3, 0], Ridges = (1.8f, 2.6f), Drops = 3f, RingShare = 0.6f,
            BigJumps = true, RampLength = (7.5f, 9f), ExtraRamps = 1, Weather = "Snow", WeatherFrom = 5,
            Features = [IceWalls, Crevasses, GapJump, RockGarden], Vehicles = [1, 2, 0],
        },
        new() // 13 Rose Horizon, sunset ridge
        {
            Character = "the longest straights of the game under a rose sky: rings at speed, ramps on the run",
            BossName = "Rosalind Ridgeway",
            Decorations = [0, 0, 0, 0.15f, 0, 0, 0, 0.55f, 0, 0.3f, 0],
            Trees = (150, 230), TreesBeyondRoad = 7f, Segment = (55f, 80f), SwingScale = 0.6f,
            PathTypes = [1, 3], Drops = 4f, RingShare = 0.75f, ExtraRamps = 1, GatesPer100m = 1,
            Features = [Banners, RockGarden, Avalanche, TurnSigns], Vehicles = [1, 1, 2],
        },
        new() // 14 Neon Night, night lights
        {
            Character = "a neon-lit night race: banners and rings light the line, signs at every turn, fog",
            BossName = "Volt Vesna",
            Decorations = [0, 0, 0, 0.05f, 0, 0.25f, 0, 0, 0.4f, 0, 0.3f],
            Trees = (220, 320), TreesBeyondRoad = 5.5f, Segment = (28f, 38f), PathTypes = [4, 1],
            RingShare = 0.9f, Fog = (60f, 240f), Features = [Banners, TurnSigns, RockGarden, Snowballs, Snowmen],
            Vehicles = [2, 1, 0],
        },
        new() // 15 High Noon, alpine valley
        {
            Character = "midday sun over the village: cabins, a lift, avalanches off the bright slopes",
            BossName = "Midday Magnus",
            Decorations = [0.3f, 0.25f, 0.2f, 0.05f, 0, 0, 0, 0.1f, 0, 0, 0.1f],
            Trees = (200, 300), TreesBeyondRoad = 6.5f, Drops = 2.5f,
            Features = [Village, Avalanche, Lift, RockGarden, Snowmen], Vehicles = [1, 2, 0],
        },
        new() // 16 Misty Pines, pine forest
        {
            Character = "a forest in thick mist: tree lines loom out of the fog, rocks, signs and snowmen on the line",
            BossName = "Foggy Fenwick",
            Decorations = [0.25f, 0.25f, 0.15f, 0.03f, 0, 0, 0, 0.32f, 0, 0, 0],
            Trees = (420, 620), TreesBeyondRoad = 3.4f, TreeSpread = 14f, RoadWidthBonus = -0.15f, LengthScale = 0.92f,
            Segment = (24f, 34f), SwingScale = 1.1f, Fog = (40f, 180f), SnowDepth = 0.05f,
            Features = [TreeLine, RockGarden, TurnSigns, Snowmen], Vehicles = [1, 2, 0],
        },
        new() // 17 Glacier Dawn, glacier peaks
        {
            Character = "dawn on the glacier: a blizzard, crevasses and the biggest jumps of the game",
            BossName = "Dawnbreaker Dagny",
            Decorations = [0, 0, 0, 0.4f, 0.15f, 0.1f, 0.1f, 0, 0.25f, 0, 0],
            Trees = (60, 120), TreesBeyondRoad = 8.5f, TreeSpread = 20f, RoadWidthBonus = 0.35f,
            Segment = (36f, 48f), PathTypes = [0, 3], Ridges = (1.8f, 2.6f), Drops = 3f, RingShare = 0.6f,
            BigJumps = true, RampLength = (8f, 9.5f), ExtraRamps = 1, Weather = "Snow", BlizzardFrom = 4,
            Fog = (80f, 300f), Features = [Crevasses, GapJump, IceWalls, RockGarden], Vehicles = [2, 1, 0],
        },
        new() // 18 Ember Peaks, sunset ridge
        {
            Character = "glowing peaks at dusk: avalanches, walls of rock and rocks on the fastest line",
            BossName = "Cinder Carlotta",
            Decorations = [0, 0, 0, 0.25f, 0, 0, 0, 0.45f, 0, 0.3f, 0],
            Trees = (150, 230), TreesBeyondRoad = 7f, Segment = (46f, 66f), SwingScale = 0.8f,
            PathTypes = [3, 1], Drops = 4f, ExtraRamps = 1, GatesPer100m = 1,
            Features = [Avalanche, IceWalls, RockGarden, Banners], Vehicles = [1, 2, 1],
        },
        new() // 19 Midnight Finale, night lights
        {
            Character = "the finale at midnight: the longest, fastest races, everything at once, in the dark",
            BossName = "Midnight Mordecai",
            Decorations = [0, 0, 0, 0.05f, 0, 0.2f, 0, 0, 0.4f, 0.1f, 0.25f],
            Trees = (220, 320), TreesBeyondRoad = 5.5f, Segment = (30f, 42f), PathTypes = [4, 1, 3],
            RingShare = 0.8f, Fog = (70f, 260f), Weather = "Snow", WeatherFrom = 5, ExtraRamps = 1,
            Features = [Banners, RockGarden, Snowballs, TurnSigns, Avalanche, Crevasses], Vehicles = [2, 1, 1],
        },
    };
}
