/*
 * Checks the size of the first window and the keeping of its place between runs. Save and Load
 * work on a file in a temporary folder that each test gets for itself.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("powderrush-window").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>The first window: 85 % of the screen's height in the 9 : 16 shape, narrowed to fit a tall, narrow screen.</summary>
    [Theory]
    [InlineData(1366, 768, 367, 653)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(2560, 1440, 688, 1224)]
    [InlineData(1280, 720, 344, 612)]
    [InlineData(480, 1920, 456, 811)]
    public void The_first_window_fits_the_screen_it_opens_on(int screenW, int screenH, int width, int height)
    {
        // On 1920 × 1080 the height is 1080 × 0.85 = 918 and the width 918 × 9 / 16 ≈ 516. On 480
        // × 1920 that width would be 918, so it is held to 456 and the height follows as 811.
        var size = WindowSize.FirstOn(screenW, screenH);

        Assert.Equal(new WindowSize(width, height), size);
        Assert.True(size.Height < screenH && size.Width < screenW, "the window does not fit the screen");
    }

    [Fact]
    public void The_place_comes_back_as_it_was_kept()
    {
        // A negative x is a valid place and must survive the round trip.
        var kept = new WindowPlacement(new WindowSize(1280, 720), -40, 25, true);
        kept.Save(_dir);

        Assert.Equal(kept, WindowPlacement.Load(_dir));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("size=huge\nx=1\ny=2\n")]
    [InlineData("x=10\ny=20\nfullscreen=true\n")]
    [InlineData("size=50x50\n")]
    public void A_file_that_cannot_be_read_is_ignored(string text)
    {
        File.WriteAllText(Path.Combine(_dir, WindowPlacement.FileName), text);

        // Loading is all or nothing: a readable x and y are not used without a readable size.
        Assert.Null(WindowPlacement.Load(_dir));
    }

    [Fact]
    public void No_file_is_no_place()
    {
        Assert.Null(WindowPlacement.Load(_dir));
        // A missing folder counts like a missing file and must not throw.
        Assert.Null(WindowPlacement.Load(Path.Combine(_dir, "missing")));
    }
}
