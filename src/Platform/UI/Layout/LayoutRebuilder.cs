namespace CasualQuiz.Platform;

/// <summary>Runs layout groups and size fitters: size fitters bottom-up, then groups top-down.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null || layoutRoot.IsDestroyed) return;
        Fit(layoutRoot);
        Place(layoutRoot);
    }

    public static void MarkLayoutForRebuild(RectTransform rect) { }

    /// <summary>The size an element's own content asks for along an axis (its layout group, text or image), if any.</summary>
    internal static float? PreferredSize(RectTransform rt, int axis)
    {
        var go = rt.gameObject;
        foreach (var c in go.AllComponents)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case LayoutGroup g when g.enabled: return g.PreferredSize()[axis];
                case Text t when t.enabled: return axis == 0 ? t.preferredWidth : t.preferredHeight;
                case Image i when i.enabled && i.sprite is not null: return axis == 0 ? i.preferredWidth : i.preferredHeight;
            }
        }
        return null;
    }

    private static void Fit(Transform t)
    {
        foreach (var child in t.Children)
            if (child.gameObject.activeSelf) Fit(child);
        if (t.gameObject.GetComponent<ContentSizeFitter>() is { enabled: true } f) f.SetLayout();
    }

    private static void Place(Transform t)
    {
        if (t.gameObject.GetComponent<LayoutGroup>() is { enabled: true } g) g.SetLayout();
        foreach (var child in t.Children)
            if (child.gameObject.activeSelf) Place(child);
    }
}
