namespace CasualQuiz.Game;

/// <summary>
/// Keeps a stretched screen piece (a list's view, a row of controls) clear of the banner along the
/// bottom edge: while one shows, the piece's bottom edge rises by the banner's height.
/// </summary>
public class MargenBanner : Behaviour
{
    /// <summary>The piece's own distance from its parent's bottom edge, without a banner.</summary>
    public float margenInferior;

    private float _aplicado = float.NaN;

    public override void Awake()
    {
        if (transform is RectTransform rect) margenInferior = rect.offsetMin.y;
    }

    public override void OnEnable() => Ajusta();

    public override void Update() => Ajusta();

    private void Ajusta()
    {
        if (transform is not RectTransform rect) return;
        float margen = margenInferior + AdsRuntime.Current.BottomInset;
        if (margen == _aplicado) return;
        _aplicado = margen;
        rect.offsetMin = new Vector2(rect.offsetMin.x, margen);
    }
}
