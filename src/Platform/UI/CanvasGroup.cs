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

    /// <summary>Walks the groups above (and on) an object, stopping at one that ignores its parents.</summary>
    internal static void Walk(GameObject go, Func<CanvasGroup, bool> visit)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.AllComponents)
            {
                if (c is not CanvasGroup g || g.IsDestroyed || !g.enabled) continue;
                if (!visit(g)) return;
                if (g.m_IgnoreParentGroups) return;
            }
        }
    }

    /// <summary>The product of the alphas of the groups above (and on) the object.</summary>
    internal static float AlphaOf(GameObject go)
    {
        float a = 1f;
        Walk(go, g => { a *= g.m_Alpha; return true; });
        return a;
    }

    internal static bool AllowsInteraction(GameObject go)
    {
        bool ok = true;
        Walk(go, g => ok = g.m_Interactable);
        return ok;
    }

    internal static bool BlocksRaycasts(GameObject go)
    {
        bool ok = true;
        Walk(go, g => ok = g.m_BlocksRaycasts);
        return ok;
    }
}
