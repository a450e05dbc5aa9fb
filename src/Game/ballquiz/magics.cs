/*
 * Spends the player's three kinds of wildcard during a level. Start loads the counts from the
 * preferences and paints the buttons; each Comodin method then checks its lock and the end of the
 * level, starts the effect, and stores and shows the lower count. The effects reach the rest of
 * the game through the ball and question generators, the doors and a notification to the balls.
 * Delayed parts run as coroutines, while Update draws the sand timer's countdown on its own clock,
 * set from the same duration.
 */
using System.Collections;
using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The level's power-ups on "controlMagic", paid with the wallet's wildcards: the sand timer stops new
/// balls, shuts the doors and runs a large countdown; the magnet pulls the asked ball out and answers it;
/// the wings skip the question. The counts are read once when the level starts and each new count is
/// stored at once; a button turns grey when its count is spent, and a power-up in use refuses more taps.
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scenes bind to
public class magics : Behaviour
#pragma warning restore CS8981
{
    public const string NombreObjeto = "controlMagic";
    public const float Volumen = 0.5f;
    public const float RetrasoAlas = 0.5f;
    /// <summary>
    /// Counted from the tap, like RetrasoAlas: the question changes at 0.5 s and the button unlocks
    /// at 2 s, so the new question is on for about 1.5 s before it can be skipped as well.
    /// </summary>
    public const float BloqueoAlas = 2f;

    public GameObject controlEfectos;
    public GameObject? controladorSettingEnJuego;
    public GameObject objetoIconoReloj, objetoCuadroReloj, objetoCirculoReloj;
    public Sprite? cuadroRelojNormal, cuadroRelojGris, relojArenaNormal, relojArenaGris, circulitoRojoReloj, circulitoGrisReloj;
    public GameObject numberSandsObject;
    public int numberOfSandTimes;
    public GameObject? controladorDePuertas;
    public Color32 colorContadorDesactivo = new(255, 255, 255, 255);
    public Color32 colorContadorActivo = new(255, 200, 61, 255);
    public GameObject imanIcon, cuadroIman, circuloIman;
    public Sprite? cuadroImanSpri, cuadroImanGris, imanNormal, imanGris, circulitoRojoIman, circulitoGrisIman;
    public GameObject numberMagnetsObject;
    public int numberOfMagnets;
    public GameObject alaIcon, cuadroAla, circuloAlas;
    public Sprite? cuadroAlas, cuadroAlasGris, alaNormal, alaArenaGris, circulitoRojoAla, circulitoGrisAla;
    public GameObject numberWingObject;
    public int numberOfWings;
    /// <summary>
    /// Seconds for which new balls are held back and the doors stay shut; the countdown's start and
    /// its colours are derived from it too.
    /// </summary>
    public float tiempoReloj = 10f;
    public Text textoGiganteReloj;
    public bool activarTextGiganteReloj;
    public float tiempoRelojTemp;
    public AudioSource? source;
    public AudioClip? magicErrorSound, magicEffectSound;
    public Animation? animPrueba;
    public GameObject ballsGenerator;
    public GameObject questionGenerator;
    public GameObject? iconoReloj, iconoIman, iconoAlas;
    /// <summary>
    /// Locks set by a tap that gets past the checks, so a second tap cannot spend another wildcard
    /// during the effect. The sand timer's is released when its coroutine reopens the doors, the
    /// wings' after BloqueoAlas seconds.
    /// </summary>
    public bool onlyOneClickReloj, onlyOneClickIman, onlyOneClickWing;
    public GameObject generadorDePreguntas;
    /// <summary>The question that was on screen when the last ball left (a magnet on a changed question misses).</summary>
    public string ultimaPreguntaFalloIman = "";
    /// <summary>
    /// Set by a game over but not by a win; it makes a running sand timer end without starting new
    /// balls.
    /// </summary>
    public bool partidaAcabada;
    /// <summary>Notices that say why a tap was refused: none of that wildcard left, or its last use still running.</summary>
    public AvisoBolas? avisoSinComodines, avisoEnUso;

    /// <summary>
    /// The number last written to the large countdown; int.MinValue stands for none, so the first
    /// number of a run is always written.
    /// </summary>
    private int _mostrado = int.MinValue;
    /// <summary>The level has been won or lost: a wildcard tapped now would be spent for nothing.</summary>
    private bool _terminado;

    public override void Start()
    {
        // The notification names are those of the two handlers below, so a rename has to cover
        // both.
        NotificationCenter.DefaultCenter.AddObserver(this, "gameOverGenerated");
        NotificationCenter.DefaultCenter.AddObserver(this, "generatedYouWin");
        source = GetComponent<AudioSource>();
        controladorSettingEnJuego = GameObject.Find(settingEnJuego.NombreObjeto);
        controladorDePuertas = GameObject.Find(puertas.NombreObjeto);
        // A key that was never stored reads as 0, which paints that button grey.
        numberOfSandTimes = PlayerPrefs.GetInt(Cartera.KeyRelojes, 0);
        numberOfMagnets = PlayerPrefs.GetInt(Cartera.KeyImanes, 0);
        numberOfWings = PlayerPrefs.GetInt(Cartera.KeyAlas, 0);
        PintaReloj(numberOfSandTimes > 0);
        PintaIman(numberOfMagnets > 0);
        PintaAlas(numberOfWings > 0);
        Cuenta(numberSandsObject, numberOfSandTimes);
        Cuenta(numberMagnetsObject, numberOfMagnets);
        Cuenta(numberWingObject, numberOfWings);
    }

    public void gameOverGenerated()
    {
        partidaAcabada = true;
        _terminado = true;
    }

    // A sand timer already running still ends as usual after a win; only new uses are refused.
    public void generatedYouWin() => _terminado = true;

    // ==== sand timer ====

    public void ComodinRelojArena()
    {
        // While the timer runs with some left, this gives the "in use" notice; with none left, the
        // "none left" one. After the end of the level only the sound plays.
        if (onlyOneClickReloj || _terminado) { Rechazo(numberOfSandTimes); return; }
        // The extra 0.95 s makes the first number shown the full duration: 10 gives 10.95, shown
        // as 10. The 0 appears at about 9.95 s, just before the coroutine reopens the doors at 10
        // s, and the text is cleared at about 10.95 s.
        tiempoRelojTemp = tiempoReloj + 0.95f;
        activarTextGiganteReloj = true;
        onlyOneClickReloj = true;
        if (numberOfSandTimes > 0)
        {
            Efectos()?.crearEfectoTiempo();
            PintaReloj(true);
            createSandTimerMagic();
            numberOfSandTimes--;
            Guarda(Cartera.KeyRelojes, numberSandsObject, numberOfSandTimes);
            Uso();
            Puertas()?.CierraPuertas();
            // Using up the last one turns the button grey at once, while its effect goes on
            // running.
            if (numberOfSandTimes <= 0) { PintaReloj(false); Guarda(Cartera.KeyRelojes, numberSandsObject, 0); }
            return;
        }
        PintaReloj(false);
        Rechazo(0);
        Guarda(Cartera.KeyRelojes, numberSandsObject, 0);
    }

    public void createSandTimerMagic()
    {
        var generador = Generador();
        // Cleared before the wait begins; sandTimerToRegular sets it again when the time is up.
        if (generador != null) generador.isInGeneration = false;
        StartCoroutine(sandTimerToRegular());
    }

    public IEnumerator sandTimerToRegular()
    {
        yield return new WaitForSeconds(tiempoReloj);
        // After a game over the doors stay shut, no balls are started and the lock is kept, as the
        // level cannot go on.
        if (partidaAcabada) yield break;
        var generador = Generador();
        if (generador != null)
        {
            generador.isInGeneration = true;
            generador.generateBalls();
        }
        onlyOneClickReloj = false;
        Puertas()?.AbrePuertas();
    }

    /// <summary>The large countdown: pale at its two ends, gold in between; gone (with the sand timer's effect) at 0.</summary>
    public override void Update()
    {
        if (!activarTextGiganteReloj) return;
        // With a duration of 10 the text is pale from 10.95 down to 9.9, gold until 1.1, then pale
        // to the end.
        if (textoGiganteReloj != null)
            textoGiganteReloj.color = tiempoRelojTemp <= 1.1f || tiempoRelojTemp >= tiempoReloj - 0.1f ? colorContadorDesactivo : colorContadorActivo;
        tiempoRelojTemp -= Time.deltaTime;
        if (tiempoRelojTemp <= 0f)
        {
            activarTextGiganteReloj = false;
            tiempoRelojTemp = 0f;
            // Forgets the last number, so that the next run writes its first one even if it is the
            // same.
            _mostrado = int.MinValue;
            if (textoGiganteReloj != null) textoGiganteReloj.text = "";
            var efecto = Efectos()?.efectoTiempoPrefab;
            if (efecto != null) efecto.SetActive(false);
            return;
        }
        // Only the seconds within a minute are shown: 10.95 gives 10, and 75.3 would give 15.
        int mostrado = (int)MathF.Floor(tiempoRelojTemp % 60f);
        // The remaining time changes every frame but the text is rewritten only when the whole
        // second does.
        if (mostrado == _mostrado || textoGiganteReloj == null) return;
        _mostrado = mostrado;
        textoGiganteReloj.text = mostrado.ToString(CultureInfo.InvariantCulture);
    }

    // ==== magnet ====

    public void ComodinIman()
    {
        if (onlyOneClickIman || _terminado) { Rechazo(numberOfMagnets); return; }
        var preguntas = Preguntas(generadorDePreguntas != null ? generadorDePreguntas : questionGenerator);
        // A ball that leaves stores the active question here just before asking for the next one.
        // While that question is still the active one its ball is gone, so the tap ends silently,
        // with no magnet spent and no lock set.
        if (preguntas != null && preguntas.preguntaActiva == ultimaPreguntaFalloIman) return;
        onlyOneClickIman = true;
        if (numberOfMagnets > 0)
        {
            PintaIman(true);
            Efectos()?.crearEfectoIman();
            // Every ball hears this notification, but only one whose ballId matches the asked
            // question reacts: it leaves the pile and, about 1.2 s later, runs its own tap
            // handler, which scores it.
            createMagnetStar();
            numberOfMagnets--;
            Guarda(Cartera.KeyImanes, numberMagnetsObject, numberOfMagnets);
            if (numberOfMagnets > 0) return;
        }
        // Reached with no magnets left, whether there were none or the last has just been used:
        // with 1 left, the ball is pulled out, the count drops to 0, and the button turns grey
        // with the "none left" notice.
        PintaIman(false);
        Rechazo(0);
        Guarda(Cartera.KeyImanes, numberMagnetsObject, 0);
    }

    public void createMagnetStar() => NotificationCenter.DefaultCenter.PostNotification(this, "createMagnetEffect");

    // ==== wings ====

    public void ComodinAlas()
    {
        if (onlyOneClickWing || _terminado) { Rechazo(numberOfWings); return; }
        // Set even when there are no wings, and released after the same delay, since both ways out
        // start corrutinaRetraso.
        onlyOneClickWing = true;
        if (numberOfWings > 0)
        {
            PintaAlas(true);
            StartCoroutine(nextQuestionMagic());
            // Besides showing the wings, this posts "destroyMagnets".
            Efectos()?.crearEfectoAla();
            numberOfWings--;
            Guarda(Cartera.KeyAlas, numberWingObject, numberOfWings);
            Uso();
            if (numberOfWings > 0) { StartCoroutine(corrutinaRetraso()); return; }
        }
        PintaAlas(false);
        Rechazo(0);
        Guarda(Cartera.KeyAlas, numberWingObject, 0);
        StartCoroutine(corrutinaRetraso());
    }

    public IEnumerator nextQuestionMagic()
    {
        yield return new WaitForSeconds(RetrasoAlas);
        // Looked up after the wait, so a generator that has gone by then is simply skipped.
        Preguntas(questionGenerator)?.showQuestion();
    }

    public IEnumerator corrutinaRetraso()
    {
        yield return new WaitForSeconds(BloqueoAlas);
        onlyOneClickWing = false;
    }

    // ==== buttons ====

    public void texturasComodinNormal(GameObject icono, Sprite? spriteIcono, GameObject cuadro, Sprite? spriteCuadro, GameObject circulo, Sprite? spriteCirculo) =>
        Pinta(icono, spriteIcono, cuadro, spriteCuadro, circulo, spriteCirculo);

    /// <summary>
    /// Does the same as texturasComodinNormal; the grey look comes entirely from the sprites passed
    /// in.
    /// </summary>
    public void texturasComodinGrises(GameObject icono, Sprite? spriteIcono, GameObject cuadro, Sprite? spriteCuadro, GameObject circulo, Sprite? spriteCirculo) =>
        Pinta(icono, spriteIcono, cuadro, spriteCuadro, circulo, spriteCirculo);

    private void PintaReloj(bool normal)
    {
        if (normal) texturasComodinNormal(objetoIconoReloj, relojArenaNormal, objetoCuadroReloj, cuadroRelojNormal, objetoCirculoReloj, circulitoRojoReloj);
        else texturasComodinGrises(objetoIconoReloj, relojArenaGris, objetoCuadroReloj, cuadroRelojGris, objetoCirculoReloj, circulitoGrisReloj);
    }

    private void PintaIman(bool normal)
    {
        if (normal) texturasComodinNormal(imanIcon, imanNormal, cuadroIman, cuadroImanSpri, circuloIman, circulitoRojoIman);
        else texturasComodinGrises(imanIcon, imanGris, cuadroIman, cuadroImanGris, circuloIman, circulitoGrisIman);
    }

    private void PintaAlas(bool normal)
    {
        if (normal) texturasComodinNormal(alaIcon, alaNormal, cuadroAla, cuadroAlas, circuloAlas, circulitoRojoAla);
        else texturasComodinGrises(alaIcon, alaArenaGris, cuadroAla, cuadroAlasGris, circuloAlas, circulitoGrisAla);
    }

    private static void Pinta(GameObject icono, Sprite? spriteIcono, GameObject cuadro, Sprite? spriteCuadro, GameObject circulo, Sprite? spriteCirculo)
    {
        PonSprite(icono, spriteIcono);
        PonSprite(cuadro, spriteCuadro);
        PonSprite(circulo, spriteCirculo);
    }

    private static void PonSprite(GameObject? objeto, Sprite? sprite)
    {
        var imagen = objeto != null ? objeto.GetComponent<Image>() : null;
        // A sprite that is not set leaves the picture already there, so a button without a grey
        // version keeps its normal one.
        if (imagen != null && sprite != null) imagen.sprite = sprite;
    }

    private static void Guarda(string key, GameObject? texto, int valor)
    {
        // Stored on every use, so leaving in the middle of a level does not give the wildcard
        // back.
        PlayerPrefs.SetInt(key, valor);
        Cuenta(texto, valor);
    }

    /// <summary>
    /// Only the label is held at zero or above; a negative stored count would show as 0 and be
    /// treated as none left.
    /// </summary>
    private static void Cuenta(GameObject? texto, int valor) => Cartera.Escribe(texto, Math.Max(0, valor));

    /// <summary>The refusal sound, and a notice of why while the level is on: none left or still running.</summary>
    private void Rechazo(int quedan)
    {
        // Played before the end-of-level check, so a late tap is still heard although no notice
        // appears.
        Suena(magicErrorSound);
        if (_terminado) return;
        var aviso = quedan <= 0 ? avisoSinComodines : avisoEnUso;
        if (aviso != null) aviso.Muestra();
    }

    private void Uso() => Suena(magicEffectSound);

    private void Suena(AudioClip? clip)
    {
        if (source != null && clip != null && SonidoActivo()) source.PlayOneShot(clip, Volumen);
    }

    /// <summary>
    /// The Game prefix is needed because the plain name ballsGenerator means the field here, not
    /// the class with the static method.
    /// </summary>
    private bool SonidoActivo() => Game.ballsGenerator.SonidoActivo(controladorSettingEnJuego);

    /// <summary>
    /// This and the lookups below give null when the object or its component is absent, so callers
    /// test the result or use "?." and that part of the effect is left out.
    /// </summary>
    private Game.controlEfectos? Efectos() => controlEfectos != null ? controlEfectos.GetComponent<Game.controlEfectos>() : null;

    private puertas? Puertas() => controladorDePuertas != null ? controladorDePuertas.GetComponent<puertas>() : null;

    private Game.ballsGenerator? Generador() => ballsGenerator != null ? ballsGenerator.GetComponent<Game.ballsGenerator>() : null;

    private static Game.questionGenerator? Preguntas(GameObject? objeto) => objeto != null ? objeto.GetComponent<Game.questionGenerator>() : null;
}
