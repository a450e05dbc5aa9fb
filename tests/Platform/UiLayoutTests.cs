/*
 * Checks where rectangles end up from their anchors, pivots, offsets, window size and layout
 * groups. The tests build elements on a 1080 x 1920 canvas, then read world corners or centres and
 * compare them with positions worked out by hand. Plain rectangles can be read at once, while
 * layout groups need a host step or Canvas.ForceUpdateCanvases before their children are placed.
 * The letterbox test also goes the other way, from a canvas position to a tap.
 */
namespace CasualQuiz.Tests.Platform;

public class UiLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes x and y only and compares to two decimals, so z and small rounding errors do not
    /// matter.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world bottom-left and top-right (canvas 1080 x 1920)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 640f, 1010f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 300f, 200f, 5f, 5f, 305f, 205f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 970f, 1860f, 1070f, 1910f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -40f, 120f, 20f, 1800f, 1060f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 0f, 100f, 50f, 50f, 540f, 100f, 590f, 150f)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(float aMinX, float aMinY, float aMaxX, float aMaxY, float pvX, float pvY,
        float posX, float posY, float w, float h, float x0, float y0, float x1, float y1)
    {
        var canvas = Ui.Canvas();
        var rt = Ui.Rect(canvas.transform, "R", new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY), new Vector2(pvX, pvY), new Vector2(posX, posY), new Vector2(w, h));
        // Corner 0 is the bottom left and corner 2 the top right. In the top-stretched row the
        // width is 1080 - 40 = 1040, centred, which gives x from 20 to 1060.
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        AssertNear(new Vector2(x0, y0), c[0]);
        AssertNear(new Vector2(x1, y1), c[2]);
    }

    [Fact]
    public void OffsetsStretchAndNestedRectsFollowTheirParent()
    {
        var canvas = Ui.Canvas();
        var panel = Ui.Rect(canvas.transform, "Panel", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        // The offsets are distances from the anchors, here the canvas edges, so the size is 1080 -
        // 10 - 30 = 1040 by 1920 - 20 - 40 = 1860. The rect is measured from the pivot in the
        // middle, hence -520 and -930.
        panel.offsetMin = new Vector2(10, 20);
        panel.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(-520, -930, 1040, 1860), panel.rect);
        var child = Ui.Rect(panel, "Child", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100, 100));
        // Panel's right edge is at 1080 - 30 = 1050, so the child ends at 1035 and starts 200
        // before that. Its vertical placement is untouched and stays on Panel's bottom edge at 20.
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Right, 15, 200);
        var c = new Vector3[4];
        child.GetWorldCorners(c);
        AssertNear(new Vector2(1050 - 15 - 200, 20), c[0]);
        AssertNear(new Vector2(1050 - 15, 120), c[2]);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 300);
        Assert.Equal(300, child.rect.height, 3);
        // A scale on the element scales what is drawn and hit, around its pivot.
        child.localScale = new Vector3(2, 2, 1);
        child.GetWorldCorners(c);
        Assert.Equal(400, c[2].x - c[0].x, 2);
    }

    [Fact]
    public void LetterboxedWindowMapsUnitsToPixelsAndTapsStillLand()
    {
        var clicks = new List<string>();
        Button button = null!;
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            // Offset from the canvas centre, this puts the button's middle at (540 - 440, 960 +
            // 860) = (100, 1820).
            button = Ui.Button(canvas.transform, "Corner", new Vector2(-440, 860), new Vector2(200, 200), clicks);
        });
        // The window changes after the canvas was built, and the step lets the layout take up the
        // new size before it is read.
        Screen.SetSize(1000, 1000);
        _host.Step();
        // Height is the tighter side: 1000 / 1920 is about 0.521, against 1000 / 1080 for the
        // width. The picture is then 562.5 pixels wide with a bar of 218.75 on the left.
        float s = 1000f / 1920f;
        Assert.Equal(s, Screen.scale, 4);
        var vp = Screen.viewport;
        Assert.Equal((1000 - 1080 * s) / 2, vp.x, 3);
        Assert.Equal(1080 * s, vp.width, 3);
        Assert.Equal(1000, vp.height, 3);
        var centre = Ui.Centre(button.GetComponent<RectTransform>()!);
        var expected = Screen.CanvasToScreen(new Vector2(100, 1820));
        Assert.Equal(expected.x, centre.x, 2);
        Assert.Equal(expected.y, centre.y, 2);
        _host.TapAt(new Vector2(100, 1820));
        Assert.Equal(new[] { "Corner" }, clicks);
        // Converting to pixels and back must return to the starting point.
        Assert.True(Vector2.Distance(new Vector2(100, 1820), Screen.ScreenToCanvas(expected)) < 0.01f);
    }

    [Fact]
    public void GridPlacesCellsRowByRowFromTheStartCornerWithPaddingAndSpacing()
    {
        var canvas = Ui.Canvas();
        var grid = Ui.Rect(canvas.transform, "Grid", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.zero, new Vector2(500, 500));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 50);
        layout.spacing = new Vector2(10, 20);
        layout.padding = new RectOffset(5, 0, 7, 0);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Rect(grid, "C" + i, Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10, 10))).ToArray();
        var hidden = Ui.Rect(grid, "Hidden", Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10, 10));
        hidden.gameObject.SetActive(false);
        // An inactive child at the front of the list must not use up a cell, otherwise every
        // visible one would move on by one place.
        hidden.SetAsFirstSibling();
        _host.Step();

        // Cell centres relative to the grid's top-left corner (y down is negative).
        Vector2 At(RectTransform r) { var c = Ui.Centre(r); return new Vector2(c.x, c.y - 1920); }
        // The first centre is 5 + 50 across and 7 + 25 down. A column adds 100 + 10 and a row adds
        // 50 + 20, so the fifth cell, in the third row, is at 7 + 25 + 140 = 172 down.
        Assert.Equal(new Vector2(55, -32), At(cells[0]));
        Assert.Equal(new Vector2(165, -32), At(cells[1]));
        Assert.Equal(new Vector2(55, -102), At(cells[2]));
        Assert.Equal(new Vector2(55, -172), At(cells[4]));
        Assert.Equal(new Vector2(100, 50), cells[3].rect.size);
        // Two columns need 2 * 100 + 10 = 210 and three rows need 3 * 50 + 2 * 20 = 190, each plus
        // the padding.
        Assert.Equal(new Vector2(5 + 210, 7 + 190), layout.PreferredSize());

        layout.startCorner = GridLayoutGroup.Corner.UpperRight;
        layout.childAlignment = TextAnchor.UpperRight;
        Canvas.ForceUpdateCanvases();
        // Right-aligned block of two columns: it starts 5 + (500 - 215) from the left; the first cell is the right one.
        Assert.Equal(new Vector2(290 + 110 + 50, -32), At(cells[0]));
    }

    [Fact]
    public void VerticalGroupWithSizeFitterStacksChildrenAndGrowsTheContent()
    {
        var canvas = Ui.Canvas();
        // The top anchors and the pivot at the top hold the upper edge at 1920, so the content
        // grows downwards when the fitter sets its height.
        var content = Ui.Rect(canvas.transform, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.zero, new Vector2(0, 0));
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 5, 5);
        // The group leaves the rows' height of 100 alone but still sets their width, which is why
        // rows made 50 wide end up at 1080.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => Ui.Rect(content, "Row" + i, Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50, 100))).ToArray();
        Canvas.ForceUpdateCanvases();
        Assert.Equal(5 + 300 + 20 + 5, content.rect.height, 2);
        Assert.Equal(1080, rows[2].rect.width, 2);
        Assert.Equal(1920 - 5 - 50, Ui.Centre(rows[0]).y, 2);
        // Two rows and two gaps, 220 in all, lie above the third row, so its centre is 5 + 220 +
        // 50 below the top.
        Assert.Equal(1920 - 5 - 220 - 50, Ui.Centre(rows[2]).y, 2);
    }
}
