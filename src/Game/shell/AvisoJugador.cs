namespace CasualQuiz.Game;

/// <summary>
/// The short notice that tells the player why something cannot be done ("you need 12 more coins…"),
/// in the player's language, over everything else for a few seconds. It takes no taps. One per scene;
/// without one, a refusal is still written to the log.
/// </summary>
public class AvisoJugador : Behaviour
{
    public const string NombreObjeto = "AvisoJugador";
    public const float Segundos = 3.2f;
    private const float Fundido = 0.2f;

    public Text texto;

    private static AvisoJugador? _actual;
    private float _quedan;
    private CanvasGroup? _grupo;

    /// <summary>The message on screen now ("" when none).</summary>
    public static string Mostrado => _actual != null && _actual.gameObject.activeSelf && _actual.texto != null ? _actual.texto.text : "";

    public override void Awake()
    {
        _actual = this;
        _grupo = GetComponent<CanvasGroup>();
        gameObject.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(_actual, this)) _actual = null;
    }

    /// <summary>Shows the string of the player's language out of <paramref name="seis"/>.</summary>
    public static void Muestra(IReadOnlyList<string> seis)
    {
        string mensaje = idioma.TryElige(seis, out var elegido) ? elegido : seis.Count > 1 ? seis[1] : "";
        Debug.Log("Aviso: " + mensaje);
        var aviso = _actual;
        if (aviso == null || aviso.texto == null) return;
        aviso.texto.text = mensaje;
        aviso.transform.SetAsLastSibling();
        aviso._quedan = Segundos;
        aviso.gameObject.SetActive(true);
        aviso.Alfa(0f);
    }

    /// <summary>Formats each of the six strings with <paramref name="args"/> and shows the player's one.</summary>
    public static void Muestra(string textoId, params object[] args) => Muestra(UiTexts.Format(textoId, args));

    public override void Update()
    {
        _quedan -= Time.unscaledDeltaTime;
        if (_quedan <= 0f)
        {
            gameObject.SetActive(false);
            return;
        }
        float entra = (Segundos - _quedan) / Fundido, sale = _quedan / Fundido;
        Alfa(Math.Clamp(Math.Min(entra, sale), 0f, 1f));
    }

    private void Alfa(float a)
    {
        if (_grupo != null && _grupo.alpha != a) _grupo.alpha = a;
    }
}
