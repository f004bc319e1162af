/*
 * Checks the RGBA pixels that RadialGradient.Pixels returns for a round spot: white in the middle,
 * with alpha fading to zero at the rim, and sizes below two refused.
 */
using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class RadialGradientTests
{
    /// <summary>
    /// Pixels are row-major, four bytes each with alpha last: (15, 15) at size 32 reads byte (15 *
    /// 32 + 15) * 4 + 3 = 1983.
    /// </summary>
    static int Alpha(byte[] pixels, int size, int x, int y) => pixels[(y * size + x) * 4 + 3];

    [Fact]
    public void TheSpotIsWhiteOpaqueInTheMiddleAndGoneAtTheRim()
    {
        const int size = 32;
        var pixels = RadialGradient.Pixels(size);

        Assert.True(Alpha(pixels, size, 15, 15) > 240);
        Assert.Equal(0, Alpha(pixels, size, 0, 0));
        Assert.Equal(0, Alpha(pixels, size, 0, 15));
        // Looks at the first byte of each pixel, the fully transparent ones included.
        Assert.All(Enumerable.Range(0, size * size), i => Assert.Equal(255, pixels[i * 4]));
    }

    [Fact]
    public void AlphaFallsSteadilyFromTheCentreOutwards()
    {
        const int size = 64;
        var pixels = RadialGradient.Pixels(size);

        var row = Enumerable.Range(size / 2, size / 2).Select(x => Alpha(pixels, size, x, size / 2)).ToList();

        Assert.Equal(row.OrderByDescending(a => a), row);
        Assert.Equal(Alpha(pixels, size, 40, 32), Alpha(pixels, size, 32, 40));
    }

    [Fact]
    public void ASpotNeedsAtLeastTwoPixels() => Assert.Throws<ArgumentOutOfRangeException>(() => RadialGradient.Pixels(1));
}
