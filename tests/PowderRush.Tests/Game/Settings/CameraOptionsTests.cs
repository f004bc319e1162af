/*
 * Checks which camera choices last and which do not. Tapping a type in CamerasView changes the
 * live CameraScript only, while the drop-down in ChooseCameraMenu writes a preference that the
 * next start reads. The filming switches act on flags of the game director, and a game started in
 * the filming cohort has the first of them set already.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Cameras;
using PowderRush.Game.Records;
using PowderRush.Game.Settings;

namespace PowderRush.Tests.Game.Settings;

/// <summary>The camera options: the view switches the live camera for this run, the drop-down stores the mode for the next start.</summary>
[Collection("Global state")]
public sealed class CameraOptionsTests : IDisposable
{
    readonly SettingsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up at each use, because every started game builds its own view.
    /// </summary>
    static CamerasView View => CamerasView.instance!;

    static ChooseCameraMenu Menu => View.GetComponentInChildren<ChooseCameraMenu>(true)!;

    [Fact]
    public void A_mode_chosen_in_the_view_is_forgotten_at_the_next_start_while_the_drop_downs_is_remembered()
    {
        using (var game = _scene.Start())
        {
            View.SetCameraTypeTapped(CameraViewType.above);
            Assert.Equal(CameraViewType.above, CameraScript.instance!.cameraType);
        }
        using (var game = _scene.Start())
        {
            // The "above" picked in the previous game is gone and the default is back, although
            // both games share one data folder.
            Assert.Equal(CameraViewType.behind, CameraScript.instance!.cameraType);
            View.Show();
            game.RunFrames(1);
            Menu.dropdown!.value = (int)CameraViewType.fromLeft;
            Assert.Equal((int)CameraViewType.fromLeft, PlayerPrefs.GetInt(CameraScript.CameraTypeKey, 0));
            // The drop-down leaves the running camera alone; its value counts from the next start,
            // as the third game shows.
            Assert.Equal(CameraViewType.behind, CameraScript.instance.cameraType);
        }
        using (var game = _scene.Start())
        {
            Assert.Equal(CameraViewType.fromLeft, CameraScript.instance!.cameraType);
            View.Show();
            game.RunFrames(1);
            Assert.Equal((int)CameraViewType.fromLeft, Menu.dropdown!.value);
        }
    }

    [Fact]
    public void Reopening_the_view_ticks_the_live_mode_only()
    {
        using var game = _scene.Start();
        View.Show();
        View.buttons[(int)CameraViewType.inFront].Click();
        View.Hide();
        // Changes the camera without the view while it is hidden. The view must read the live mode
        // when it opens: the tick set by the earlier click on inFront would be wrong now.
        CameraScript.instance!.cameraType = CameraViewType.fromRight;
        View.Show();
        var ticked = View.buttons.Where(b => b.icon!.activeSelf).Select(b => b.state);
        // Comparing the whole list also catches a second tick left over from an earlier choice.
        Assert.Equal(new[] { CameraViewType.fromRight }, ticked);
    }

    [Fact]
    public void The_three_filming_switches_flip_the_directors_flags_and_their_ticks()
    {
        using var game = _scene.Start();
        var gm = game.Director;
        View.Show();
        View.HideUITapped();
        View.HideScoreTapped();
        View.NoScoreTapped();
        Assert.True(gm.recordVideo && gm.hideScore && gm.noScoreSound);
        Assert.True(View.hideIcon!.activeSelf && View.scoreIcon!.activeSelf && View.soundIcon!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("recordVideo", 0));
        // A second tap takes back the flag and its tick together, so the two cannot drift apart.
        View.HideScoreTapped();
        Assert.False(gm.hideScore || View.scoreIcon.activeSelf);
    }

    /// <summary>
    /// Having no cohort behaves like any cohort other than the filming one.
    /// </summary>
    [Theory]
    [InlineData("VideoStages", true)]
    [InlineData("NewUI", false)]
    [InlineData(null, false)]
    public void The_filming_cohort_starts_with_the_interface_hidden(string? cohort, bool hidden)
    {
        using var game = _scene.Start(cohort: cohort);
        Assert.Equal(hidden, game.Director.recordVideo);
        View.Show();
        Assert.Equal(hidden, View.hideIcon!.activeSelf);
    }
}
