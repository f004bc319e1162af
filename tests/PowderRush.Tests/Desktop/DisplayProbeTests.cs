/*
 * Checks that a window counts as possible once DISPLAY or WAYLAND_DISPLAY holds more than blanks,
 * and that the refusal has a usable message and a nonzero exit code.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void AWindowNeedsAnXOrWaylandDisplay(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The lookup is passed in, so the machine's real environment plays no part.
        Assert.Equal(expected, DisplayProbe.HasDisplay(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void TheMessageOffersBothWaysOut()
    {
        Assert.StartsWith("No display found: run with --headless, or under a virtual screen: xvfb-run -a", DisplayProbe.NoDisplayMessage);
        Assert.NotEqual(0, DisplayProbe.NoDisplayExitCode);
    }
}
