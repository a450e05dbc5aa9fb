using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Desktop;

public sealed class FontLibraryTests
{
    private static string Fonts => Path.Combine(Environment.GetEnvironmentVariable("CASUALQUIZ_ASSETS")!, "fonts");

    [Fact]
    public void TheChineseFaceIsReadOnlyWhenAHanziNeedsIt()
    {
        using var fonts = new FontLibrary(Fonts);
        var regular = fonts.ChainFor(fonts.DefaultFont(), FontStyle.Normal);
        var bold = fonts.ChainFor(fonts.DefaultFont(), FontStyle.Bold);

        // Latin text, measured and drawn from, in both styles: the Chinese face stays unread.
        Assert.Equal("NotoSans-Regular", regular.FaceFor('ñ')!.Name);
        Assert.Equal("NotoSans-Bold", bold.FaceFor('É')!.Name);
        Assert.True(regular.WidthEm("¿Alguna vez?") > 0);
        Assert.Equal("NotoSans-Regular", regular.Primary!.Name);
        Assert.False(fonts.ChineseLoaded);

        // The first hanzi reads it, in whichever chain asks, and both chains then use it.
        Assert.Equal("NotoSansSC-Regular", bold.FaceFor('学')!.Name);
        Assert.True(fonts.ChineseLoaded);
        Assert.Same(bold.FaceFor('学'), regular.FaceFor('校'));
    }
}
