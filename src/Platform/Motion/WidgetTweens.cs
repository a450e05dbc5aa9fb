namespace CasualQuiz.Platform;

/// <summary>Colour and alpha fades of widgets (images, texts, canvas groups, sprites, text meshes) and moves of UI rectangles.</summary>
public static class WidgetTweens
{
    /// <summary>Tweens an image's or text's colour (alpha included).</summary>
    public static ValueTweener<Color> ColorTo(this Graphic g, Color end, float duration)
        => Tween.To(() => g.color, c => g.color = c, end, duration).SetTarget(g);

    /// <summary>Tweens an image's or text's alpha, keeping its colour.</summary>
    public static ValueTweener<float> FadeTo(this Graphic g, float alpha, float duration)
        => Tween.To(() => g.color.a, a => g.color = WithAlpha(g.color, a), alpha, duration).SetTarget(g);

    public static ValueTweener<Color> ColorTo(this SpriteRenderer r, Color end, float duration)
        => Tween.To(() => r.color, c => r.color = c, end, duration).SetTarget(r);

    public static ValueTweener<float> FadeTo(this SpriteRenderer r, float alpha, float duration)
        => Tween.To(() => r.color.a, a => r.color = WithAlpha(r.color, a), alpha, duration).SetTarget(r);

    public static ValueTweener<Color> ColorTo(this TextMesh t, Color end, float duration)
        => Tween.To(() => t.color, c => t.color = c, end, duration).SetTarget(t);

    public static ValueTweener<float> FadeTo(this TextMesh t, float alpha, float duration)
        => Tween.To(() => t.color.a, a => t.color = WithAlpha(t.color, a), alpha, duration).SetTarget(t);

    /// <summary>Tweens the alpha of everything under the group.</summary>
    public static ValueTweener<float> FadeTo(this CanvasGroup group, float alpha, float duration)
        => Tween.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public static ValueTweener<Vector2> AnchorMoveTo(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.anchoredPosition, p => rt.anchoredPosition = p, end, duration).SetTarget(rt);

    /// <summary>Tweens a UI rectangle's size (size delta).</summary>
    public static ValueTweener<Vector2> SizeTo(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.sizeDelta, s => rt.sizeDelta = s, end, duration).SetTarget(rt);

    /// <summary>Tweens an image's fill amount (progress bars, radial timers).</summary>
    public static ValueTweener<float> FillTo(this Image image, float amount, float duration)
        => Tween.To(() => image.fillAmount, f => image.fillAmount = f, amount, duration).SetTarget(image);

    internal static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
