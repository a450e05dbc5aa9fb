namespace CasualQuiz.Platform;

/// <summary>
/// Base of the groups that place their active children (those not ignoring layout). The UI system applies
/// every group before taps are tested and before drawing; <see cref="LayoutRebuilder"/> forces it at once.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [SerializeField] protected RectOffset m_Padding = new();
    [SerializeField] protected TextAnchor m_ChildAlignment = TextAnchor.UpperLeft;

    public RectOffset padding { get => m_Padding; set => m_Padding = value ?? new RectOffset(); }
    public TextAnchor childAlignment { get => m_ChildAlignment; set => m_ChildAlignment = value; }

    public RectTransform rectTransform => UiUtil.EnsureRectTransform(gameObject);

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    private readonly List<RectTransform> _rectChildren = new();

    /// <summary>The children the group places, in sibling order (one list the group refills on every read).</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            var list = _rectChildren;
            list.Clear();
            foreach (var child in transform.Children)
            {
                if (child is not RectTransform rt || !child.gameObject.activeSelf) continue;
                if (child.gameObject.GetComponent<LayoutElement>() is { ignoreLayout: true } le && le.enabled) continue;
                list.Add(rt);
            }
            return list;
        }
    }

    /// <summary>The width and height the group needs for its children.</summary>
    public abstract Vector2 PreferredSize();

    /// <summary>Places the children in the group's current rectangle.</summary>
    public abstract void SetLayout();

    public float preferredWidth => PreferredSize().x;
    public float preferredHeight => PreferredSize().y;

    /// <summary>Where a block of <paramref name="required"/> size starts along an axis, after padding and alignment (from the left / top).</summary>
    protected float StartOffset(int axis, float required)
    {
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float withPadding = required + (axis == 0 ? m_Padding.horizontal : m_Padding.vertical);
        float surplus = available - withPadding;
        float alignment = AlignmentOnAxis(axis);
        return (axis == 0 ? m_Padding.left : m_Padding.top) + surplus * alignment;
    }

    protected float AlignmentOnAxis(int axis) => axis == 0 ? ((int)m_ChildAlignment % 3) * 0.5f : ((int)m_ChildAlignment / 3) * 0.5f;

    /// <summary>Puts a child <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge, <paramref name="size"/> long.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Keeps the child's size, placing it <paramref name="pos"/> from the left or top edge.</summary>
    protected static void SetChildAlongAxisKeepSize(RectTransform child, int axis, float pos)
        => SetChildAlongAxis(child, axis, pos, axis == 0 ? child.rect.width : child.rect.height);

    /// <summary>A child's preferred size along an axis: its layout element's, its own content's, else its current size.</summary>
    protected static float PreferredOf(RectTransform child, int axis)
    {
        var le = child.gameObject.GetComponent<LayoutElement>();
        float set = le is null || !le.enabled ? -1f : axis == 0 ? le.preferredWidth : le.preferredHeight;
        if (set >= 0f) return set;
        return LayoutRebuilder.PreferredSize(child, axis) ?? (axis == 0 ? child.rect.width : child.rect.height);
    }

    protected static float FlexibleOf(RectTransform child, int axis)
    {
        var le = child.gameObject.GetComponent<LayoutElement>();
        float set = le is null || !le.enabled ? -1f : axis == 0 ? le.flexibleWidth : le.flexibleHeight;
        return set > 0f ? set : 0f;
    }
}
