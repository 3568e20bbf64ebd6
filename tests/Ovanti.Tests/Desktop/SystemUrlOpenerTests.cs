/*
 * Checks that IsWebAddress accepts absolute http and https addresses and refuses other schemes,
 * option-like text, a bare host name and empty text, without opening anything.
 */
using Ovanti.Desktop;

namespace Ovanti.Tests.Desktop;

public class SystemUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/ovanti", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened) =>
        Assert.Equal(opened, SystemUrlOpener.IsWebAddress(url));
}
