/*
 * Runs a memory-card game from its main menu, through play, to a won or lost panel. Each frame
 * Update advances the clock, hearts and record before it looks at menu taps, while card taps
 * arrive through SetChoice. Empieza resets the state and deals the first board; a matching pair
 * goes through Success and may lead to LevelUp, and a clock or heart count that runs out goes
 * through FinDePartida to the lost panel. Delayed board steps are coroutines, plus one Invoke for
 * the won panel, and GameOver cancels them while isGameOver is false. Start has to store
 * tiempoPrincipio before a menu or game begins, because both restore the clock from it.
 */
using System.Collections;
using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The memory game: its menus of solid buttons, the clock with its spoken warnings, lives, score and
/// record, and the board of cards through seven levels.
/// </summary>
public class GameManager : Behaviour
{
    public const string Locale = "es-ES";
    public const string TextoComienza = "Comienza la partida";
    public const string TextoComienzaOtra = "Comienza la Partida";
    public const string TextoReiniciando = "Reiniciando partida";
    public const string TextoGanado = "Muy bien. Has Ganado. Eres de los mejores que han jugado. Bravo";
    public const string TextoNivel = "Muy bien. Has pasado al nivel";
    public const string GridPath = "Canvas/Panel/Grid";
    public const string HomeScene = "Inicio";

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    // Shown numbers group thousands the Spanish way ("1.234"); stored ones are plain digits.
    private static readonly NumberFormatInfo Shown = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    // ---- screens ----
    public bool estamosEnMenuPrincipal;
    public bool estamosEnPantallaJuego;
    public bool estamosEnPantallaPerdido;
    public bool estamosEnPantallaTriunfado;
    public bool estamosEnPartida;
    public bool comienza;
    /// <summary>
    /// Set when a result panel opens and cleared only by Empieza. It stays set on the main menu,
    /// where a heart count still at zero would otherwise reopen the lost panel on every frame.
    /// </summary>
    public bool estadoFinalizado;
    /// <summary>
    /// Flips after each spoken warning. A mark is spoken only when its RobotRequired equals this
    /// value, so a clock text that lasts many frames is spoken once.
    /// </summary>
    public bool estadoRobot;

    // ---- sounds ----
    public AudioSource sonidoPulsarCarta;
    public AudioSource sonidoParejaCorrecta;
    public AudioSource sonidoParejaFallida;
    public AudioSource sonidoNivelLogrado;
    public AudioSource soundScore;
    public AudioSource sonidoNivelEmpieza;
    public AudioSource sonidoPanelPerdistes;
    public AudioSource sonidoFondoPartida;
    public AudioSource sonidoMenuPrincipal;
    public AudioSource sonidoBoton;

    // ---- displays, lives, clock ----
    public GameObject marcadorPuntosJuego;
    public Color colorError = new(0.93f, 0.26f, 0.26f, 1f);
    public Color colorNormal = Color.white;
    public GameObject marcadorTiempoJuego;
    public GameObject marcadorNivelJuego;
    public int numeroCorazones = 5;
    public Color colorCorazonBueno = Color.red;
    public Color colorCorazonMalo = Color.gray;
    public GameObject corazon1;
    public GameObject corazon2;
    public GameObject corazon3;
    public GameObject corazon4;
    public GameObject corazon5;
    /// <summary>
    /// False until the first game starts; from then on Corazones may grey hearts and end the game.
    /// </summary>
    public bool estadoCorazones;
    public float tiempoCronometro = 60f;
    public float tiempoInicial = -1f;
    /// <summary>
    /// True holds the clock. Empieza lets it run again.
    /// </summary>
    public bool estadoTiempo;
    public float tiempoPrincipio;
    /// <summary>
    /// Clock text of the last counted frame. MarcaDeVoz looks at it before it is renewed, so
    /// warnings follow the label by one frame.
    /// </summary>
    public string copiaTiempo = "";
    public int PuntosPorAcierto = 10;
    /// <summary>
    /// Seconds gained for a correct pair and also the seconds lost for a wrong one.
    /// </summary>
    public int tiempoExtraAcierto = 2;
    public int tiempoExtraNivel = 2;

    // ---- menus and panels ----
    public GameObject menuPrincipal;
    public GameObject botonStartMenuPrincipal;
    public GameObject botonSalirMenuPrincipal;
    public GameObject ObjetoPanel;
    public GameObject botonHomeJuego;
    public GameObject botonSalirJuego;
    public AnimationClip AnimJugarMP;
    public AnimationClip AnimJugarPerdido;
    public AnimationClip AnimJugarTriunfo;
    public AnimationClip AnimSalirMP;
    public AnimationClip AnimSalirJuego;
    public AnimationClip AnimSalirPerdido;
    public AnimationClip AnimSalirTriunfo;
    public AnimationClip AnimHomeTriunfo;
    public AnimationClip AnimHomePerdido;
    public AnimationClip AnimHomeJuego;
    public GameObject panelHasPerdido;
    public AnimationClip animEntradaPerdido;
    public AnimationClip animSalePerdido;
    public GameObject marcadorPuntosFinalesPanel;
    public GameObject marcadorScorePanel;
    public GameObject botonJugarPerdio;
    public GameObject botonHomePerdido;
    public GameObject botonSalirPerdido;
    public GameObject panelHasTriunfado;
    public GameObject botonJugarTriunfado;
    public GameObject botonHomeTriunfado;
    public GameObject botonSalirTriunfado;
    public GameObject BotonReiniciarScore;
    /// <summary>Opens the question before the record is erased; without one the button erases at once.</summary>
    public PopupOpener? abreBorrarRecord;

    // ---- score ----
    public int sampleScore;
    public int puntos;
    public string ultimaPuntuacion = "0";
    public int recordMax;

    // ---- board ----
    public GameObject cardPrefab;
    public int tileSizeX = 2;
    public int tileSizeY = 2;
    public int tileWidth = 310;
    public int tileHeight = 310;
    public int level = 1;
    public int tileTotal;
    /// <summary>
    /// Pairs still to be found on this level. At zero SetChoice ignores taps until the next deal.
    /// </summary>
    public int counter;
    public float width;
    public bool isInput = true;
    /// <summary>
    /// True while no game is running. It starts true, so the first GameOver call has nothing to
    /// cancel.
    /// </summary>
    public bool isGameOver = true;
    public Text scoreLabel;
    public int cardTypeTotal = 40;
    public Card[] cards = Array.Empty<Card>();
    public Card? choiceCard;
    public GameObject grid;
    public int totalLevel = 7;
    /// <summary>
    /// Columns and rows of each level, read at row level - 1; this table and pairTable need at
    /// least totalLevel entries.
    /// </summary>
    public int[,] tileTable = { { 3, 3 }, { 4, 3 }, { 4, 4 }, { 5, 4 }, { 5, 5 }, { 6, 5 }, { 6, 6 } };
    /// <summary>
    /// Half of each board's cards, rounded down: 3 by 3 gives 9 cards, 4 pairs and one card without
    /// a partner; 5 by 5 gives 12 pairs and one left over.
    /// </summary>
    public int[] pairTable = { 4, 6, 8, 10, 12, 15, 18 };

    // ---- record file ----
    public int conversionTextoToInt;
    public string scoreSave = "";
    public bool estadoEscribir;
    public bool estadoLeer;
    public bool estadoBorrar;

    // ---- the won panel's music and scores, and the record on the main menu ----
    public AudioSource sonidoPanelGanador;
    public GameObject marcadorPuntosFinalesTriunfo;
    public GameObject marcadorScoreTriunfo;
    public GameObject marcadorRecordMenu;
    public string textoRecordMenu = "Récord: ";

    private Tweener? _scoreTween;
    /// <summary>
    /// The record last read from or handed to the file. GuardaRecord compares against it, so
    /// calling that every frame does not write every frame.
    /// </summary>
    private int _recordEnArchivo;

    public override void Start()
    {
        // The record is read before MenuPrincipal, which displays it.
        LeeRecord();
        Speech.Initialise(Locale);
        // Keeps the configured game length before the clock starts to change. MenuPrincipal
        // already copies it back through ParaReloj, so this line has to come first.
        tiempoPrincipio = tiempoCronometro;
        MenuPrincipal();
    }

    public override void Update()
    {
        // These steps run on the menus too; there the clock stands still because estadoTiempo is
        // true, not because the call is skipped.
        Cronometro();
        Corazones();
        ActualizaRecord();
        ultimaPuntuacion = TextoDe(marcadorPuntosJuego);
        // The question over the menu takes the taps and the back key while it is open.
        if (ConfirmacionAbierta)
        {
            if (Input.GetKeyDown(KeyCode.Escape)) CierraConfirmacion();
            return;
        }
        Botones();
        if (Input.GetKeyDown(KeyCode.Escape)) SalirAplicacion();
    }

    public override void OnApplicationQuit()
    {
        GuardaRecord();
        Speech.Stop();
    }

    // Leaving the scene cuts a warning still being spoken.
    public override void OnDestroy()
    {
        // Covers a scene left during a count-up, when ActualizaRecord is still holding back the
        // write. If the record was already saved, this writes nothing.
        GuardaRecord();
        Speech.Stop();
    }

    // ==== screens ====

    public void MenuPrincipal()
    {
        // Pending deals and level changes are cancelled first, so none of them acts on the board
        // behind the menu.
        GameOver(false);
        // The count-up has to die before the score is zeroed, or its next step would write the old
        // score back into sampleScore.
        KillScoreTween();
        sampleScore = 0;
        puntos = 0;
        ultimaPuntuacion = "0";
        Activa(panelHasTriunfado, false);
        Activa(panelHasPerdido, false);
        Activa(ObjetoPanel, false);
        Para(sonidoPanelPerdistes);
        Para(sonidoFondoPartida);
        Para(sonidoPanelGanador);
        Suena(sonidoMenuPrincipal);
        ParaReloj();
        MuestraRecordMenu();
        Activa(menuPrincipal, true);
        Pantalla(menu: true);
    }

    public void Empieza()
    {
        // Steps still pending from the game before (a level change, a pair) must not reach this one.
        GameOver(false);
        // Clears the screen flags; the one for the game screen is set at the end, once the board
        // is dealt.
        Pantalla();
        Activa(panelHasPerdido, false);
        Activa(panelHasTriunfado, false);
        Activa(menuPrincipal, false);
        Para(sonidoPanelPerdistes);
        Para(sonidoMenuPrincipal);
        Para(sonidoPanelGanador);
        Suena(sonidoFondoPartida);
        estadoCorazones = true;
        numeroCorazones = 5;
        tiempoCronometro = tiempoPrincipio;
        // The clock runs from here, so the 1.5 seconds before the icons first appear count as
        // playing time.
        estadoTiempo = false;
        estadoFinalizado = false;
        // The seconds the clock counts down through are written now, not one a second while it runs.
        if (float.IsFinite(tiempoCronometro)) _textosReloj.Warm((int)MathF.Ceiling(tiempoCronometro));
        // Replaces the text left by the previous game, so that the first voice check does not
        // react to it.
        copiaTiempo = TextoReloj(tiempoCronometro);
        // The panel is switched on before InitGame searches for the grid, since in Unity
        // GameObject.Find passes over inactive objects.
        Activa(ObjetoPanel, true);
        InitGame();
        ReadyGame();
        estamosEnPantallaJuego = true;
    }

    public void PanelHasPerdido()
    {
        // FinDePartida comes back on every frame while the hearts are at zero; this lets only the
        // first call open the panel.
        if (estadoFinalizado) return;
        // Also cancels a won panel that is waiting to open, so the two results cannot follow each
        // other.
        GameOver(false);
        // Has to precede the texts below: it settles the score, fills ultimaPuntuacion and saves a
        // new record, which RecordGuardado then reads back from the file.
        TerminaMarcador();
        Pantalla(lost: true);
        Para(sonidoFondoPartida);
        Suena(sonidoPanelPerdistes);
        Activa(ObjetoPanel, false);
        Activa(panelHasPerdido, true);
        PlayClip(panelHasPerdido, animEntradaPerdido);
        PonTexto(marcadorPuntosFinalesPanel, ultimaPuntuacion);
        int record = RecordGuardado();
        scoreSave = record.ToString(Numbers);
        PonTexto(marcadorScorePanel, Muestra(record));
        ParaReloj();
        estadoFinalizado = true;
    }

    public void PanelGanador()
    {
        // GameOver is not called here, so the sound and the card turn that LevelUp scheduled for
        // 0.5 and 0.9 seconds still run after this panel opens at 0.1 seconds.
        if (estadoFinalizado) return;
        TerminaMarcador();
        Para(sonidoFondoPartida);
        Suena(sonidoPanelGanador);
        Activa(ObjetoPanel, false);
        Pantalla(won: true);
        Activa(panelHasTriunfado, true);
        PlayClip(panelHasTriunfado, animEntradaPerdido);
        PonTexto(marcadorPuntosFinalesTriunfo, ultimaPuntuacion);
        PonTexto(marcadorScoreTriunfo, Muestra(RecordGuardado()));
        ParaReloj();
        estadoFinalizado = true;
    }

    /// <summary>Leaves the memory game for the collection's first scene (quits when there is none).</summary>
    public void SalirAplicacion()
    {
        if (SceneManager.IsRegistered(HomeScene)) SceneManager.LoadScene(HomeScene);
        else Application.Quit();
    }

    /// <summary>Stops every pending delayed step of the game; the argument is ignored.</summary>
    public void GameOver(bool ok)
    {
        if (isGameOver) return;
        // Stopping coroutines does not stop Invoke calls, so the won panel is cancelled
        // separately. Delayed menu actions are left alone.
        StopAllCoroutines();
        CancelInvoke(nameof(PanelGanador));
        isGameOver = true;
    }

    // ==== board ====

    public void InitGame() => grid = GameObject.Find(GridPath)!;

    /// <summary>
    /// The order matters: the level gives the board size, InitGrid makes cards of that size,
    /// ReadyGrid deals icons to them, and ClearCards hides those icons until EmpiezaNivel turns the
    /// cards 1.5 seconds later.
    /// </summary>
    public void ReadyGame()
    {
        // Cleared before the coroutine starts, because GameOver cancels nothing while this is
        // true.
        isGameOver = false;
        isInput = true;
        choiceCard = null;
        level = 1;
        PonTexto(marcadorNivelJuego, level.ToString("0#", Numbers));
        SetScore(0, false);
        TamanoDeNivel();
        InitGrid();
        ReadyGrid();
        ClearCards();
        StartCoroutine(DelayAction(1.5f, EmpiezaNivel));
    }

    public void InitGrid()
    {
        if (!grid) InitGame();
        if (!grid || !cardPrefab)
        {
            Debug.LogWarning("Cartas: falta la rejilla " + GridPath + " o la plantilla de carta");
            // With no cards, ReadyGrid sets counter to zero and the loops over the board do
            // nothing.
            cards = Array.Empty<Card>();
            return;
        }
        foreach (Transform child in grid.transform) Destroy(child.gameObject);
        tileTotal = tileSizeX * tileSizeY;
        // Scale and spacing shrink together so that a row always spans 2 * tileWidth. With 310,
        // three columns give scale 0.667 and spacing 206.7, six give 0.333 and 103.3, and both add
        // up to 620.
        float s = 2f / tileSizeX;
        width = s * tileWidth;
        cards = new Card[tileTotal];
        int i = 0;
        for (int j = 0; j < tileSizeX; j++)
            for (int k = 0; k < tileSizeY; k++)
                cards[i++] = CreaCarta(j, k, s);
    }

    private Card CreaCarta(int column, int row, float scale)
    {
        var copy = Instantiate(cardPrefab, grid.transform);
        copy.transform.localScale = new Vector3(scale, scale, 1f);
        // Centres the board on the grid's origin. Four columns sit at -1.5, -0.5, 0.5 and 1.5
        // times the spacing, which is 155 there: -232.5, -77.5, 77.5 and 232.5. Rows use the same
        // spacing.
        copy.transform.localPosition = new Vector3((column - (tileSizeX - 1) * 0.5f) * width, (row - (tileSizeY - 1) * 0.5f) * width, 0f);
        var card = copy.GetComponent<Card>()!;
        // Card.OnPress does nothing without this reference.
        card.gameManager = this;
        return card;
    }

    public void ReadyGrid()
    {
        // Never more pairs than the cards can hold, so the deal below cannot outgrow the board.
        counter = Math.Min(pairTable[level - 1], cards.Length / 2);
        var icons = Enumerable.Range(0, cardTypeTotal).ToList();
        icons.Shuffle();
        // The first counter icons of the shuffled list go in twice. On 3 by 3, four icons fill
        // eight places and icons[8] fills the ninth; if the list runs out, -1 makes SetCard hide
        // the icon.
        var deal = new List<int>(icons.Take(counter));
        deal.AddRange(icons.Take(counter));
        // Cards without a partner take icons no other card has.
        for (int next = 2 * counter; deal.Count < cards.Length; next++)
            deal.Add(next < icons.Count ? icons[next] : -1);
        deal.Shuffle();
        for (int i = 0; i < cards.Length; i++) cards[i].SetCard(i, deal[i]);
    }

    public void ClearCards()
    {
        foreach (var card in cards)
        {
            card.HideFg();
            card.on.enabled = false;
        }
        choiceCard = null;
    }

    /// <summary>
    /// Matched cards have already lost their icons by the time LevelUp runs this, so in practice
    /// only a card without a partner turns here.
    /// </summary>
    public void HideCards()
    {
        foreach (var card in cards)
            if (card && card.FaceUp) card.FlipOffCard();
    }

    public void ShowCards()
    {
        foreach (var card in cards)
            if (card) card.FlipOnCard();
    }

    private void TamanoDeNivel()
    {
        tileSizeX = tileTable[level - 1, 0];
        tileSizeY = tileTable[level - 1, 1];
    }

    private void EmpiezaNivel()
    {
        Suena(sonidoNivelEmpieza);
        ShowCards();
    }

    // ==== taps and pairs ====

    public void SetChoice(Card card)
    {
        // Taps are refused while a pair is being compared, on a card whose icon is hidden (also
        // during the first half of its turn), and once the level's last pair is found.
        if (!isInput || !card.FaceUp || counter <= 0) return;
        Suena(sonidoPulsarCarta);
        if (!choiceCard)
        {
            choiceCard = card;
            card.on.enabled = true;
        }
        else if (choiceCard == card)
        {
            // A second tap on the chosen card takes the choice back, with no loss of time or
            // heart.
            card.on.enabled = false;
            choiceCard = null;
        }
        else
        {
            // Locked until SueltaPareja runs 0.1 seconds later. Success and Failure both have to
            // reach it, or the board would take no more taps.
            isInput = false;
            card.on.enabled = true;
            ComparaPareja(card);
        }
    }

    private void ComparaPareja(Card card)
    {
        if (choiceCard!.type == card.type)
        {
            Suena(sonidoParejaCorrecta);
            Success(card);
        }
        else
        {
            Suena(sonidoParejaFallida);
            // Only the counts change here; Update notices a clock or heart count at zero and ends
            // the game.
            tiempoCronometro -= tiempoExtraAcierto;
            numeroCorazones--;
            Failure(card);
        }
    }

    public void Success(Card card)
    {
        if (isGameOver) return;
        // Scored before any level change, so the pair is worth the points of the level it was
        // found on.
        CalcScore();
        counter--;
        if (counter <= 0) LevelUp();
        // Kept in a local because SueltaPareja clears choiceCard before the two cards are turned.
        var first = choiceCard!;
        StartCoroutine(DelayAction(0.1f, () =>
        {
            SueltaPareja(first, card);
            first.FlipOffCard();
            card.FlipOffCard();
        }));
    }

    /// <summary>
    /// A wrong pair only loses its highlight; both cards keep their icons showing and stay in play.
    /// </summary>
    public void Failure(Card card)
    {
        if (isGameOver) return;
        var first = choiceCard!;
        StartCoroutine(DelayAction(0.1f, () => SueltaPareja(first, card)));
    }

    private void SueltaPareja(Card first, Card second)
    {
        if (first) first.on.enabled = false;
        if (second) second.on.enabled = false;
        choiceCard = null;
        isInput = true;
    }

    /// <summary>
    /// All delays count from the last pair: sound at 0.5 seconds, remaining cards turned at 0.9,
    /// next board at 2.5. The clock keeps running meanwhile, and if it ends the game, GameOver
    /// drops the steps still pending. After the last level the won panel opens instead.
    /// </summary>
    public void LevelUp()
    {
        StartCoroutine(DelayAction(0.5f, () => Suena(sonidoNivelLogrado)));
        StartCoroutine(DelayAction(0.9f, HideCards));
        if (level >= totalLevel)
        {
            Speech.Speak(TextoGanado);
            Invoke(nameof(PanelGanador), 0.1f);
        }
        else StartCoroutine(DelayAction(2.5f, SiguienteNivel));
    }

    private void SiguienteNivel()
    {
        // Raised first, because the label, board size and pair count below all depend on it.
        level++;
        Speech.Speak(TextoNivel + level.ToString(Numbers));
        PonTexto(marcadorNivelJuego, level.ToString("0#", Numbers));
        tiempoCronometro += tiempoExtraNivel;
        TamanoDeNivel();
        InitGrid();
        ReadyGrid();
        EmpiezaNivel();
    }

    // ==== score and record ====

    public void SetScore(int val, bool isTween)
    {
        // puntos takes the new score at once; only sampleScore lags behind, counting up for one
        // second. The old count is killed first so that two of them never drive sampleScore
        // together.
        KillScoreTween();
        // The count starts from the previous full score, even if its own count-up was unfinished.
        // Going from 10 to 50, it starts at 10.
        sampleScore = isTween ? puntos : val;
        puntos = val;
        if (isTween)
            _scoreTween = Tween.To(() => sampleScore, x => sampleScore = x, val, 1f).SetEase(Ease.Linear).SetTarget(this).OnUpdate(UpdateTweenScore);
        PonTexto(marcadorPuntosJuego, Muestra(val));
    }

    public void AddScore(int val)
    {
        SetScore(puntos + val, true);
        tiempoCronometro += tiempoExtraAcierto;
    }

    public void CalcScore()
    {
        // A pair is worth ten times the level squared: 10 on level 1, 90 on level 3, 490 on level
        // 7. All pairs of the seven levels come to 19820.
        SetScore(puntos + level * level * PuntosPorAcierto, true);
        tiempoCronometro += tiempoExtraAcierto;
    }

    public void UpdateTweenScore() => PonTexto(marcadorPuntosJuego, Muestra(sampleScore));

    private static string Muestra(int number) => number.ToString("#,##0", Shown);

    private void KillScoreTween()
    {
        _scoreTween?.Kill();
        _scoreTween = null;
    }

    // The count-up jumps to its end when a game ends, so the panels show the real score and record.
    private void TerminaMarcador()
    {
        // Completing brings sampleScore to its final value; dropping the reference then lets
        // ActualizaRecord save without waiting.
        if (_scoreTween is { IsActive: true }) _scoreTween.Complete();
        _scoreTween = null;
        ActualizaRecord();
        ultimaPuntuacion = Muestra(puntos);
    }

    /// <summary>
    /// A score above the record becomes the record at once on screen; the file takes it once the
    /// count-up has settled (or the game ends or the scene goes), not on every frame of the count.
    /// </summary>
    private void ActualizaRecord()
    {
        if (sampleScore > recordMax) recordMax = sampleScore;
        if (_scoreTween is not { IsActive: true }) GuardaRecord();
    }

    private void GuardaRecord()
    {
        if (recordMax == _recordEnArchivo) return;
        scoreSave = recordMax.ToString(Numbers);
        _recordEnArchivo = recordMax;
        writeFile(Application.persistentDataPath, scoreSave);
    }

    /// <summary>
    /// An unreadable record counts as 0. Both the record and its saved copy get the value, so
    /// starting up causes no write.
    /// </summary>
    private void LeeRecord()
    {
        var line = readFile(Application.persistentDataPath);
        conversionTextoToInt = ScoreFile.Parse(line) ?? 0;
        recordMax = conversionTextoToInt;
        _recordEnArchivo = recordMax;
        scoreSave = recordMax.ToString(Numbers);
    }

    // The record as the file holds it; an unreadable file leaves the one in memory.
    private int RecordGuardado() => ScoreFile.Parse(readFile(Application.persistentDataPath)) ?? recordMax;

    /// <summary>
    /// Finds the open question by the name Unity gives an instantiated copy, the template's name
    /// with "(Clone)" added; null means it is not open.
    /// </summary>
    private GameObject? Confirmacion =>
        abreBorrarRecord != null && abreBorrarRecord.popupPrefab != null ? GameObject.Find(NombreConfirmacion(abreBorrarRecord.popupPrefab.name)) : null;

    // Looked up every frame: the copy's name is made once per template name.
    private string NombreConfirmacion(string plantilla)
    {
        // Compares references, not characters, so the check is cheap; a different string object
        // simply rebuilds the name.
        if (!ReferenceEquals(plantilla, _plantillaConfirmacion)) { _plantillaConfirmacion = plantilla; _nombreConfirmacion = plantilla + "(Clone)"; }
        return _nombreConfirmacion!;
    }

    private string? _plantillaConfirmacion, _nombreConfirmacion;

    public bool ConfirmacionAbierta => Confirmacion != null;

    /// <summary>The record button asks first: erasing a best score cannot be undone.</summary>
    public void PideBorrarRecord()
    {
        if (abreBorrarRecord == null) ReiniciaRecord();
        else if (!ConfirmacionAbierta) abreBorrarRecord.OpenPopup();
    }

    public void ConfirmaBorrarRecord()
    {
        ReiniciaRecord();
        CierraConfirmacion();
    }

    public void CierraConfirmacion()
    {
        var copia = Confirmacion;
        if (copia != null && PopupKit.IsOpen(copia)) PopupKit.Close(copia);
    }

    public void ReiniciaRecord()
    {
        // The three copies of the record are reset together, so GuardaRecord finds nothing to
        // write. This holds because MenuPrincipal has zeroed sampleScore; a score left there would
        // become the record again in the next Update.
        recordMax = 0;
        scoreSave = "0";
        _recordEnArchivo = 0;
        writeFile(Application.persistentDataPath, scoreSave);
        Debug.Log(Application.persistentDataPath);
        MuestraRecordMenu();
    }

    private void MuestraRecordMenu() => PonTexto(marcadorRecordMenu, textoRecordMenu + Muestra(recordMax));

    public string writeFile(string dirPath, string output) => ScoreFile.Write(dirPath, output);

    public string readFile(string dirPath) => ScoreFile.Read(dirPath);

    // ==== clock and lives ====

    public void Cronometro()
    {
        // The limit lies below zero, so the frame that crosses zero is still counted and shown.
        if (tiempoCronometro >= tiempoInicial && !estadoTiempo)
        {
            tiempoCronometro -= Time.deltaTime;
            PonTexto(marcadorTiempoJuego, TextoReloj(tiempoCronometro));
            PonColor(marcadorTiempoJuego, colorNormal);
            MarcaDeVoz();
            copiaTiempo = TextoDe(marcadorTiempoJuego);
        }
        // Tested outside the block above because a wrong pair can skip past the limit: 0.5 seconds
        // less 2 is -1.5, where the count no longer runs but the game must still end.
        if (tiempoCronometro <= 0f) FinDePartida();
    }

    // Whole seconds; the last instant before the end shows "0", never "-0". Each second's text is built
    // once and kept, so the clock makes no new string as it ticks over.
    private string TextoReloj(float seconds)
    {
        // Rounds to the nearest second, halves upwards: 59.5 shows 60 and 59.4 shows 59. From just
        // under half a second the clock shows 0 while play goes on.
        float shown = MathF.Round(Mathf.Max(0f, seconds), MidpointRounding.AwayFromZero);
        return shown < _textosReloj.Count ? _textosReloj.Text((int)shown) : shown.ToString("#,##0", Shown);
    }

    /// <summary>Clock texts of the first hundred minutes.</summary>
    private readonly NumberTextCache _textosReloj = new(100 * 60, static n => n.ToString("#,##0", Shown));

    /// <summary>
    /// Speaks only if the text has a mark and estadoRobot matches it. The flip afterwards silences
    /// that mark on the next frames and readies the one that needs the opposite value.
    /// </summary>
    private void MarcaDeVoz()
    {
        var mark = VoiceMark.For(copiaTiempo);
        if (mark is null || estadoRobot != mark.RobotRequired) return;
        Speech.Speak(mark.Spoken);
        estadoRobot = !estadoRobot;
    }

    public void Corazones()
    {
        if (numeroCorazones >= 5)
        {
            foreach (var heart in Hearts()) PonColor(heart, colorNormal);
            return;
        }
        if (!estadoCorazones) return;
        var hearts = Hearts();
        // The hearts left give the index of the one just lost: 4 left greys corazon5, 0 left greys
        // corazon1. Earlier losses keep their grey, so only one is painted; the clamp keeps a
        // negative count inside the array.
        int lost = Math.Clamp(numeroCorazones, 0, 4);
        PonColor(hearts[lost], colorCorazonMalo);
        if (numeroCorazones <= 0) FinDePartida();
    }

    private readonly GameObject[] _hearts = new GameObject[5];

    /// <summary>
    /// Refills one shared array, so heart fields changed at run time take effect without a new
    /// array each frame.
    /// </summary>
    private GameObject[] Hearts()
    {
        _hearts[0] = corazon1; _hearts[1] = corazon2; _hearts[2] = corazon3; _hearts[3] = corazon4; _hearts[4] = corazon5;
        return _hearts;
    }

    private void FinDePartida()
    {
        PanelHasPerdido();
        // Needed even when PanelHasPerdido returns early. With the clock held, Cronometro no
        // longer repaints the label, so the error colour stays.
        estadoTiempo = true;
        PonColor(marcadorTiempoJuego, colorError);
    }

    /// <summary>
    /// Restoring the time matters as much as holding it: a clock left at zero would make Cronometro
    /// end the game on every frame.
    /// </summary>
    private void ParaReloj()
    {
        estadoTiempo = true;
        tiempoCronometro = tiempoPrincipio;
    }

    // ==== menu buttons ====

    private void Botones()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        var hit = ObjetoTocado();
        if (hit is null || AccionPendiente()) return;
        // Buttons are matched by object name, so two entries with the same name would both react
        // to one tap.
        foreach (var button in MenuButtons())
            if (button.Button && button.Button!.name == hit.name) Pulsa(button);
    }

    private static GameObject? ObjetoTocado()
    {
        var camera = Camera.main;
        if (!camera) return null;
        var ray = camera!.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out RaycastHit hit) ? hit.collider.gameObject : null;
    }

    // A button's action waits for its animation; taps meanwhile would start it twice.
    private bool AccionPendiente() =>
        IsInvoking(nameof(Empieza)) || IsInvoking(nameof(MenuPrincipal)) || IsInvoking(nameof(SalirAplicacion));

    /// <summary>The menu buttons, what each plays and says, and what follows.</summary>
    public IReadOnlyList<MenuButton> MenuButtons()
    {
        // The buttons of both result panels wait for the length of animSalePerdido, whichever clip
        // they play themselves.
        Action empieza = () => Invoke(nameof(Empieza), Largo(animSalePerdido));
        Action menu = () => Invoke(nameof(MenuPrincipal), Largo(animSalePerdido));
        Action salir = () => Invoke(nameof(SalirAplicacion), Largo(AnimSalirMP));
        return new[]
        {
            new MenuButton(BotonReiniciarScore, BotonReiniciarScore, AnimSalirMP, null, PideBorrarRecord),
            new MenuButton(botonStartMenuPrincipal, botonStartMenuPrincipal, AnimJugarMP, TextoComienza, () => Invoke(nameof(Empieza), Largo(AnimJugarMP))),
            new MenuButton(botonJugarPerdio, panelHasPerdido, AnimJugarPerdido, TextoComienzaOtra, empieza),
            new MenuButton(botonJugarTriunfado, panelHasTriunfado, AnimJugarTriunfo, TextoComienzaOtra, empieza),
            new MenuButton(botonHomePerdido, panelHasPerdido, AnimHomePerdido, TextoReiniciando, menu),
            new MenuButton(botonHomeTriunfado, panelHasTriunfado, AnimHomeTriunfo, TextoReiniciando, menu),
            new MenuButton(botonHomeJuego, botonHomeJuego, AnimHomeJuego, TextoReiniciando, menu),
            new MenuButton(botonSalirJuego, botonSalirJuego, AnimSalirJuego, null, salir),
            new MenuButton(botonSalirMenuPrincipal, botonSalirMenuPrincipal, AnimSalirMP, null, salir),
            new MenuButton(botonSalirPerdido, panelHasPerdido, AnimSalirPerdido, null, salir),
            new MenuButton(botonSalirTriunfado, panelHasTriunfado, AnimSalirTriunfo, null, salir),
        };
    }

    /// <summary>What a hit on the button does: its animation (with the click), its words, its action.</summary>
    public void Pulsa(MenuButton button)
    {
        if (button.AnimatedObject) BotonPulsado(button.AnimatedObject!, button.Clip);
        if (button.Spoken is not null) Speech.Speak(button.Spoken);
        button.Then();
    }

    public void BotonPulsado(GameObject target, AnimationClip? clip)
    {
        Suena(sonidoBoton);
        PlayClip(target, clip);
    }

    private static void PlayClip(GameObject? target, AnimationClip? clip)
    {
        if (!target || !clip) return;
        var animation = target!.GetComponent<Animation>() ?? target.AddComponent<Animation>();
        animation.clip = clip;
        animation.Play(clip!.name);
    }

    /// <summary>
    /// A missing clip gives 0, so the button's action follows without a wait.
    /// </summary>
    private static float Largo(AnimationClip? clip) => clip ? clip!.length : 0f;

    /// <summary>Waits <paramref name="dTime"/> seconds, then runs the action.</summary>
    public IEnumerator DelayAction(float dTime, Action action)
    {
        // If GameOver stops the coroutines during this wait, the action does not run.
        yield return new WaitForSeconds(dTime);
        action();
    }

    // ==== small helpers ====

    private void Pantalla(bool menu = false, bool lost = false, bool won = false)
    {
        // A screen not named in the call is switched off, so a call without arguments clears all
        // four flags.
        estamosEnMenuPrincipal = menu;
        estamosEnPantallaJuego = false;
        estamosEnPantallaPerdido = lost;
        estamosEnPantallaTriunfado = won;
    }

    private static void Activa(GameObject? go, bool active)
    {
        if (go) go!.SetActive(active);
    }

    private static void Suena(AudioSource? source)
    {
        if (source) source!.Play();
    }

    private static void Para(AudioSource? source)
    {
        if (source) source!.Stop();
    }

    private static void PonTexto(GameObject? go, string text)
    {
        if (go && go!.GetComponent<TextMesh>() is { } mesh) mesh.text = text;
    }

    private static string TextoDe(GameObject? go) => go && go!.GetComponent<TextMesh>() is { } mesh ? mesh.text ?? "" : "";

    /// <summary>
    /// Reused because hearts are repainted every frame; PonColor empties it after use so that it
    /// holds no renderers of destroyed objects.
    /// </summary>
    private static readonly List<Renderer> Pintados = new();

    private static void PonColor(GameObject? go, Color color)
    {
        if (!go) return;
        // A text takes the colour itself and its children are left alone; other objects have every
        // renderer below them coloured, inactive ones included.
        if (go!.GetComponent<TextMesh>() is { } mesh) { mesh.color = color; return; }
        go.GetComponentsInChildren(true, Pintados);
        foreach (var renderer in Pintados) renderer.material.color = color;
        Pintados.Clear();
    }
}
