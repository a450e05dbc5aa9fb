/*
 * Plays a category as a chain of delayed steps. NuevaPregunta schedules CreaPanelDepregunta, which
 * puts a question on screen; PulsadoSi or PulsadoNo schedules CompruebaResultado, which judges the
 * answer and moves the position on; SiguientePregunta removes the panel and starts over. Once the
 * position passes the last question, CategoriaCompletadaFinal shows the end screen, and
 * ReseteaCategoriaActiva begins a new round. IsInvoking checks keep repeated presses from running
 * a step twice. ControlaJuego supplies keys, questions, ranges and star minimums and is called
 * back to redraw the menu from PlayerPrefs, so values are stored before those calls.
 */
using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// Runs one category on its game panel: the questions one at a time from the stored position, the
/// yes/no judgement against the stored percentages, the coincidence index and stars, the end screen
/// and the restart. Every bit of progress is stored at once under the category's keys.
/// </summary>
public class ControladorJuegoVerdades : Behaviour
{
    /// <summary>
    /// Tag by which the question on screen is found again. The lookup returns a single object, so
    /// the old panel is destroyed before the next one is created.
    /// </summary>
    public const string TagPanelPregunta = "PANEL_PREGUNTA";
    private const string PrefijoEs = "¿Alguna vez ";
    private const string PrefijoEn = "Have you ever ";
    /// <summary>
    /// Seconds between a press and its judgement; during this time RespuestaEnCurso turns further
    /// presses away.
    /// </summary>
    private const float EsperaRespuesta = 0.3f;
    private const float EsperaEstrellas = 0.2f;
    private const float EsperaFinal = 0.1f;

    public int valorUnoMax;
    public int valorUnoMin;
    public int valorDosMax;
    public int valorDosMin;
    public int valorTresMax;
    public int valorTresMin;
    public int valorCuatroMax;
    public int valorCuatroMin;
    public string keyIndiceCategoria = "";
    public string keyValorCoincideSi = "";
    public string keyCompletado = "";
    public string keyEstrellasCat = "";
    public string keyPresentaEstrellaCat = "";
    public GameObject objetoPopTituloCat;
    public GameObject objetoPopFondoCat;
    public GameObject objetoCatPanGan;
    public GameObject objetoCoinPanGan;
    public GameObject objetoMarcoCat;
    public GameObject atrasObjeto;
    public AudioClip sonidoEstrellas;
    public GameObject estrellaAnima1;
    public GameObject estrellaAnima2;
    public GameObject estrellaAnima3;
    /// <summary>
    /// Percentage from 0 to 100 measured against all the questions of the category, not just those
    /// answered, so it never falls during a round.
    /// </summary>
    public float indiceCoincidenciaCartegoria;
    public int valorCoincideSi;
    public int valorEstrellas;
    public bool activandoEstrella;
    public int valorMinEstrella1;
    public int valorMinEstrella2;
    public int valorMinEstrella3;
    public int completadaCategoria;
    public GameObject objetoControlaJuego;
    public string KeyTituloCategoria = "";
    public string KeyNumeroPreguntaActiva = "";
    public GameObject botonActivador;
    public GameObject marcadorBotonPreguntas;
    public int jugadoresTotales;
    public GameObject prefabPanelPregunta;
    public AudioClip sonidoPanel;
    public AudioClip sonidoGanador;
    public AudioClip sonidoCoincide;
    public AudioClip sonidoNoCoincide;
    public GameObject tituloCategoriaGanadora;
    public GameObject porcientoGanador;
    public GameObject objetoLoadingGame;
    /// <summary>
    /// Seconds the loading object stays visible, both before a question and before a restart.
    /// </summary>
    public float tiempoLoad = 1.5f;
    public GameObject panelContenedor;
    public GameObject objetoGanador;
    public GameObject fillCategoria;
    /// <summary>
    /// Share of the bar that one question fills, set in Start: 8 questions give 0.125.
    /// </summary>
    public float valorFillCategoria;

    public string textoPulsaSiCoincideEspa = "";
    public string textoPulsaSiNoCoincideEspa = "";
    public string textoPulsaSiCoincideIng = "";
    public string textoPulsaSiNoCoincideIng = "";
    public string textoPulsaSiCoincideFr = "";
    public string textoPulsaSiNoCoincideFr = "";
    public string textoPulsaSiCoincideAl = "";
    public string textoPulsaSiNoCoincideAl = "";
    public string textoPulsaSiCoincideCh = "";
    public string textoPulsaSiNoCoincideCh = "";
    public string textoPulsaSiCoincideIt = "";
    public string textoPulsaSiNoCoincideIt = "";
    /// <summary>
    /// The first No in these names is the button pressed and a second No negates the coincidence:
    /// textoPulsaNoCoincide means no was pressed and coincides, textoPulsaNoNoCoincide that no was
    /// pressed and does not.
    /// </summary>
    public string textoPulsaNoCoincideEspa = "";
    public string textoPulsaNoNoCoincideEspa = "";
    public string textoPulsaNoCoincideIng = "";
    public string textoPulsaNoNoCoincideIng = "";
    public string textoPulsaNoCoincideFr = "";
    public string textoPulsaNoNoCoincideFr = "";
    public string textoPulsaNoCoincideAl = "";
    public string textoPulsaNoNoCoincideAl = "";
    public string textoPulsaNoCoincideCh = "";
    public string textoPulsaNoNoCoincideCh = "";
    public string textoPulsaNoCoincideIt = "";
    public string textoPulsaNoNoCoincideIt = "";

    public GameObject estrellaPanel1;
    public GameObject estrellaPanel2;
    public GameObject estrellaPanel3;
    public GameObject estrellaGan1;
    public GameObject estrellaGan2;
    public GameObject estrellaGan3;
    public GameObject prefabPreguntasNuevas;
    /// <summary>
    /// The position in this list is part of the keys of the stored percentages, so reordering it
    /// would give a question the numbers drawn for another.
    /// </summary>
    public List<ItemPregunta> preguntas = new();
    public List<GameObject> panelesPreguntasReales = new();
    public int numeroPanelesTotales;
    /// <summary>
    /// Index, from 0, of the question to show. An answer or a skip raises it, and the category is
    /// finished when it equals the number of questions.
    /// </summary>
    public int numeroDePreguntaActiva;
    public GameObject currentPanel;

    /// <summary>
    /// Looked up at each access and null when the object or its component is missing. Callers allow
    /// for that, so a panel can still be played without a menu to refresh.
    /// </summary>
    private ControlaJuego? Controla => objetoControlaJuego != null ? objetoControlaJuego.GetComponent<ControlaJuego>() : null;

    public override void Awake()
    {
        // An object assigned beforehand is kept, and atrasObjeto is then left as assigned too.
        if (objetoControlaJuego == null)
        {
            objetoControlaJuego = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)!;
            if (objetoControlaJuego != null) atrasObjeto = objetoControlaJuego.GetComponent<ControlaJuego>()?.objetoAtrasJuegoActivo!;
        }
        DesapareceEstrellasAnimadas();
        Oculta(objetoGanador, panelContenedor, objetoLoadingGame);
        // From here on values are read through the keys or calculated from the questions, so both
        // have to be set before this point.
        numeroDePreguntaActiva = LeeOCrea(KeyNumeroPreguntaActiva);
        valorCoincideSi = LeeOCrea(keyValorCoincideSi);
        valorEstrellas = LeeOCrea(keyEstrellasCat);
        LeeOCrea(keyPresentaEstrellaCat);
        indiceCoincidenciaCartegoria = CalculaIndice(valorCoincideSi, preguntas.Count);
        PlayerPrefs.SetFloat(keyIndiceCategoria, indiceCoincidenciaCartegoria);
        completadaCategoria = LeeOCrea(keyCompletado);
    }

    public override void Start()
    {
        ActualizaCoincidencia();
        Controla?.ActualizaMarcadorBoton();
        numeroPanelesTotales = preguntas.Count;
        // Has to be set before ActualizaFill multiplies it by the position. A category without
        // questions gets 0, which avoids dividing by zero.
        valorFillCategoria = numeroPanelesTotales > 0 ? 1f / numeroPanelesTotales : 0f;
        panelesPreguntasReales = Enumerable.Repeat(prefabPanelPregunta, numeroPanelesTotales).ToList();
        ActualizaFill();
        ActualizandoEstrellasGenerales();
        // Continues from the restored position, or goes to the end screen when the category was
        // stored as completed.
        NuevaPregunta();
    }

    // ---- questions ----

    public void NuevaPregunta()
    {
        // The flag is set by CreaPanelDepregunta after the last question and cleared by
        // ReactivandoJuego. While it is 1, no question is loaded.
        if (completadaCategoria == 1)
        {
            Invoke(nameof(CategoriaCompletadaFinal), EsperaFinal);
            return;
        }
        Muestra(objetoLoadingGame);
        // SiguientePregunta and PulsaPasarPregunta test for this pending call by the method's name
        // to know that a question is on its way.
        Invoke(nameof(CreaPanelDepregunta), tiempoLoad);
    }

    /// <summary>
    /// Prepares every question on the panel template (drawing its stored percentages the first time)
    /// and puts a copy of the next one on screen, or completes the category when none is left.
    /// </summary>
    public void CreaPanelDepregunta()
    {
        Oculta(objetoGanador, objetoLoadingGame);
        Muestra(panelContenedor);
        var plantilla = prefabPanelPregunta?.GetComponent<ModificadorPregunta>();
        int n = preguntas.Count;
        // The one template is overwritten on each pass. Going through all the questions, and not
        // just the active one, draws and stores the missing percentages of the whole category at
        // once.
        for (int i = 0; i < n && plantilla is not null; i++)
        {
            PreparaPregunta(plantilla, i, n);
            if (i == numeroDePreguntaActiva)
            {
                // The copy has to be made during this pass, while the template holds this
                // question's data; after the loop it holds the data of the last question.
                Instantiate(prefabPanelPregunta!, panelContenedor.transform);
                Suena(sonidoPanel);
            }
        }
        // With 5 questions, position 4 still shows the fifth one, and position 5 is greater than 4
        // and completes the category.
        if (numeroDePreguntaActiva > n - 1)
        {
            completadaCategoria = 1;
            // Stored before ActualizaNumeroTotalCategorias is called below, because that method
            // counts the flags in PlayerPrefs.
            PlayerPrefs.SetInt(keyCompletado, 1);
            Invoke(nameof(CategoriaCompletadaFinal), EsperaFinal);
            Controla?.ActualizaNumeroTotalCategorias();
        }
    }

    private void PreparaPregunta(ModificadorPregunta panel, int i, int n)
    {
        var pregunta = preguntas[i];
        // The player sees numbers from 1 while the keys use the index from 0: the first of 10
        // questions shows 1/10 and is stored under _PREGUNTA:0.
        ControlaJuego.EscribeTexto(panel.objetoNumeroDePreguntaActiva, (i + 1) + "/" + n);
        var textos = TextosPregunta(pregunta);
        foreach (var objeto in new[] { panel.objetoTextoPregunta, panel.objTextResul, panel.objetoTextoPregScreenShoot })
            ControlaJuego.PonTextos(objeto, textos);
        if (panel.objetoAvisoIdioma != null) ControlaJuego.PonTextos(panel.objetoAvisoIdioma, AvisoSinTraduccion(pregunta, panel.textosAvisoIdioma));
        // This reference is copied along with the template, so the question panel on screen can
        // reach the controller that runs it.
        panel.padreCategoriaJuego = gameObject;
        panel.keyValorSi = KeyTituloCategoria + "_PREGUNTA:" + i + "_VALOR SI";
        // The percentage is drawn once and afterwards read from storage, so a question keeps its
        // numbers when the category is played again.
        if (!PlayerPrefs.HasKey(panel.keyValorSi))
        {
            pregunta.numeroVecesSi = SorteaSi(pregunta);
            PlayerPrefs.SetInt(panel.keyValorSi, pregunta.numeroVecesSi);
        }
        panel.valorSi = PlayerPrefs.GetInt(panel.keyValorSi, 0);
        panel.KeyValorNo = KeyTituloCategoria + "_PREGUNTA:" + i + "_VALOR NO";
        if (!PlayerPrefs.HasKey(panel.KeyValorNo))
        {
            // The no percentage completes the yes percentage to 100: a draw of 63 leaves 37.
            pregunta.numeroVecesNo = 100 - pregunta.numeroVecesSi;
            PlayerPrefs.SetInt(panel.KeyValorNo, pregunta.numeroVecesNo);
        }
        panel.ValorNo = PlayerPrefs.GetInt(panel.KeyValorNo, 0);
        // This is how a question waits for its answer; CompruebaResultado later exchanges the
        // buttons for the answer frame.
        Oculta(panel.panelScreenshootMod, panel.panelMarcoRespuestas);
        Muestra(panel.panelBotonesSiNo);
    }

    /// <summary>
    /// The question in the six languages: Spanish and English after their fixed openings, the other four
    /// written whole; a language the question lacks shows the English text rather than a stale one.
    /// </summary>
    internal static string[] TextosPregunta(ItemPregunta p)
    {
        string en = PrefijoEn + p.preguntaIngles;
        // The order is Spanish, English, French, German, Chinese, Italian. Mensajes has to keep
        // the same one, because both arrays go through PonTextos.
        return new[] { PrefijoEs + p.preguntaSpain, en, O(p.preguntaFrances, en), O(p.preguntaAleman, en), O(p.preguntaChino, en), O(p.preguntaItaliano, en) };
    }

    /// <summary>The note under a question shown in English to a player of another language; empty where the question has its text.</summary>
    internal static string[] AvisoSinTraduccion(ItemPregunta p, IReadOnlyList<string> nota)
    {
        // The first two entries are never blank, so Spanish and English get no note. The other
        // four are the question's own texts in the order of TextosPregunta.
        string[] propios = { "x", "x", p.preguntaFrances, p.preguntaAleman, p.preguntaChino, p.preguntaItaliano };
        var seis = new string[6];
        // A blank German text brings in the note at index 3. A list of notes shorter than six
        // leaves an empty string instead of reading past its end.
        for (int i = 0; i < 6; i++) seis[i] = string.IsNullOrWhiteSpace(propios[i]) && i < nota.Count ? nota[i] : "";
        return seis;
    }

    /// <summary>
    /// A text of spaces alone counts as missing.
    /// </summary>
    private static string O(string texto, string otro) => string.IsNullOrWhiteSpace(texto) ? otro : texto.Trim();

    /// <summary>The yes percentage drawn from [min, max) of the question's range; an unknown range keeps the record's own.</summary>
    private int SorteaSi(ItemPregunta p) => p.valoracionPregunta switch
    {
        ItemPregunta.VALOR_COINCIDENCIA.UNO => Random.Range(valorUnoMin, valorUnoMax),
        ItemPregunta.VALOR_COINCIDENCIA.DOS => Random.Range(valorDosMin, valorDosMax),
        ItemPregunta.VALOR_COINCIDENCIA.TRES => Random.Range(valorTresMin, valorTresMax),
        ItemPregunta.VALOR_COINCIDENCIA.CUATRO => Random.Range(valorCuatroMin, valorCuatroMax),
        _ => p.numeroVecesSi,
    };

    // ---- answers ----

    public void PulsadoSi()
    {
        // The check covers both pending judgements, so a quick no after a yes is ignored as well
        // and the first press stands.
        if (RespuestaEnCurso()) return;
        Invoke(nameof(CompruebaResultadoSi), EsperaRespuesta);
    }

    public void PulsadoNo()
    {
        if (RespuestaEnCurso()) return;
        Invoke(nameof(CompruebaResultadoNo), EsperaRespuesta);
    }

    /// <summary>A second press while the first is being judged would count the same question twice.</summary>
    private bool RespuestaEnCurso() => IsInvoking(nameof(CompruebaResultadoSi)) || IsInvoking(nameof(CompruebaResultadoNo));

    public void CompruebaResultadoSi() => CompruebaResultado(pulsadoSi: true);

    public void CompruebaResultadoNo() => CompruebaResultado(pulsadoSi: false);

    private void CompruebaResultado(bool pulsadoSi)
    {
        currentPanel = GameObject.FindWithTag(TagPanelPregunta)!;
        var panel = currentPanel?.GetComponent<ModificadorPregunta>();
        // Leaves before anything is counted, so position and score stay as they were when there is
        // no question to judge.
        if (panel is null)
        {
            Debug.LogWarning("ControladorJuegoVerdades: no hay panel de pregunta en pantalla");
            return;
        }
        // The position is raised and stored before the result is shown, so leaving the game at the
        // result does not bring the same question back.
        numeroDePreguntaActiva++;
        PlayerPrefs.SetInt(KeyNumeroPreguntaActiva, numeroDePreguntaActiva);
        ActualizaFill();

        int pulsado = pulsadoSi ? panel.valorSi : panel.ValorNo;
        int otro = pulsadoSi ? panel.ValorNo : panel.valorSi;
        // An answer coincides when its percentage is at least as high as the other one. With yes
        // at 30 and no at 70, pressing no coincides; at 50 and 50 either answer does.
        bool coincide = pulsado >= otro;
        var tipo = Resultado(pulsadoSi, coincide);
        var marco = panel.panelMarcoRespuestas?.GetComponent<ActualizaEstadisticas>();
        // The outcome, and the fills set further down, are in place before ActualizaMarcadores is
        // called on this frame.
        if (marco is not null) marco.coincide = tipo;
        ControlaJuego.PonTextos(panel.objetoTextoRespuesta, Mensajes(tipo));
        // This text gets the percentage of the pressed answer, even when it is the lower of the
        // two.
        ControlaJuego.EscribeTexto(panel.objResGr, pulsado + "%");
        ControlaJuego.EscribeTexto(panel.objResPeq, otro + "%");
        if (marco is not null)
        {
            Pon(marco.fillSi, pulsadoSi);
            Pon(marco.fillNo, !pulsadoSi);
        }

        if (coincide)
        {
            valorCoincideSi++;
            PlayerPrefs.SetInt(keyValorCoincideSi, valorCoincideSi);
        }
        // Recalculated before ActualizaCoincidencia, which stores the field as it finds it. With 2
        // coinciding answers out of 4 questions the index is 50.
        indiceCoincidenciaCartegoria = CalculaIndice(valorCoincideSi, preguntas.Count);
        ActualizaCoincidencia();
        if (coincide) SuenaSonidoCoincide();
        else SuenaSonidoNoCoincide();

        // No judgement is pending any more, so RespuestaEnCurso would let another press through;
        // the buttons leave the screen here.
        Oculta(panel.panelBotonesSiNo);
        Muestra(panel.panelMarcoRespuestas);
        marco?.ActualizaMarcadores();
        Pon(panel.padreMensajeSiCoincide, coincide);
        Pon(panel.padreMensajeNoCoincide, !coincide);
    }

    /// <summary>
    /// In the enum names, the word after PULSADO is the button and the rest the agreement:
    /// PULSADO_NO_SI_COINCIDE means no was pressed and it coincides.
    /// </summary>
    private static ActualizaEstadisticas.TIPO_COINCIDENCIA Resultado(bool pulsadoSi, bool coincide) => (pulsadoSi, coincide) switch
    {
        (true, true) => ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_SI_COINCIDE,
        (true, false) => ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_SI_NO_COINCIDE,
        (false, true) => ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_NO_SI_COINCIDE,
        _ => ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_NO_NO_COINCIDE,
    };

    /// <summary>The six answer messages (language order) for an outcome.</summary>
    public string[] Mensajes(ActualizaEstadisticas.TIPO_COINCIDENCIA tipo) => tipo switch
    {
        ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_SI_COINCIDE => new[] { textoPulsaSiCoincideEspa, textoPulsaSiCoincideIng, textoPulsaSiCoincideFr, textoPulsaSiCoincideAl, textoPulsaSiCoincideCh, textoPulsaSiCoincideIt },
        ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_SI_NO_COINCIDE => new[] { textoPulsaSiNoCoincideEspa, textoPulsaSiNoCoincideIng, textoPulsaSiNoCoincideFr, textoPulsaSiNoCoincideAl, textoPulsaSiNoCoincideCh, textoPulsaSiNoCoincideIt },
        ActualizaEstadisticas.TIPO_COINCIDENCIA.PULSADO_NO_SI_COINCIDE => new[] { textoPulsaNoCoincideEspa, textoPulsaNoCoincideIng, textoPulsaNoCoincideFr, textoPulsaNoCoincideAl, textoPulsaNoCoincideCh, textoPulsaNoCoincideIt },
        _ => new[] { textoPulsaNoNoCoincideEspa, textoPulsaNoNoCoincideIng, textoPulsaNoNoCoincideFr, textoPulsaNoNoCoincideAl, textoPulsaNoNoCoincideCh, textoPulsaNoNoCoincideIt },
    };

    public void SiguientePregunta()
    {
        // A second press while the next question is loading would schedule another creation and
        // put two panels on screen.
        if (IsInvoking(nameof(CreaPanelDepregunta))) return;
        // The answer has already raised the position, so only the old panel has to go.
        DestruyePanelPregunta();
        NuevaPregunta();
    }

    /// <summary>Skipping counts the question as gone through, never as coinciding.</summary>
    public void PulsaPasarPregunta()
    {
        // A pending judgement would raise the position a second time for the same question, and a
        // pending creation means that there is no new question to skip yet.
        if (RespuestaEnCurso() || IsInvoking(nameof(CreaPanelDepregunta))) return;
        numeroDePreguntaActiva++;
        PlayerPrefs.SetInt(KeyNumeroPreguntaActiva, numeroDePreguntaActiva);
        // The index needs no recalculation, since neither the coinciding answers nor the total
        // number of questions has changed.
        Controla?.ActualizaMarcadorBoton();
        ActualizaFill();
        DestruyePanelPregunta();
        NuevaPregunta();
    }

    private static void DestruyePanelPregunta()
    {
        var panel = GameObject.FindWithTag(TagPanelPregunta);
        // Destroy takes effect at the end of the frame, which is early enough because the next
        // panel is created by a later Invoke.
        if (panel != null) Destroy(panel);
    }

    public void CategoriaCompletadaFinal()
    {
        // Reached after the last question and also when a category stored as completed is opened
        // again.
        Oculta(objetoLoadingGame, panelContenedor);
        Muestra(objetoGanador);
        Suena(sonidoGanador);
        ActualizaCoincidencia();
    }

    public void ReseteaCategoriaActiva()
    {
        // Repeated presses during the loading time would otherwise run the restart more than once.
        if (IsInvoking(nameof(ReactivandoJuego))) return;
        Oculta(objetoGanador, panelContenedor);
        Muestra(objetoLoadingGame);
        Invoke(nameof(ReactivandoJuego), tiempoLoad);
    }

    /// <summary>Clears the category's progress (the drawn percentages stay) and starts again.</summary>
    public void ReactivandoJuego()
    {
        // Fields and keys are cleared together, because this class goes on working with the fields
        // while the menu reads the keys.
        completadaCategoria = numeroDePreguntaActiva = valorCoincideSi = 0;
        PlayerPrefs.SetInt(keyCompletado, 0);
        // With the last presented star back at 0, the stars of the new round can be presented
        // again.
        PlayerPrefs.SetInt(keyPresentaEstrellaCat, 0);
        PlayerPrefs.SetInt(KeyNumeroPreguntaActiva, 0);
        PlayerPrefs.SetInt(keyValorCoincideSi, 0);
        indiceCoincidenciaCartegoria = 0f;
        PlayerPrefs.SetFloat(keyIndiceCategoria, 0f);
        valorEstrellas = 0;
        PlayerPrefs.SetInt(keyEstrellasCat, 0);
        // The stars are worked out from the index even at 0, because a first minimum of 0 would
        // already earn one.
        valorEstrellas = Estrellas(indiceCoincidenciaCartegoria);
        PlayerPrefs.SetInt(keyEstrellasCat, valorEstrellas);
        ActualizandoEstrellasGenerales();
        // The category is no longer complete: the menu's completed count and bar follow at once.
        Controla?.ActualizaNumeroTotalCategorias();
        Controla?.ActualizaMarcadorBoton();
        ActualizaFill();
        // Relies on completadaCategoria being 0 by now; with 1 it would return to the end screen.
        NuevaPregunta();
    }

    /// <summary>Presses back virtually; without a back-key controller the panel closes by itself.</summary>
    public void EjecutaAtras()
    {
        // Setting the flag leaves the closing to that component; PopupKit is used only when it is
        // missing.
        var atras = atrasObjeto != null ? atrasObjeto.GetComponent<botonAtrasAndroid>() : null;
        if (atras is not null) atras.botonVirtualActivado = true;
        else PopupKit.Close(gameObject);
    }

    // ---- sounds ----

    public void SuenaSonidoCoincide()
    {
        var cj = Controla;
        if (cj is null) return;
        // The position belongs to ControlaJuego and is passed by reference, so Elige moves it on
        // for every panel.
        SuenaEnSound(Elige(cj.audioCoincide, cj.sonidosDesordenados, ref cj.valorSonarSi));
    }

    public void SuenaSonidoNoCoincide()
    {
        var cj = Controla;
        if (cj is null) return;
        SuenaEnSound(Elige(cj.audioNoCoincide, cj.sonidosDesordenados, ref cj.valorSonarNo));
    }

    /// <summary>A clip at random, or the one at the shared position, which then moves on and wraps.</summary>
    private static AudioClip? Elige(List<AudioClip> clips, bool alAzar, ref int posicion)
    {
        // Without clips the result is null, which SuenaEnSound takes as nothing to play.
        if (clips is null || clips.Count == 0) return null;
        // The upper bound is exclusive, so Count is never drawn as an index. A random choice
        // leaves the position untouched.
        if (alAzar) return clips[Random.Range(0, clips.Count)];
        if (posicion < 0 || posicion >= clips.Count) posicion = 0;
        var clip = clips[posicion];
        // With 3 clips the positions run 0, 1, 2 and then 0 again.
        posicion = posicion + 1 >= clips.Count ? 0 : posicion + 1;
        return clip;
    }

    private static void SuenaEnSound(AudioClip? clip)
    {
        if (clip is null) return;
        // Answer sounds play on the scene's source tagged Sound, while Suena uses the source on
        // this panel.
        GameObject.FindWithTag("Sound")?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private void Suena(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    // ---- index and stars ----

    /// <summary>Stores the index and the stars it earns, writes the end-screen percentage and refreshes the buttons.</summary>
    public void ActualizaCoincidencia()
    {
        // Works from the index field, so callers have to bring it up to date first.
        PlayerPrefs.SetFloat(keyIndiceCategoria, indiceCoincidenciaCartegoria);
        valorEstrellas = Estrellas(indiceCoincidenciaCartegoria);
        // Stored before the refreshes below, which take the stars from PlayerPrefs and not from
        // the field.
        PlayerPrefs.SetInt(keyEstrellasCat, valorEstrellas);
        ControlaJuego.EscribeTexto(porcientoGanador, FormatoPorcentaje(indiceCoincidenciaCartegoria));
        Controla?.ActualizaMarcadorBoton();
        Invoke(nameof(ActualizandoEstrellasGenerales), EsperaEstrellas);
    }

    public int Estrellas(float indice)
    {
        // Tested from the highest minimum down, and equalling a minimum is enough. With minimums
        // of 30, 60 and 90, an index of 60 earns 2 stars and 59.9 earns 1.
        if (indice >= valorMinEstrella3) return 3;
        if (indice >= valorMinEstrella2) return 2;
        if (indice >= valorMinEstrella1) return 1;
        return 0;
    }

    /// <summary>The index with two decimals and a decimal comma, whatever the machine's culture: 35 → "35,00%".</summary>
    public static string FormatoPorcentaje(float indice)
    {
        // The invariant culture turns 33.333 into 33.33; splitting at the point and joining with a
        // comma gives 33,33%.
        var partes = indice.ToString("F2", CultureInfo.InvariantCulture).Split('.', ',', ' ', '\t');
        return partes[0] + "," + (partes.Length > 1 ? partes[1] : "00") + "%";
    }

    /// <summary>Tints the panel's and end screen's stars and presents a single newly earned star.</summary>
    public void ActualizandoEstrellasGenerales()
    {
        var cj = Controla;
        // Here s is the number of stars earned and p the last star already presented, both read
        // from storage.
        int s = PlayerPrefs.GetInt(keyEstrellasCat, 0);
        int p = PlayerPrefs.GetInt(keyPresentaEstrellaCat, 0);
        // Without a ControlaJuego the stars fall back to yellow and gray.
        var activa = cj?.colorEstrellaActiva ?? Color.yellow;
        var apagada = cj?.colorEstrellaDesactiva ?? Color.gray;
        var panel = new[] { estrellaPanel1, estrellaPanel2, estrellaPanel3 };
        var gan = new[] { estrellaGan1, estrellaGan2, estrellaGan3 };
        for (int e = 0; e < 3; e++)
        {
            ControlaJuego.PintaImagen(panel[e], e < s ? activa : apagada);
            ControlaJuego.PintaImagen(gan[e], e < s ? activa : apagada);
        }
        // Presents just the next star in line. With 1 earned and 0 presented, star 1 appears and
        // is recorded, so another call finds 1 and 1 and shows nothing.
        if (s >= 1 && s <= 3 && s == p + 1) PresentaEstrella(s);
        else if (s == 0 && p == 0) PlayerPrefs.SetInt(keyPresentaEstrellaCat, 0);
        // The animated star stays for the length of its sound; without a sound it is hidden almost
        // at once.
        Invoke(nameof(DesapareceEstrellasAnimadas), sonidoEstrellas != null ? sonidoEstrellas.length : 0f);
    }

    private void PresentaEstrella(int s)
    {
        // There may be no question on screen, as at the end of the category; then only the
        // animated star is shown.
        var pregunta = GameObject.FindWithTag(TagPanelPregunta)?.GetComponent<ModificadorPregunta>();
        if (pregunta is not null)
        {
            Oculta(pregunta.fondoPregResul);
            var fondos = new[] { pregunta.fondoEstrellas1, pregunta.fondoEstrellas2, pregunta.fondoEstrellas3 };
            // Exactly one background is switched on: for s at 2 it is the one at index 1.
            for (int e = 0; e < 3; e++) Pon(fondos[e], e == s - 1);
        }
        // The index needs s to be from 1 to 3, which the caller has checked.
        var anima = new[] { estrellaAnima1, estrellaAnima2, estrellaAnima3 }[s - 1];
        if (anima != null)
        {
            // The star is activated first, since an AudioSource on an inactive object does not
            // play.
            anima.SetActive(true);
            if (sonidoEstrellas != null) anima.GetComponent<AudioSource>()?.PlayOneShot(sonidoEstrellas);
        }
        // Recorded even when there is no animation object, so the star still counts as presented.
        PlayerPrefs.SetInt(keyPresentaEstrellaCat, s);
    }

    public void DesapareceEstrellasAnimadas() => Oculta(estrellaAnima1, estrellaAnima2, estrellaAnima3);

    // ---- helpers ----

    /// <summary>Coinciding answers × 100 / questions; 0 for a category without questions.</summary>
    public static float CalculaIndice(int coinciden, int total) => total > 0 ? coinciden * 100f / total : 0f;

    /// <summary>
    /// At position 3 of 8 questions the fill is 0.125 × 3 = 0.375. The result is 0 until Start has
    /// set the share.
    /// </summary>
    private void ActualizaFill() => ControlaJuego.Rellena(fillCategoria, valorFillCategoria * numeroDePreguntaActiva);

    private static int LeeOCrea(string key)
    {
        // A missing key is created with 0, so a first visit reads the same as a round without
        // progress.
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, 0);
        return PlayerPrefs.GetInt(key, 0);
    }

    private static void Pon(GameObject? objeto, bool activo)
    {
        // Missing objects are passed over, so a reference left empty on the prefab does not
        // interrupt Muestra, Oculta or the step that called them.
        if (objeto != null) objeto.SetActive(activo);
    }

    private static void Muestra(GameObject? objeto) => Pon(objeto, true);

    private static void Oculta(params GameObject?[] objetos)
    {
        foreach (var o in objetos) Pon(o, false);
    }
}
