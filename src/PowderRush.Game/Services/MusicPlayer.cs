using PowderRush.Engine.Scene;

namespace PowderRush.Game.Services;

/// <summary>
/// The game's music as the screens below it reach it: the settings switch it on and off without knowing
/// what plays. The music manager registers itself as <see cref="instance"/>; with none, nothing plays.
/// </summary>
public abstract class MusicPlayer : Component
{
    public static MusicPlayer? instance { get; protected set; }

    /// <summary>Music switched on: the menu loop plays at full volume.</summary>
    public abstract void Play();

    /// <summary>Music switched off: every music channel stops at once.</summary>
    public abstract void Stop();
}
