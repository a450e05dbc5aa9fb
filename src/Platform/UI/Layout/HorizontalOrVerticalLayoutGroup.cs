/*
 * Lines children up along MainAxis, which the subclass picks, and sizes them across it separately.
 * SetLayout measures the children with SizeOf, lets ShareSpare hand out spare room when the group
 * controls the main size, then walks a position from child to child. PreferredSize uses the same
 * SizeOf, so a parent group or size fitter sees the room needed before any sharing.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Places children one after another along an axis with <see cref="spacing"/> between them. Sizes: a child
/// keeps its own unless the group controls it (then its preferred size, plus a share of the spare room when
/// force-expanded); across the axis it is aligned by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] private float m_Spacing;
    [SerializeField] private bool m_ChildForceExpandWidth = true;
    [SerializeField] private bool m_ChildForceExpandHeight = true;
    [SerializeField] private bool m_ChildControlWidth = true;
    [SerializeField] private bool m_ChildControlHeight = true;
    [SerializeField] private bool m_ReverseArrangement;

    public float spacing { get => m_Spacing; set => m_Spacing = value; }
    public bool childForceExpandWidth { get => m_ChildForceExpandWidth; set => m_ChildForceExpandWidth = value; }
    public bool childForceExpandHeight { get => m_ChildForceExpandHeight; set => m_ChildForceExpandHeight = value; }
    public bool childControlWidth { get => m_ChildControlWidth; set => m_ChildControlWidth = value; }
    public bool childControlHeight { get => m_ChildControlHeight; set => m_ChildControlHeight = value; }
    public bool reverseArrangement { get => m_ReverseArrangement; set => m_ReverseArrangement = value; }

    /// <summary>0 for a horizontal group, 1 for a vertical one.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? m_ChildControlWidth : m_ChildControlHeight;
    private bool Expands(int axis) => axis == 0 ? m_ChildForceExpandWidth : m_ChildForceExpandHeight;

    /// <summary>
    /// An uncontrolled child reports its current rectangle, so resizing it changes the layout.
    /// </summary>
    private float SizeOf(RectTransform child, int axis) => Controls(axis) ? PreferredOf(child, axis) : (axis == 0 ? child.rect.width : child.rect.height);

    public override Vector2 PreferredSize()
    {
        var children = rectChildren;
        int main = MainAxis, cross = 1 - main;
        float along = 0f, across = 0f;
        foreach (var c in children)
        {
            along += SizeOf(c, main);
            across = MathF.Max(across, SizeOf(c, cross));
        }
        // There is one gap fewer than there are children, and none for an empty group.
        if (children.Count > 1) along += m_Spacing * (children.Count - 1);
        var size = Vector2.zero;
        size[main] = along + (main == 0 ? m_Padding.horizontal : m_Padding.vertical);
        size[cross] = across + (cross == 0 ? m_Padding.horizontal : m_Padding.vertical);
        return size;
    }

    /// <summary>
    /// Main-axis sizes by child index, kept as a field so that each layout reuses the list;
    /// SetLayout refills it before use.
    /// </summary>
    private readonly List<float> _sizes = new();

    /// <summary>Gives the spare room to the flexible children (or to all when force-expanded); the new total.</summary>
    private float ShareSpare(List<RectTransform> children, List<float> sizes, int main, float spare, float total, float availableMain)
    {
        float flexSum = 0f;
        foreach (var c in children) flexSum += FlexibleOf(c, main);
        // Force-expand counts only when no child has a flexible size; then the children share
        // equally.
        bool even = flexSum <= 0f && Expands(main);
        if (even) flexSum = children.Count;
        // With nobody to take the spare room the total stays as it was, and the block is aligned
        // inside the group instead.
        if (flexSum <= 0f) return total;
        // Spare room of 60 over flexible sizes 1 and 2 adds 20 and 40; an even split among three
        // children adds 20 each.
        for (int i = 0; i < sizes.Count; i++) sizes[i] += spare * (even ? 1f : FlexibleOf(children[i], main)) / flexSum;
        return availableMain;
    }

    public override void SetLayout()
    {
        var children = rectChildren;
        if (children.Count == 0) return;
        // Reverses the group's shared list in place; the next read of rectChildren refills it in
        // sibling order.
        if (m_ReverseArrangement) children.Reverse();
        int main = MainAxis, cross = 1 - main;
        var r = rectTransform.rect;
        float availableMain = (main == 0 ? r.width - m_Padding.horizontal : r.height - m_Padding.vertical);
        float availableCross = (cross == 0 ? r.width - m_Padding.horizontal : r.height - m_Padding.vertical);

        var sizes = _sizes;
        sizes.Clear();
        float total = m_Spacing * (children.Count - 1);
        foreach (var c in children) { float s = SizeOf(c, main); sizes.Add(s); total += s; }
        float spare = availableMain - total;
        // Nothing shrinks when room is short: a negative spare skips this step and the children
        // run past the edge. Once shared, the total equals the available room, so StartOffset
        // returns just the padding.
        if (spare > 0f && Controls(main)) total = ShareSpare(children, sizes, main, spare, total, availableMain);
        float pos = StartOffset(main, total);
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            SetChildAlongAxis(c, main, pos, sizes[i]);
            pos += sizes[i] + m_Spacing;
            // Across the axis a controlled, expanded child fills the room, a merely controlled one
            // takes its preferred size up to that room, and an uncontrolled one keeps its own
            // size.
            float crossSize = Controls(cross) && Expands(cross) ? availableCross : SizeOf(c, cross);
            if (Controls(cross) && !Expands(cross)) crossSize = MathF.Min(crossSize, availableCross);
            // Each child is aligned by itself here: 40 in a room of 100, centred, starts 30 after
            // the padding.
            float crossStart = (cross == 0 ? m_Padding.left : m_Padding.top) + (availableCross - crossSize) * AlignmentOnAxis(cross);
            SetChildAlongAxis(c, cross, crossStart, crossSize);
        }
    }
}
