/*
 * Pins down which link texts UrlPolicy accepts, by scheme and by form.
 */
using Kestrune.Engine.Device;
using Xunit;

namespace Cartridge.Tests.Engine.Device;

public class UrlPolicyTests
{
    /// <summary>
    /// Rejected rows cover other schemes, a missing scheme, a space or line break inside, and a
    /// scheme with nothing after it. Empty and null must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData("https://example.com/\n--evil", false)]
    [InlineData("mailto:", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_may_be_opened(string url, bool openable)
    {
        Assert.Equal(openable, UrlPolicy.IsOpenable(url));
    }
}
