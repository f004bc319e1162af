/*
 * Checks the order in which FontLocator.Find picks a font file, using a set in place of the disk
 * as the test for existence.
 */
using PowderRush.Desktop.Text;

namespace PowderRush.Tests.Desktop.Text;

public sealed class FontLocatorTests
{
    [Fact]
    public void TheFirstInstalledLocationWins()
    {
        // The later candidate is added first, so the result must follow the order of Candidates.
        var installed = new HashSet<string> { FontLocator.Candidates[3], FontLocator.Candidates[1] };

        Assert.Equal(FontLocator.Candidates[1], FontLocator.Find(installed.Contains, home: null));
    }

    [Fact]
    public void TheUsersOwnFontFolderComesBeforeTheSystemOnes()
    {
        var own = Path.Combine("home", "skier", ".local", "share", "fonts", "DejaVuSans.ttf");
        // Both exist, so precedence decides.
        var installed = new HashSet<string> { own, FontLocator.Candidates[0] };

        Assert.Equal(own, FontLocator.Find(installed.Contains, Path.Combine("home", "skier")));
    }

    [Fact]
    public void NoInstalledFontMeansNone()
    {
        Assert.Null(FontLocator.Find(_ => false, Path.Combine("home", "skier")));
    }
}
