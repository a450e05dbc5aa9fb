using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Desktop;

public class SystemUrlOpenerTests
{
    private readonly SystemUrlOpener _opener = new() { StorePage = "https://store.example/app?id=" };

    [Theory]
    [InlineData("https://example.org/page?x=1", "https://example.org/page?x=1")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("mailto:hello@example.org", "mailto:hello@example.org")]
    [InlineData("market://details?id=com.casualquiz.cards", "https://store.example/app?id=com.casualquiz.cards")]
    public void SafeLinksAreOpened(string url, string handedOver) => Assert.Equal(handedOver, _opener.Resolve(url));

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\nrm")]
    [InlineData("market://details?id=com.x;rm -rf")]
    [InlineData("market://details?id=../../etc")]
    [InlineData("mailto:not an address")]
    [InlineData("ftp://example.org/file")]
    public void EverythingElseIsRefused(string url) => Assert.Null(_opener.Resolve(url));
}
