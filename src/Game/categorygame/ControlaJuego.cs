/*
 * Builds the category menu from categoriaDatos and then serves as the hub for the game panels it
 * has created. Awake drops unplayable entries, instantiates a button and a panel per entry and
 * configures each pair by index. Progress lives in PlayerPrefs under keys derived from
 * KeyCateBoton: the panels write it, and the refresh methods here read it back to redraw counters,
 * fills and stars. ControladorJuegoVerdades calls those methods after answers, completions and
 * restarts, and borrows the star colours and sound lists. The Mostrando methods close one screen
 * and, after a delay, let the matching Aparece method open the other.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The one controller of the category game's scene (on the object tagged "CONTROLA_JUEGO"). When it
/// is created it builds a button and a game panel per category, wires them together, derives each
/// category's stored-settings keys and shows the stored progress; afterwards it moves between the
/// start panel and the categories panel and keeps the buttons and the completed-categories bar up to date.
/// </summary>
public class ControlaJuego : Behaviour
{
    public const string TagControlaJuego = "CONTROLA_JUEGO";
    /// <summary>
    /// Seconds between starting one panel's Close animation and showing the other panel; a longer
    /// animation would still be playing when the other appears.
    /// </summary>
    private const float EsperaPanel = 0.5f;
    private const float FillMinimoTotal = 0.023f;

    public GameObject contPanelCat;
    public GameObject ObjetoDesbloqueaVidCat;
    public GameObject objetoAtrasJuegoActivo;
    public GameObject objetoAtrasInicioCom;
    public GameObject objetoRecompensaVideo;
    public GameObject obAdmZeltd;
    public Color colorEstrellaActiva = Color.yellow;
    public Color colorEstrellaDesactiva = Color.gray;
    public GameObject objetoJuegoInicio;
    public GameObject objetoJuegoCategoria;
    public GameObject currentPanel;
    public GameObject contentPanelCat;
    public float posicionY;
    public int numeroColumnasContent1 = 1;
    public float valorContentPanel;
    public GameObject contentCatPopus;
    public GameObject contenedorMusicMenu;
    public GameObject objetoSonidos;
    public AudioClip musicaQueSuenaEnMenu;
    public AudioClip musicaQueSuenaCat;
    public AudioClip audioAparecePanel;
    public AudioClip audioPanelTermina;
    public AudioClip audioAtrasEscape;
    public AudioClip audioApareceMenu;
    /// <summary>
    /// Next positions in audioCoincide and audioNoCoincide when the clips play in order. The panels
    /// advance them by reference, so the rotation carries over from one category to the next.
    /// </summary>
    public int valorSonarSi;
    public int valorSonarNo;
    public bool sonidosDesordenados;
    public List<AudioClip> audioCoincide = new();
    public List<AudioClip> audioNoCoincide = new();

    public string textoPulSiCoincideEspa = "";
    public string textoPulSiNoCoincideEspa = "";
    public string textoPulSiCoincideIng = "";
    public string textoPulSiNoCoincideIng = "";
    public string textoPulSiCoincideFr = "";
    public string textoPulSiNoCoincideFr = "";
    public string textoPulSiCoincideAl = "";
    public string textoPulSiNoCoincideAl = "";
    public string textoPulSiCoincideCh = "";
    public string textoPulSiNoCoincideCh = "";
    public string textoPulSiCoincideIt = "";
    public string textoPulSiNoCoincideIt = "";
    public string textoPulNoCoincideEspa = "";
    public string textoPulNoNoCoincideEspa = "";
    public string textoPulNoCoincideIng = "";
    public string textoPulNoNoCoincideIng = "";
    public string textoPulNoCoincideFr = "";
    public string textoPulNoNoCoincideFr = "";
    public string textoPulNoCoincideAl = "";
    public string textoPulNoNoCoincideAl = "";
    public string textoPulNoCoincideCh = "";
    public string textoPulNoNoCoincideCh = "";
    public string textoPulNoCoincideIt = "";
    public string textoPulNoNoCoincideIt = "";

    /// <summary>
    /// Each Max is passed to Random.Range as its upper bound, which is never drawn for integers:
    /// limits of 60 and 80 give 60 to 79. The four pairs are copied unchanged into every panel.
    /// </summary>
    public int valorUnoMaxGen;
    public int valorUnoMinGen;
    public int valorDosMaxGen;
    public int valorDosMinGen;
    public int valorTresMaxGen;
    public int valorTresMinGen;
    public int valorCuatroMaxGen;
    public int valorCuatroMinGen;
    /// <summary>
    /// Lowest coincidence index, on a scale of 0 to 100, for one, two and three stars. They need to
    /// rise from 1 to 3, because the panel tests the third first and stops at the first one
    /// reached.
    /// </summary>
    public int valorMinimoEstrella1;
    public int valorMinimoEstrella2;
    public int valorMinimoEstrella3;
    public GameObject marcadorCantCategor;
    public GameObject objetoFillTotalCategorias;
    public GameObject prefabBotonCategoria;
    public GameObject prefabJuegoPop;
    public List<GameObject> botonesNuevosCategorias = new();
    public string keyNumeroDeCategoriasCompletadas = "";
    public int valorNumeroDeCategoriasCompletedas;
    /// <summary>
    /// Entry i is paired with child i of both content parents, so the list must not be sorted or
    /// changed between creating the objects and configuring them.
    /// </summary>
    public List<ItemCategoria> categoriaDatos = new();

    /// <summary>
    /// Each step relies on what the one before leaves behind: the removal settles the indices and
    /// the count shown, the creation supplies the children that ConfiguraCategoria fetches, and the
    /// two refreshes at the end need the panels and keys assigned there.
    /// </summary>
    public override void Awake()
    {
        RetiraCategoriasSinPreguntas();
        MuestraPanelInicio();
        CreaBotonesYPaneles();
        if (!PlayerPrefs.HasKey(keyNumeroDeCategoriasCompletadas)) PlayerPrefs.SetInt(keyNumeroDeCategoriasCompletadas, 0);
        valorNumeroDeCategoriasCompletedas = 0;
        for (int i = 0; i < categoriaDatos.Count; i++) ConfiguraCategoria(i, categoriaDatos[i]);
        ActualizaNumeroTotalCategorias();
        ActualizaMarcadorBoton();
    }

    /// <summary>
    /// The grid is sized after Awake has made the buttons, since its height follows from the number
    /// of children.
    /// </summary>
    public override void Start() => ConfiguraPanelContentCat();

    // ---- set-up ----

    /// <summary>A category without questions cannot be played or counted; it gets no button.</summary>
    private void RetiraCategoriasSinPreguntas()
    {
        // The list is edited in place, so every later loop and count sees playable categories
        // only. Null entries go silently, while empty ones leave a warning with their key.
        categoriaDatos.RemoveAll(c =>
        {
            if (c is null) return true;
            if (PreguntasDe(c).Count > 0) return false;
            Debug.LogWarning($"ControlaJuego: la categoria {c.KeyCateBoton} no tiene preguntas y no se crea");
            return true;
        });
    }

    /// <summary>
    /// Falls back to an empty list when the prefab, its ListaPregAl component or the list itself is
    /// missing. Callers can therefore use Count directly, and such a category is removed like one
    /// with no questions.
    /// </summary>
    private static List<ItemPregunta> PreguntasDe(ItemCategoria c) =>
        c.listadoDePreguntasPrefab?.GetComponent<ListaPregAl>()?.preguntasNuevas ?? new List<ItemPregunta>();

    private void MuestraPanelInicio()
    {
        objetoJuegoInicio?.SetActive(true);
        objetoJuegoCategoria?.SetActive(false);
        // The count is taken after the removal, so it gives the playable categories and not the
        // entries set up in the scene.
        EscribeTexto(marcadorCantCategor, categoriaDatos.Count.ToString());
    }

    private void CreaBotonesYPaneles()
    {
        // The children are fetched later with GetChild(i), so both parents must be empty before
        // this loop. A child already there would shift every button and panel against its
        // category.
        foreach (var _ in categoriaDatos)
        {
            Instantiate(prefabBotonCategoria, contentPanelCat.transform);
            Instantiate(prefabJuegoPop, contentCatPopus.transform);
        }
    }

    /// <summary>
    /// The steps pass data on through cat and juego, so their order counts. TomaObjetos stores
    /// references that the panel set-up, the colours and the texts use, and MuestraProgreso needs
    /// both the copied questions and the key from DerivaClaves.
    /// </summary>
    private void ConfiguraCategoria(int i, ItemCategoria cat)
    {
        cat.botonCategoria = contentPanelCat.transform.GetChild(i).gameObject;
        cat.popupJuegoCategoria = contentCatPopus.transform.GetChild(i).gameObject;
        var boton = cat.botonCategoria;
        var panel = cat.popupJuegoCategoria;
        // Both prefabs have to carry these two components, because the steps below use them
        // without a null check. The other components on the button and the panel are optional.
        var mod = boton.GetComponent<ModificaBotonCategoria>()!;
        var juego = panel.GetComponent<ControladorJuegoVerdades>()!;

        ConectaBoton(cat, boton, mod);
        TomaObjetos(cat, mod, juego);
        ConfiguraControladorPanel(cat, juego);
        PintaColores(cat, boton, mod);
        // The panel waits inactive until it is opened. Its components can still be fetched and
        // set, but a search among its children has to ask for inactive objects, as PonTextos does.
        panel.SetActive(false);
        ConfiguraMusicaYAtras(cat, panel);
        DerivaClaves(cat, juego);
        ConfiguraDesbloqueo(cat, boton);
        ConfiguraTextos(cat, panel);
        MuestraProgreso(cat, juego);
    }

    private void ConectaBoton(ItemCategoria cat, GameObject boton, ModificaBotonCategoria mod)
    {
        var opener = boton.GetComponent<PopupOpener>();
        if (opener is not null)
        {
            opener.popupPrefabWin = cat.popupJuegoCategoria;
            opener.popupPrefab = ObjetoDesbloqueaVidCat;
        }
        // The button comes from a prefab, which cannot hold references to scene objects, so they
        // are handed over here after it has been created.
        mod.objetoSonidosPadre = objetoSonidos;
        var accion = boton.GetComponent<AccionBotonCat>();
        if (accion is not null)
        {
            accion.objetoSonidosGenerales = objetoSonidos;
            accion.sonidoBotonMaster = cat.sonidoBotonEspecial;
        }
        var estado = boton.GetComponent<EstadoCategoriaBloq>();
        if (estado is not null)
        {
            estado.contJu = gameObject;
            estado.BotAt = objetoAtrasJuegoActivo;
            estado.objetoDesbloquea = objetoRecompensaVideo;
            estado.objetoAdmobZeltVideo = obAdmZeltd;
            estado.keyCategoriaBoton = cat.KeyCateBoton;
            // Any kind other than JUEGO_INICIO is treated as a category button.
            estado.tipoBot = cat.elBotonEs == ItemCategoria.BOTON_DE.JUEGO_INICIO
                ? EstadoCategoriaBloq.BOTON_ES.B_INICIO
                : EstadoCategoriaBloq.BOTON_ES.B_CATEGORIA;
        }
    }

    /// <summary>
    /// Copies references, not objects, so a text or colour written through cat appears directly on
    /// screen. Title, explanation, counter and fill belong to the button; the remaining references
    /// belong to the panel.
    /// </summary>
    private static void TomaObjetos(ItemCategoria cat, ModificaBotonCategoria mod, ControladorJuegoVerdades juego)
    {
        cat.objetoTituloCategoria = mod.objetoTitBoton;
        cat.objetoExplicaCat = mod.objetoExpliBoton;
        cat.objetoNumPregu = mod.objetoNumBoton;
        cat.fillCategoria = mod.objetoFillCatBoton;
        cat.categoriaPanelGanador = juego.objetoCatPanGan;
        cat.coincidendiaPanelGanador = juego.objetoCoinPanGan;
        cat.marcoCategoriaPanel = juego.objetoMarcoCat;
        cat.objetoTituloPanelJuego = juego.objetoPopTituloCat;
        cat.fondoCategoriaJuego = juego.objetoPopFondoCat;
    }

    private void ConfiguraControladorPanel(ItemCategoria cat, ControladorJuegoVerdades juego)
    {
        // The panel gets a list of its own, so adding or removing questions there would leave the
        // prefab's list as it was.
        juego.preguntas = new List<ItemPregunta>(PreguntasDe(cat));
        MensajesRespuesta.Copia(this, juego);
        juego.sonidoPanel = audioAparecePanel;
        juego.sonidoGanador = audioPanelTermina;
        juego.valorUnoMax = valorUnoMaxGen;
        juego.valorUnoMin = valorUnoMinGen;
        juego.valorDosMax = valorDosMaxGen;
        juego.valorDosMin = valorDosMinGen;
        juego.valorTresMax = valorTresMaxGen;
        juego.valorTresMin = valorTresMinGen;
        juego.valorCuatroMax = valorCuatroMaxGen;
        juego.valorCuatroMin = valorCuatroMinGen;
        juego.valorMinEstrella1 = valorMinimoEstrella1;
        juego.valorMinEstrella2 = valorMinimoEstrella2;
        juego.valorMinEstrella3 = valorMinimoEstrella3;
        juego.botonActivador = cat.botonCategoria;
        // TomaObjetos has to run first, because it fills this reference from the button and the
        // next one from the panel.
        juego.marcadorBotonPreguntas = cat.objetoNumPregu;
        juego.porcientoGanador = cat.coincidendiaPanelGanador;
        // The panel builds the keys of each question's percentages on this text, so two categories
        // with the same KeyCateBoton would share their percentages as well as their progress.
        juego.KeyTituloCategoria = cat.KeyCateBoton;
    }

    private static void PintaColores(ItemCategoria cat, GameObject boton, ModificaBotonCategoria mod)
    {
        // The cambiarColor flag decides for the button alone; the panel's background and frame
        // take the category colour either way.
        if (cat.cambiarColor) PintaImagen(boton, cat.colorBotonCat);
        PintaImagen(cat.fondoCategoriaJuego, cat.colorBotonCat);
        PintaImagen(cat.marcoCategoriaPanel, cat.colorBotonCat);
        var icono = mod.objetoIconoBoton?.GetComponent<Image>();
        if (icono is not null) icono.sprite = cat.iconoBotonCat;
    }

    private void ConfiguraMusicaYAtras(ItemCategoria cat, GameObject panel)
    {
        var musica = panel.GetComponent<CambiandoMusicaPanel>();
        if (musica is not null)
        {
            // This is the same container that PonMusica plays through, so the panel's music and
            // the menu's music use one source.
            musica.objetoMusicaMenu = contenedorMusicMenu;
            musica.musicaPanel = cat.musicaQueSuenaEnPanel;
            musica.musicaMenu = musicaQueSuenaEnMenu;
        }
        var atras = panel.GetComponent<AsignaPanelSalir>();
        if (atras is not null) atras.objAtrasAndroid = objetoAtrasJuegoActivo;
    }

    /// <summary>
    /// A KeyCateBoton of ANIMALES gives ANIMALES_PREG_ACTIVA for the position and
    /// ANIMALES_COMPLETADO for the completed flag. Category and panel receive the same strings,
    /// which is how the menu reads what the panel writes. Changing a suffix loses the progress
    /// already stored under it, and _COMPLETADO and _TOTAL_ESTRELLAS are also spelled out in the
    /// refresh methods of this class.
    /// </summary>
    private static void DerivaClaves(ItemCategoria cat, ControladorJuegoVerdades juego)
    {
        string k = cat.KeyCateBoton;
        cat.KeyCatePregActiva = juego.KeyNumeroPreguntaActiva = k + "_PREG_ACTIVA";
        cat.keyValorCoinSi = juego.keyValorCoincideSi = k + "_VALOR_COINCIDE";
        cat.keyEstrellas = juego.keyEstrellasCat = k + "_TOTAL_ESTRELLAS";
        cat.keyPresentaEstrellas = juego.keyPresentaEstrellaCat = k + "_TOTAL_PRESENTA_ESTRELLAS";
        cat.keyIndiceCat = juego.keyIndiceCategoria = k + "_IND_CAT";
        cat.keyComplet = juego.keyCompletado = k + "_COMPLETADO";
    }

    private static void ConfiguraDesbloqueo(ItemCategoria cat, GameObject boton)
    {
        var estado = boton.GetComponent<EstadoCategoriaBloq>();
        if (cat.empiezaDesbloqueado)
        {
            // The unlock state is stored under the bare KeyCateBoton. A value already there is
            // kept; a missing one becomes 1.
            if (!PlayerPrefs.HasKey(cat.KeyCateBoton)) PlayerPrefs.SetInt(cat.KeyCateBoton, 1);
            if (estado is not null) estado.estadoBoton = 1;
        }
        if (estado is not null) estado.esteBotonNoRecompensa = cat.empiezaDesbloqueado;
    }

    private static void ConfiguraTextos(ItemCategoria cat, GameObject panel)
    {
        var atras = panel.GetComponent<AsignaPanelSalir>();
        bool deLaRejilla = cat.elBotonEs == ItemCategoria.BOTON_DE.CATEGORIA;
        // A button of another kind keeps the title from its prefab. The explanation and the panel
        // titles further down are set for both kinds.
        if (deLaRejilla) PonTextos(cat.objetoTituloCategoria, cat.Titulos());
        if (atras is not null)
        {
            // All three flags are assigned together, so none of them keeps a value set in the
            // prefab.
            atras.esTerciario = deLaRejilla;
            atras.esSecundario = false;
            atras.esPoliticaInicio = false;
        }
        PonTextos(cat.objetoExplicaCat, cat.Explicaciones());
        PonTextos(cat.categoriaPanelGanador, cat.Titulos());
        PonTextos(cat.objetoTituloPanelJuego, cat.Titulos());
    }

    private static void MuestraProgreso(ItemCategoria cat, ControladorJuegoVerdades juego)
    {
        int hechas = PlayerPrefs.GetInt(cat.KeyCatePregActiva, 0);
        int total = juego.preguntas.Count;
        EscribeTexto(cat.objetoNumPregu, hechas + "/" + total);
        // With 3 of 12 questions gone through, the fill is 0.25. The cast comes before the
        // division, since dividing the two integers would give 0.
        Rellena(cat.fillCategoria, total > 0 ? (float)hechas / total : 0f);
    }

    // ---- operations ----

    /// <summary>Counts the completed categories, stores the count and fills the total bar (a sliver when none).</summary>
    public void ActualizaNumeroTotalCategorias()
    {
        // Counts from the stored flags and not from the panels' fields, so a panel has to write
        // its _COMPLETADO key before it calls this.
        int completas = 0;
        foreach (var cat in categoriaDatos)
            if (PlayerPrefs.GetInt(cat.KeyCateBoton + "_COMPLETADO", 0) == 1) completas++;
        valorNumeroDeCategoriasCompletedas = completas;
        PlayerPrefs.SetInt(keyNumeroDeCategoriasCompletadas, completas);
        float parte = categoriaDatos.Count > 0 ? (float)completas / categoriaDatos.Count : 0f;
        // Two of eight completed fill 0.25, while none gives 0.023 instead of an empty bar. A list
        // without categories ends there too, because its count is 0.
        Rellena(objetoFillTotalCategorias, completas == 0 ? FillMinimoTotal : parte);
    }

    /// <summary>Places the grid at its start and makes it tall enough for every row of buttons.</summary>
    public void ConfiguraPanelContentCat()
    {
        if (contentPanelCat == null) return;
        // Puts the grid back at its starting height, so any earlier scrolling is undone.
        contentPanelCat.transform.localPosition = new Vector3(0f, posicionY, 0f);
        var rect = contentPanelCat.transform as RectTransform;
        var rejilla = contentPanelCat.GetComponent<GridLayoutGroup>();
        if (rect is null || rejilla is null) return;
        // A column count of zero would make the division below fail, so anything under 1 is taken
        // as one column.
        int columnas = Math.Max(1, numeroColumnasContent1);
        // The division rounds up: 7 buttons in 3 columns give (7 + 2) / 3 = 3 rows, where a plain
        // 7 / 3 would lose the last row.
        int filas = (contentPanelCat.transform.childCount + columnas - 1) / columnas;
        // Every row brings its spacing, the last one included: 3 rows of 200 with a spacing of 20
        // make 660.
        valorContentPanel = filas * (rejilla.cellSize.y + rejilla.spacing.y);
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, valorContentPanel);
    }

    /// <summary>Refreshes the counter and fill of every button, then their stars.</summary>
    public void ActualizaMarcadorBoton()
    {
        foreach (var cat in categoriaDatos)
        {
            var juego = cat.popupJuegoCategoria?.GetComponent<ControladorJuegoVerdades>();
            if (juego is null) continue;
            // Read through the panel's copy of the key, which is the same string that DerivaClaves
            // gave to the category.
            int hechas = PlayerPrefs.GetInt(juego.KeyNumeroPreguntaActiva, 0);
            int total = juego.preguntas.Count;
            EscribeTexto(cat.objetoNumPregu, hechas + "/" + total);
            Rellena(cat.fillCategoria, total > 0 ? (float)hechas / total : 0f);
        }
        ActualizandoEstrellasBoton();
    }

    /// <summary>Tints the three stars of every button by the category's stored stars.</summary>
    public void ActualizandoEstrellasBoton()
    {
        foreach (var cat in categoriaDatos)
        {
            cat.valorEstrellasCategoriaActiva = PlayerPrefs.GetInt(cat.KeyCateBoton + "_TOTAL_ESTRELLAS", 0);
            int s = cat.valorEstrellasCategoriaActiva;
            // A stored number outside 0 to 3 leaves this button's stars as they are.
            if (s < 0 || s > 3) continue;
            var mod = cat.botonCategoria?.GetComponent<ModificaBotonCategoria>();
            if (mod is null) continue;
            var estrellas = mod.Estrellas();
            // With s at 2, stars 0 and 1 get the active colour and star 2 the inactive one.
            for (int e = 0; e < estrellas.Length; e++)
                PintaImagen(estrellas[e], e < s ? colorEstrellaActiva : colorEstrellaDesactiva);
        }
    }

    public void MostrandoMenuPrincipal()
    {
        // Close is played from the Open state only, so a panel that is already closed does not run
        // its closing animation again.
        if (EstaEn(objetoJuegoCategoria, "Open")) Reproduce(objetoJuegoCategoria, "Close");
        // Invoke finds the method by name and passes no arguments, so ApareceMenuPrincipal has to
        // stay without parameters.
        Invoke(nameof(ApareceMenuPrincipal), EsperaPanel);
    }

    public void ApareceMenuPrincipal()
    {
        // Activation comes first, because an inactive object neither reports an animation state
        // nor plays a sound.
        objetoJuegoInicio.SetActive(true);
        if (EstaEn(objetoJuegoInicio, "Close")) Reproduce(objetoJuegoInicio, "Open");
        objetoJuegoInicio.GetComponent<AudioSource>()?.PlayOneShot(audioApareceMenu);
        PonMusica(musicaQueSuenaEnMenu);
    }

    public void MostrandoCategorias()
    {
        // Mirrors MostrandoMenuPrincipal: close the visible screen if it is open, then show the
        // other after the same delay.
        if (EstaEn(objetoJuegoInicio, "Open")) Reproduce(objetoJuegoInicio, "Close");
        Invoke(nameof(ApareceCategorias), EsperaPanel);
    }

    public void ApareceCategorias()
    {
        // Runs at every showing, so the list appears from its start and with a height that fits
        // its current children.
        ConfiguraPanelContentCat();
        objetoJuegoCategoria.SetActive(true);
        if (EstaEn(objetoJuegoCategoria, "Close")) Reproduce(objetoJuegoCategoria, "Open");
        PonMusica(musicaQueSuenaCat);
    }

    public void ActualizaDatosCategoria() { }

    // ---- helpers ----

    private void PonMusica(AudioClip clip)
    {
        // The menu screens share this source. Setting the clip and calling Play starts the music
        // from the beginning, even if the same clip was already playing.
        var fuente = contenedorMusicMenu?.GetComponent<AudioSource>();
        if (fuente is null) return;
        fuente.clip = clip;
        fuente.Play();
    }

    /// <summary>
    /// Looks at animation layer 0. A missing panel or Animator counts as not being in the state, so
    /// callers skip the animation.
    /// </summary>
    private static bool EstaEn(GameObject panel, string estado) =>
        panel?.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).IsName(estado) ?? false;

    private static void Reproduce(GameObject panel, string estado) => panel.GetComponent<Animator>()?.Play(estado);

    /// <summary>
    /// This writer and the two after it are shared with ControladorJuegoVerdades. They do nothing
    /// when the object or its component is missing, so a prefab may leave such references empty.
    /// </summary>
    internal static void EscribeTexto(GameObject? objeto, string texto)
    {
        var t = objeto?.GetComponent<Text>();
        if (t is not null) t.text = texto;
    }

    internal static void Rellena(GameObject? objeto, float parte)
    {
        var imagen = objeto?.GetComponent<Image>();
        if (imagen is not null) imagen.fillAmount = parte;
    }

    internal static void PintaImagen(GameObject? objeto, Color color)
    {
        var imagen = objeto?.GetComponent<Image>();
        if (imagen is not null) imagen.color = color;
    }

    /// <summary>Gives every localized text under the object its six strings.</summary>
    internal static void PonTextos(GameObject? objeto, IReadOnlyList<string> seis)
    {
        if (objeto == null) return;
        // The argument true includes inactive children. The game panels are already inactive when
        // ConfiguraTextos runs, and without it their titles would not be set.
        foreach (var texto in objeto.GetComponentsInChildren<cambioTexto>(true)) texto.PonTextos(seis);
    }
}
