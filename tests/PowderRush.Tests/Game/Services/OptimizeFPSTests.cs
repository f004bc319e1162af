/*
 * Drives a bare OptimizeFPS component by hand in an otherwise empty scene, with no game loop
 * running. The tests either set its average directly and ask for one decision, or feed it frame
 * after frame through Measure until the step flips. The component works through static state
 * (quality level, active scene, the toggle event), so the constructor and Dispose reset that state
 * around each test, and the collection name is shared with the other classes that touch it.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Services;

/// <summary>The frame-rate watch on its own: its thresholds, its one way back, and its pause over a sponsor break.</summary>
[Collection("Global state")]
public sealed class OptimizeFPSTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("fps").FullName;
    readonly GameScene _scene = new();
    readonly OptimizeFPS _watch;
    readonly List<bool> _spectators = new();

    public OptimizeFPSTests()
    {
        // The order matters: the data folder and the active scene are set before an object is
        // created, and the ads manager is added before the watch. RunStarts comes before the
        // subscription, so the list holds only the toggles a test causes itself.
        AppPaths.DataDir = _dir;
        PlayerPrefs.Unload();
        QualitySettings.Reset();
        GameScene.Active = _scene;
        new GameObject("ads").AddComponent<TKAdsManager>();
        _watch = new GameObject("watch").AddComponent<OptimizeFPS>();
        _scene.RunStarts();
        OptimizeFPS.SpectatorsToggled += _spectators.Add;
    }

    public void Dispose()
    {
        // The event is static, so a handler left behind would keep this finished test's list alive
        // and filling.
        OptimizeFPS.SpectatorsToggled -= _spectators.Add;
        _scene.Clear();
        QuenbyKit.Configure(null, false, false);
        QualitySettings.Reset();
        PlayerPrefs.Unload();
        AppPaths.Reset();
        Directory.Delete(_dir, true);
    }

    /// <summary>Frames at one rate until the step changes, at most a few seconds of them; the frames it took.</summary>
    int FramesUntilChange(float frameRate)
    {
        // Compares with the step held on entry, so it works for a drop and for a raise. The count
        // is 1-based, and -1 means 600 frames passed with no change, which is five seconds' worth
        // at 120 frames per second.
        bool was = _watch.isHighEnd;
        for (int i = 1; i <= 600; i++)
        {
            _watch.Measure(frameRate);
            if (_watch.isHighEnd != was) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(true, 40f, true)]    // exactly the lower line: no drop
    [InlineData(true, 39.99f, false)]
    [InlineData(false, 56f, false)]  // exactly the upper line: no raise
    [InlineData(false, 56.01f, true)]
    public void Only_an_average_beyond_a_line_changes_the_step(bool high, float average, bool highAfter)
    {
        _watch.isHighEnd = high;
        QualitySettings.SetQualityLevel(high ? QualitySettings.High : QualitySettings.Low);
        // Setting the average directly skips the smoothing in Measure, so the lines at 40 and 56
        // can be hit exactly. At 39.99 a high step falls; at 56.01 a low one rises.
        _watch.fps = average;
        _watch.ChangeQuality();
        Assert.Equal(highAfter, _watch.isHighEnd);
        Assert.Equal(highAfter ? QualitySettings.High : QualitySettings.Low, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void The_second_drop_is_for_good()
    {
        Assert.True(FramesUntilChange(20f) > 1);   // the average sinks over several frames, not at one slow frame
        Assert.True(FramesUntilChange(120f) > 0);
        Assert.True(FramesUntilChange(20f) > 0);
        // After the second drop even 600 frames at 120 per second raise nothing. Three changes
        // happened but changeNum ends at 2: the raise between the drops is not counted.
        Assert.Equal(-1, FramesUntilChange(120f));
        Assert.Equal(2, _watch.changeNum);
        Assert.False(_watch.isHighEnd);
        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        Assert.Equal(new[] { false, true, false }, _spectators);
    }

    /// <summary>
    /// Keeps the callback instead of calling it, so a break stays open until the test invokes
    /// close. A rewarded break then reports that it was watched to the end.
    /// </summary>
    sealed class HeldBreak : QuenbyKit.IAdPresenter
    {
        public Action? close;
        public void ShowInterstitial(Action closed) => close = closed;
        public void ShowRewarded(Action<bool> finished) => close = () => finished(true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sponsor_break_changes_nothing_and_the_average_starts_again_at_sixty(bool interstitial)
    {
        QuenbyKit.Configure(null, true, true);
        var presenter = new HeldBreak();
        QuenbyKit.presenter = presenter;
        if (interstitial) TKAdsManager.instance!.ShowIntersitialIfReady();
        else TKAdsManager.instance!.ShowRewardedVideo("revive");

        // At 5 frames per second the average would sink far below 40 within 600 frames, so no
        // change here shows that the pause holds.
        Assert.Equal(-1, FramesUntilChange(5f));
        Assert.True(_watch.paused);
        presenter.close!();
        Assert.False(_watch.paused);
        // Had the slow frames leaked into the average, it would be near 5 now and the next
        // measurement could cause a drop.
        Assert.Equal(60f, _watch.fps);
        Assert.True(_watch.isHighEnd);
        Assert.Empty(_spectators);
    }

    /// <summary>
    /// The flag means "starts low". An empty name counts as unknown and starts low, like the older
    /// and mobile interfaces.
    /// </summary>
    [Theory]
    [InlineData("OpenGL 3.3", false)]
    [InlineData("OpenGL 4.6", false)]
    [InlineData("Vulkan 1.3", false)]
    [InlineData("OpenGL ES 3.0", true)]
    [InlineData("OpenGL 2.1", true)]
    [InlineData("Direct3D 11", true)]
    [InlineData("", true)]
    public void Only_interfaces_known_to_draw_well_start_high(string graphics, bool low) =>
        Assert.Equal(low, OptimizeFPS.StartsLow(graphics));
}
