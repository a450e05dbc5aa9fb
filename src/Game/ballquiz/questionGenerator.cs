/*
 * Runs the level's question rounds as coroutines that talk to the balls through
 * NotificationCenter. Start schedules the first showQuestion, which clears the text, turns the
 * board and starts Pregunta; that posts the id of a random question and later reads sumRepeat,
 * which ballFounded fills meanwhile. A zero sum leads back to showQuestion, a positive one goes on
 * to the sound, the wording and the voice, and then to the leftover magnets. sumRepeat and
 * boleanoParaqueTablonNoDeMasVueltas carry state from one round to the next, so Muestra resets
 * both once a wording is up.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Picks which icon the player must find next, but only among icons on screen: after a random pick it asks
/// every ball ("findBallWithQuestion") and counts the replies ("ballFounded"); with none it picks again
/// without turning the board. Shows the wording in the level's language and, when speech is on, speaks it.
/// Game over stops it for good.
/// </summary>
public class questionGenerator : Behaviour
{
    public const string NombreObjeto = "questionGenerator";
    public const string KeyIdioma = "Idioma";
    public const int IdiomaEspanol = 1;
    public const int IdiomaIngles = 2;
    public const float VolumenSonido = 0.5f;

    public AnimationClip? animacionVueltaMarco;
    public GameObject[] testQuestion1 = new GameObject[20];
    public Text displayText;
    public int tempQuestionId;
    public GameObject? tempQuestion;
    public GameObject[] ballsInScene = System.Array.Empty<GameObject>();
    public AudioSource? source;
    public AudioClip? sonidoPregunta;
    public int sumRepeat;
    public GameObject[] tempMagnets = System.Array.Empty<GameObject>();
    public GameObject? auraMagiaTiempo;
    public int tempNumeroPregunta;
    public GameObject? marcoPregunta;
    public bool boleanoParaqueTablonNoDeMasVueltas;
    public bool pararDeHacerPreguntas;
    public int valorInicialRangoPregunta;
    /// <summary>
    /// The end is exclusive: 0 and 4 draw Spanish variants 0 to 3, and the same range plus 4 draws
    /// English numbers 4 to 7. A wider range can draw a number for which question returns null.
    /// </summary>
    public int valorFinalRangoPregunta = 4;
    public bool activarTextoHablado;
    public int idiomaTextoHablado;
    public string preguntaActiva = "";

    public override void Awake()
    {
        // A missing key counts as 0, so speech is off; a stored number other than 0 or 1 leaves
        // the flag as the scene set it.
        int hablar = PlayerPrefs.GetInt(HablaConmuta.KeyHablar, 0);
        if (hablar == 0) activarTextoHablado = false;
        else if (hablar == 1) activarTextoHablado = true;
        source = GetComponent<AudioSource>();
    }

    public override void Start()
    {
        // Here 0 is Spanish and 1 is English, unlike the stored Idioma value, where 1 is Spanish
        // and 2 is English.
        if (idiomaTextoHablado == 1) Speech.Initialise("en-GB");
        else if (idiomaTextoHablado == 0) Speech.Initialise("es-ES");
        Invoke(nameof(showQuestion), 1f);
        NotificationCenter.DefaultCenter.AddObserver(this, "ballFounded");
        NotificationCenter.DefaultCenter.AddObserver(this, "gameOverGenerated");
    }

    public override void OnApplicationQuit() => Speech.Shutdown();

    public void showQuestion()
    {
        if (pararDeHacerPreguntas) return;
        if (displayText != null) displayText.text = "";
        if (!boleanoParaqueTablonNoDeMasVueltas && marcoPregunta != null && animacionVueltaMarco != null
            && marcoPregunta.GetComponent<Animation>() is { } tablon)
            tablon.Play(animacionVueltaMarco.name);
        StartCoroutine(Pregunta());
    }

    public void ballFounded(Notification notification)
    {
        // Replies add up, so two balls sending 1 each give 2; data that is not an int is ignored.
        if (notification.data is int n) sumRepeat += n;
    }

    public void gameOverGenerated() => pararDeHacerPreguntas = true;

    public void ActivarVoz() => activarTextoHablado = true;

    public void DesactivarVoz() => activarTextoHablado = false;

    public void HablaLaPregunta()
    {
        if (!activarTextoHablado) return;
        Speech.Stop();
        Speech.Speak(preguntaActiva);
    }

    private IEnumerator Pregunta()
    {
        if (testQuestion1.Length == 0) yield break;
        tempQuestion = testQuestion1[Random.Range(0, testQuestion1.Length)];
        var elegida = tempQuestion != null ? tempQuestion.GetComponent<question>() : null;
        if (elegida == null) yield break;
        tempQuestionId = elegida.questionId;
        NotificationCenter.DefaultCenter.PostNotification(this, "findBallWithQuestion", tempQuestionId);
        if (auraMagiaTiempo != null) auraMagiaTiempo.SetActive(false);
        // The sum is read two frames after the post, so balls have until then to reply. The wait
        // also spreads retries over frames; without it, a run of picks that no ball matches would
        // recurse within one frame.
        yield return null;
        yield return null;
        if (sumRepeat == 0)
        {
            boleanoParaqueTablonNoDeMasVueltas = true;
            showQuestion();
            yield break;
        }
        if (sumRepeat < 0) yield break;
        yield return new WaitForSeconds(0.1f);
        Suena();
        int idioma = PlayerPrefs.GetInt(KeyIdioma, 0);
        if (idioma == IdiomaEspanol)
            Muestra(elegida.Spanish(Random.Range(valorInicialRangoPregunta, valorFinalRangoPregunta)));
        else if (idioma == IdiomaIngles)
        {
            yield return new WaitForSeconds(0.1f);
            Suena();
            tempNumeroPregunta = Random.Range(valorInicialRangoPregunta + 4, valorFinalRangoPregunta + 4);
            Muestra(elegida.English(tempNumeroPregunta));
        }
        BuscaImanes();
    }

    /// <summary>Shows a wording; without one the board flag clears and the old reply count stays.</summary>
    private void Muestra(string? texto)
    {
        if (texto is null)
        {
            boleanoParaqueTablonNoDeMasVueltas = false;
            return;
        }
        if (displayText != null) displayText.text = texto;
        // Zeroed so the next round counts only its own replies; a sum left over would pass for a
        // match even with no such ball on screen.
        sumRepeat = 0;
        preguntaActiva = displayText != null ? displayText.text : texto;
        HablaLaPregunta();
        boleanoParaqueTablonNoDeMasVueltas = false;
    }

    private void Suena()
    {
        if (source != null && sonidoPregunta != null) source.PlayOneShot(sonidoPregunta, VolumenSonido);
    }

    /// <summary>A magnet star left from the previous question removes itself.</summary>
    private void BuscaImanes()
    {
        // Each magnet listens for destroyMagnets, and its OnDestroy sets onlyOneClickIman back to
        // false.
        tempMagnets = GameObject.FindGameObjectsWithTag(iconBall.TagIman);
        if (tempMagnets.Length > 0) NotificationCenter.DefaultCenter.PostNotification(this, "destroyMagnets");
    }
}
