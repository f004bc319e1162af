/*
 * Runs whole headless games to see that the step held by OptimizeFPS reaches the course, where the
 * spectators are shown or hidden. Each game uses the fixture's data folder and Release build
 * settings, and the graphics name passed to Start decides the opening step.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Game.App;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Services;

/// <summary>The quality steps in the running game: the spectators (the renderer ends far scenery itself).</summary>
[Collection("Global state")]
public sealed class QualityStepRaceTests : IDisposable
{
    readonly GameFixture _fx = new();
    readonly BuildAs _build = BuildAs.Release();

    public void Dispose()
    {
        _build.Dispose();
        _fx.Dispose();
    }

    HeadlessGame Start(string? graphics = null, int level = 15) =>
        HeadlessGame.Start(new GameOptions { DataDir = _fx.DataDir, LevelId = level, LogToConsole = false, GraphicsInterface = graphics });

    /// <summary>
    /// Looks the level up through the director at each call, so after a rebuild it reads the new
    /// course and not the old one.
    /// </summary>
    static bool SpectatorsShown(HeadlessGame game) => game.Director.gameLevel.surroundingScript!.spectators!.activeSelf;

    [Fact]
    public void The_desktop_starts_high_and_a_weaker_interface_is_raised_by_its_first_smooth_frames()
    {
        using (var desktop = Start())
        {
            Assert.True(OptimizeFPS.instance!.isHighEnd);
            Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
            Assert.True(SpectatorsShown(desktop));
        }
        using var phone = Start("OpenGL ES 3.0");
        // Two frames suffice for the raise from low to high. changeNum stays 0, so this raise does
        // not use up one of the allowed drops.
        phone.RunFrames(2);
        Assert.True(OptimizeFPS.instance!.isHighEnd);
        Assert.Equal(0, OptimizeFPS.instance.changeNum);
        Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
        Assert.True(SpectatorsShown(phone));
    }

    [Fact]
    public void A_drop_hides_the_spectators_now_and_on_the_courses_built_after_it()
    {
        using var game = Start();
        var watch = OptimizeFPS.instance!;
        // One below the lower line of 40, so a single ChangeQuality call drops the step without
        // slow frames.
        watch.fps = 39f;
        watch.ChangeQuality();
        Assert.False(SpectatorsShown(game));
        // Rebuilds the course. The toggle event has already passed, so the new spectators must
        // take their state from the current step.
        game.Director.RefreshLevel(false);
        game.RunFrames(1);
        Assert.False(SpectatorsShown(game));
    }
}
