/*
 * Pins the exact texts made by the number, time and file path extension methods. The number cases
 * include negative values and a changed culture, and the path cases compare the packaged folder
 * with any other one.
 */
using System.Globalization;
using PowderRush.Engine.Storage;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class FormattingTests
{
    /// <summary>
    /// A value below ten gets a zero in front of its whole text, sign included, so -5 reads 0-5.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    [InlineData(-5, "0-5")]
    public void TwoDigit_PadsSingleDigits(int value, string expected)
    {
        Assert.Equal(expected, value.TwoDigit());
    }

    /// <summary>
    /// 3725 is 1 x 3600 + 2 x 60 + 5. Hours do not roll over into days, so 360000 seconds read as
    /// 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3600, "01:00:00")]
    public void ToTimeLeft_ReadsHoursMinutesSeconds(int seconds, string expected)
    {
        Assert.Equal(expected, seconds.ToTimeLeft());
    }

    /// <summary>
    /// The fraction is dropped, not floored, so -3.7 gives -3, and -0.5 gives 0 without a minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(12.9f, "12")]
    [InlineData(-3.7f, "-3")]
    [InlineData(-0.5f, "0")]
    [InlineData(0.99f, "0")]
    [InlineData(1234567f, "1234567")]
    public void FormatScore_CutsTowardZero(float score, string expected)
    {
        Assert.Equal(expected, score.FormatScore());
    }

    [Fact]
    public void NumberTexts_IgnoreThePlayersCulture()
    {
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The invariant culture is read-only, so a clone is changed. Any conversion that used the
        // current culture would print the tilde.
        local.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = local;
        try
        {
            Assert.Equal("-3", (-3.7f).FormatScore());
            Assert.Equal("0-5", (-5).TwoDigit());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ToFilePath_InThePackagedFolder_IsAPlainPath()
    {
        Assert.Equal(Path.Join(AppPaths.PackagedDir, "LocalDB.db"), "LocalDB.db".ToFilePath(AppPaths.PackagedDir));
        // A folder that already ends in a separator must give the same path, without doubling it.
        Assert.Equal(Path.Join(AppPaths.PackagedDir, "LocalDB.db"),
                     "LocalDB.db".ToFilePath(AppPaths.PackagedDir + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void ToFilePath_ElsewhereIsAFileAddress()
    {
        string folder = Path.Join("Saves", "Stages");

        Assert.Equal("file://" + Path.Join(folder, "stage1.json"), "stage1.json".ToFilePath(folder));
    }
}
