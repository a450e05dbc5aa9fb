namespace CasualQuiz.Platform;

/// <summary>
/// The root of a UI tree, drawn over the world. A root canvas covers the reference screen letterboxed into the
/// window: its rectangle is the reference size in units, its world space is screen pixels. Canvases with a higher
/// sorting order draw (and take taps) above lower ones; a nested canvas with overrideSorting sorts on its own.
/// </summary>
public class Canvas : Behaviour
{
    [SerializeField] private RenderMode m_RenderMode = RenderMode.ScreenSpaceOverlay;
    [SerializeField] private int m_SortingOrder;
    [SerializeField] private bool m_OverrideSorting;
    [SerializeField] private Camera? m_WorldCamera;
    [SerializeField] private float m_PlaneDistance = 100f;
    [SerializeField] private bool m_PixelPerfect;

    public RenderMode renderMode { get => m_RenderMode; set => m_RenderMode = value; }
    public int sortingOrder { get => m_SortingOrder; set => m_SortingOrder = value; }
    public bool overrideSorting { get => m_OverrideSorting; set => m_OverrideSorting = value; }
    public Camera? worldCamera { get => m_WorldCamera; set => m_WorldCamera = value; }
    public float planeDistance { get => m_PlaneDistance; set => m_PlaneDistance = value; }
    public bool pixelPerfect { get => m_PixelPerfect; set => m_PixelPerfect = value; }
    public string sortingLayerName { get; set; } = "Default";
    public int sortingLayerID { get; set; }

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool isRootCanvas => Owner is { } go && (go.transform.parent is null || go.transform.parent.GetComponentInParent<Canvas>() is null);

    public Canvas rootCanvas
    {
        get
        {
            Canvas found = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Pixels per reference unit.</summary>
    public float scaleFactor => Screen.ScaleFor(ReferenceSize);

    internal Vector2 ReferenceSize => GetComponent<CanvasScaler>() is { } s && s ? s.referenceResolution : new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);

    internal Vector3 ScreenCentre
    {
        get
        {
            var v = Screen.ViewportFor(ReferenceSize);
            return new Vector3(v.x + v.width * 0.5f, v.y + v.height * 0.5f, 0f);
        }
    }

    /// <summary>The sort key among canvases: nested canvases without their own sorting use their root's.</summary>
    internal int EffectiveSortingOrder => isRootCanvas || m_OverrideSorting ? m_SortingOrder : rootCanvas.m_SortingOrder;

    internal void SyncRootScale(RectTransform rt)
    {
        float s = scaleFactor;
        var want = new Vector3(s, s, 1f);
        if (rt.localScale != want) rt.localScale = want;
    }

    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(gameObject);
        rt.DrivingCanvas = this;
        // A canvas added above others makes them nested: what they cached as roots is stale.
        Transform.InvalidateAll();
    }

    internal override void OnDetached() => Transform.InvalidateAll();

    public override void OnEnable() => UiSystem.Current.Register(this);

    public override void OnDisable() => UiSystem.Current.Unregister(this);

    /// <summary>Applies layout groups and size fitters of every canvas now.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.RunLayout();
}
