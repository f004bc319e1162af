/*
 * Runs a whole game frame by frame and reads the music manager's sources at each stage. The steps
 * build on one another: the theme must have come in over the menu before the race start can fade
 * it out, and the race must be running before the crash.
 */
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Music;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Music;

/// <summary>The music of a whole headless game as a player meets it: the menu, a race, a crash.</summary>
[Collection("Global state")]
public sealed class MusicInTheGameTests : IDisposable
{
    const int Second = 60;

    readonly GameFixture _games = new();

    public void Dispose() => _games.Dispose();

    [Fact]
    public void The_theme_plays_over_the_menu_leaves_with_the_race_start_and_returns_after_a_crash()
    {
        var game = _games.Start();
        var music = MusicManager.instance ?? throw new InvalidOperationException("the scene has no music manager");
        var menu = music.menuSource!;

        game.RunFrames(1);
        Assert.Equal(GameSounds.WinJingle, music.musicSource!.clip!.name);
        // The theme waits four seconds and fades in over four, so nine leave one to spare.
        game.RunFrames(9 * Second);
        Assert.Equal(GameState.touchToStart, game.Director.state);
        Assert.True(menu.isPlaying);
        Assert.Equal(GameSounds.MenuMusic, menu.clip!.name);
        Assert.Equal(1f, menu.volume);

        game.Press(270f, 700f);
        game.RunFrames(2);
        game.Release();
        game.RunFrames(Second);
        Assert.Equal(GameState.running, game.Director.state);
        Assert.True(menu.isPlaying, "still fading out");
        // With the 60 frames already run this makes 250, just past the 240 of a four-second fade.
        game.RunFrames(3 * Second + 10);
        Assert.False(menu.isPlaying);

        game.Director.Crashed();
        game.RunFrames(1);
        Assert.Equal(GameSounds.LoseJingle, music.musicSource.clip!.name);
        Assert.True(music.crowdSource!.isPlaying);
        game.RunFrames(9 * Second);
        Assert.True(menu.isPlaying);
        Assert.Equal(1f, menu.volume);
    }
}
