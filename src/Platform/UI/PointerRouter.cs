namespace CasualQuiz.Platform;

/// <summary>
/// Turns the host's pointer into UI events, as a player's finger or mouse works: the top-most UI element under
/// the pointer takes the press; release over the same element clicks it; moving beyond the drag threshold starts
/// a drag of the nearest drag handler (a scroll view) and cancels the press. A press that hits no UI element goes
/// to the world: the first collider under the pointer ray gets OnMouseDown, and OnMouseUp on release.
/// Routing allocates nothing once warm: each kind of event has its one event data, refilled for every event,
/// and handlers are called through static lambdas over a pooled copy of the object's components.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new(null);
    private readonly PointerEventData _hoverData = new(null);
    private readonly PointerEventData _scrollData = new(null);
    // Room for deep hierarchies from the start: the first hover over a deep button grows no list then.
    private readonly List<GameObject> _oldChain = new(32);
    private readonly List<GameObject> _newChain = new(32);
    private readonly List<Camera> _cameras = new();
    private Vector2 _last;
    private bool _hasLast;
    private GameObject? _hover;
    private GameObject? _press;
    private GameObject? _drag;
    private bool _pressing;
    private GameObject? _worldPress;

    public PointerRouter(UiSystem ui) => _ui = ui;

    /// <summary>True while the pointer rests on something a press would act on (an interactable button, a clickable element).</summary>
    public bool OverClickable { get; private set; }

    public void Forget(GameObject go)
    {
        if (_hover is { IsDestroyed: true }) _hover = null;
        if (_press is { IsDestroyed: true }) _press = null;
        if (_drag is { IsDestroyed: true }) _drag = null;
        if (_worldPress is { IsDestroyed: true }) _worldPress = null;
    }

    public void Process(InputState input)
    {
        var pos = input.Pointer;
        bool moved = !_hasLast || pos != _last;
        var delta = _hasLast ? pos - _last : Vector2.zero;
        _last = pos;
        _hasLast = true;

        GameObject? over = null;
        if (moved || input.PointerDown || input.PointerUp || input.Scroll != 0f || _hover is not null)
        {
            over = _ui.TopGraphic(pos)?.gameObject;
            UpdateHover(over, pos);
        }

        if (input.PointerDown) Down(pos, over);
        if (_pressing && (input.PointerHeld || input.PointerUp || input.PointerDown)) Move(pos, delta, moved);
        if (input.PointerUp) Up(pos, over);
        if (input.Scroll != 0f && over is not null) Scroll(pos, input.Scroll, over);
    }

    /// <summary>The event data emptied for a new event at the point, as a new one would be.</summary>
    private static PointerEventData Refill(PointerEventData data, Vector2 pos)
    {
        data.Reset();
        data.selectedObject = null;
        data.position = pos;
        data.delta = data.pressPosition = data.scrollDelta = Vector2.zero;
        data.clickTime = 0f;
        data.clickCount = 0;
        data.eligibleForClick = data.dragging = false;
        data.useDragThreshold = true;
        data.pointerId = 0;
        data.button = PointerEventData.InputButton.Left;
        data.pointerEnter = data.pointerPress = data.rawPointerPress = data.pointerDrag = data.pointerCurrentRaycastGameObject = null;
        data.pressEventCamera = data.enterEventCamera = null;
        return data;
    }

    private PointerEventData Fresh(Vector2 pos)
    {
        var data = Refill(_data, pos);
        data.pressPosition = pos;
        data.eligibleForClick = true;
        data.clickTime = Time.unscaledTime;
        return data;
    }

    // ---- enter / exit ----

    private void UpdateHover(GameObject? over, Vector2 pos)
    {
        if (!ReferenceEquals(over, _hover)) HoverChanged(over, pos);
    }

    private void HoverChanged(GameObject? over, Vector2 pos)
    {
        OverClickable = over is not null && Clickable(over);
        Chain(_hover, _oldChain);
        Chain(over, _newChain);
        var data = Refill(_hoverData, pos);
        data.pointerEnter = over;
        foreach (var go in _oldChain)
            if (!_newChain.Contains(go)) Execute<IPointerExitHandler>(go, static (h, d) => h.OnPointerExit(d), data);
        foreach (var go in _newChain)
            if (!_oldChain.Contains(go)) Execute<IPointerEnterHandler>(go, static (h, d) => h.OnPointerEnter(d), data);
        _hover = over;
    }

    private static void Chain(GameObject? go, List<GameObject> into)
    {
        into.Clear();
        for (var t = go?.transform; t is not null; t = t.parent)
            if (!t.IsDestroyed) into.Add(t.gameObject);
    }

    // ---- press, drag, release ----

    private void Down(Vector2 pos, GameObject? over)
    {
        var data = Fresh(pos);
        _pressing = true;
        _press = null;
        _drag = null;
        _worldPress = null;
        if (over is null)
        {
            _ui.Select(null);
            WorldDown(pos);
            return;
        }
        data.pointerCurrentRaycastGameObject = over;
        data.rawPointerPress = over;
        var selectable = Handler<Selectable>(over);
        if (selectable is null || !ReferenceEquals(selectable.gameObject, _ui.Selected)) _ui.Select(null);
        var press = HandlerObject<IPointerDownHandler>(over);
        if (press is not null) Execute<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d), data);
        else press = HandlerObject<IPointerClickHandler>(over);
        _press = press;
        data.pointerPress = press;
        _drag = HandlerObject<IDragHandler>(over);
        data.pointerDrag = _drag;
        if (_drag is not null) Execute<IInitializePotentialDragHandler>(_drag, static (h, d) => h.OnInitializePotentialDrag(d), data);
    }

    private void Move(Vector2 pos, Vector2 delta, bool moved)
    {
        var data = _data;
        data.position = pos;
        data.delta = delta;
        if (_drag is null || !_drag) return;
        if (!data.dragging)
        {
            float threshold = EventSystem.current.pixelDragThreshold;
            bool far = (pos - data.pressPosition).sqrMagnitude >= threshold * threshold;
            if (data.useDragThreshold && !far) return;
            if (!data.useDragThreshold && !moved) return;
            Execute<IBeginDragHandler>(_drag, static (h, d) => h.OnBeginDrag(d), data);
            data.dragging = true;
            if (_press is not null && !ReferenceEquals(_press, _drag))
            {
                Execute<IPointerUpHandler>(_press, static (h, d) => h.OnPointerUp(d), data);
                Execute<Selectable>(_press, static (s, _) => s.CancelPress(), data);
                data.eligibleForClick = false;
                _press = null;
                data.pointerPress = null;
            }
        }
        if (moved) Execute<IDragHandler>(_drag, static (h, d) => h.OnDrag(d), data);
    }

    private void Up(Vector2 pos, GameObject? over)
    {
        var data = _data;
        data.position = pos;
        data.pointerCurrentRaycastGameObject = over;
        if (_press is not null && _press)
        {
            Execute<IPointerUpHandler>(_press, static (h, d) => h.OnPointerUp(d), data);
            var click = over is null ? null : HandlerObject<IPointerClickHandler>(over);
            if (data.eligibleForClick && ReferenceEquals(click, _press))
            {
                data.clickCount = 1;
                Execute<IPointerClickHandler>(_press, static (h, d) => h.OnPointerClick(d), data);
            }
        }
        if (data.dragging && _drag is not null && _drag)
        {
            if (over is not null && HandlerObject<IDropHandler>(over) is { } drop) Execute<IDropHandler>(drop, static (h, d) => h.OnDrop(d), data);
            Execute<IEndDragHandler>(_drag, static (h, d) => h.OnEndDrag(d), data);
        }
        data.dragging = false;
        _press = null;
        _drag = null;
        _pressing = false;
        WorldUp();
    }

    private void Scroll(Vector2 pos, float amount, GameObject over)
    {
        var target = HandlerObject<IScrollHandler>(over);
        if (target is null) return;
        var data = Refill(_scrollData, pos);
        data.scrollDelta = new Vector2(0f, amount);
        Execute<IScrollHandler>(target, static (h, d) => h.OnScroll(d), data);
    }

    // ---- the world: colliders under the pointer ray ----

    private void WorldDown(Vector2 pos)
    {
        if (!Screen.viewport.Contains(pos)) return;
        var cameras = _cameras;
        Camera.CollectRunning(cameras);
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var cam = cameras[i];
            if (cam.targetTexture is not null || !cam.pixelRect.Contains(pos)) continue;
            var ray = cam.ScreenPointToRay(new Vector3(pos.x, pos.y, 0f));
            if (!Physics.Raycast(ray, out var hit, cam.farClipPlane, cam.cullingMask)) continue;
            _worldPress = hit.collider.gameObject;
            Execute<Behaviour>(_worldPress, static (b, _) => b.OnMouseDown(), _data);
            return;
        }
    }

    private void WorldUp()
    {
        var go = _worldPress;
        _worldPress = null;
        if (go is not null) Execute<Behaviour>(go, static (b, _) => b.OnMouseUp(), _data);
    }

    private static bool Clickable(GameObject over)
    {
        var selectable = Handler<Selectable>(over);
        if (selectable is not null) return selectable.IsInteractable();
        return HandlerObject<IPointerClickHandler>(over) is not null;
    }

    // ---- handlers ----

    /// <summary>The first running component implementing <typeparamref name="T"/> on the object or above it.</summary>
    internal static T? Handler<T>(GameObject go) where T : class
    {
        for (var t = go.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.AllComponents)
                if (c is T h && Runs(c)) return h;
        return null;
    }

    /// <summary>The object of the first running handler of <typeparamref name="T"/> on or above the object.</summary>
    internal static GameObject? HandlerObject<T>(GameObject go) where T : class
    {
        for (var t = go.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.AllComponents)
                if (c is T && Runs(c)) return t.gameObject;
        return null;
    }

    private static bool Runs(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>
    /// Calls every running handler of the object, over a copy of its components (a handler may add or
    /// remove some); a failing handler is reported and the others still run.
    /// </summary>
    internal static void Execute<T>(GameObject go, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        if (go is null || !go) return;
        using var copy = new PooledCopy<Component>(go.AllComponents);
        for (int i = 0; i < copy.Count; i++)
        {
            var c = copy[i];
            if (c is not T h || !Runs(c)) continue;
            try { call(h, data); }
            catch (Exception e) { Safe.Report(e, c); }
        }
    }
}
