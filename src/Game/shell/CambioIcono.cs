namespace CasualQuiz.Game;

/// <summary>
/// A picture that differs by language (a logo): shows the sprite of the stored language in the
/// object's image.
/// </summary>
public class CambioIcono : Behaviour
{
    public Sprite iconSpain;
    public Sprite iconIngles;
    public Sprite iconFrances;
    public Sprite iconAleman;
    public Sprite iconChino;
    public Sprite iconItaliano;

    public override void Awake() => CompruebaIcono();

    public override void Start() => CompruebaIcono();

    /// <summary>Puts the current language's sprite into the image; an unknown language leaves it as it is.</summary>
    public void CompruebaIcono()
    {
        var iconos = new[] { iconSpain, iconIngles, iconFrances, iconAleman, iconChino, iconItaliano };
        if (!idioma.TryElige(iconos, out var icono)) return;
        var imagen = GetComponent<Image>();
        if (imagen == null)
        {
            Debug.LogWarning("CambioIcono sin imagen en " + name);
            return;
        }
        imagen.sprite = icono;
    }
}
