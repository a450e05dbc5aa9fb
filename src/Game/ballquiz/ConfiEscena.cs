/*
 * Spreads one level's settings over the scene's other objects. Awake does the work through small
 * Configura methods, each fetching its target with Falta, which warns and returns null when a
 * reference or component is missing, so one gap skips that part and leaves the rest configured.
 * Awake ends with ponerTexturasAIconos, which pairs pictures and wordings with the templates by
 * index. Start only plays the music, because its clip is assigned during Awake.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The level's data on "CONFIGURADOR DE ESCENA". When the scene is created it pushes its values into the
/// generators, the score keeper, the power-ups, the end screens, the music, the texts and the buttons,
/// then gives the ball templates and the questions their pictures and wordings. It does nothing after that
/// except starting the background music before its first frame.
/// </summary>
public class ConfiEscena : Behaviour
{
    public const string NombreObjeto = "CONFIGURADOR DE ESCENA";

    public string nombreCategoria = "";
    public string nombreEscena = "";
    public string nombreEscenaSiguiente = "";
    public int numeroNivel = 1;
    /// <summary>
    /// These names are passed on as they are. BallTemas adds up stars and best scores only under
    /// the names BallLevelKeys builds, such as Scene_Iconos_Estrellas_N3 and H_ScoreIcon3, so
    /// KeyEstrellasNivel and keyHighScore must match those exactly for the level to count in its
    /// theme's totals.
    /// </summary>
    public string KeyNivel = "";
    public string KeyNivelSiguienteDesbloquea = "";
    public string KeyCompletadoNiveles = "";
    public string KeyCompletadoEstrellas = "";
    public string KeyEstrellasNivel = "";
    public string keyScore = "";
    public string keyHighScore = "";
    public Sprite? texturaFondo;
    public GameObject ContenidoNivel;
    public int numeroBubbles = 10;
    public int tamanoDeLasBolas = 1;
    public float velocidadEntreIconos = 2f;
    public int numeroBolasCaenComienza = 10;
    public int numeroDePreguntasAleatoriasPorBola;
    public float tiempoRotacionBolas = 0.5f;
    public bool ponerIconosDerechos = true;
    public AudioClip? musicaFondo;
    public float volumenMusicaFondo = 1f;
    public AudioClip? musicaGameOver;
    public AudioClip? musicaGanador;
    public string[] MensajesCuandoPierdes = new string[4];
    public float tiempoPuertaConf = 10f;
    public int valorAcierto, valorFallo, valorEstrellas, valorTiempo;
    public GameObject objetoControlMagic;
    public GameObject objetoNumeroNivel;
    public GameObject objetoNumeroNivelWin;
    public GameObject objetoNumeroNivelWinSiguiente;
    public GameObject objetoMensajesPerdistes;
    public GameObject objetoNumeroNivelGameOver;
    public GameObject objetoNumeroNivelJuego;
    public GameObject objetoControlScrore;
    public GameObject numeroBubblesMarcador;
    public GameObject objetoNumeroBubblePopUp;
    public GameObject objetoControladorVelocidad;
    public GameObject objetoRawImagenCompartir;
    public GameObject objetoQueContieneArrayIconos;
    public GameObject objetoQueContieneArrayPreguntas;
    public GameObject objetoMusicaFondo;
    public GameObject objetoMusicaGameOver;
    public GameObject objetoMusicaGanador;
    public GameObject objetoTituloCategoria;
    public GameObject objetoTituloNivelComienzo;
    public GameObject objetoFondo;
    public GameObject objetoJugarSiguiente;
    public GameObject objetoJugarOtraVez;
    public GameObject objetoJugarSiguienteGO;

    public override void Awake()
    {
        // Switched off before anything else is configured. ponerTexturasAIconos later fetches the
        // questionGenerator from this same inactive object, so that lookup must not depend on the
        // object being active.
        if (objetoQueContieneArrayPreguntas != null) objetoQueContieneArrayPreguntas.SetActive(false);
        if (Falta<magics>(objetoControlMagic, nameof(objetoControlMagic)) is { } magia) magia.tiempoReloj = tiempoPuertaConf;
        ConfiguraMarcador();
        ConfiguraMensajes();
        EscribeTexto(numeroBubblesMarcador, numeroBubbles.ToString());
        EscribeTexto(objetoNumeroBubblePopUp, numeroBubbles.ToString());
        ConfiguraGenerador();
        ConfiguraMusica();
        EscribeTexto(objetoTituloCategoria, nombreCategoria);
        ConfiguraNumerosDeNivel();
        if (Falta<SpriteRenderer>(objetoFondo, nameof(objetoFondo)) is { } fondo) fondo.sprite = texturaFondo;
        ConfiguraBotones();
        ponerTexturasAIconos();
    }

    public override void Start()
    {
        if (Falta<AudioSource>(objetoMusicaFondo, nameof(objetoMusicaFondo)) is { } musica) musica.Play();
    }

    /// <summary>
    /// Hands the score keeper its ball count and storage keys. The field names differ between the
    /// two sides, so check each pair when renaming: KeyCompletadoNiveles becomes
    /// KeyCantidadNiveles, for example. AtrasBolas treats the level as being played only while
    /// ballCountDown is above zero, so numeroBubbles has to be positive for the back key to pause.
    /// </summary>
    private void ConfiguraMarcador()
    {
        var score = Falta<scoreControll>(objetoControlScrore, nameof(objetoControlScrore));
        if (score == null) return;
        score.ballCountDown = numeroBubbles;
        score.keyScore = keyScore;
        score.keyHighScore = keyHighScore;
        score.KeyCantidadNiveles = KeyCompletadoNiveles;
        score.KeyCantidadEstrellas = KeyCompletadoEstrellas;
        score.KeyEstrellasNivelWin = KeyEstrellasNivel;
        score.keyNivelSiguiente = KeyNivelSiguienteDesbloquea;
        score.keyNivelActual = KeyNivel;
    }

    private void ConfiguraMensajes()
    {
        var mensajes = Falta<mensajePerdiste>(objetoMensajesPerdistes, nameof(objetoMensajesPerdistes));
        if (mensajes == null) return;
        // Resize puts a new, longer array in the field, so a reference taken to the old one
        // earlier would not see these messages. With two messages configured, slots 2 and 3 become
        // empty strings; configured messages beyond the fourth are ignored.
        if (mensajes.mensajesPerdiste.Length < 4) System.Array.Resize(ref mensajes.mensajesPerdiste, 4);
        for (int i = 0; i < 4; i++) mensajes.mensajesPerdiste[i] = i < MensajesCuandoPierdes.Length ? MensajesCuandoPierdes[i] : "";
    }

    /// <summary>
    /// The generator is reached here through objetoControladorVelocidad, but through
    /// objetoQueContieneArrayIconos when pictures are assigned. Both references need a
    /// ballsGenerator component; losing one skips only its own part.
    /// </summary>
    private void ConfiguraGenerador()
    {
        var generador = Falta<ballsGenerator>(objetoControladorVelocidad, nameof(objetoControladorVelocidad));
        if (generador == null) return;
        generador.generationTime = velocidadEntreIconos;
        generador.tamanoBola = tamanoDeLasBolas;
        generador.numeroQueCaenAlPrincipio = numeroBolasCaenComienza;
    }

    private void ConfiguraMusica()
    {
        var fuente = Falta<AudioSource>(objetoMusicaFondo, nameof(objetoMusicaFondo));
        if (fuente != null)
        {
            fuente.clip = musicaFondo;
            // The level's volume is applied only when the stored music setting is 1. A missing
            // setting reads as 0, and then the source keeps the volume it already had, although
            // its clip is still replaced.
            if (PlayerPrefs.GetInt(EstadoMusica.KeyMusica, 0) == 1) fuente.volume = volumenMusicaFondo;
        }
        if (Falta<cambioDeMusica>(objetoMusicaGameOver, nameof(objetoMusicaGameOver)) is { } perdido) perdido.nuevaMusica = musicaGameOver;
        if (Falta<cambioDeMusica>(objetoMusicaGanador, nameof(objetoMusicaGanador)) is { } ganado) ganado.nuevaMusica = musicaGanador;
    }

    /// <summary>
    /// Level 3 reads "NIVEL 03" in Spanish (the other languages put their own word before "03"); the
    /// win screen's next level of level 9 reads "010".
    /// </summary>
    private void ConfiguraNumerosDeNivel()
    {
        EtiquetaNivel.Pon(objetoNumeroNivel, numeroNivel);
        EtiquetaNivel.Pon(objetoNumeroNivelWin, numeroNivel);
        EtiquetaNivel.Pon(objetoNumeroNivelJuego, numeroNivel);
        EtiquetaNivel.Pon(objetoNumeroNivelGameOver, numeroNivel);
        // The parentheses make the sum happen before the joining: level 3 gives 04, where without
        // them it would give 031.
        EscribeTexto(objetoNumeroNivelWinSiguiente, "0" + (numeroNivel + 1));
    }

    /// <summary>
    /// Only the win screen's next button leads to nombreEscenaSiguiente; play again and the
    /// game-over button both reload this level's nombreEscena.
    /// </summary>
    private void ConfiguraBotones()
    {
        Destino(objetoJugarSiguiente, nameof(objetoJugarSiguiente), nombreEscenaSiguiente);
        Destino(objetoJugarOtraVez, nameof(objetoJugarOtraVez), nombreEscena);
        Destino(objetoJugarSiguienteGO, nameof(objetoJugarSiguienteGO), nombreEscena);
    }

    private void Destino(GameObject boton, string campo, string escena)
    {
        if (Falta<cambioEscena>(boton, campo) is { } cambio) cambio.nombreEscena = escena;
    }

    /// <summary>
    /// Pictures and wordings by the unshuffled index, before the generator shuffles its templates, so a
    /// ball's picture, its question and its identity stay together. Only the first wording is asked.
    /// </summary>
    public void ponerTexturasAIconos()
    {
        var generador = Falta<ballsGenerator>(objetoQueContieneArrayIconos, nameof(objetoQueContieneArrayIconos));
        var preguntas = Falta<questionGenerator>(objetoQueContieneArrayPreguntas, nameof(objetoQueContieneArrayPreguntas));
        // The type argument is the component class and the first argument is the GameObject field
        // of the same name.
        var contenido = Falta<ContenidoNivel>(ContenidoNivel, nameof(ContenidoNivel));
        if (generador == null || preguntas == null || contenido == null) return;
        int plantillas = generador.ballsArray.Length;
        // Lengths are checked before anything is written, so a theme that is too short changes no
        // template at all: 12 templates with 11 pictures log the error and return. Longer arrays
        // pass, and their extra entries are not used.
        if (contenido.texturaDeLosIconos.Length < plantillas || contenido.preguntasDeLosIconos1Esp.Length < plantillas
            || contenido.preguntasDeLosIconos1Ing.Length < plantillas || preguntas.testQuestion1.Length < plantillas)
        {
            Debug.LogError($"ConfiEscena: the theme '{nombreCategoria}' has fewer pictures or questions than the {plantillas} ball templates");
            return;
        }
        for (int i = 0; i < plantillas; i++)
        {
            var plantilla = generador.ballsArray[i];
            // A null template or one without a sprite renderer is skipped, but the index still
            // moves on, so later pictures keep their places. The true argument includes renderers
            // on inactive children.
            if (plantilla != null && plantilla.GetComponentInChildren<SpriteRenderer>(true) is { } icono) icono.sprite = contenido.texturaDeLosIconos[i];
            var pregunta = preguntas.testQuestion1[i] != null ? preguntas.testQuestion1[i].GetComponent<question>() : null;
            // A slot without a question component keeps its place too; its ball may already have
            // its picture, but no wording is written.
            if (pregunta == null) continue;
            pregunta.textQuestion = contenido.preguntasDeLosIconos1Esp[i];
            pregunta.textEnglishQuestion = contenido.preguntasDeLosIconos1Ing[i];
        }
        preguntas.valorInicialRangoPregunta = 0;
        preguntas.valorFinalRangoPregunta = 1;
    }

    /// <summary>
    /// Prefers a Text component and falls back to TextMesh. Unlike Falta it logs nothing when the
    /// object or both components are missing, so an unset label goes unnoticed.
    /// </summary>
    private static void EscribeTexto(GameObject objeto, string texto)
    {
        if (objeto == null) return;
        if (objeto.GetComponent<Text>() is { } ui) ui.text = texto;
        else if (objeto.GetComponent<TextMesh>() is { } malla) malla.text = texto;
    }

    /// <summary>The component on the referenced object, or null with one log line naming the missing field.</summary>
    private T? Falta<T>(GameObject objeto, string campo) where T : Component
    {
        // Callers test the result with a pattern or a null check before using it. A caller that
        // runs twice on the same gap logs twice, as happens with objetoMusicaFondo in Awake and
        // again in Start.
        var c = objeto != null ? objeto.GetComponent<T>() : null;
        if (c == null) Debug.LogWarning($"ConfiEscena: {campo} has no {typeof(T).Name}; that part of the level is not configured");
        return c;
    }
}
