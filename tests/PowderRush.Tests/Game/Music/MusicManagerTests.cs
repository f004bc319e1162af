using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Data;
using PowderRush.Game.Music;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Tests.Game.Audible;

namespace PowderRush.Tests.Game.Music;

/// <summary>
/// The music manager on the shared audio engine's silent backend, its frames stepped by hand: the jingles
/// each state brings, the theme's returns and fades (on real time, so also with the game paused), the
/// crowd's reactions and the settings' switch.
/// </summary>
[Collection("Global state")]
public sealed class MusicManagerTests : IDisposable
{
    readonly SoundScene _scene = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        _scene.Dispose();
    }

    /// <summary>A second of a steady tone stands in for the theme, so a fade's volume is all that changes.</summary>
    static readonly AudioClip Theme = AudioClip.FromSamples("theme", Enumerable.Repeat(0.3f, AudioClip.SampleRate).ToArray());

    MusicManager Manager()
    {
        var manager = _scene.Add<MusicManager>("MusicManager");
        manager.menuSource!.clip = Theme;
        return manager;
    }

    static GameManager Director(int place) =>
        GameManager.instance = new GameManager { placeInGoal = place, playerData = new TKPlayerData() };

    AudioSource Menu(MusicManager m) => m.menuSource!;

    [Theory]
    [InlineData(GameState.levelCompleted, 1, GameSounds.WinJingle)]
    [InlineData(GameState.levelCompleted, 2, GameSounds.LoseJingle)]
    [InlineData(GameState.levelCompleted, 5, GameSounds.LoseJingle)]
    [InlineData(GameState.gameOverCrashed, 1, GameSounds.LoseJingle)]
    [InlineData(GameState.gameOverMissedGate, 0, GameSounds.LoseJingle)]
    [InlineData(GameState.bossIntro, 0, GameSounds.BossJingle)]
    public void Each_result_has_its_jingle_and_mutes_the_theme(GameState state, int place, string jingle)
    {
        Director(place);
        var music = Manager();
        music.Play();

        music.Hear(state);

        Assert.Equal(jingle, music.musicSource!.clip!.name);
        Assert.True(music.musicSource.isPlaying);
        Assert.Equal(0f, Menu(music).volume);
    }

    [Theory]
    [InlineData(GameState.running)]
    [InlineData(GameState.touchToStart)]
    [InlineData(GameState.loading)]
    public void Other_states_play_no_jingle(GameState state)
    {
        Director(1);
        var music = Manager();

        music.Hear(state);

        Assert.False(music.musicSource!.isPlaying);
    }

    [Fact]
    public void The_game_starts_on_the_fanfare_and_the_theme_comes_in_after_it()
    {
        var music = Manager();
        _scene.RunFrames(1);

        Assert.Equal(GameSounds.WinJingle, music.musicSource!.clip!.name);
        Assert.True(music.musicSource.isPlaying);
        _scene.RunSeconds(MusicManager.LoopDelaySeconds + MusicManager.FadeSeconds + 0.1f);
        Assert.True(Menu(music).isPlaying);
        Assert.Equal(1f, Menu(music).volume);
    }

    [Fact]
    public void A_crash_announced_by_the_race_director_plays_the_lose_jingle_as_music_and_the_crowd_as_a_sound()
    {
        var music = Manager();
        var director = Director(0);
        _scene.RunFrames(1);

        director.Crashed();

        var jingle = music.musicSource!;
        Assert.Equal(GameSounds.LoseJingle, jingle.clip!.name);
        Assert.True(jingle.isPlaying);
        Assert.Equal(AudioMixer.Music, jingle.outputGroup);
        Assert.Equal(0f, jingle.spatialBlend);
        Assert.True(music.crowdSource!.isPlaying);
        Assert.Contains(music.crowdSource.clip, GameSounds.CrowdReactions);
        Assert.Equal(AudioMixer.Effects, music.crowdSource.outputGroup);
        Assert.Equal(AudioMixer.Music, Menu(music).outputGroup);
    }

    [Fact]
    public void A_new_race_director_is_followed_and_the_old_one_no_longer_heard()
    {
        var music = Manager();
        var old = Director(0);
        _scene.RunFrames(1);
        var current = Director(0);
        _scene.RunFrames(1);

        old.Crashed();
        Assert.NotEqual(GameSounds.LoseJingle, music.musicSource!.clip!.name);

        current.Crashed();
        Assert.Equal(GameSounds.LoseJingle, music.musicSource.clip!.name);
    }

    /// <summary>The theme waits four seconds after a result, then eases in over four; a paused game (time scale 0) changes nothing.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void After_a_result_the_theme_waits_then_eases_back_in_on_real_time(float timeScale)
    {
        var music = Manager();
        _scene.RunFrames(1);
        Time.timeScale = timeScale;

        music.Lose();
        _scene.RunSeconds(MusicManager.LoopDelaySeconds - 0.1f);
        Assert.Equal(0f, Menu(music).volume);

        _scene.RunSeconds(0.1f + 1f);
        // ease-out cubic one second into four: 1 - 0.75³, ahead of a straight line's 0.25
        Assert.InRange(Menu(music).volume, 0.5f, 0.65f);
        Assert.True(Menu(music).isPlaying);

        _scene.RunSeconds(MusicManager.FadeSeconds);
        Assert.Equal(1f, Menu(music).volume);
        Assert.True(Menu(music).isPlaying);
    }

    /// <summary>A race start fades the theme out over four seconds and stops it, even when it is silent already and not playing.</summary>
    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 1f, 0.42f)]
    [InlineData(true, 0f, 0.42f)]
    public void StopLoop_always_runs_the_whole_fade_and_ends_by_stopping_the_theme(bool playing, float timeScale, float afterOneSecond)
    {
        var music = Manager();
        _scene.RunFrames(1);
        // switched off, the theme is silent and stopped, its return after the start's fanfare cancelled
        if (playing) music.Play();
        else music.Stop();
        Assert.Equal(playing, Menu(music).isPlaying);
        Time.timeScale = timeScale;

        music.StopLoop();
        _scene.RunSeconds(1f);
        Assert.Equal(afterOneSecond, Menu(music).volume, 0.02f);
        _scene.RunSeconds(MusicManager.FadeSeconds - 1f - 0.1f);
        Assert.True(Menu(music).isPlaying, "the fade has not reached its end");
        Assert.Equal(0f, Menu(music).volume, 0.001f);

        _scene.RunSeconds(0.2f);
        Assert.False(Menu(music).isPlaying);
    }

    [Fact]
    public void Two_losses_in_a_row_never_play_the_same_crowd_reaction()
    {
        var music = Manager();
        var heard = new List<AudioClip>();

        for (int loss = 0; loss < 40; loss++)
        {
            music.Lose();
            heard.Add(music.crowdSource!.clip!);
            _scene.RunFrames(2);
        }

        for (int i = 1; i < heard.Count; i++) Assert.NotSame(heard[i - 1], heard[i]);
        Assert.True(music.crowdClips.Count >= 3);
        Assert.All(music.crowdClips, clip => Assert.Contains(clip, heard));
    }

    /// <summary>
    /// The settings' switch ends whatever the theme was doing: a fade under way or a return still waiting
    /// would otherwise lower the volume again or start the theme after the music was switched off.
    /// </summary>
    [Theory]
    [InlineData("fading out", true)]
    [InlineData("fading in", true)]
    [InlineData("waiting to return", false)]
    [InlineData("fading in", false)]
    public void Play_and_Stop_end_both_of_the_themes_sequences(string underWay, bool switchedOn)
    {
        var music = Manager();
        _scene.RunFrames(1);
        switch (underWay)
        {
            case "fading out": music.Play(); music.StopLoop(); _scene.RunSeconds(1f); break;
            case "fading in": music.Win(); _scene.RunSeconds(MusicManager.LoopDelaySeconds + 1f); break;
            default: music.Win(); _scene.RunSeconds(1f); break;
        }

        if (switchedOn)
        {
            music.Play();
            _scene.RunFrames(1);
            Assert.Equal(1f, Menu(music).volume);
        }
        else
        {
            music.Stop();
            Assert.False(music.musicSource!.isPlaying, "the jingle stops at once");
        }
        _scene.RunSeconds(MusicManager.LoopDelaySeconds + MusicManager.FadeSeconds + 0.5f);

        Assert.Equal(switchedOn, Menu(music).isPlaying);
        if (switchedOn) Assert.Equal(1f, Menu(music).volume);
    }

    [Fact]
    public void The_boss_stops_a_return_of_the_theme_already_under_way()
    {
        var music = Manager();
        _scene.RunFrames(1);
        music.Win();
        _scene.RunSeconds(MusicManager.LoopDelaySeconds + 1f);
        Assert.True(Menu(music).volume > 0f);

        music.Boss();
        _scene.RunSeconds(MusicManager.FadeSeconds + MusicManager.LoopDelaySeconds);

        Assert.Equal(0f, Menu(music).volume);
        Assert.Equal(GameSounds.BossJingle, music.musicSource!.clip!.name);
    }

    [Fact]
    public void The_manager_is_the_music_the_settings_reach_until_it_is_destroyed()
    {
        var music = Manager();
        Assert.Same(music, MusicPlayer.instance);

        GameObject.Destroy(music.GameObject);
        _scene.RunFrames(1);

        Assert.Null(MusicPlayer.instance);
    }
}
