/*
 * Checks at which frames a LevelMemory gives memory back as the level it watches changes.
 * TrimsAfter feeds a fresh instance one level a frame and notes the frames at which its Trims
 * counter rose; the tests compare those with the frame of each swap plus FramesAfterSwap.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class LevelMemoryTests
{
    /// <summary>Feeds one level a frame and says after which frames (counted from 0) memory was given back.</summary>
    static List<int> TrimsAfter(params object?[] levels)
    {
        var memory = new LevelMemory();
        var trims = new List<int>();
        for (int frame = 0; frame < levels.Length; frame++)
        {
            int before = memory.Trims;
            memory.Observe(levels[frame]);
            if (memory.Trims > before) trims.Add(frame);
        }
        return trims;
    }

    static readonly object First = new(), Second = new(), Third = new();

    [Fact]
    public void TheFirstLevelAndAStayOnOneLevelGiveNothingBack() =>
        Assert.Empty(TrimsAfter(null, First, First, First, First, First));

    [Fact]
    public void ASwapGivesMemoryBackOnceAFewFramesLater()
    {
        var trims = TrimsAfter(First, First, null, Second, Second, Second, Second, Second);

        // Second first shows at frame 3, and the count runs from there: the null at frame 2 causes
        // no trim of its own.
        Assert.Equal([3 + LevelMemory.FramesAfterSwap], trims);
    }

    /// <summary>
    /// The swaps are at frames 1 and 5; with nine frames the second trim is seen only while
    /// FramesAfterSwap is at most 3.
    /// </summary>
    [Fact]
    public void EverySwapCountsEvenWhenTheNextComesQuickly() =>
        Assert.Equal([1 + LevelMemory.FramesAfterSwap, 5 + LevelMemory.FramesAfterSwap],
            TrimsAfter(First, Second, Second, Second, Second, Third, Third, Third, Third));
}
