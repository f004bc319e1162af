using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class DetailLevelTests
{
    static readonly float[] Sizes = { 0f, 2f, 4f };

    [Theory]
    // 830 pixels per unit at one unit: a 2 m feature shows 8 px at 207.5 m, a 4 m feature at 415 m
    [InlineData(10f, 1f, 0)]
    [InlineData(200f, 1f, 0)]
    [InlineData(210f, 1f, 1)]
    [InlineData(414f, 1f, 1)]
    [InlineData(416f, 1f, 2)]
    [InlineData(416f, 2f, 1)]
    [InlineData(-5f, 1f, 0)]
    public void CoarserLevelsWaitUntilWhatTheyDropIsSmallOnScreen(float distance, float scale, int expected)
    {
        Assert.Equal(expected, DetailLevel.For(Sizes, scale, distance, pixelsPerUnit: 830f));
    }

    [Fact]
    public void InfinitePixelsKeepFullDetailAndAMeshWithoutLevelsHasOnlyOne()
    {
        Assert.Equal(0, DetailLevel.For(Sizes, 1f, 1e6f, float.PositiveInfinity));
        Assert.Equal(0, DetailLevel.For(new[] { 0f }, 1f, 1e6f, 830f));
    }
}
