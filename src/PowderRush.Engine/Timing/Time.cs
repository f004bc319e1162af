namespace PowderRush.Engine.Timing;

/// <summary>
/// The game's clocks. Game time runs at the time scale and is what game logic reads; real time runs on
/// regardless (pauses, count-downs that must not freeze). Inside a physics step deltaTime is the step.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    static float _timeScale = 1f;

    /// <summary>Game seconds since the game started.</summary>
    public static float time { get; internal set; }
    /// <summary>Seconds of game time this frame (the physics step inside FixedUpdate).</summary>
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static float fixedTime { get; internal set; }
    /// <summary>Real seconds since the game started.</summary>
    public static float realtimeSinceStartup { get; internal set; }
    public static int frameCount { get; internal set; }
    public static int fixedStepCount { get; internal set; }
    public static bool inFixedStep { get; internal set; }
    public static int targetFrameRate { get; set; } = 60;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    internal static void Reset()
    {
        time = deltaTime = unscaledDeltaTime = fixedTime = realtimeSinceStartup = 0f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        frameCount = fixedStepCount = 0;
        inFixedStep = false;
        _timeScale = 1f;
        targetFrameRate = 60;
    }
}
