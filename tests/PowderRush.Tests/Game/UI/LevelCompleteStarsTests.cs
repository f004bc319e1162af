/*
 * Follows the count-up frame by frame: the label climbs to the total, stars light at the place
 * scores 3, 5 and 10, and then the total is paid in diamonds. Finish sets the score and announces
 * the result, Watch records a ResultFrame after each frame, and the tests search that list
 * afterwards. Time moves only while frames run, so a balance read before Watch is the one before
 * the payout.
 */
using PowderRush.Game.Records;


namespace PowderRush.Tests.Game.UI;

/// <summary>The count-up: stars light by place as the total runs through the place scores, then the total is paid.</summary>
[Collection("Global state")]
public sealed class LevelCompleteStarsTests : IDisposable
{
    readonly LevelCompleteBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>Gates 2 and skill 2 on top of the place bonus.</summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2 }, new[] { "3", "5", "10" }, -1, 14)]
    [InlineData(1, new[] { 0, 1 }, new[] { "3", "5" }, 2, 9)]
    [InlineData(2, new[] { 0 }, new[] { "3" }, 1, 7)]
    [InlineData(3, new int[0], new string[0], 0, 4)]
    public void Stars_light_in_turn_as_the_count_passes_each_place_score_then_the_total_is_paid(
        int place, int[] litOrder, string[] labelWhenLit, int darkIndex, int total)
    {
        int before = _bench.Player.diamonds;
        _bench.Finish(place);
        // The place bonus plus 4: 10 + 4 = 14, 5 + 4 = 9, 3 + 4 = 7 and 0 + 4 = 4.
        Assert.Equal(total, _bench.Player.totalScore);
        var frames = _bench.Watch(4.5f);

        // FindIndex gives the first frame in which a star is lit, or -1 if it stays dark. Dropping
        // the -1 entries and sorting by frame leaves the order of lighting, {0, 1} for second
        // place.
        var firstLit = Enumerable.Range(0, 3)
            .Select(i => (star: i, frame: frames.FindIndex(f => f.lit[i])))
            .Where(x => x.frame >= 0).OrderBy(x => x.frame).ToList();
        // The place limits the stars, not the count alone: fourth place counts to 4, past the
        // score of 3, and lights none.
        Assert.Equal(litOrder, firstLit.Select(x => x.star));
        Assert.Equal(labelWhenLit, firstLit.Select(x => frames[x.frame].label));

        var counts = frames.Select(f => f.count).ToList();
        // A list equal to its own sorted copy never falls, so this shows that the label only
        // climbs.
        Assert.Equal(counts.OrderBy(c => c), counts);
        Assert.Equal(total, counts[^1]);
        // Nothing may reach the balance while the label is still below the total.
        Assert.All(frames.Where(f => f.count < total), f => Assert.Equal(before, f.diamonds));
        Assert.Equal(before + total, _bench.Player.diamonds);

        int reachedTotal = counts.IndexOf(total);
        for (int i = 0; i < 3; i++)
        {
            var grew = frames.FindIndex(f => f.backScale[i] > 1.05f);
            // Only the first star missed pulses its background: index 2 for second place, and not
            // before the count reaches 9. For first place darkIndex is -1, which matches no star,
            // so no background may grow.
            if (i == darkIndex) Assert.True(grew >= reachedTotal, $"background {i} pulsed at frame {grew}, before the count reached {total} at {reachedTotal}");
            else Assert.Equal(-1, grew);
        }
    }

    [Fact]
    public void First_place_pops_every_star_again_to_the_fanfare_once_the_count_is_done()
    {
        _bench.Finish(0);
        var frames = _bench.Watch(4.5f);
        // One pulse comes when the star lights, the other when all three pop together at the end.
        for (int i = 0; i < 3; i++) Assert.Equal(2, Pulses(frames, i));
        Assert.Same(_bench.View.starsSource!.clip, PowderRush.Game.UI.ResultSounds.Fanfare);
        Assert.True(_bench.View.starsSource.isPlaying);
    }

    [Fact]
    public void A_star_whose_sound_source_is_off_skips_its_effect_but_the_count_and_payout_go_on()
    {
        // Star 1 loses its own source and the final pop loses the shared one, so star 1 stays dark
        // and stars 0 and 2 pulse once each instead of twice.
        _bench.View.starSource[1].GameObject.SetActive(false);
        _bench.View.starsSource!.GameObject.SetActive(false);
        int before = _bench.Player.diamonds;
        _bench.Finish(0);
        var frames = _bench.Watch(4.5f);
        Assert.DoesNotContain(frames, f => f.lit[1]);
        Assert.Equal(1, Pulses(frames, 0));
        Assert.Equal(1, Pulses(frames, 2));
        Assert.Equal("14", frames[^1].label);
        Assert.Equal(before + 14, _bench.Player.diamonds);
    }

    /// <summary>A half goes to the even neighbour; the label shows the whole part.</summary>
    [Theory]
    [InlineData(4.5f, "14", 14)]
    [InlineData(5.5f, "15", 16)]
    [InlineData(4.7f, "14", 15)]
    [InlineData(4.2f, "14", 14)]
    public void The_payout_is_the_total_rounded_half_to_even(float baseScore, string shown, int paid)
    {
        int before = _bench.Player.diamonds;
        // With the other bonuses at 0 the total is the base score plus 10: 14.5 pays 14 and 15.5
        // pays 16, while the labels show 14 and 15.
        _bench.Finish(0, score: baseScore, gateBonus: 0f, gates: 0, skillBonus: 0f);
        var frames = _bench.Watch(4.5f);
        Assert.Equal(shown, frames[^1].label);
        Assert.Equal(before + paid, _bench.Player.diamonds);
        Assert.Equal(paid, _bench.View.payout);
    }

    [Fact]
    public void The_panel_comes_up_only_after_the_wait_before_the_stars()
    {
        _bench.Finish(0);
        // Looks 0.1 s before and 0.1 s after the delay, so the panel can come neither early nor
        // late by more than that.
        _bench.Game.RunSeconds(GameGlobals.delayBeforeStars - 0.1f);
        Assert.False(_bench.View.container!.activeSelf);
        Assert.Equal("0", _bench.View.scoreLabel!.text);
        _bench.Game.RunSeconds(0.2f);
        Assert.True(_bench.View.container.activeSelf);
    }

    /// <summary>Separate pulses of a lit star above its size.</summary>
    static int Pulses(List<ResultFrame> frames, int star)
    {
        int pulses = 0;
        bool up = false;
        foreach (var f in frames)
        {
            // A pulse is counted only on the frame where the star rises above 1.03: sizes 1, 1.1,
            // 1.2, 1, 1.1 give two. An unlit star counts as down.
            bool now = f.lit[star] && f.starScale[star] > 1.03f;
            if (now && !up) pulses++;
            up = now;
        }
        return pulses;
    }
}
