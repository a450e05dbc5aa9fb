/*
 * Holds per-element layout settings and does no layout itself. LayoutGroup reads them from each
 * child when it collects, measures and stretches its children, and passes over them while this
 * component is disabled.
 */
namespace CasualQuiz.Platform;

/// <summary>Overrides the sizes layout groups give an element (−1 = not set), or leaves it out of layout.</summary>
public class LayoutElement : Behaviour
{
    [SerializeField] private bool m_IgnoreLayout;
    [SerializeField] private float m_MinWidth = -1f;
    [SerializeField] private float m_MinHeight = -1f;
    /// <summary>
    /// Zero is a real size here; a negative value falls back to the content's size.
    /// </summary>
    [SerializeField] private float m_PreferredWidth = -1f;
    [SerializeField] private float m_PreferredHeight = -1f;
    /// <summary>
    /// A weight, not a length: weights 1 and 3 split 80 spare into 20 and 60.
    /// </summary>
    [SerializeField] private float m_FlexibleWidth = -1f;
    [SerializeField] private float m_FlexibleHeight = -1f;

    public bool ignoreLayout { get => m_IgnoreLayout; set => m_IgnoreLayout = value; }
    public float minWidth { get => m_MinWidth; set => m_MinWidth = value; }
    public float minHeight { get => m_MinHeight; set => m_MinHeight = value; }
    public float preferredWidth { get => m_PreferredWidth; set => m_PreferredWidth = value; }
    public float preferredHeight { get => m_PreferredHeight; set => m_PreferredHeight = value; }
    public float flexibleWidth { get => m_FlexibleWidth; set => m_FlexibleWidth = value; }
    public float flexibleHeight { get => m_FlexibleHeight; set => m_FlexibleHeight = value; }
}
