using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Data;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Race;

/// <summary>
/// A floating reward over a skier: its title as the race names it (a text key, "Gate {0}", that the label
/// shows translated with <paramref name="values"/> filled in), its points.
/// </summary>
public readonly record struct Reward(Transform? over, string title, int points, bool bonus, float seconds, object[]? values = null)
{
    /// <summary>The title in English with its values filled in.</summary>
    public string english => values is { Length: > 0 } ? string.Format(System.Globalization.CultureInfo.InvariantCulture, title, values) : title;
}

/// <summary>
/// What the race director tells whoever listens: the views, the camera, the music and the tools. Each
/// event is raised at the moment the director's own work reaches it, so a listener sees the race exactly
/// as the director has it then. The events are the game's, not one director's: listeners may subscribe
/// before the director exists, and every listener leaves when its object is destroyed.
/// </summary>
public sealed partial class GameManager : ISkierRace
{
    /// <summary>Every announced state; the view manager is its first listener.</summary>
    public static event Action<GameState>? StateAnnounced;
    /// <summary>The race's total score changed.</summary>
    public static event Action? ScoreChanged;
    /// <summary>The diamond balance changed during the race (a snowflake was picked up).</summary>
    public static event Action? DiamondsChanged;
    /// <summary>A scoring event raised its floating label.</summary>
    public static event Action<Reward>? RewardRaised;
    /// <summary>A level's course, player and field are built; the camera takes its place for the slope.</summary>
    public static event Action<LevelData>? LevelSetUp;
    /// <summary>The boss starts its fly-over at a boss level's start.</summary>
    public static event Action<SkierScript>? BossIntroStarted;
    /// <summary>The first touch cut the boss's fly-over short and the race starts.</summary>
    public static event Action? BossIntroCut;
    /// <summary>The player crossed the goal line, its place (0 first) scored.</summary>
    public static event Action<int>? PlayerFinished;
    /// <summary>Every skier is back at the player's last safe point.</summary>
    public static event Action? FieldRevived;
    /// <summary>A skier of this level gets a name tag: its index in the field (0 the player) and whether a computer rides it.</summary>
    public static event Action<SkierScript, int, bool>? SkierTagged;
    /// <summary>The last level's name tags go.</summary>
    public static event Action? TagsRemoved;
    /// <summary>The tagged skiers in race order, furthest down the slope first; the list is the director's and changes with the next step, so a listener reads it and keeps none of it.</summary>
    public static event Action<IReadOnlyList<SkierScript>>? PlacesChanged;

    /// <summary>The player went through a gate and was paid its bonus.</summary>
    public static event Action<Gate>? GatePassed;
    /// <summary>The player knocked a gate pole over.</summary>
    public static event Action? GatePoleKnocked;
    /// <summary>A jump of the player with at least one flip is back on the snow: the flips it turned.</summary>
    public static event Action<int>? FlipsLanded;
    /// <summary>A landing of the player was graded and paid: 3 perfect, 2 great, 1 good.</summary>
    public static event Action<int>? LandingGraded;
    /// <summary>The player's time in the air was paid: the points it made.</summary>
    public static event Action<int>? AirTimeScored;
    /// <summary>The player picked up a snowflake on the level with this ID.</summary>
    public static event Action<int>? DiamondCollected;
    /// <summary>The finish raised the level's best stars: by how many.</summary>
    public static event Action<int>? StarsEarned;
    /// <summary>
    /// A level is torn down before its race was finished: the state the race was in and how far down the
    /// course the player had come (0 start, 1 goal). A level left in the menu, a result or the intro is not heard.
    /// </summary>
    public static event Action<GameState, float>? RaceLeft;

    GameState ISkierRace.state => state;
    SkierScript? ISkierRace.player => player;
    int ISkierRace.frameCounter => frameCounter;
    TKPlayerData ISkierRace.playerData => playerData;
    LevelData? ISkierRace.levelData => levelData;
    GameUniverse ISkierRace.gameLevel => gameLevel;

    /// <summary>Tells the course, then every listener, the state just entered; a director no longer the game's is not heard.</summary>
    void Announce()
    {
        if (instance != this) return;
        if (gameLevel != null) gameLevel.raceState = state;
        StateAnnounced?.Invoke(state);
    }
}
