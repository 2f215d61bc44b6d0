/*
 * Checks that only http and https addresses, in either case, are opened, and that a refusal
 * returns false.
 */
namespace Velmora.Engine.Tests;

public sealed class LinksTests
{
    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", true)]
    [InlineData("HTTP://127.0.0.1:47615/pages", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesAreOpened(string? url, bool isOpened)
    {
        var before = Links.LastOpened;
        Assert.Equal(isOpened, Links.Open(url));
        // LastOpened is static, so a refused address must leave the earlier value in place.
        Assert.Equal(isOpened ? new Uri(url!) : before, Links.LastOpened);
    }
}
