namespace CasualQuiz.Platform;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot,
/// an anchored position and a size delta, in canvas reference units. Position, rotation and scale still apply,
/// so a scale tween scales what is drawn and hit.
/// </summary>
public class RectTransform : Transform
{
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }

    [SerializeField] private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 m_AnchoredPosition = Vector2.zero;
    [SerializeField] private Vector2 m_SizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 m_Pivot = new(0.5f, 0.5f);
    [SerializeField] private float m_LocalZ;

    private Canvas? _drivingCanvas;

    // The rectangle, kept until this element, an ancestor or the window changes (see Transform.Changed).
    private Rect _rect;
    private bool _rectStale = true;
    private int _rectEpoch;

    /// <summary>Set while this is the transform of a root canvas: the canvas drives its size and placement.</summary>
    internal Canvas? DrivingCanvas
    {
        get => _drivingCanvas;
        set { _drivingCanvas = value; Changed(); }
    }

    public Vector2 anchorMin { get => m_AnchorMin; set { m_AnchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => m_AnchorMax; set { m_AnchorMax = value; Changed(); } }
    public Vector2 pivot { get => m_Pivot; set { m_Pivot = value; Changed(); } }

    public Vector2 anchoredPosition
    {
        get => m_AnchoredPosition;
        set { m_AnchoredPosition = value; Changed(); }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(m_AnchoredPosition.x, m_AnchoredPosition.y, m_LocalZ);
        set { m_AnchoredPosition = new Vector2(value.x, value.y); m_LocalZ = value.z; Changed(); }
    }

    public Vector2 sizeDelta
    {
        get => RootCanvas is { } c ? c.ReferenceSize : m_SizeDelta;
        set { m_SizeDelta = value; Changed(); }
    }

    private protected override bool IsFullyStale() => _rectStale && base.IsFullyStale();

    private protected override void MarkStale()
    {
        _rectStale = true;
        base.MarkStale();
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => m_AnchoredPosition - Vector2.Scale(m_SizeDelta, m_Pivot);
        set
        {
            var offset = value - offsetMin;
            m_SizeDelta -= offset;
            m_AnchoredPosition += Vector2.Scale(offset, Vector2.one - m_Pivot);
            Changed();
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => m_AnchoredPosition + Vector2.Scale(m_SizeDelta, Vector2.one - m_Pivot);
        set
        {
            var offset = value - offsetMax;
            m_SizeDelta += offset;
            m_AnchoredPosition += Vector2.Scale(offset, m_Pivot);
            Changed();
        }
    }

    private Canvas? RootCanvas => _drivingCanvas is { } c && c && c.isRootCanvas ? c : null;

    /// <summary>The parent's rectangle in the parent's local space (zero size at its origin when it has none).</summary>
    private Rect ParentRect => parent is RectTransform p ? p.rect : new Rect(0f, 0f, 0f, 0f);

    /// <summary>The size of the rectangle: the anchors' span of the parent plus the size delta.</summary>
    private Vector2 Size
    {
        get
        {
            if (RootCanvas is { } c) return c.ReferenceSize;
            var pr = ParentRect;
            return new Vector2((m_AnchorMax.x - m_AnchorMin.x) * pr.width + m_SizeDelta.x,
                               (m_AnchorMax.y - m_AnchorMin.y) * pr.height + m_SizeDelta.y);
        }
    }

    /// <summary>The rectangle in local space (around the pivot).</summary>
    public Rect rect
    {
        get
        {
            if (_rectStale || _rectEpoch != Epoch)
            {
                var s = Size;
                var pv = RootCanvas is null ? m_Pivot : new Vector2(0.5f, 0.5f);
                _rect = new Rect(-pv.x * s.x, -pv.y * s.y, s.x, s.y);
                _rectStale = false;
                _rectEpoch = Epoch;
            }
            return _rect;
        }
    }

    /// <summary>Where the anchors put the pivot in the parent's space before the anchored position is added.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var pr = ParentRect;
            var aMin = new Vector2(pr.x + m_AnchorMin.x * pr.width, pr.y + m_AnchorMin.y * pr.height);
            var aMax = new Vector2(pr.x + m_AnchorMax.x * pr.width, pr.y + m_AnchorMax.y * pr.height);
            return aMin + Vector2.Scale(aMax - aMin, m_Pivot);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            if (RootCanvas is { } c)
            {
                c.SyncRootScale(this);
                return c.ScreenCentre;
            }
            var r = AnchorReference + m_AnchoredPosition;
            return new Vector3(r.x, r.y, m_LocalZ);
        }
        set
        {
            if (RootCanvas is not null) return;
            var r = AnchorReference;
            m_AnchoredPosition = new Vector2(value.x - r.x, value.y - r.y);
            m_LocalZ = value.z;
            Changed();
        }
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is not { Length: >= 4 }) { Debug.LogError("GetWorldCorners needs an array of four."); return; }
        GetLocalCorners(fourCornersArray);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) fourCornersArray[i] = m.MultiplyPoint3x4(fourCornersArray[i]);
    }

    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is not { Length: >= 4 }) { Debug.LogError("GetLocalCorners needs an array of four."); return; }
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var pr = ParentRect;
        float parentSize = i == 0 ? pr.width : pr.height;
        var sd = m_SizeDelta;
        sd[i] = size - parentSize * (m_AnchorMax[i] - m_AnchorMin[i]);
        m_SizeDelta = sd;
        Changed();
    }

    /// <summary>Anchors the element to one edge of the parent, <paramref name="inset"/> away from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1f : 0f;
        var aMin = m_AnchorMin; aMin[axis] = anchor; m_AnchorMin = aMin;
        var aMax = m_AnchorMax; aMax[axis] = anchor; m_AnchorMax = aMax;
        var sd = m_SizeDelta; sd[axis] = size; m_SizeDelta = sd;
        var ap = m_AnchoredPosition;
        ap[axis] = end ? -inset - size * (1f - m_Pivot[axis]) : inset + size * m_Pivot[axis];
        m_AnchoredPosition = ap;
        Changed();
    }

    /// <summary>Stretches the element over its parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        m_AnchorMin = Vector2.zero;
        m_AnchorMax = Vector2.one;
        m_SizeDelta = Vector2.zero;
        m_AnchoredPosition = Vector2.zero;
        Changed();
    }

    /// <summary>True when the screen point (pixels, bottom-left origin) falls inside the rectangle as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) && rect.Contains(local);

    /// <summary>
    /// The screen point in this rectangle's own plane; false when the rectangle is flattened to nothing
    /// (scaled to zero, as a closed panel is), which no point can be inside.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var m = localToWorldMatrix;
        if (MathF.Abs(m.m00 * m.m11 - m.m01 * m.m10) < 1e-9f)
        {
            local = default;
            return false;
        }
        var p = worldToLocalMatrix.MultiplyPoint3x4(new Vector3(screenPoint.x, screenPoint.y, 0f));
        local = new Vector2(p.x, p.y);
        return true;
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform r)
        {
            m_AnchorMin = r.m_AnchorMin;
            m_AnchorMax = r.m_AnchorMax;
            m_AnchoredPosition = r.m_AnchoredPosition;
            m_SizeDelta = r.m_SizeDelta;
            m_Pivot = r.m_Pivot;
            m_LocalZ = r.m_LocalZ;
        }
        else
        {
            var p = other.localPosition;
            m_AnchoredPosition = new Vector2(p.x, p.y);
            m_LocalZ = p.z;
        }
        Changed();
    }
}
