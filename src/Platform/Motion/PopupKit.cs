namespace CasualQuiz.Platform;

/// <summary>
/// Opens and closes popups: a copy already placed under the canvas gets a dimmed backdrop behind it and
/// scales in from zero with a small overshoot; closing scales it away, removes the backdrop and destroys the
/// copy. Both run on real time, so popups work while the game is paused. Copies keep their "(Clone)" names.
/// </summary>
public static class PopupKit
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.25f;

    /// <summary>Black at 60 %.</summary>
    public static readonly Color BackdropColor = new(0f, 0f, 0f, 0.6f);

    public static void Open(GameObject popup)
    {
        if (popup == null) { Debug.LogWarning("PopupKit.Open: no popup to open"); return; }
        if (!popup.activeSelf) popup.SetActive(true);
        var t = popup.transform;
        Tween.Kill(t);
        t.localScale = Vector3.zero;
        t.ScaleTo(Vector3.one, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
        if (t.parent is null) { Debug.LogWarning($"PopupKit.Open: {popup.name} is not under a canvas; it opens without a backdrop"); return; }
        var backdrop = BackdropOf(popup);
        if (backdrop is null || backdrop.Closing)
        {
            if (backdrop is not null) Destroy(backdrop);
            backdrop = PopupBackdrop.Create(popup);
        }
        Tween.Kill(backdrop.image);
        backdrop.image.FadeTo(BackdropColor.a, OpenSeconds * 0.6f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
    }

    /// <summary>Plays the closing animation, then removes the backdrop and destroys the popup. Closing twice is harmless.</summary>
    public static void Close(GameObject popup)
    {
        if (popup == null) return;
        var backdrop = BackdropOf(popup);
        if (backdrop is { Closing: true }) return;
        Closing.RemoveWhere(static g => g == null);
        if (backdrop is null && Closing.Contains(popup)) return;
        if (backdrop is not null)
        {
            backdrop.Closing = true;
            Tween.Kill(backdrop.image);
            backdrop.image.FadeTo(0f, CloseSeconds).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        }
        else Closing.Add(popup);
        var t = popup.transform;
        Tween.Kill(t);
        t.ScaleTo(Vector3.zero, CloseSeconds).SetEase(Ease.InBack).SetUpdate(unscaled: true)
            .OnComplete(() => Finish(popup, backdrop));
    }

    /// <summary>True from Open until Close starts.</summary>
    public static bool IsOpen(GameObject go) => go != null && BackdropOf(go) is { Closing: false };

    /// <summary>Popups closing without a backdrop of ours (opened some other way).</summary>
    private static readonly HashSet<GameObject> Closing = new();

    private static void Finish(GameObject popup, PopupBackdrop? backdrop)
    {
        Closing.Remove(popup);
        if (backdrop != null) EngineObject.Destroy(backdrop!.gameObject);
        EngineObject.Destroy(popup);
    }

    private static void Destroy(PopupBackdrop backdrop) => EngineObject.Destroy(backdrop.gameObject);

    /// <summary>The backdrop placed for <paramref name="popup"/> among its siblings, if any.</summary>
    internal static PopupBackdrop? BackdropOf(GameObject popup)
    {
        var parent = popup.transform.parent;
        if (parent is null) return null;
        for (int i = 0; i < parent.childCount; i++)
        {
            var b = parent.GetChild(i).gameObject.GetComponent<PopupBackdrop>();
            if (b is not null && !b.gameObject.IsDestroyed && ReferenceEquals(b.popup, popup)) return b;
        }
        return null;
    }
}
