/*
 * Checks how LaunchChecks treats the command line: bad values are refused with a short message and
 * a usage code, good ones arrive parsed in LaunchOptions, and a cache folder equal to the data
 * folder is reported. The first two tests go through Launch, which captures the exit code, the
 * error text and the options; the last calls CacheProblem directly.
 */
using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Desktop;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// The callback stands in for the app and stores what it receives. Options therefore stay null
    /// when Run refuses the arguments before calling it.
    /// </summary>
    private static (int Code, string Error, LaunchOptions? Options) Launch(params string[] args)
    {
        LaunchOptions? seen = null;
        var error = new StringWriter();
        int code = LaunchChecks.Run(args, o => { seen = o; return 0; }, error);
        return (code, error.ToString(), seen);
    }

    /// <summary>
    /// Each row passes two arguments and a phrase the first error line must hold. "99999999999" is
    /// beyond the int range, "--scene" must not swallow "--stats" as its value, and "--stats=yes"
    /// gives a value to a plain flag.
    /// </summary>
    [Theory]
    [InlineData("--after", "abc", "number of seconds")]
    [InlineData("--after", "", "number of seconds")]
    [InlineData("--after", "0x10", "number of seconds")]
    [InlineData("--after", "-1", "number of seconds")]
    [InlineData("--after", "NaN", "number of seconds")]
    [InlineData("--seed", "x", "whole number")]
    [InlineData("--seed", "99999999999", "whole number")]
    [InlineData("--data-dir", "", "folder")]
    [InlineData("--cache-dir", " ", "folder")]
    [InlineData("--window", "12x", "WIDTHxHEIGHT")]
    [InlineData("--screenshot", "/tmp/", "folder")]
    [InlineData("--ads", "maybe", "online or offline")]
    [InlineData("--content-url", "ftp://host/x", "http or https")]
    [InlineData("--scene", "--stats", "wants a value")]
    [InlineData("--stats=yes", "--uncapped", "takes no value")]
    [InlineData("--colour", "red", "Unrecognized")]
    public void ABadValueIsOneSentenceAndAUsageCode(string option, string value, string expected)
    {
        var (code, error, options) = Launch(option, value);
        Assert.Equal(LaunchChecks.UsageError, code);
        Assert.Null(options);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(expected, lines[0]);
        // Catches an exception type name leaking into the message meant for the user.
        Assert.DoesNotContain("System.", error);
        Assert.True(lines.Length <= 2, error);
    }

    [Fact]
    public void GoodValuesReachTheApp()
    {
        // "-7" must be taken as the seed's value although it starts with a dash.
        var (code, error, o) = Launch("--after", "2.5", "--seed", "-7", "--data-dir", "/tmp/cq-data", "--window", "600x800", "--screenshot", "/tmp/cq.png");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.NotNull(o);
        Assert.Equal(2.5f, o!.After);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("/tmp/cq-data", o.DataDir);
        Assert.Equal((600, 800), o.Window);
        Assert.Equal("/tmp/cq.png", o.Screenshot);
        // Launching without arguments shows the defaults: After is 1 and, further down, Seed is
        // null.
        Assert.Equal(1f, Launch().Options!.After);
        var flags = Launch("--stats", "--ads=offline", "--scene", "CardMatch", "--uncapped").Options!;
        Assert.True(flags.Stats && flags.Uncapped && flags.AdsOffline);
        Assert.Equal("CardMatch", flags.Scene);
        Assert.Equal(LaunchOptions.DefaultScene, Launch().Options!.Scene);
        Assert.Null(Launch().Options!.Seed);
    }

    /// <summary>
    /// Folders count as equal after a trailing slash and ".." are resolved. A subfolder is allowed,
    /// and so is "/tmp/cq2", which merely begins with the same letters.
    /// </summary>
    [Theory]
    [InlineData("/tmp/cq", "/tmp/cq", true)]
    [InlineData("/tmp/cq", "/tmp/cq/", true)]
    [InlineData("/tmp/cq", "/tmp/x/../cq", true)]
    [InlineData("/tmp/cq", "/tmp/cq/cache", false)]
    [InlineData("/tmp/cq", "/tmp/cq2", false)]
    public void ACacheFolderThatIsTheDataFolderIsRefused(string data, string cache, bool refused)
    {
        var problem = LaunchChecks.CacheProblem(data, cache);
        Assert.Equal(refused, problem is not null);
        if (refused) Assert.Contains("--cache-dir", problem);
    }
}
