namespace CasualQuiz.Platform;

/// <summary>
/// Base of everything a canvas draws (images, texts). The drawn colour is <see cref="color"/> times the
/// selectable tint times the canvas renderer's alpha times the alphas of the canvas groups above.
/// </summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color m_Color = Color.white;
    [SerializeField] private bool m_RaycastTarget = true;
    [SerializeField] private Material? m_Material;

    private Color _tint = Color.white;
    private CrossFade? _fade;

    public virtual Color color { get => m_Color; set => m_Color = value; }
    public bool raycastTarget { get => m_RaycastTarget; set => m_RaycastTarget = value; }
    public virtual Material? material { get => m_Material; set => m_Material = value; }

    public RectTransform rectTransform => UiUtil.EnsureRectTransform(gameObject);

    public CanvasRenderer canvasRenderer => GetComponent<CanvasRenderer>() ?? gameObject.AddComponent<CanvasRenderer>();

    /// <summary>The canvas this graphic draws on (the nearest above it).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    public int depth => -1;

    /// <summary>The selectable transition colour applied on top of <see cref="color"/>.</summary>
    internal Color Tint { get => _tint; set => _tint = value; }

    /// <summary>The colour the renderer draws with, all alphas and tints applied.</summary>
    public Color drawColor
    {
        get
        {
            var c = m_Color * _tint;
            var cr = GetComponent<CanvasRenderer>();
            if (cr is not null)
            {
                var k = cr.GetColor();
                c = new Color(c.r * k.r, c.g * k.g, c.b * k.b, c.a * k.a * cr.GetAlpha());
            }
            c.a *= CanvasGroup.AlphaOf(gameObject);
            return c;
        }
    }

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    /// <summary>Fades the canvas renderer's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var cr = canvasRenderer;
        if (duration <= 0f) { cr.SetAlpha(alpha); _fade = null; return; }
        _fade = new CrossFade(cr.GetColor(), cr.GetAlpha(), cr.GetColor(), alpha, duration, ignoreTimeScale);
        UiSystem.Current.Animate(this);
    }

    /// <summary>Fades the canvas renderer's colour (and alpha if asked) to <paramref name="targetColor"/>.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var cr = canvasRenderer;
        var to = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, cr.GetColor().a);
        if (duration <= 0f) { cr.SetColor(to); _fade = null; return; }
        _fade = new CrossFade(cr.GetColor(), cr.GetAlpha(), to, cr.GetAlpha(), duration, ignoreTimeScale);
        UiSystem.Current.Animate(this);
    }

    /// <summary>Advances a running cross fade; false once it is over.</summary>
    internal bool StepFade()
    {
        if (_fade is null || IsDestroyed) return false;
        var f = _fade;
        f.Elapsed += f.Unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
        float t = Mathf.Clamp01(f.Elapsed / f.Duration);
        var cr = canvasRenderer;
        cr.SetColor(Color.Lerp(f.FromColor, f.ToColor, t));
        cr.SetAlpha(Mathf.Lerp(f.FromAlpha, f.ToAlpha, t));
        if (t < 1f) return true;
        _fade = null;
        return false;
    }

    public virtual void SetAllDirty() { }
    public virtual void SetVerticesDirty() { }
    public virtual void SetLayoutDirty() { }
    public virtual void SetMaterialDirty() { }
    public virtual void SetNativeSize() { }

    /// <summary>True when the screen point (pixels) is over this graphic as drawn.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    private sealed record CrossFade(Color FromColor, float FromAlpha, Color ToColor, float ToAlpha, float Duration, bool Unscaled)
    {
        public float Elapsed;
    }
}
