namespace CasualQuiz.Platform;

/// <summary>
/// Fades, disables and lets taps through a whole subtree. Alphas multiply down the hierarchy; a group with
/// <see cref="interactable"/> false makes every selectable below it ignore taps; one with
/// <see cref="blocksRaycasts"/> false makes its graphics invisible to taps (they go to what lies beneath).
/// </summary>
public class CanvasGroup : Behaviour
{
    [SerializeField] private float m_Alpha = 1f;
    [SerializeField] private bool m_Interactable = true;
    [SerializeField] private bool m_BlocksRaycasts = true;
    [SerializeField] private bool m_IgnoreParentGroups;

    public float alpha { get => m_Alpha; set => m_Alpha = Mathf.Clamp01(value); }
    public bool interactable { get => m_Interactable; set => m_Interactable = value; }
    public bool blocksRaycasts { get => m_BlocksRaycasts; set => m_BlocksRaycasts = value; }
    public bool ignoreParentGroups { get => m_IgnoreParentGroups; set => m_IgnoreParentGroups = value; }

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    /// <summary>What a walk over the groups does with each: false stops the walk.</summary>
    internal interface IVisitor { bool Visit(CanvasGroup g); }

    /// <summary>Walks the groups above (and on) an object, stopping at one that ignores its parents.</summary>
    internal static void Walk<T>(GameObject go, ref T visitor) where T : struct, IVisitor
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.AllComponents)
            {
                if (c is not CanvasGroup g || g.IsDestroyed || !g.enabled) continue;
                if (!visitor.Visit(g)) return;
                if (g.m_IgnoreParentGroups) return;
            }
        }
    }

    private struct AlphaProduct : IVisitor
    {
        public float Alpha;
        public bool Visit(CanvasGroup g) { Alpha *= g.m_Alpha; return true; }
    }

    private struct Interactable : IVisitor
    {
        public bool Ok;
        public bool Visit(CanvasGroup g) => Ok = g.m_Interactable;
    }

    private struct Blocks : IVisitor
    {
        public bool Ok;
        public bool Visit(CanvasGroup g) => Ok = g.m_BlocksRaycasts;
    }

    /// <summary>The product of the alphas of the groups above (and on) the object.</summary>
    internal static float AlphaOf(GameObject go)
    {
        var v = new AlphaProduct { Alpha = 1f };
        Walk(go, ref v);
        return v.Alpha;
    }

    internal static bool AllowsInteraction(GameObject go)
    {
        var v = new Interactable { Ok = true };
        Walk(go, ref v);
        return v.Ok;
    }

    internal static bool BlocksRaycasts(GameObject go)
    {
        var v = new Blocks { Ok = true };
        Walk(go, ref v);
        return v.Ok;
    }
}
