/*
 * Checks kept layout results by building the same small hierarchy twice for each named change. The
 * first tree is changed before anything is measured and supplies the expected corners and
 * rectangle. The second is measured first, so there is something to keep, and then gets the same
 * change. Both must end up equal, and the second must still be hit at its new centre.
 */
namespace CasualQuiz.Tests.Platform;

/// <summary>
/// Places and rectangles are kept between frames: after any change above an element, the element is
/// where a hierarchy built with the change from the start puts it, on screen and for taps.
/// </summary>
public class TransformCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed record Tree(GameObject Canvas, RectTransform Panel, RectTransform Child, RectTransform Other);

    private static Tree Build()
    {
        // With the 1080 x 1920 canvas, Panel is 980 x 1720. Child stretches over Box less 20 units
        // each way, so it starts as 280 x 180 in Box's bottom-left corner, and a change to Box's
        // size, anchors or pivot reaches it only through its parent.
        var canvas = Ui.Canvas();
        var panel = Ui.Rect(canvas.transform, "Panel", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(-100, -200));
        var box = Ui.Rect(panel, "Box", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30, 40), new Vector2(300, 200));
        var child = Ui.Rect(box, "Child", Vector2.zero, Vector2.one, new Vector2(0f, 0f), Vector2.zero, new Vector2(-20, -20));
        var other = Ui.Rect(canvas.transform, "Other", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100, 100), new Vector2(400, 400));
        return new Tree(canvas, panel, child, other);
    }

    public static TheoryData<string> Changes => new()
    {
        "parent moved", "parent resized", "parent anchors", "parent pivot", "ancestor scaled", "ancestor rotated",
        "reparented", "window resized", "canvas reference resolution", "offsets", "inset from edge",
    };

    /// <summary>
    /// The names must match those in Changes: an unmatched one alters nothing, and the two trees
    /// would then agree without testing anything.
    /// </summary>
    private static void Apply(string change, Tree t)
    {
        var box = t.Child.parent as RectTransform;
        switch (change)
        {
            case "parent moved": box!.anchoredPosition += new Vector2(-70, 15); break;
            case "parent resized": box!.sizeDelta = new Vector2(500, 90); break;
            // Lowering only the minimum anchor stretches Box across part of Panel: the width
            // becomes 0.4 * 980 + 300 = 692.
            case "parent anchors": box!.anchorMin = new Vector2(0.1f, 0.2f); break;
            case "parent pivot": box!.pivot = new Vector2(1f, 0.25f); break;
            case "ancestor scaled": t.Panel.localScale = new Vector3(0.5f, 2f, 1f); break;
            case "ancestor rotated": t.Panel.localRotation = Quaternion.Euler(0, 0, 30); break;
            // Passing false keeps Box's anchored values, so it moves to the same offset from the
            // centre of Other.
            case "reparented": box!.SetParent(t.Other, false); break;
            case "window resized": Screen.SetSize(800, 900); break;
            case "canvas reference resolution": t.Canvas.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(720, 1280); break;
            case "offsets": t.Panel.offsetMin = new Vector2(40, 60); break;
            case "inset from edge": box!.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 12, 250); break;
        }
    }

    private static Vector3[] Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return c;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveAnElementMovesWhatItDrawsAndWhereItIsHit(string change)
    {
        Screen.SetSize(540, 960);
        var fresh = Build();
        Apply(change, fresh);
        var expected = Corners(fresh.Child);
        var expectedRect = fresh.Child.rect;
        EngineObject.DestroyImmediate(fresh.Canvas);
        // The window change leaves the screen at 800 x 900, so the size is put back before the
        // second tree is built.
        Screen.SetSize(540, 960);

        var cached = Build();
        // These two reads come before the change on purpose: without them nothing would have been
        // worked out yet, and a result kept too long could not show.
        _ = Corners(cached.Child);
        _ = cached.Child.ContainsScreenPoint(Vector2.zero);
        Apply(change, cached);

        Assert.Equal(expectedRect, cached.Child.rect);
        var actual = Corners(cached.Child);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].x, actual[i].x, 3);
            Assert.Equal(expected[i].y, actual[i].y, 3);
        }
        // The midpoint of opposite corners is the centre even when Panel is rotated or unevenly
        // scaled.
        var centre = (actual[0] + actual[2]) * 0.5f;
        Assert.True(cached.Child.ContainsScreenPoint(new Vector2(centre.x, centre.y)));
    }
}
