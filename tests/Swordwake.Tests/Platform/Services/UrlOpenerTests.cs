/*
 * Checks that IsAllowed accepts http, https and mailto links and refuses file and script links,
 * shell text, relative paths and an empty string, without opening anything.
 */
using Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:support@example.org?subject=Swordwake", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("relative/path", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_handed_to_the_opener(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopUrlOpener.IsAllowed(url));
}
