namespace CasualQuiz.Platform;

/// <summary>
/// Reads and writes the colour and alpha of the widget an object carries (an image or text, a sprite, a text
/// mesh; for alpha a canvas group first), and the anchored position of UI rectangles, for animation clips.
/// </summary>
internal static class WidgetAccess
{
    public static bool TryGetColor(GameObject go, out Color color)
    {
        if (go.GetComponent<Graphic>() is { } g) { color = g.color; return true; }
        if (go.GetComponent<SpriteRenderer>() is { } s) { color = s.color; return true; }
        if (go.GetComponent<TextMesh>() is { } t) { color = t.color; return true; }
        color = default;
        return false;
    }

    public static void SetColor(GameObject go, Color color)
    {
        if (go.GetComponent<Graphic>() is { } g) g.color = color;
        else if (go.GetComponent<SpriteRenderer>() is { } s) s.color = color;
        else if (go.GetComponent<TextMesh>() is { } t) t.color = color;
    }

    /// <summary>The canvas group's alpha when there is one, else the alpha of the widget's colour.</summary>
    public static bool TryGetAlpha(GameObject go, out float alpha)
    {
        if (go.GetComponent<CanvasGroup>() is { } group) { alpha = group.alpha; return true; }
        bool found = TryGetColor(go, out var color);
        alpha = color.a;
        return found;
    }

    public static void SetAlpha(GameObject go, float alpha)
    {
        if (go.GetComponent<CanvasGroup>() is { } group) { group.alpha = alpha; return; }
        if (TryGetColor(go, out var color)) SetColor(go, WidgetTweens.WithAlpha(color, alpha));
    }

    public static bool TryGetAnchoredPosition(Transform t, out Vector2 position)
    {
        position = t is RectTransform rt ? rt.anchoredPosition : default;
        return t is RectTransform;
    }

    public static void SetAnchoredPosition(Transform t, Vector2 position)
    {
        if (t is RectTransform rt) rt.anchoredPosition = position;
    }
}
