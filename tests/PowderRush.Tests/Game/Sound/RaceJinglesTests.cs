/*
 * Checks which jingle follows which race result and that the jingles keep to the current race
 * director. Some tests hand a state straight to Hear, which isolates the choice of clip; the
 * others call Crashed on a director and rely on the component having subscribed to it during a
 * frame. Both routes use GameManager.instance, which is global, so these tests share a collection
 * with the others that touch global state.
 */
using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Data;
using PowderRush.Game.Music;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Audible;

[Collection("Global state")]
public class RaceJinglesTests : IDisposable
{
    readonly SoundScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Creates a director, makes it the global instance and returns it. Calling it again replaces
    /// the instance but leaves the earlier object usable, which the last test needs.
    /// </summary>
    GameManager Director(int place) =>
        GameManager.instance = new GameManager { placeInGoal = place, playerData = new TKPlayerData() };

    /// <summary>
    /// First place alone wins. A crash gives the lose jingle even when the place says 1, so the
    /// state is judged before the place.
    /// </summary>
    [Theory]
    [InlineData(GameState.levelCompleted, 1, GameSounds.WinJingle)]
    [InlineData(GameState.levelCompleted, 2, GameSounds.LoseJingle)]
    [InlineData(GameState.levelCompleted, 5, GameSounds.LoseJingle)]
    [InlineData(GameState.gameOverCrashed, 1, GameSounds.LoseJingle)]
    [InlineData(GameState.bossIntro, 0, GameSounds.BossJingle)]
    public void Each_result_has_its_jingle(GameState state, int place, string jingle)
    {
        Director(place);
        var jingles = _scene.Add<RaceJingles>();

        jingles.Hear(state);

        Assert.Equal(jingle, jingles.audioSource!.clip!.name);
        Assert.True(jingles.audioSource.isPlaying);
    }

    [Theory]
    [InlineData(GameState.running)]
    [InlineData(GameState.touchToStart)]
    [InlineData(GameState.loading)]
    public void Other_states_stay_quiet(GameState state)
    {
        Director(1);
        var jingles = _scene.Add<RaceJingles>();

        jingles.Hear(state);

        Assert.False(jingles.audioSource!.isPlaying);
    }

    [Fact]
    public void A_crash_announced_by_the_race_director_plays_the_lose_jingle_as_music_heard_everywhere()
    {
        var jingles = _scene.Add<RaceJingles>();
        var director = Director(0);
        // The component finds the director during this frame; without it the crash below would go
        // unheard.
        _scene.RunFrames(1);

        director.Crashed();

        var source = jingles.audioSource!;
        Assert.Equal(GameSounds.LoseJingle, source.clip!.name);
        Assert.True(source.isPlaying);
        Assert.Equal(AudioMixer.Music, source.outputGroup);
        Assert.Equal(0f, source.spatialBlend);
    }

    [Fact]
    public void A_new_race_director_is_followed_and_the_old_one_no_longer_heard()
    {
        var jingles = _scene.Add<RaceJingles>();
        var old = Director(0);
        _scene.RunFrames(1);
        var current = Director(0);
        // The change of instance is noticed while a frame runs, so this step must come before
        // either director crashes.
        _scene.RunFrames(1);

        // The old director goes first: once the current one has started the jingle, a wrong
        // reaction to the old one could no longer be seen.
        old.Crashed();
        Assert.False(jingles.audioSource!.isPlaying, "the old director is not listened to");

        current.Crashed();
        Assert.True(jingles.audioSource.isPlaying);
    }
}
