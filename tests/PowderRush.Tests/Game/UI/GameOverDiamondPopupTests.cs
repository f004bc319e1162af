/*
 * Drives the diamond popup in a headless game and checks two things that run apart: the balance,
 * credited at once, and the labels, which move the gift across bit by bit afterwards. The tests
 * start a game through GameOverScene, open the popup through UIManager, step frames and read the
 * static DiamondPopup instance. xUnit builds a new class object for each test case, so every case
 * gets its own scene and data folder, which Dispose clears up.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.UI;
using static PowderRush.Tests.Game.UI.GameOverScene;

namespace PowderRush.Tests.Game.UI;

/// <summary>The diamond gift: credited at once, counted into the balance, closed by a touch or by itself.</summary>
[Collection("Global state")]
public sealed class GameOverDiamondPopupTests : IDisposable
{
    readonly GameOverScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static DiamondPopup Popup => DiamondPopup.instance!;

    [Fact]
    public void The_gift_is_credited_at_once_even_when_the_popup_is_closed_at_once()
    {
        using var game = _scene.Start();
        var gm = game.Director;
        int before = gm.playerData.diamonds;

        UIManager.instance!.OpenDiamondPopup(50f, "Gift", "Enjoy");
        Assert.Equal("50", Popup.addedDiamondsLabel!.text);
        Assert.Equal(before.ToString(), Popup.diamondLabel!.text);
        game.Tap(OpenX, OpenY);

        Assert.False(Popup.active);
        Assert.Equal(before + 50, gm.playerData.diamonds);
        // The stored value is read as well, so the credit must reach PlayerPrefs and not just the
        // record in memory.
        Assert.Equal(before + 50, PlayerPrefs.GetInt("diamonds", 0));
        // Eight seconds outlast the count, so a second credit at its end would show in the next
        // check.
        game.RunSeconds(8f);
        Assert.Equal(before + 50, gm.playerData.diamonds);
        Assert.Equal(GameState.touchToStart, gm.state);
    }

    [Fact]
    public void The_gift_counts_down_while_the_balance_counts_up_and_the_popup_closes_by_itself()
    {
        using var game = _scene.Start();
        int before = game.Director.playerData.diamonds;
        UIManager.instance!.OpenDiamondPopup(120f, "Gift", "Enjoy");
        var added = Popup.addedDiamondsLabel!;

        // At 0.9 s the popup is still in its first second: it may not close yet and the count has
        // not begun.
        game.RunSeconds(0.9f);
        Assert.False(Popup.canClose);
        Assert.Equal("120", added.text);

        int last = 120;
        for (int i = 0; i < 60 * 3 + 10; i++)
        {
            // Stepping one frame at a time catches a rise between any two neighbouring frames.
            game.RunFrames(1);
            int now = int.Parse(added.text);
            Assert.True(now <= last, $"the gift counted back up from {last} to {now}");
            last = now;
        }
        Assert.True(Popup.canClose);
        Assert.Equal("0", added.text);
        Assert.Equal((before + 120).ToString(), Popup.diamondLabel!.text);
        Assert.True(Popup.active);

        // No touch is sent, so the popup has to close on its own time.
        game.RunSeconds(3.2f);
        Assert.False(Popup.active);
    }

    /// <summary>Closed in the first second the count runs on to zero; closed later it stops where it was.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2f, false)]
    public void A_touch_closes_the_popup_and_stops_the_count_only_once_it_may_close(float pressAt, bool countRunsOn)
    {
        using var game = _scene.Start();
        UIManager.instance!.OpenDiamondPopup(300f, "Gift", "Enjoy");
        game.RunSeconds(pressAt);
        game.Tap(OpenX, OpenY);
        Assert.False(Popup.active);
        string atClose = Popup.addedDiamondsLabel!.text;

        // A tap at 0.5 s hides the popup but lets 300 run down to 0; a tap at 2 s freezes the
        // label part of the way.
        game.RunSeconds(4f);
        Assert.Equal(countRunsOn, Popup.addedDiamondsLabel.text == "0");
        if (!countRunsOn) Assert.Equal(atClose, Popup.addedDiamondsLabel.text);
    }
}
