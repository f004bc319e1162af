/*
 * Watches the scale of the offer button frame by frame to check its animation, and checks its
 * visibility and label around Show and Hide. The bench supplies a running game and the result
 * view; the view has to be shown before the offer, or the button stays hidden. WatchScale records
 * one value per frame and Peaks picks the nudges out of that record.
 */
using PowderRush.Game.UI;


namespace PowderRush.Tests.Game.UI;

/// <summary>The bouncing double-up button on the result card.</summary>
[Collection("Global state")]
public sealed class DiamondVideoButtonTests : IDisposable
{
    readonly LevelCompleteBench _bench = new();

    public void Dispose() => _bench.Dispose();

    DiamondVideoButton Offer => _bench.View.videoButton!;

    List<float> WatchScale(float seconds)
    {
        var scales = new List<float>();
        // Sampling assumes 60 frames a second: 1 s gives 60 values, and index 30 is half a second
        // in.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            _bench.Game.RunFrames(1);
            scales.Add(Offer.button!.Transform.localScale.X);
        }
        return scales;
    }

    [Fact]
    public void It_springs_in_from_a_quarter_then_nudges_to_a_tenth_larger_every_two_seconds()
    {
        _bench.View.ShowNow();
        Offer.Show(7);
        Assert.Equal("7", Offer.diamondLabel!.text);
        Assert.True(Offer.button!.GameObject.activeSelf);
        Assert.True(Offer.button.interactable);
        // Read before any frame has run, so this is the starting size of the spring.
        Assert.Equal(0.25f, Offer.button.Transform.localScale.X, 2);

        var scales = WatchScale(5.6f);
        // Samples 30 to 144 lie between the end of the spring and the first nudge, where the
        // button must rest at full size.
        Assert.All(scales.Skip(30).Take(115), s => Assert.Equal(1f, s, 3));
        var nudges = Peaks(scales);
        Assert.Equal(2, nudges.Count);
        Assert.All(nudges, p => Assert.InRange(scales[p], 1.08f, 1.1f));
        // Measured from peak to peak, 141 to 147 frames are about 2.4 s, so the gap covers more
        // than the two-second pause.
        Assert.InRange(nudges[1] - nudges[0], 141, 147);
        Assert.Equal(1f, scales[^1], 3);
    }

    [Fact]
    public void Hidden_it_is_gone_and_a_new_offer_springs_in_again_from_a_quarter()
    {
        _bench.View.ShowNow();
        Offer.Show(7);
        WatchScale(1f);
        Offer.Hide();
        Assert.False(Offer.button!.GameObject.activeSelf);
        // Switched off by hand so that the next Show has to turn it on again.
        Offer.button.interactable = false;
        Offer.Show(9);
        Assert.True(Offer.button.interactable);
        Assert.Equal(0.25f, Offer.button.Transform.localScale.X, 2);
        Assert.Equal("9", Offer.diamondLabel!.text);
    }

    [Fact]
    public void Offered_while_its_panel_is_down_it_stays_hidden()
    {
        Assert.False(_bench.View.container!.activeSelf);
        Offer.Show(7);
        WatchScale(1f);
        Assert.False(Offer.button!.GameObject.activeSelf);
        // The label is set even though the button cannot be seen.
        Assert.Equal("7", Offer.diamondLabel!.text);
    }

    /// <summary>Frames where the size tops a nudge (the bounces on the way back stay lower).</summary>
    static List<int> Peaks(List<float> s)
    {
        var peaks = new List<int>();
        // With >= on the left and > on the right, a flat top counts once, at its last frame: 1.09,
        // 1.10, 1.10, 1.08 gives index 2. The first and last samples lack a neighbour and are left
        // out.
        for (int i = 1; i < s.Count - 1; i++)
            if (s[i] > 1.06f && s[i] >= s[i - 1] && s[i] > s[i + 1]) peaks.Add(i);
        return peaks;
    }
}
