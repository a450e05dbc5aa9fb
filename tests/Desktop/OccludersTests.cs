using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Desktop;

public sealed class OccludersTests
{
    // A 540×960 window; a full-screen panel drawn at place 10 and a card drawn at place 20.
    private static Occluders Frame()
    {
        var o = new Occluders();
        o.Add(10, 0, 0, 540, 960, minArea: 1000);
        o.Add(20, 100, 100, 300, 300, minArea: 1000);
        return o;
    }

    [Theory]
    [InlineData(5, 10, 10, 200, 200, true)]     // under the panel
    [InlineData(10, 10, 10, 200, 200, false)]   // the panel itself
    [InlineData(15, 10, 10, 200, 200, false)]   // drawn after the panel, only partly under the card
    [InlineData(15, 120, 120, 280, 280, true)]  // wholly under the card
    [InlineData(25, 120, 120, 280, 280, false)] // drawn after everything
    [InlineData(5, 0, 0, 540, 960, false)]      // reaches the panel's edge pixels, which never count
    [InlineData(15, 99.5f, 120, 280, 280, false)] // sticks out of the card by half a pixel
    public void OnlyALaterRectangleHoldingTheWholeAreaHidesIt(int order, float l, float t, float r, float b, bool hidden) =>
        Assert.Equal(hidden, Frame().Covers(order, l, t, r, b));

    [Fact]
    public void SmallOrEmptyRectanglesHideNothingAndClearForgetsAll()
    {
        var o = new Occluders();
        o.Add(1, 0, 0, 20, 20, minArea: 1000);
        o.Add(2, 50, 50, 50, 400, minArea: 0);
        Assert.False(o.Covers(0, 5, 5, 6, 6));
        Assert.False(o.Covers(0, 50, 60, 50, 70));
        var frame = Frame();
        frame.Clear();
        Assert.False(frame.Covers(0, 10, 10, 20, 20));
    }

    [Fact]
    public void TheHoleIsTheBiggestLaterPartInWholePixelsWhenItIsAQuarterOfTheArea()
    {
        var o = Frame();
        // Drawn before both: the panel holds it all (shrunk by its edge pixel), the card only a part.
        Assert.Equal((1, 1, 539, 959), o.Hole(5, 0, 0, 540, 960));
        // Drawn between them: only the card, in whole pixels of its shrunk rectangle.
        Assert.Equal((101, 101, 299, 299), o.Hole(15, 0, 0, 380, 380));
        // The card is under a quarter of this area; nothing later holds any of it at all.
        Assert.Null(o.Hole(15, 0, 0, 540, 960));
        Assert.Null(o.Hole(25, 0, 0, 540, 960));
        Assert.Equal((101, 101, 200, 299), o.Hole(15, 100.5f, 0, 200.5f, 400));
    }
}
