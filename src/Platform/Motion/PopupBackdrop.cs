namespace CasualQuiz.Platform;

/// <summary>
/// The dimmed backdrop behind an open popup: a full-canvas image that takes the taps meant for what lies
/// behind. It follows its popup: hidden while the popup is inactive, gone once the popup is destroyed.
/// </summary>
public sealed class PopupBackdrop : Behaviour
{
    public GameObject popup;
    internal bool Closing;

    internal Image image => GetComponent<Image>()!;

    /// <summary>Places a backdrop just behind <paramref name="popup"/>, covering the whole canvas, fully clear.</summary>
    internal static PopupBackdrop Create(GameObject popup)
    {
        var go = new GameObject("PopupBackdrop", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        var parent = popup.transform.parent;
        rt.SetParent(parent, false);
        rt.SetSiblingIndex(popup.transform.GetSiblingIndex());
        Cover(rt, parent as RectTransform);
        var image = go.AddComponent<Image>();
        image.color = WidgetTweens.WithAlpha(PopupKit.BackdropColor, 0f);
        image.raycastTarget = true;
        var backdrop = go.AddComponent<PopupBackdrop>();
        backdrop.popup = popup;
        return backdrop;
    }

    /// <summary>Stretches over the parent and, when the parent is smaller than its canvas, out to the canvas edges.</summary>
    private static void Cover(RectTransform rt, RectTransform? parent)
    {
        rt.Stretch();
        var canvas = parent?.GetComponentInParent<Canvas>()?.rootCanvas;
        if (parent is null || canvas is null || ReferenceEquals(canvas.transform, parent)) return;
        if (canvas.transform is not RectTransform canvasRect) return;
        var corners = new Vector3[4];
        canvasRect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        foreach (var c in corners)
        {
            var p = parent.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.x, p.y));
            max = Vector2.Max(max, new Vector2(p.x, p.y));
        }
        var r = parent.rect;
        rt.offsetMin = min - r.min;
        rt.offsetMax = max - r.max;
    }

    public override void LateUpdate()
    {
        if (popup == null) { Destroy(gameObject); return; }
        var img = GetComponent<Image>();
        if (img is not null) img.enabled = popup.activeInHierarchy;
    }
}
