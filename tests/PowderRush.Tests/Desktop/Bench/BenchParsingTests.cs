using PowderRush.Desktop;
using PowderRush.Desktop.Bench;

namespace PowderRush.Tests.Desktop.Bench;

public sealed class BenchParsingTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("540X960", 540, 960)]
    [InlineData("64x8192", 64, 8192)]
    public void AWindowSizeIsWidthByHeight(string text, int width, int height) =>
        Assert.Equal((width, height), WindowSize.Parse(text));

    [Theory]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("x720")]
    [InlineData("-1280x720")]
    [InlineData("1280x720x3")]
    [InlineData("63x720")]
    [InlineData("1280x8193")]
    [InlineData("1e3x720")]
    public void AnythingElseIsNoSize(string text) => Assert.Null(WindowSize.Parse(text));

    [Theory]
    [InlineData("high", 0)]
    [InlineData("Low", 1)]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    public void AQualityStepIsNamedOrNumbered(string text, int level) => Assert.Equal(level, QualityStep.Parse(text));

    [Theory]
    [InlineData("medium")]
    [InlineData("2")]
    [InlineData("")]
    public void AnUnknownStepIsNone(string text) => Assert.Null(QualityStep.Parse(text));
}
