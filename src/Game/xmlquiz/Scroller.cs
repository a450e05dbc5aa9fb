/*
 * Keeps a scroll view's content resting on one of its full-size pages. Start measures the pages;
 * after that the drag end, the buttons, the wheel and the arrow keys all go through LerpToPage,
 * which records the new current page and the target that Update glides the content to. The drag
 * handlers work as a set: the first drag event notes where and when the drag began, and the end
 * event measures against that. The content positions in _pagePositions, one per page, are what
 * jumps, glides and the nearest-page search read, so they must be filled first.
 */
namespace CasualQuiz.Game;

/// <summary>
/// Turns a scroll view into a row (or column) of full-size pages that snap into place: a slow drag
/// settles on the nearest page, a quick swipe moves one page on, the optional buttons, the mouse
/// wheel and the arrow keys step a page, and a row of dots marks the page showing. It sits on the
/// scroll view's object and hears the view's drag events; the view's own wheel scrolling and
/// inertia are left off by the scene so the pages alone decide where the content rests.
/// </summary>
public class Scroller : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Wheel events closer together than this count as one step (a trackpad sends many).</summary>
    public const float WheelStepSeconds = 0.3f;

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    /// <summary>
    /// Least content travel of a swipe; the test is strict, so exactly 100 is not enough.
    /// </summary>
    public int fastSwipeThresholdDistance = 100;
    /// <summary>
    /// Share of the remaining distance covered per second: at 10, a 0.02 s frame moves the content
    /// 20% of what is left.
    /// </summary>
    public float decelerationRate = 10f;
    public GameObject? prevButton;
    public GameObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public Transform? pageSelectionIcons;

    public MainController? GameController;
    /// <summary>
    /// Length of one page along the scroll direction; a drag this long or longer is not treated as
    /// a swipe.
    /// </summary>
    public int _fastSwipeThresholdMaxLimit;
    public ScrollRect? _scrollRectComponent;
    public RectTransform? _scrollRectRect;
    public RectTransform? _container;
    public bool _horizontal;
    public int _pageCount;
    public int _currentPage;
    public bool _lerp;
    public Vector2 _lerpTo;
    /// <summary>
    /// Entry i is the content position that brings page i into view.
    /// </summary>
    public List<Vector2> _pagePositions = new();
    /// <summary>
    /// True only from the first OnDrag, not from OnBeginDrag.
    /// </summary>
    public bool _dragging;
    public float _timeStamp;
    public Vector2 _startPosition;
    public bool _showPageSelection;
    /// <summary>
    /// Index of the dot now marked, or -1 before the first marking.
    /// </summary>
    public int _previousPageSelectionIndex;
    public List<Image> _pageSelectionImages = new();

    /// <summary>
    /// Negative infinity makes the time since the last step infinite, so the first wheel event is
    /// not swallowed.
    /// </summary>
    private float _lastWheelStep = float.NegativeInfinity;

    public override void Start()
    {
        GameController = FindObjectOfType<MainController>();
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = (RectTransform)transform;
        _container = _scrollRectComponent?.content;
        if (_scrollRectComponent == null || _container == null)
        {
            Debug.LogWarning("Scroller: no scroll view with content on " + name);
            enabled = false;
            return;
        }
        _pageCount = _container.childCount;
        _horizontal = DirectionIsHorizontal(_scrollRectComponent);
        _lerp = false;
        // The order matters: SetPagePositions needs the page count and direction, SetPage reads
        // the positions, and SetPageSelection does nothing until InitPageSelection has found the
        // dots.
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        if (nextButton != null && nextButton.GetComponent<Button>() is { } next) next.onClick.AddListener(NextScreen);
        if (prevButton != null && prevButton.GetComponent<Button>() is { } prev) prev.onClick.AddListener(PreviousScreen);
    }

    private static bool DirectionIsHorizontal(ScrollRect view)
    {
        if (view.horizontal && !view.vertical) return true;
        if (view.vertical && !view.horizontal) return false;
        Debug.LogWarning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        return true;
    }

    /// <summary>
    /// Lays the pages edge to edge, symmetrically around zero, and stores each place negated as the
    /// content position that shows it. Three horizontal pages of 800 sit at -800, 0 and 800, so the
    /// stored positions are 800, 0 and -800. Vertical pages run downwards, so their stored
    /// positions rise instead.
    /// </summary>
    public void SetPagePositions()
    {
        var size = _scrollRectRect!.rect.size;
        int s = (int)(_horizontal ? size.x : size.y);
        int n = _pageCount;
        _fastSwipeThresholdMaxLimit = s;
        var contentSize = _horizontal ? new Vector2(n * s, 0) : new Vector2(0, n * s);
        _container!.sizeDelta = contentSize;
        _container.anchoredPosition = contentSize / 2f;
        _pagePositions.Clear();
        for (int i = 0; i < n; i++)
        {
            var page = (RectTransform)_container.GetChild(i);
            page.gameObject.SetActive(true);
            var position = _horizontal
                ? new Vector2(s / 2 - n * s / 2 + i * s, 0)
                : new Vector2(0, n * s / 2 - s / 2 - i * s);
            page.anchoredPosition = position;
            _pagePositions.Add(-position);
        }
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 when there are no pages; Math.Clamp throws if the
    /// minimum exceeds the maximum.
    /// </summary>
    private int Clamp(int aPageIndex) => Math.Clamp(aPageIndex, 0, Math.Max(0, _pageCount - 1));

    public void SetPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Clamp(aPageIndex);
        _container!.anchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
    }

    /// <summary>
    /// A step past either end glides to the page already there. The current page changes at once,
    /// before the glide ends, so two quick steps move two pages.
    /// </summary>
    public void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Clamp(aPageIndex);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;
        if (GameController != null) GameController.Homepage = aPageIndex == 0;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    public override void Update()
    {
        if (_lerp && _container != null)
        {
            float t = Mathf.Min(decelerationRate * Time.deltaTime, 1f);
            _container.anchoredPosition = Vector2.Lerp(_container.anchoredPosition, _lerpTo, t);
            // Each frame covers only part of what is left, so the glide is cut off within half a
            // unit (0.25 squared) and the content is put exactly on the page.
            if ((_container.anchoredPosition - _lerpTo).sqrMagnitude < 0.25f)
            {
                _container.anchoredPosition = _lerpTo;
                _lerp = false;
                // Clears motion left in the view so that it cannot carry the content off the page.
                _scrollRectComponent!.velocity = Vector2.zero;
            }
            if (_showPageSelection) SetPageSelection(GetNearestPage());
        }
        PageByKeys();
    }

    /// <summary>The arrow keys along the pages' direction step a page while the menu shows (not while a name is typed).</summary>
    private void PageByKeys()
    {
        if (_dragging || InputField.anyFocused || !TakesInput()) return;
        var back = _horizontal ? KeyCode.LeftArrow : KeyCode.UpArrow;
        var forward = _horizontal ? KeyCode.RightArrow : KeyCode.DownArrow;
        if (Input.GetKeyDown(forward)) NextScreen();
        else if (Input.GetKeyDown(back)) PreviousScreen();
    }

    private bool TakesInput() => gameObject.activeInHierarchy && (GameController == null || GameController.isMenu);

    /// <summary>
    /// Squared distances order the same as distances. With positions 800, 0 and -800 and the
    /// content at 300, page 1 wins with 90000 against 250000 for page 0. On a tie the lower index
    /// stays.
    /// </summary>
    public int GetNearestPage()
    {
        if (_pageCount == 0 || _container == null) return _currentPage;
        var at = _container.anchoredPosition;
        int nearest = _currentPage;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float d = (_pagePositions[i] - at).sqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    public void OnBeginDrag(PointerEventData aEventData)
    {
        // Stops a running glide, which would otherwise pull the content against the pointer.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEventData aEventData)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.unscaledTime;
            _startPosition = _container!.anchoredPosition;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }

    public void OnEndDrag(PointerEventData aEventData)
    {
        if (_container == null) return;
        var at = _container.anchoredPosition;
        // Positive means forward on both axes: the stored positions fall from page to page
        // horizontally and rise vertically, hence the swapped operands.
        float difference = _horizontal ? _startPosition.x - at.x : at.y - _startPosition.y;
        LerpToPage(SwipeTarget(difference, Time.unscaledTime - _timeStamp));
        _dragging = false;
    }

    /// <summary>A quick swipe shorter than a page steps one page; anything else settles on the nearest page.</summary>
    private int SwipeTarget(float difference, float seconds)
    {
        bool fast = seconds < fastSwipeThresholdTime && Mathf.Abs(difference) > fastSwipeThresholdDistance;
        // With pages of 800, a drag of 150 in 0.2 s steps one page; 150 in 0.5 s, or 900 in 0.2 s,
        // goes to the nearest page.
        if (fast && Mathf.Abs(difference) < _fastSwipeThresholdMaxLimit)
            return difference > 0 ? _currentPage + 1 : _currentPage - 1;
        return GetNearestPage();
    }

    /// <summary>The mouse wheel steps one page per notch, down or right being forward.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var delta = eventData.scrollDelta;
        float amount = Mathf.Abs(delta.y) >= Mathf.Abs(delta.x) ? -delta.y : delta.x;
        // Ignored events do not renew the time, so a steady stream steps once per interval instead
        // of being held off until it ends.
        if (amount == 0 || Time.unscaledTime - _lastWheelStep < WheelStepSeconds) return;
        _lastWheelStep = Time.unscaledTime;
        if (amount > 0) NextScreen();
        else PreviousScreen();
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons == null || pageSelectionIcons.childCount != _pageCount)
        {
            Debug.LogWarning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (int i = 0; i < pageSelectionIcons.childCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).GetComponent<Image>();
            if (image == null) Debug.LogWarning("Page selection icon at position " + i + " is missing Image component");
            // Added even when null, so that list indices stay equal to page indices; Mark skips
            // such an entry.
            _pageSelectionImages.Add(image!);
        }
    }

    private void SetPageSelection(int aPageIndex)
    {
        // Runs on every frame of a glide, so an unchanged page returns before any sprite is
        // touched.
        if (!_showPageSelection || _previousPageSelectionIndex == aPageIndex) return;
        if (_previousPageSelectionIndex >= 0) Mark(_previousPageSelectionIndex, unselectedPage!);
        Mark(aPageIndex, selectedPage!);
        _previousPageSelectionIndex = aPageIndex;
    }

    private void Mark(int index, Sprite sprite)
    {
        if (index < 0 || index >= _pageSelectionImages.Count || _pageSelectionImages[index] is not { } image || image == null) return;
        image.sprite = sprite;
        image.SetNativeSize();
    }
}
