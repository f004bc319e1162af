using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Music;

/// <summary>
/// The game's music on three channels: the jingles (a win, a loss, the boss arriving), the menu's theme
/// that comes back a few seconds after each result and fades away when a race starts, and the crowd that
/// reacts to a lost race. It follows the race director's announced states itself, as the screens below
/// it may not reach it; the settings switch it on and off through <see cref="MusicPlayer"/>.
/// </summary>
public sealed partial class MusicManager : MusicPlayer
{
    /// <summary>Seconds after a result jingle starts before the menu theme begins to fade back in.</summary>
    public const float LoopDelaySeconds = 4f;

    /// <summary>The jingle channel.</summary>
    public AudioSource? musicSource;
    /// <summary>The menu theme's channel; its clip is the theme, looping.</summary>
    public AudioSource? menuSource;
    /// <summary>The crowd's channel.</summary>
    public AudioSource? crowdSource;

    public AudioClip? winClip, loseClip, bossClip;
    public List<AudioClip?> crowdClips = new();

    public new static MusicManager? instance => MusicPlayer.instance as MusicManager;

    protected internal override void Awake()
    {
        MusicPlayer.instance = this;
        // the jingles and the theme are music, switched by the music switch; the crowd is the slope's
        // audience, a sound like the others, heard with the music off and silent with the sounds off
        musicSource ??= SoundSources.Flat(GameObject, AudioMixer.Music);
        menuSource ??= SoundSources.Flat(GameObject, AudioMixer.Music);
        crowdSource ??= SoundSources.Flat(GameObject, AudioMixer.Effects);
        menuSource.loop = true;
        GameManager.StateAnnounced += Hear;
    }

    protected internal override void Start() => Win();

    protected internal override void OnDestroy()
    {
        GameManager.StateAnnounced -= Hear;
        if (MusicPlayer.instance == this) MusicPlayer.instance = null;
    }

    /// <summary>The race's states as the music answers them.</summary>
    public void Hear(GameState state)
    {
        switch (state)
        {
            case GameState.running: StopLoop(); break;
            case GameState.levelCompleted when FinishedFirst(): Win(); break;
            case GameState.levelCompleted: Finished(); break;
            case GameState.gameOverCrashed or GameState.gameOverMissedGate: Lose(); break;
            case GameState.bossIntro: Boss(); break;
        }
    }

    /// <summary>The fanfare; the theme comes back after it.</summary>
    public void Win() => Jingle(winClip ??= GameSounds.Get(GameSounds.WinJingle), loopAfter: true);

    /// <summary>The sad tune and the crowd's disappointment; the theme comes back after it.</summary>
    public void Lose()
    {
        Jingle(LoseClip(), loopAfter: true);
        if (crowdClips.Count == 0) crowdClips.AddRange(GameSounds.CrowdReactions);
        ClipPicker.PlayOtherThanLast(crowdSource, crowdClips);
    }

    /// <summary>
    /// The boss's theme. The menu theme is muted and stays so until the next result: a fade-in still under
    /// way is stopped, or it would bring the theme back over the boss.
    /// </summary>
    public void Boss()
    {
        StopFades();
        Jingle(bossClip ??= GameSounds.Get(GameSounds.BossJingle), loopAfter: false);
    }

    /// <summary>A finish behind the winner: the sad tune without the crowd, which the result screen gives by the stars earned.</summary>
    void Finished() => Jingle(LoseClip(), loopAfter: true);

    /// <summary>
    /// Clips not given by the scene are the game's own, fetched when first played: the sounds are made in
    /// the background from start-up on, and fetching them all at once would hold up the first frame.
    /// </summary>
    AudioClip LoseClip() => loseClip ??= GameSounds.Get(GameSounds.LoseJingle);

    static bool FinishedFirst() => GameManager.instance?.placeInGoal == 1;

    void Jingle(AudioClip? clip, bool loopAfter)
    {
        if (musicSource != null && clip != null)
        {
            musicSource.clip = clip;
            musicSource.Play();
        }
        if (menuSource != null) menuSource.volume = 0f;
        if (loopAfter) RestartStartLoop(LoopDelaySeconds);
    }
}
