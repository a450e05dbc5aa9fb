using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Desktop;

public sealed class ShelfPackerTests
{
    private static List<(int Page, int X, int Y, int W, int H)> PlaceAll(ShelfPacker packer, IEnumerable<(int W, int H)> sizes, List<int> newPages)
    {
        var placed = new List<(int, int, int, int, int)>();
        foreach (var (w, h) in sizes)
        {
            var (page, x, y) = packer.Place(w, h, out bool fresh);
            if (fresh) newPages.Add(page);
            placed.Add((page, x, y, w, h));
        }
        return placed;
    }

    private static void AssertApartAndInside(List<(int Page, int X, int Y, int W, int H)> placed, int side)
    {
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= side && a.Y + a.H <= side, $"{a} leaves the page");
            foreach (var b in placed)
                if (!a.Equals(b) && a.Page == b.Page)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
    }

    [Fact]
    public void AScreenOfGlyphsAtManySizesSharesOnePage()
    {
        // Six glyphs at each of the sizes a screen uses, from a small label to a title.
        int[] sizes = [14, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72];
        var glyphs = sizes.SelectMany(s => Enumerable.Range(0, 6).Select(i => (W: s * (6 + i) / 10 + 4, H: s + 4))).ToList();
        var packer = new ShelfPacker(512);
        var newPages = new List<int>();
        var placed = PlaceAll(packer, glyphs, newPages);
        AssertApartAndInside(placed, 512);
        Assert.Equal(1, packer.Pages);
        Assert.Equal([0], newPages);
    }

    [Fact]
    public void AFullPageIsFollowedByANewOneAndNothingOverlaps()
    {
        var random = new System.Random(7);
        var glyphs = Enumerable.Range(0, 900).Select(_ => (random.Next(4, 70), random.Next(4, 90))).ToList();
        var packer = new ShelfPacker(256);
        var newPages = new List<int>();
        var placed = PlaceAll(packer, glyphs, newPages);
        AssertApartAndInside(placed, 256);
        Assert.True(packer.Pages > 1);
        // Each page is announced once, in order, and every glyph sits on a page that exists.
        Assert.Equal(Enumerable.Range(0, packer.Pages), newPages);
        Assert.All(placed, p => Assert.InRange(p.Page, 0, packer.Pages - 1));
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 300)]
    [InlineData(0, 10)]
    public void ARectangleThatCannotFitGetsNoPage(int w, int h)
    {
        var packer = new ShelfPacker(256);
        Assert.Equal(-1, packer.Place(w, h, out bool fresh).Page);
        Assert.False(fresh);
        Assert.Equal(0, packer.Pages);
    }
}
