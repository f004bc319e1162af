using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Services;

/// <summary>
/// Loading the main scene anew, as a phone restarts the game: a screen asks for it here, and the running
/// game tears the scene down and builds it again between two frames, never in the middle of one.
/// </summary>
public static class SceneLoader
{
    public const string Main = "Main";

    /// <summary>The scene asked for and not loaded yet; none while nothing waits.</summary>
    public static string? pending { get; private set; }

    public static void LoadScene(string name)
    {
        Log.Info("LoadScene " + name);
        pending = name;
    }

    /// <summary>The name waiting, cleared: the running game takes it up once.</summary>
    public static string? TakePending()
    {
        var name = pending;
        pending = null;
        return name;
    }
}
