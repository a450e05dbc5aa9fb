namespace CasualQuiz.Game;

/// <summary>
/// Fades a video surface in over <see cref="tiempoFade"/> seconds, from transparent to opaque,
/// every time it is shown.
/// </summary>
public class VideoFade : Behaviour
{
    public const string PropiedadColor = "_Color";
    private const float CasiOpaco = 0.99f;

    public float tiempoFade = 1f;
    public Color color;
    public float unidadConversion;
    public bool localizado;

    private Material? _material;

    public override void Start()
    {
        _material = BuscaMaterial();
        // A fade time of zero (or less) shows the surface at once.
        unidadConversion = tiempoFade > 0f ? 1f / tiempoFade : float.PositiveInfinity;
        if (_material == null) return;
        color = _material.GetColor(PropiedadColor);
        color.a = 0f;
        _material.SetColor(PropiedadColor, color);
    }

    public override void Update()
    {
        if (localizado || _material == null) return;
        if (color.a <= 1f)
        {
            color.a = Mathf.Min(1f, color.a + unidadConversion * Time.deltaTime);
            _material.SetColor(PropiedadColor, color);
        }
        if (color.a >= CasiOpaco) localizado = true;
    }

    public override void OnDisable()
    {
        localizado = false;
        if (_material == null || color.a < 0f) return;
        color.a = 0f;
        _material.SetColor(PropiedadColor, color);
    }

    private Material? BuscaMaterial()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer == null || !renderer.material.HasProperty(PropiedadColor)) return null;
        return renderer.material;
    }
}
