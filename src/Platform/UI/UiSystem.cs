namespace CasualQuiz.Platform;

/// <summary>
/// The UI's turn in the frame: applies layout, routes the pointer (UI first, then colliders of the world), feeds
/// the focused text field, runs cross fades and, while drawing, the immediate-mode GUI. One per world.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{

    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<Graphic> _fading = new();
    private readonly List<Graphic> _scratch = new();
    private readonly PointerRouter _pointer;

    private GameObject? _selected;
    private InputField? _focused;

    public UiSystem() => _pointer = new PointerRouter(this);

    public static UiSystem Current => SystemSlot<UiSystem>.Current;

    /// <summary>True while the pointer rests on a button or another element a press would act on (the host shows the hand cursor).</summary>
    public bool PointerOverButton => _pointer.OverClickable || WorldButtonUnderPointer;

    /// <summary>Set by a scene whose buttons are world objects while the pointer rests on one of them.</summary>
    public bool WorldButtonUnderPointer { get; set; }

    internal static UiSystem Install(World world) => SystemSlot<UiSystem>.Install(world);

    public override int Order => -10;

    // ---- registries ----

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);
    internal void Register(Selectable s) { if (!_selectables.Contains(s)) _selectables.Add(s); }
    internal void Unregister(Selectable s) => _selectables.Remove(s);
    internal void Animate(Graphic g) { if (!_fading.Contains(g)) _fading.Add(g); }

    /// <summary>Running canvases that sort on their own (roots, and nested ones overriding sorting), bottom first.</summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        var list = new List<Canvas>();
        SortCanvasesInto(list);
        return list;
    }

    // Scratch lists of the per-frame passes, so a frame allocates nothing for them.
    private readonly List<Canvas> _layoutCanvases = new();
    private readonly List<Canvas> _collectCanvases = new();

    /// <summary>
    /// The running root and override-sorting canvases, by sorting order; stable, so equal orders keep
    /// hierarchy order (roots of the scene, then the order canvases woke).
    /// </summary>
    private void SortCanvasesInto(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in _canvases)
            if (!c.IsDestroyed && c.isActiveAndEnabled && (c.isRootCanvas || c.overrideSorting)) list.Add(c);
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].EffectiveSortingOrder > x.EffectiveSortingOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    // ---- selection and keyboard focus ----

    internal GameObject? Selected => _selected is { } s && s ? s : null;

    internal InputField? FocusedField => _focused is { } f && f ? f : null;

    internal void Select(GameObject? go)
    {
        if (ReferenceEquals(_selected, go)) return;
        _selected = go;
        if (_focused is { } f && (go is null || !ReferenceEquals(f.gameObject, go))) f.DeactivateInputField();
    }

    internal void Focus(InputField field)
    {
        if (_focused is { } other && !ReferenceEquals(other, field)) other.DeactivateInputField();
        _focused = field;
        _selected = field.gameObject;
    }

    internal void Unfocus(InputField field)
    {
        if (ReferenceEquals(_focused, field)) _focused = null;
    }

    /// <summary>True when the pointer is over a UI element that takes taps.</summary>
    public bool PointerOverUi => TopGraphic(World.Current.Input.Pointer) is not null;

    // ---- layout ----

    /// <summary>Applies size fitters and layout groups of every running canvas.</summary>
    public void RunLayout()
    {
        SortCanvasesInto(_layoutCanvases);
        foreach (var c in _layoutCanvases)
            if (c.isRootCanvas) LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)c.transform);
    }

    // ---- hit testing ----

    /// <summary>The graphics of every running canvas in drawing order (bottom first).</summary>
    internal void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        SortCanvasesInto(_collectCanvases);
        foreach (var c in _collectCanvases) Collect(c.transform, into, true);
    }

    private static void Collect(Transform t, List<Graphic> into, bool isLayerRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (!isLayerRoot && go.GetComponent<Canvas>() is { overrideSorting: true } nested && nested.enabled) return;
        var components = go.AllComponents;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && !g.IsDestroyed && g.enabled) into.Add(g);
        foreach (var child in t.Children) Collect(child, into, false);
    }

    private readonly List<Graphic> _hitScratch = new();

    /// <summary>Fills <paramref name="hits"/> with every graphic that takes a tap at the screen point (pixels), top-most first.</summary>
    public void HitAll(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        CollectGraphics(_hitScratch);
        for (int i = _hitScratch.Count - 1; i >= 0; i--)
            if (TakesTap(_hitScratch[i], screenPoint)) hits.Add(_hitScratch[i]);
        _hitScratch.Clear();
    }

    /// <summary>The top-most graphic that takes a tap at the screen point, or null.</summary>
    public Graphic? TopGraphic(Vector2 screenPoint)
    {
        CollectGraphics(_scratch);
        for (int i = _scratch.Count - 1; i >= 0; i--)
            if (TakesTap(_scratch[i], screenPoint)) return _scratch[i];
        return null;
    }

    /// <summary>A raycast target, running, under the point, inside every mask above it, not let through by a canvas group.</summary>
    internal static bool TakesTap(Graphic g, Vector2 screenPoint)
    {
        if (!g.raycastTarget || !g.isActiveAndEnabled) return false;
        if (!g.Raycast(screenPoint)) return false;
        if (!InsideMasks(g.transform, screenPoint)) return false;
        return CanvasGroup.BlocksRaycasts(g.gameObject);
    }

    private static bool InsideMasks(Transform t, Vector2 screenPoint)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            if (p is not RectTransform rt) continue;
            foreach (var c in p.gameObject.AllComponents)
            {
                if (c is Mask m && m.enabled && !m.IsDestroyed && !rt.ContainsScreenPoint(screenPoint)) return false;
                if (c is RectMask2D r && r.enabled && !r.IsDestroyed && !ClipRectContains(rt, r.padding, screenPoint)) return false;
            }
        }
        return true;
    }

    private static bool ClipRectContains(RectTransform rt, Vector4 padding, Vector2 screenPoint)
    {
        if (!rt.TryScreenToLocal(screenPoint, out var local)) return false;
        var r = rt.rect;
        var inner = Rect.MinMaxRect(r.xMin + padding.x, r.yMin + padding.y, r.xMax - padding.z, r.yMax - padding.w);
        return inner.Contains(local);
    }

    // ---- the frame ----

    public override void OnPointer()
    {
        RunLayout();
        _pointer.Process(World.Current.Input);
        TypeIntoFocusedField(World.Current.Input);
    }

    private void TypeIntoFocusedField(InputState input)
    {
        if (FocusedField is not { } f) return;
        f.TakeTyping(input.Typed ?? "", input.Down.Contains(KeyCode.Backspace), input.Down.Contains(KeyCode.Return));
    }

    private readonly List<Selectable> _refreshing = new();

    public override void OnAfterUpdate()
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
            if (!_fading[i].StepFade()) _fading.RemoveAt(i);
        // A copy: refreshing a selectable may add or remove others.
        _refreshing.Clear();
        _refreshing.AddRange(_selectables);
        foreach (var s in _refreshing) s.RefreshState();
        _refreshing.Clear();
    }

    public override void OnDraw()
    {
        RunLayout();
        GUI.BeginFrame(World.Current.Input);
        if (World.Current.HasOnGUI) World.Current.RunOnGUI();
        if (DrawList.Enabled) DrawList.Current = DrawListBuilder.Build();
    }

    public override void OnObjectDestroyed(GameObject go)
    {
        _canvases.RemoveAll(c => c.IsDestroyed);
        _selectables.RemoveAll(s => s.IsDestroyed);
        _pointer.Forget(go);
        if (_selected is { IsDestroyed: true }) _selected = null;
        if (_focused is { IsDestroyed: true }) _focused = null;
    }

    public override void OnSceneLoaded(Scene scene)
    {
        _selected = null;
        _focused = null;
    }
}
