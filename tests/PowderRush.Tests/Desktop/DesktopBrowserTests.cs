/*
 * Checks that the page reaches the opener as one literal argument, so spaces and shell characters
 * in it stay plain text.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class DesktopBrowserTests
{
    [Theory]
    [InlineData("file:///games/powder%20rush/Content/Pages/privacy.html")]
    [InlineData("file:///x/a b; rm -rf ~ $(reboot) `id` | cat > out & \"q\"")]
    public void The_page_goes_to_the_opener_as_its_one_argument_with_no_shell(string page)
    {
        var start = DesktopBrowser.StartInfo(page);
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { page }, start.ArgumentList);
        // A process start takes ArgumentList or Arguments, not both, so the string form must stay
        // empty.
        Assert.Equal("", start.Arguments);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "cmd.exe", "/bin/sh" });
    }
}
