namespace CasualQuiz.Game;

/// <summary>
/// A row of the ball quiz's settings panel: the question language (kept in the state file), the
/// music and speech switches the whole app shares, the sound effects (kept in the state file), or a
/// page to read. Its state text follows the switch.
/// </summary>
public class FilaAjusteBolas : AccionFilaBolas
{
    public enum TIPO_AJUSTE { IDIOMA, MUSICA, SONIDO, VOZ, PAGINA }

    public TIPO_AJUSTE tipo;
    /// <summary>The row's state ("Activado" or the language); none for a page.</summary>
    public Text estado;
    /// <summary>Opens the page of a <see cref="TIPO_AJUSTE.PAGINA"/> row.</summary>
    public PopupOpener pagina;

    private int _mostrado = -1;

    public override void Update()
    {
        int ahora = Valor();
        if (ahora == _mostrado || estado == null) return;
        _mostrado = ahora;
        estado.text = Texto(ahora);
    }

    public override void Pulsado()
    {
        switch (tipo)
        {
            case TIPO_AJUSTE.IDIOMA: BallIdioma.Cambia(); break;
            case TIPO_AJUSTE.MUSICA: GetComponent<MusicaConmutador>()?.ConmutaSonido(); break;
            case TIPO_AJUSTE.SONIDO: CambiaSonido(); break;
            case TIPO_AJUSTE.VOZ: GetComponent<HablaConmuta>()?.ConmutaSonido(); break;
            case TIPO_AJUSTE.PAGINA: if (pagina != null) pagina.OpenPopup(); break;
        }
    }

    /// <summary>Sound effects of the ball quiz, on unless the state file says otherwise.</summary>
    public static bool SonidoActivado => estadoJuego.estadojuego == null || estadoJuego.estadojuego.efectosSonido;

    private static void CambiaSonido()
    {
        var e = estadoJuego.estadojuego;
        if (e == null) return;
        e.efectosSonido = !e.efectosSonido;
        e.Guardar();
    }

    // What the state text shows, as a number that changes whenever the text must.
    private int Valor() => tipo switch
    {
        TIPO_AJUSTE.IDIOMA => BallIdioma.Actual,
        TIPO_AJUSTE.MUSICA => (PlayerPrefs.GetInt(EstadoMusica.KeyMusica, 1) == 0 ? 0 : 1) + 2 * BallIdioma.Actual,
        TIPO_AJUSTE.SONIDO => (SonidoActivado ? 1 : 0) + 2 * BallIdioma.Actual,
        TIPO_AJUSTE.VOZ => (PlayerPrefs.GetInt(HablaConmuta.KeyHablar, 0) == 1 ? 1 : 0) + 2 * BallIdioma.Actual,
        _ => 0,
    };

    private string Texto(int valor) => tipo switch
    {
        TIPO_AJUSTE.IDIOMA => BallIdioma.T("language_now"),
        TIPO_AJUSTE.PAGINA => "",
        _ => BallIdioma.T(valor % 2 == 1 ? "on" : "off"),
    };
}
