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
    [InlineData("mailto:hello@casualquiz.example?subject=Casual%20Quiz", "mailto:hello@casualquiz.example?subject=Casual%20Quiz")]
    [InlineData("mailto:a.b+c@mail.example.org?body=Hi%20$(rm%20-rf%20~)%0Abye&subject=x", "mailto:a.b+c@mail.example.org?body=Hi%20%24%28rm%20-rf%20~%29%0Abye&subject=x")]
    [InlineData("mailto:hello@example.org?", "mailto:hello@example.org")]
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
    [InlineData("mailto:hello@example.org?attach=/etc/passwd")]
    [InlineData("mailto:hello@example.org?subject=x&Attachment=%2Fetc%2Fpasswd")]
    [InlineData("mailto:hello@example.org?cc=other@example.org")]
    [InlineData("mailto:hello@example.org?subject=a&subject=b")]
    [InlineData("mailto:a@example.org,b@example.org")]
    [InlineData("mailto:hello@example.org?subject=%00")]
    [InlineData("https://user:pass@example.org/")]
    [InlineData("https://example.org@evil.example/")]
    public void EverythingElseIsRefused(string url) => Assert.Null(_opener.Resolve(url));
}
