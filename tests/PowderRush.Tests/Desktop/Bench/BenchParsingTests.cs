/*
 * Pins what QualityStep.Parse accepts: high or 0 gives 0, low or 1 gives 1, while "medium", "2"
 * and empty text give null rather than throwing.
 */
using PowderRush.Desktop;
using PowderRush.Desktop.Bench;

namespace PowderRush.Tests.Desktop.Bench;

public sealed class BenchParsingTests
{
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
