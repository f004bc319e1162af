using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Services;

/// <summary>
/// What the course and the skiers ask of the race's presentation, which sits above them: a shake or a bump
/// of the view, a burst of speed, a tutorial tip. The race camera and the tips listen; with nobody
/// listening a cue simply shows nothing.
/// </summary>
public static class RaceCues
{
    /// <summary>Shake the view with strengths x and y for a number of seconds.</summary>
    public static event Action<float, float, float>? ShakeWanted;
    /// <summary>Lean the view toward an opponent the player just pushed.</summary>
    public static event Action<Transform>? BumpWanted;
    /// <summary>The high-speed look for a number of seconds.</summary>
    public static event Action<float>? HighSpeedWanted;
    /// <summary>A tutorial tip, pausing the game or not.</summary>
    public static event Action<TipType, bool>? TipWanted;

    public static void Shake(float x, float y, float seconds) => ShakeWanted?.Invoke(x, y, seconds);

    public static void Bump(Transform opponent) => BumpWanted?.Invoke(opponent);

    public static void HighSpeed(float seconds) => HighSpeedWanted?.Invoke(seconds);

    public static void Tip(TipType tip, bool pause) => TipWanted?.Invoke(tip, pause);
}
