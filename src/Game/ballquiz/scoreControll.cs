/*
 * Turns taps into coins, points and stars, and writes the results to PlayerPrefs when the level is
 * won. empezarPartidaPopUp leads to EmpiezaDeVerdad, which starts the clock and switches on the
 * generators; from then on Update advances the time, while subtractCountDown and
 * restarPuntuacionPorFallo record right and wrong taps. When ballCountDown reaches zero, youWin
 * stops the clock and guardarValoresFinPartida computes, stores and displays the results. The key
 * fields name the PlayerPrefs entries, so they must be set before that save. Texts, star images
 * and panels are optional: a missing one is skipped.
 */
using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The level's score keeper on "controlScore": counts the correct taps still needed and the errors, runs
/// the play clock and the idle hint, and on the last correct tap declares the win and stores the coins,
/// the highest level won, the next level's unlock, the level's stars and best score, and the theme totals.
/// </summary>
public class scoreControll : Behaviour
{
    public const string NombreObjeto = "controlScore";
    public const float TiempoSinAcierto = 15f;
    public const int MonedasPorBola = 10;

    public string keyNivelActual = "";
    public string keyScore = "";
    public string keyHighScore = "";
    public string KeyCantidadNiveles = "";
    public string KeyCantidadEstrellas = "";
    public string KeyEstrellasNivelWin = "";
    public int losPuntosValen = 10;
    public GameObject objetoEstrella1;
    public GameObject objetoEstrella2;
    public GameObject objetoEstrella3;
    public Color colorEstrellaOk = Color.white;
    public Color colorEstrellaNull = new(0.25f, 0.2f, 0.35f, 0.3f);
    public int nivelPartidaActual;
    public bool activadoWin, activadoPerdedor, activadoBolasCorrectas;
    public int valorBolasCorrectas, valorBolasIncorrectas;
    public int valorPuntos;
    public int valorMonedasAntiguas;
    public int valorMonedasConseguidas;
    public int valorMonedasFinales;
    public int valorIconosCorrectos;
    public int valorIconosIncorrectos;
    public float duracionPartida;
    public int totalBolas;
    public float tiempoEmpieza;
    public GameObject objetoConfiguradorEscena;
    public AudioSource source;
    public AudioClip sonidoMonedas;
    public int bolasErroneas;
    public float tiempoEnCompletarFase;
    public Text tiempoText;
    public bool comenzarAContarTiempo;
    public Text numeroBolasCorrectasText;
    public GameObject numeroBolasIncorrectasText;
    public int tempParaRecuentoYouWin, tempContadorAscendente, tempbolasIncorrectas, puntosScoreFinal;
    public int multiplicadorTiempo = 1;
    public int tempMonedas;
    public bool mostrarPuntuacionMaxima;
    public Text contenedorPuntosScore;
    public Text contenedorPuntosHighScore;
    public int numeroDeEstrellas;
    public Text textoMonedas;
    public GameObject gestorMojoneroPopupWin;
    public Text MonedasFaseGOver, MonedasTotalesGOver;
    public GameObject controladorMagias;
    public Text tiempoEnJuego;
    public int ballCountDown = 20;
    public Text countDownText;
    public Text pointText;
    public int monedasPartida;
    public GameObject gameOverUI;
    public GameObject youWinUI;
    public GameObject generadorEsferas;
    public GameObject generadorPreguntas;
    public float contadorTiempoCorrectas;
    public string keyNivelSiguiente = "";

    /// <summary>
    /// -1 matches no real second, so the first Update already writes "00 : 00".
    /// </summary>
    private int _segundoMostrado = -1;

    public override void Awake()
    {
        tiempoEmpieza = 0f;
        if (objetoConfiguradorEscena == null) objetoConfiguradorEscena = GameObject.Find(ConfiEscena.NombreObjeto)!;
        // The balance is read once, before play. The win adds the level's coins to this number and
        // not to a fresh read, so saving twice does not pay twice.
        valorMonedasAntiguas = PlayerPrefs.GetInt(Cartera.KeyMonedas, 0);
        var config = Config();
        if (config != null) nivelPartidaActual = config.numeroNivel;
        source = GetComponent<AudioSource>()!;
    }

    /// <summary>
    /// Keeps the starting count, because ballCountDown falls with each right tap while
    /// CalcularPuntos needs the full number. ballCountDown must therefore have its starting value
    /// before Start runs.
    /// </summary>
    public override void Start() => totalBolas = ballCountDown;

    public override void Update()
    {
        // Both timers stand still until the level starts and again after the win, so no idle time
        // builds up behind the pop-ups.
        if (comenzarAContarTiempo)
        {
            tiempoEnCompletarFase += Time.deltaTime;
            contadorTiempoCorrectas += Time.deltaTime;
        }
        int segundo = (int)MathF.Floor(tiempoEnCompletarFase);
        // The text is rewritten only when the whole second changes: 4.2 and 4.9 both floor to 4.
        // The second is recorded only when the text exists, so a text assigned later is filled on
        // the next frame.
        if (segundo != _segundoMostrado && tiempoEnJuego != null)
        {
            _segundoMostrado = segundo;
            tiempoEnJuego.text = Reloj(tiempoEnCompletarFase);
        }
        if (contadorTiempoCorrectas > TiempoSinAcierto) ContadorTiempoRespuestas();
    }

    /// <summary>The clock as minutes " : " seconds, two digits each: 65 s reads "01 : 05".</summary>
    public static string Reloj(float t) => RelojBolas.Texto(t);

    /// <summary>The start pop-up's button: the level really starts (at once, as <see cref="tiempoEmpieza"/> is 0).</summary>
    public void empezarPartidaPopUp() => Invoke(nameof(EmpiezaDeVerdad), tiempoEmpieza);

    public void EmpiezaDeVerdad()
    {
        comenzarAContarTiempo = true;
        if (generadorEsferas != null) generadorEsferas.SetActive(true);
        if (generadorPreguntas != null) generadorPreguntas.SetActive(true);
    }

    public void subtractCountDown()
    {
        // Countdown and coins change before the win test, so the last tap's 10 coins are part of
        // the saved sum: 20 balls give 200.
        ballCountDown--;
        monedasPartida += MonedasPorBola;
        contadorTiempoCorrectas = 0f;
        Escribe(countDownText, ballCountDown);
        Escribe(pointText, monedasPartida);
        if (ballCountDown <= 0) youWin();
    }

    public void restarPuntuacionPorFallo()
    {
        // A wrong tap takes no coins; it raises bolasErroneas, which costs points and stars at the
        // end. The idle wait keeps running.
        bolasErroneas++;
        if (monedasPartida < 0) monedasPartida = 0;
        Escribe(pointText, monedasPartida);
    }

    public void youWin()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, "generatedYouWin");
        comenzarAContarTiempo = false;
        guardarValoresFinPartida();
        // The save has already computed the points; time and errors have not changed since, so
        // this gives the same valorPuntos.
        CalcularPuntos();
    }

    /// <summary>
    /// The order matters: the error count is copied before CalcularPuntos reads it, and the points
    /// exist before they are compared with the best score.
    /// </summary>
    public void guardarValoresFinPartida()
    {
        valorMonedasConseguidas = monedasPartida;
        valorMonedasFinales = Cartera.Suma(valorMonedasAntiguas, monedasPartida);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, valorMonedasFinales);
        var config = Config();
        // On a win through the countdown ballCountDown is 0, so the full number counts as right:
        // 20 - 0 = 20. Without a ConfiEscena the starting count is used.
        valorIconosCorrectos = (config != null ? config.numeroBubbles : totalBolas) - ballCountDown;
        valorIconosIncorrectos = bolasErroneas;
        Escribe(numeroBolasCorrectasText, valorIconosCorrectos);
        Escribe(numeroBolasIncorrectasText != null ? numeroBolasIncorrectasText.GetComponent<Text>() : null, valorIconosIncorrectos);
        if (tiempoText != null) tiempoText.text = Reloj(tiempoEnCompletarFase);
        Escribe(textoMonedas, valorMonedasConseguidas);
        // The stored highest level only rises: winning level 3 again with 5 stored writes nothing.
        if (nivelPartidaActual >= PlayerPrefs.GetInt(KeyCantidadNiveles, 0)) PlayerPrefs.SetInt(KeyCantidadNiveles, nivelPartidaActual);
        PlayerPrefs.SetInt(keyNivelSiguiente, 1);
        CalcularPuntos();
        CalcularEstrellas();
        Escribe(contenedorPuntosScore, valorPuntos);
        int mejor = PlayerPrefs.GetInt(keyHighScore, 0);
        // A tie writes nothing. A new best is already in PlayerPrefs when the total is refreshed
        // at the end.
        if (mejor < valorPuntos)
        {
            PlayerPrefs.SetInt(keyHighScore, valorPuntos);
            mejor = valorPuntos;
        }
        Escribe(contenedorPuntosHighScore, mejor);
        ActualizaHighScoreTotal();
    }

    public void CalcularPuntos()
    {
        float t = tiempoEnCompletarFase;
        // The bounds are strict: 34.9 s gives 10, 35 s gives 9, and 50 s or more gives 5. With 20
        // balls worth 10 each, 38 s and 2 errors, the points are 10 * 20 * 9 - 10 * 2 = 1780.
        multiplicadorTiempo = t < 35f ? 10 : t < 40f ? 9 : t < 45f ? 8 : t < 50f ? 7 : 5;
        valorPuntos = losPuntosValen * totalBolas * multiplicadorTiempo - losPuntosValen * valorIconosIncorrectos;
    }

    public void CalcularEstrellas()
    {
        int e = bolasErroneas;
        // Up to 1 error gives three stars, 2 to 4 give two, 5 or 6 give one, and 7 or more give
        // none. The number is stored before the totals are refreshed, then read back to colour the
        // star images.
        numeroDeEstrellas = e <= 1 ? 3 : e <= 4 ? 2 : e <= 6 ? 1 : 0;
        PlayerPrefs.SetInt(KeyEstrellasNivelWin, numeroDeEstrellas);
        ActualizaEstrellasTotales();
        int guardadas = PlayerPrefs.GetInt(KeyEstrellasNivelWin, 0);
        Pinta(objetoEstrella1, guardadas >= 1);
        Pinta(objetoEstrella2, guardadas >= 2);
        Pinta(objetoEstrella3, guardadas >= 3);
    }

    public void ActualizaHighScoreTotal() => BallTemas.ActualizaHighScoreTotal();

    public void ActualizaEstrellasTotales() => BallTemas.ActualizaEstrellasTotales();

    /// <summary>Shows the game-over panel.</summary>
    public void mostrarPopUp()
    {
        if (gameOverUI != null) gameOverUI.SetActive(true);
    }

    /// <summary>Opens the win pop-up (and the win screen's buttons).</summary>
    public void salePop()
    {
        var gestor = gestorMojoneroPopupWin != null ? gestorMojoneroPopupWin.GetComponent<activaPopUpMojonero>() : null;
        if (gestor != null) gestor.salePopupWin();
        if (youWinUI != null) youWinUI.SetActive(true);
    }

    /// <summary>Fifteen seconds without a right answer: a glow hint, and the wait starts again.</summary>
    public void ContadorTiempoRespuestas()
    {
        // Reset first, so that without a glow controller in the scene the search still runs once
        // per wait and not on every frame.
        contadorTiempoCorrectas = 0f;
        var brillos = GameObject.Find(controladorResplandorInicial.NombreObjeto);
        if (brillos != null) brillos.GetComponent<controladorResplandorInicial>()?.empezarBrillos();
    }

    private ConfiEscena? Config() => objetoConfiguradorEscena != null ? objetoConfiguradorEscena.GetComponent<ConfiEscena>() : null;

    private void Pinta(GameObject? estrella, bool ganada)
    {
        var imagen = estrella != null ? estrella.GetComponent<Image>() : null;
        if (imagen != null) imagen.color = ganada ? colorEstrellaOk : colorEstrellaNull;
    }

    private static void Escribe(Text? texto, int valor)
    {
        // The invariant culture keeps the number's format independent of the device's language
        // settings.
        if (texto != null) texto.text = valor.ToString(CultureInfo.InvariantCulture);
    }
}
