namespace PowderRush.Engine.Audio;

/// <summary>
/// Where the mixed stream goes. A backend pulls <see cref="AudioEngine.Mix"/> at the pace of its sound
/// card (on any thread), or, with no card, moves the engine on at the pace of the game's real time.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log ("silent", the device's name).</summary>
    string Name { get; }

    /// <summary>Called once per frame on the game's thread with the frame's real seconds.</summary>
    void Update(float realSeconds);
}
