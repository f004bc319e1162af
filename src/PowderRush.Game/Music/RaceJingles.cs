using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Music;

/// <summary>
/// The short pieces of music that answer the race: a fanfare for a win, a sad tune for any other place
/// or a crash, and the boss's theme as the boss shows itself.
/// </summary>
public sealed class RaceJingles : Component
{
    public AudioSource? audioSource;

    protected internal override void Awake()
    {
        audioSource ??= SoundSources.Flat(GameObject, AudioMixer.Music);
        GameManager.StateAnnounced += Hear;
    }

    protected internal override void OnDestroy() => GameManager.StateAnnounced -= Hear;

    public void Hear(GameState state)
    {
        var jingle = JingleFor(state, GameManager.instance?.placeInGoal ?? 0);
        if (jingle == null || audioSource == null) return;
        audioSource.clip = GameSounds.Get(jingle);
        audioSource.Play();
    }

    /// <summary>The jingle's sound name for a state and the player's place in the goal, or none.</summary>
    public static string? JingleFor(GameState state, int placeInGoal) => state switch
    {
        GameState.levelCompleted => placeInGoal == 1 ? GameSounds.WinJingle : GameSounds.LoseJingle,
        GameState.gameOverCrashed => GameSounds.LoseJingle,
        GameState.bossIntro => GameSounds.BossJingle,
        _ => null,
    };
}
