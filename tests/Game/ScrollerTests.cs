/*
 * Checks the paged Scroller against a view assembled from engine objects. View builds a canvas, a
 * ScrollRect with its pages and, on request, a row of dots, then steps the host so that a test
 * starts with the first page in place. Swipe plays the part of the ScrollRect by moving the
 * content itself between the drag callbacks, while other tests go through the host's pointer,
 * wheel and keys. Results are read from the scroller's own fields and from the x of its content,
 * which falls by one view width for each page forward.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class ScrollerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A horizontal view <paramref name="width"/> units wide holding <paramref name="pages"/> pages, optionally with dots.</summary>
    private Scroller View(float width = 720, int pages = 3, int dots = -1, bool dotPictures = false)
    {
        Scroller scroller = null!;
        _host.Build(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var view = new GameObject("View", typeof(RectTransform));
            view.transform.SetParent(canvas.transform, false);
            var rect = (RectTransform)view.transform;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            rect.sizeDelta = new Vector2(width, 600);
            view.AddComponent<Image>().color = new Color(1, 1, 1, 0);
            var content = new GameObject("Content", typeof(RectTransform));
            content.transform.SetParent(view.transform, false);
            var contentRect = (RectTransform)content.transform;
            contentRect.anchorMin = new Vector2(0.5f, 0);
            contentRect.anchorMax = new Vector2(0.5f, 1);
            for (int i = 0; i < pages; i++)
            {
                var page = new GameObject("Page" + i, typeof(RectTransform));
                page.transform.SetParent(content.transform, false);
                ((RectTransform)page.transform).sizeDelta = new Vector2(width, 0);
                // Pages start inactive, so the layout test can tell that the scroller is what
                // switches them on.
                page.SetActive(false);
            }
            var scroll = view.AddComponent<ScrollRect>();
            scroll.content = contentRect;
            scroll.horizontal = true;
            scroll.vertical = false;
            // With no inertia and no limits the ScrollRect leaves the content where the drag
            // ended, so any later movement comes from the scroller.
            scroll.inertia = false;
            scroll.movementType = ScrollRect.MovementType.Unrestricted;
            // Zero sensitivity keeps the wheel from sliding the content through the ScrollRect,
            // which leaves a wheel step to the scroller alone.
            scroll.scrollSensitivity = 0;
            scroller = view.AddComponent<Scroller>();
            if (dots >= 0)
            {
                var row = new GameObject("Dots", typeof(RectTransform));
                row.transform.SetParent(canvas.transform, false);
                for (int i = 0; i < dots; i++)
                {
                    var dot = new GameObject("Dot" + i, typeof(RectTransform));
                    dot.transform.SetParent(row.transform, false);
                    dot.AddComponent<Image>();
                }
                scroller.pageSelectionIcons = row.transform;
            }
            if (dotPictures)
            {
                scroller.selectedPage = Sprite.Create(new Texture2D(40, 40));
                scroller.unselectedPage = Sprite.Create(new Texture2D(20, 20));
            }
        });
        _host.Step(2);
        return scroller;
    }

    private static float ContentX(Scroller s) => s._container!.anchoredPosition.x;

    /// <summary>A drag of <paramref name="distance"/> units to the left (forward) over <paramref name="seconds"/>, as the view reports it.</summary>
    private void Swipe(Scroller s, float distance, float seconds)
    {
        var data = new PointerEventData(null);
        s.OnBeginDrag(data);
        s.OnDrag(data);
        // Counted at 60 frames a second, so 0.2 s gives 12 moves; the minimum of one lets even a
        // zero-length swipe cover its distance.
        int frames = Math.Max(1, (int)Math.Round(seconds * 60));
        var start = s._container!.anchoredPosition;
        for (int i = 1; i <= frames; i++)
        {
            s._container.anchoredPosition = start - new Vector2(distance * i / frames, 0);
            _host.Step();
            s.OnDrag(data);
        }
        s.OnEndDrag(data);
        _host.RunSeconds(1.5f);
    }

    [Fact]
    public void Three_pages_in_a_720_view_sit_side_by_side_and_the_first_shows()
    {
        var s = View();

        Assert.Equal(3, s._pageCount);
        Assert.True(s._horizontal);
        Assert.Equal(720, s._fastSwipeThresholdMaxLimit);
        Assert.Equal(new Vector2(2160, 0), s._container!.sizeDelta);
        // Three pages of 720 centred on the content lie at -720, 0 and 720, and the content must
        // move by the opposite amount to bring each to the middle.
        Assert.Equal([-720f, 0f, 720f], Enumerable.Range(0, 3).Select(i => ((RectTransform)s._container.GetChild(i)).anchoredPosition.x));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(s._container.GetChild(i).gameObject.activeSelf));
        Assert.Equal([720f, 0f, -720f], s._pagePositions.Select(p => p.x));
        Assert.Equal(720f, ContentX(s));

        // Recomputing the positions leaves the content at half its 2160 width, 1080, until a page
        // is set again.
        s.SetPagePositions();
        Assert.Equal(1080f, ContentX(s));
        s.SetPage(0);
        Assert.Equal(720f, ContentX(s));
    }

    /// <summary>
    /// From 720, a 150 unit drag ends at 570, still nearest to page 0, so only the quick one steps
    /// on. 500 ends at 220, nearer to page 1 at 0. 800 in 0.2 s is past the 720 limit for a quick
    /// swipe and settles by distance from -80 on page 1, and 1300 ends at -580, nearest to page 2
    /// at -720. Dragging back from the first page stays there.
    /// </summary>
    [Theory]
    [InlineData(150f, 0.2f, 1)]
    [InlineData(150f, 0.5f, 0)]
    [InlineData(500f, 0.5f, 1)]
    [InlineData(800f, 0.2f, 1)]
    [InlineData(1300f, 0.2f, 2)]
    [InlineData(-150f, 0.2f, 0)]
    public void A_quick_short_swipe_steps_one_page_and_anything_else_settles_on_the_nearest(float distance, float seconds, int page)
    {
        var s = View();

        Swipe(s, distance, seconds);

        Assert.Equal(page, s._currentPage);
        Assert.Equal(s._pagePositions[page], s._container!.anchoredPosition);
        Assert.False(s._lerp);
    }

    [Fact]
    public void A_real_drag_through_the_view_turns_the_page()
    {
        var s = View();

        // A drag of 200 is less than half a page, so the turn comes from its speed over six
        // frames.
        _host.Drag(new Vector2(740, 960), new Vector2(540, 960), frames: 6);
        _host.RunSeconds(1.5f);

        Assert.Equal(1, s._currentPage);
        Assert.Equal(0f, ContentX(s), 3);
    }

    [Fact]
    public void Lerping_past_either_end_stops_at_the_end_page()
    {
        var s = View();
        s.LerpToPage(2);
        _host.RunSeconds(1.5f);

        // The page index is clamped, -1 to 0 and 7 to 2, within the call itself and before the
        // content has moved.
        s.LerpToPage(-1);
        Assert.Equal(0, s._currentPage);
        _host.RunSeconds(1.5f);
        Assert.Equal(720f, ContentX(s));

        s.LerpToPage(7);
        Assert.Equal(2, s._currentPage);
    }

    [Fact]
    public void Without_dot_pictures_no_dots_are_marked_and_nothing_is_logged()
    {
        var s = View(dots: 3);
        s.NextScreen();
        _host.RunSeconds(1f);

        Assert.False(s._showPageSelection);
        Assert.All(s.pageSelectionIcons!.GetComponentsInChildren<Image>(), i => Assert.Null(i.sprite));
        Assert.DoesNotContain(_host.Log, l => l.Contains("selection"));
    }

    [Fact]
    public void Dots_mark_the_page_showing_with_each_picture_at_its_own_size()
    {
        var s = View(dots: 3, dotPictures: true);
        var dots = s._pageSelectionImages;
        Assert.Same(s.selectedPage, dots[0].sprite);

        s.NextScreen();
        _host.RunSeconds(1f);

        Assert.Same(s.unselectedPage, dots[0].sprite);
        Assert.Same(s.selectedPage, dots[1].sprite);
        Assert.Equal(new Vector2(40, 40), dots[1].rectTransform.sizeDelta);
        Assert.Equal(new Vector2(20, 20), dots[0].rectTransform.sizeDelta);
    }

    [Fact]
    public void A_dot_row_that_does_not_match_the_pages_is_left_out_with_a_warning()
    {
        // Two dots for three pages, with both pictures given so that only the count can be the
        // reason.
        var s = View(dots: 2, dotPictures: true);

        Assert.False(s._showPageSelection);
        Assert.Contains(_host.Log, l => l.Contains("Different count of pages and selection icons - will not show page selection"));
    }

    [Fact]
    public void The_wheel_and_the_arrow_keys_step_a_page()
    {
        var s = View();
        _host.MovePointer(new Vector2(540, 960));

        _host.ScrollWheel(-1f);
        Assert.Equal(1, s._currentPage);
        // A second notch straight after the first is swallowed; once WheelStepSeconds has passed
        // the next one counts.
        _host.ScrollWheel(-1f);
        Assert.Equal(1, s._currentPage);
        _host.RunSeconds(Scroller.WheelStepSeconds);
        _host.ScrollWheel(-1f);
        Assert.Equal(2, s._currentPage);

        // The arrow keys step with no such pause between the presses here.
        _host.PressKey(KeyCode.LeftArrow);
        Assert.Equal(1, s._currentPage);
        _host.PressKey(KeyCode.RightArrow);
        Assert.Equal(2, s._currentPage);
    }
}
