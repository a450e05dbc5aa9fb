/*
 * Checks scrolling by drag, inertia, pull-back and wheel on one list built by List. The list is
 * 2000 high in a view of 500, so its anchored y runs from 0 at the top to 1500 at the bottom. The
 * tests move the pointer or wheel through the host, let time pass with Step or RunSeconds, and
 * read the content's position. Clicks are recorded as well, because a drag must cancel the press
 * it began with and a wheel turn must not.
 */
namespace CasualQuiz.Tests.Platform;

public class UiScrollTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class DragLog : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        /// <summary>
        /// Repeated drag events are folded into one entry, so the expected list does not depend on
        /// how many frames the drag took.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (events.LastOrDefault() != "drag") events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => events.Add("end");
    }

    /// <summary>A 500 × 500 view at the canvas centre over a 500 × 2000 list anchored at its top, with a button in the first row.</summary>
    private (ScrollRect scroll, RectTransform content, Button button) List(ScrollRect.MovementType movement, List<string> clicks)
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        Button button = null!;
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            var view = Ui.Rect(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(500, 500));
            view.gameObject.AddComponent<Image>();
            view.gameObject.AddComponent<RectMask2D>();
            scroll = view.gameObject.AddComponent<ScrollRect>();
            // The anchors stretch across the view, so a width of 0 here means the view's full 500.
            // With the pivot at the top, a positive y moves the list up and shows lower parts.
            content = Ui.Rect(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.zero, new Vector2(0, 2000));
            scroll.content = content;
            scroll.viewport = view;
            scroll.horizontal = false;
            scroll.movementType = movement;
            // The button is as high as the whole list, so the centre of the view is over it at any
            // scroll position and clicks can be tested after scrolling.
            button = Ui.Button(content, "Row", new Vector2(0, 0), new Vector2(400, 2000), clicks);
        });
        _host.Step();
        return (scroll, content, button);
    }

    [Fact]
    public void DraggingScrollsCancelsThePressAndInertiaEndsInsideTheList()
    {
        var clicks = new List<string>();
        var (scroll, content, _) = List(ScrollRect.MovementType.Elastic, clicks);
        // The log sits on the same object as the scroll view, so both must receive the drag
        // events.
        var log = scroll.gameObject.AddComponent<DragLog>();
        var positions = new List<float>();
        scroll.onValueChanged.AddListener(v => positions.Add(v.y));

        // The first few units only pass the drag threshold; the rest move the list.
        _host.Drag(new Vector2(540, 900), new Vector2(540, 1300), frames: 20);
        Assert.Empty(clicks);
        Assert.Equal(new[] { "begin", "drag", "end" }, log.events);
        float released = content.anchoredPosition.y;
        Assert.InRange(released, 370, 460);

        _host.RunSeconds(0.2f);
        Assert.True(content.anchoredPosition.y > released + 50, "inertia keeps it moving");
        _host.RunSeconds(5f);
        // The speed must reach exactly zero rather than fade on without end.
        Assert.Equal(0f, scroll.velocity.y);
        Assert.InRange(content.anchoredPosition.y, 0f, 1500f);
        // The normalized position is 1 at the top and 0 at the bottom: at y = 600 it is 1 - 600 /
        // 1500 = 0.6. Within one unit of the end it is expected to be 0.
        Assert.Equal(content.anchoredPosition.y > 1499 ? 0f : 1f - content.anchoredPosition.y / 1500f, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(positions);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Clamped)]
    public void PullingPastTheEndSpringsBackOrStopsAtTheEnd(ScrollRect.MovementType movement)
    {
        var (scroll, content, _) = List(movement, new List<string>());
        _host.PressAndHold(new Vector2(540, 1000), 1);
        // Five steps of 60 pull the list 300 units down while it is already at its top, so y can
        // only go negative. An elastic list may follow by at most that much, and a clamped one
        // must not move.
        for (int i = 1; i <= 5; i++) { _host.Input.Pointer = new Vector2(540, 1000 - i * 60); _host.Step(); }
        float pulled = content.anchoredPosition.y;
        if (movement == ScrollRect.MovementType.Clamped) Assert.Equal(0f, pulled, 3);
        else Assert.InRange(pulled, -300f, -1f);
        _host.Release();
        // After the release both kinds must rest at the top, whether they sprang back or never
        // left it.
        _host.RunSeconds(2f);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void AWheelNotchGlidesAboutAThirdOfACardRowAndATapStillClicks()
    {
        var clicks = new List<string>();
        var (scroll, content, _) = List(ScrollRect.MovementType.Clamped, clicks);
        _host.MovePointer(new Vector2(540, 960));
        _host.ScrollWheel(-1f);
        float first = content.anchoredPosition.y;
        // The first frame covers only part of the step: some movement at once, but less than nine
        // tenths of it.
        Assert.InRange(first, 1f, ScrollRect.WheelStep * 0.9f);
        _host.RunSeconds(0.4f);
        Assert.Equal(ScrollRect.WheelStep, content.anchoredPosition.y, 1);

        // Twice the sensitivity makes one notch worth two steps, which with the step already made
        // gives three.
        scroll.scrollSensitivity = 2f;
        _host.ScrollWheel(-1f);
        _host.RunSeconds(0.4f);
        Assert.Equal(3 * ScrollRect.WheelStep, content.anchoredPosition.y, 1);
        _host.TapAt(new Vector2(540, 960));
        Assert.Equal(new[] { "Row" }, clicks);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Clamped)]
    public void TheWheelStopsAtEitherEndWithoutOvershooting(ScrollRect.MovementType movement)
    {
        var (_, content, _) = List(movement, new List<string>());
        _host.MovePointer(new Vector2(540, 960));
        var seen = new List<float>();
        // A new notch arrives before the last glide has finished, so the movements pile up against
        // the end. The position is noted after each one to catch an overshoot that later corrects
        // itself.
        for (int i = 0; i < 30; i++) { _host.ScrollWheel(-3f); seen.Add(content.anchoredPosition.y); }
        _host.RunSeconds(0.5f);
        Assert.Equal(1500f, content.anchoredPosition.y, 1);
        Assert.All(seen, y => Assert.InRange(y, 0f, 1500.01f));
        // One large turn the other way must bring the list back to the top and stop there.
        _host.ScrollWheel(50f);
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void AViewScaledToNothingKeepsItsContentInPlace()
    {
        var (scroll, content, _) = List(ScrollRect.MovementType.Elastic, new List<string>());
        content.anchoredPosition = new Vector2(0, 300);
        // The step lets the scroll view take up the new position, which is inside the valid range
        // and so gives no reason to move.
        _host.Step();
        var view = scroll.transform;
        // At scale 0 the view has no size on screen, so a calculation dividing by it would fail.
        // The scale then grows back as in an opening animation, and the list must still be at 300
        // each time.
        foreach (var s in new[] { 0f, 0.0001f, 0.3f, 1f })
        {
            view.localScale = new Vector3(s, s, 1f);
            _host.Step(3);
            Assert.Equal(300f, content.anchoredPosition.y, 1);
        }
    }
}
