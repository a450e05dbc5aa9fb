/*
 * Checks how much of an image a fill covers, where the covered part lies, and how a sprite keeps
 * its proportions. Filled builds a 300 x 200 image on its own canvas, and the tests read the
 * result from ImageGeometry or from DrawRect without stepping the host. Nothing has to be
 * rendered, because the assertions work on triangles, shares and rectangles.
 */
namespace CasualQuiz.Tests.Platform;

public class UiFillTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The pivot is in the middle, so the geometry runs from -150 to 150 across and from -100 to
    /// 100 up, and the signs of x and y tell the quadrants apart.
    /// </summary>
    private static Image Filled(Image.FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var canvas = Ui.Canvas();
        var rt = Ui.Rect(canvas.transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300, 200));
        var image = rt.gameObject.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        return image;
    }

    // Radial fills sweep by angle: at whole eighths of a turn the covered share equals the fill amount.
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.6f, 0.6f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.7f, 0.7f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.25f, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 3, 0.75f, 0.75f)]
    [InlineData(Image.FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0f, 0f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 2, 1f, 1f)]
    public void FilledShareMatchesTheAmount(Image.FillMethod method, int origin, float amount, float share)
    {
        var image = Filled(method, origin, amount);
        // The share is compared to three decimals, which absorbs rounding in the summed geometry.
        Assert.Equal(share, ImageGeometry.FilledFraction(image), 3);
    }

    [Fact]
    public void FillsGrowFromTheirOrigin()
    {
        // Origin 1 is the right edge: a quarter of 300 is a strip 75 wide, so no corner may lie
        // left of 150 - 75 = 75. The extra 0.01 allows for rounding.
        var fromRight = Filled(Image.FillMethod.Horizontal, 1, 0.25f);
        var tris = ImageGeometry.Build(fromRight);
        Assert.All(tris, t => Assert.True(MathF.Min(t.A.x, MathF.Min(t.B.x, t.C.x)) >= 150 - 75 - 0.01f));

        // A quarter of a clockwise radial fill starting at the top covers the top-right quadrant.
        var radial = Filled(Image.FillMethod.Radial360, 2, 0.25f);
        Assert.All(ImageGeometry.Build(radial), t =>
        {
            foreach (var p in new[] { t.A, t.B, t.C }) Assert.True(p.x >= -0.01f && p.y >= -0.01f);
        });
        // The same quarter swept the other way from the top must land in the top-left quadrant, so
        // only the sign of x changes.
        var counter = Filled(Image.FillMethod.Radial360, 2, 0.25f, clockwise: false);
        Assert.All(ImageGeometry.Build(counter), t =>
        {
            foreach (var p in new[] { t.A, t.B, t.C }) Assert.True(p.x <= 0.01f && p.y >= -0.01f);
        });
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var image = Filled(Image.FillMethod.Horizontal, 0, 1f);
        image.type = Image.Type.Simple;
        image.sprite = Sprite.Create(new Texture2D(100, 100));
        image.preserveAspect = true;
        // The square sprite can grow by 300 / 100 = 3 across but only 200 / 100 = 2 up. The
        // smaller factor wins, giving 200 x 200, centred so that its left edge is at -100.
        var r = image.DrawRect();
        Assert.Equal(new Vector2(200, 200), r.size);
        Assert.Equal(-100, r.x, 3);
    }
}
