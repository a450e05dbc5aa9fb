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

    [Theory]
    [InlineData(null, false)]
    [InlineData("exit 0", true)]
    [InlineData("exit 4", false)]
    [InlineData("sleep 3", true)]
    public void An_opening_ends_with_what_the_systems_opener_said_and_a_failure_is_logged_once(string? script, bool opened)
    {
        var folder = Directory.CreateTempSubdirectory("opener").FullName;
        var program = Path.Combine(folder, "opener");
        if (script is not null)
        {
            File.WriteAllText(program, "#!/bin/sh\n" + script + "\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var opener = new SystemUrlOpener { Opener = program, ResultWait = TimeSpan.FromMilliseconds(700) };

        for (int i = 0; i < 2; i++)
        {
            var opening = opener.OpenURL("https://example.org/");
            Assert.True(opening.Wait(5000));
            Assert.Equal(opened, opening.Result);
        }
        Assert.Equal(opened ? 0 : 1, Debug.Lines.Count(l => l.Contains(program)));
        Assert.False(opener.OpenURL("javascript:alert(1)").Result);
    }
}
