/*
 * Checks which addresses DesktopUrlOpener.IsAllowed lets through to the system's opener, and that
 * the game's own links are fit to ship. Web and mail links pass, and the policy page copied beside
 * the game is the local file that may open.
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

    [Fact]
    public void The_shipped_policy_page_opens_from_the_game_s_folder_and_no_other_local_file_does()
    {
        var page = global::Content.Scenes.PrivacyBoardBuilder.PolicyUrl;
        // LocalPath turns the file address into a plain path, with escapes such as "%20" undone,
        // so the file can be looked up.
        var path = new Uri(page).LocalPath;

        Assert.True(File.Exists(path), $"the policy page is copied beside the game: {path}");
        // BaseDirectory ends with a separator and GetDirectoryName drops it, so it is put back
        // before comparing.
        Assert.Equal(AppContext.BaseDirectory, Path.GetDirectoryName(path) + Path.DirectorySeparatorChar);
        Assert.True(DesktopUrlOpener.IsAllowed(page));
        Assert.Contains("privacy policy", File.ReadAllText(path), StringComparison.OrdinalIgnoreCase);
        // The same file with a query added is refused, so pointing at the right path is not
        // enough.
        Assert.False(DesktopUrlOpener.IsAllowed(page + "?x=1"));
        // Lying in the game's folder is not enough either: a neighbour of the policy page is
        // refused.
        Assert.False(DesktopUrlOpener.IsAllowed(new Uri(Path.Combine(AppContext.BaseDirectory, "Swordwake.dll")).AbsoluteUri));
    }

    [Fact]
    public void No_text_the_game_shows_or_opens_holds_a_placeholder_address()
    {
        Assert.DoesNotContain(".example", global::Content.Scenes.PrivacyBoardBuilder.PolicyText, StringComparison.Ordinal);
        Assert.DoesNotContain(".example", global::Game.Systems.BuildSettings.Links.StorePage + global::Game.Systems.BuildSettings.Links.SupportEmail, StringComparison.Ordinal);
    }
}
