using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// One ball in the container: a physics body carrying one icon. A tap on the asked icon bursts it and counts
/// toward the win; a tap on any other swells it one stage and counts as an error. Once its overflow check is
/// armed, a ball whose centre rises above the limit of its stage ends the level. It answers the question
/// generator's search, stops taking taps at the end of the level, and flies out of the pile to a magnet.
/// Leaving the level while correct taps are still needed asks the next question.
/// </summary>
public class iconBall : Behaviour
{
    public const string TagIman = "magnet";
    public const float VolumenEfectos = 0.75f;
    public const float VelocidadGolpe = 2f;
    public const float AlturaGolpe = 3.2f;
    public const float TiempoPrimeraTanda = 2f;
    public const float EsperaArmadoPrimeraTanda = 1.25f;

    /// <summary>Overflow limit of growth stages 0 to 4; a fully grown ball (stage 5) never overflows.</summary>
    public static readonly float[] Limites = { 2.28f, 1.93f, 1.79f, 1.61f, 1.25f };

    public bool desactivarRotacion;
    public float tempoRotBola;
    public int estadoParaDestruccion;
    public Transform transformDeBola;
    public GameObject? efectoBolaExplota;
    public GameObject? controlEfectos;
    public GameObject? controladorSettingEnJuego;
    public bool activarEsferaDeAtras;
    public GameObject? esferaDeAtrasGameObject;
    public AudioSource? source;
    public AudioClip? bubbleError;
    public AudioClip? marbleColision;
    public GameObject? questionGenerator;
    public GameObject? ballsGenerator;
    public GameObject? controlScore;
    public GameObject? magicsControl;
    public int ballId;
    public int growState;
    public bool growBall;
    public float tempX = 0.48f;
    public float tempY = 0.48f;
    public float tempR = 0.48f;
    public bool gameOverComprobation;
    public bool ballInGameOver;
    public GameObject? magnetStar;
    public bool primerToque;
    public GameObject? configuradorDeEscena;
    public GameObject? popUpMojonero;

    private bool _saliendo;
    private Rigidbody? _cuerpo;
    private SphereCollider? _esfera;
    private float _escalaInicial;

    public override void Awake()
    {
        _cuerpo = GetComponent<Rigidbody>();
        _esfera = GetComponent<SphereCollider>();
        if (_cuerpo != null)
            _cuerpo.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        transformDeBola = transform;
        source = GetComponent<AudioSource>();
        var efectos = GameObject.Find(Game.controlEfectos.NombreObjeto);
        if (efectos != null && efectos.GetComponent<controlEfectos>() is { } c) magnetStar = c.efectoBolaIman;
        configuradorDeEscena = GameObject.Find(ConfiEscena.NombreObjeto);
        var generador = Componente<ballsGenerator>(GameObject.Find(Game.ballsGenerator.NombreObjeto));
        if (generador != null) tempX = tempY = tempR = _escalaInicial = generador.tamanoBolaFinal;
        var config = Componente<ConfiEscena>(configuradorDeEscena);
        if (config != null) tempoRotBola = config.tiempoRotacionBolas;
    }

    public override void Start()
    {
        questionGenerator = GameObject.Find(Game.questionGenerator.NombreObjeto);
        ballsGenerator = GameObject.Find(Game.ballsGenerator.NombreObjeto);
        controlScore = GameObject.Find(scoreControll.NombreObjeto);
        magicsControl = GameObject.Find(magics.NombreObjeto);
        controlEfectos = GameObject.Find(Game.controlEfectos.NombreObjeto);
        controladorSettingEnJuego = GameObject.Find(settingEnJuego.NombreObjeto);
        popUpMojonero = GameObject.Find("ArranquePopUp");
        if (Componente<controlEfectos>(controlEfectos) is { } efectos) efectoBolaExplota = efectos.efectoBolaPulsadaCorrecta;
        var centro = NotificationCenter.DefaultCenter;
        centro.AddObserver(this, "findBallWithQuestion");
        centro.AddObserver(this, "gameOverGenerated");
        centro.AddObserver(this, "generatedYouWin");
        centro.AddObserver(this, "createMagnetEffect");
        if (TiempoDeJuego() < TiempoPrimeraTanda) Invoke(nameof(comprobarGameOverBolasNoIniciales), EsperaArmadoPrimeraTanda);
        if (activarEsferaDeAtras && esferaDeAtrasGameObject != null) esferaDeAtrasGameObject.SetActive(true);
    }

    public override void OnMouseDown()
    {
        if (ballInGameOver) return;
        var preguntas = Componente<questionGenerator>(questionGenerator);
        if (preguntas != null && ballId == preguntas.tempQuestionId)
        {
            Explota();
            if (Componente<ballsGenerator>(ballsGenerator) is { } generador) generador.correctSound();
            if (Componente<scoreControll>(controlScore) is { } score) score.subtractCountDown();
            Destroy(gameObject);
            return;
        }
        growBallByFail();
        if (Componente<scoreControll>(controlScore) is { } marcador) marcador.restarPuntuacionPorFallo();
    }

    public override void Update()
    {
        if (gameOverComprobation && growState < Limites.Length && transform.position.y > Limites[growState])
        {
            gameOverComprobation = false;
            if (Componente<ballsGenerator>(ballsGenerator) is { } generador) generador.isInGeneration = false;
            NotificationCenter.DefaultCenter.PostNotification(this, "gameOverGenerated");
            efectosBolaQueTeHacePerder();
        }
        if (growBall) Crece();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.magnitude > VelocidadGolpe && transform.position.y < AlturaGolpe)
        {
            if (SonidoActivo() && source != null && marbleColision != null) source.PlayOneShot(marbleColision, VolumenEfectos);
            // Armed whatever the sound switch says, so a level played in silence can still be lost.
            if (TiempoDeJuego() >= TiempoPrimeraTanda) gameOverComprobation = true;
        }
        if (Componente<ConfiEscena>(configuradorDeEscena) is { ponerIconosDerechos: true }) Invoke(nameof(ponerDerechoIconos), 0.5f);
    }

    public override void OnDestroy()
    {
        // A ball on its way out no longer answers the search its own leaving starts.
        _saliendo = true;
        var score = Componente<scoreControll>(controlScore);
        var preguntas = Componente<questionGenerator>(questionGenerator);
        if (score == null || score.ballCountDown == 0 || preguntas == null || !preguntas.isActiveAndEnabled) return;
        if (Componente<magics>(magicsControl) is { } magia) magia.ultimaPreguntaFalloIman = preguntas.preguntaActiva;
        changeQuestion();
    }

    public void growBallByFail()
    {
        growBall = true;
        if (SonidoActivo() && source != null && bubbleError != null) source.PlayOneShot(bubbleError, VolumenEfectos);
    }

    public void changeQuestion()
    {
        if (Componente<questionGenerator>(questionGenerator) is { } preguntas) preguntas.showQuestion();
    }

    public void ponerDerechoIconos()
    {
        if (desactivarRotacion) return;
        transform.LocalRotateToAndForget(Vector3.zero, tempoRotBola, Ease.InSine);
    }

    public void efectosBolaQueTeHacePerder()
    {
        Explota();
        Destroy(gameObject);
    }

    public void comprobarGameOverBolasNoIniciales() => gameOverComprobation = true;

    public void findBallWithQuestion(Notification notification)
    {
        if (!_saliendo && notification.data is int id && id == ballId)
            NotificationCenter.DefaultCenter.PostNotification(this, "ballFounded", 1);
    }

    public void gameOverGenerated()
    {
        estadoParaDestruccion = 2;
        ballInGameOver = true;
    }

    public void generatedYouWin()
    {
        estadoParaDestruccion = 1;
        if (Componente<ballsGenerator>(ballsGenerator) is { } generador) generador.isInGeneration = false;
        ballInGameOver = true;
    }

    public void createMagnetEffect()
    {
        var preguntas = Componente<questionGenerator>(questionGenerator);
        if (preguntas == null || preguntas.tempQuestionId != ballId) return;
        if (magnetStar != null)
        {
            var estrella = Instantiate(magnetStar, transform.position + new Vector3(0f, 0f, -1f), Quaternion.identity);
            estrella.transform.SetParent(transform, true);
        }
        if (_cuerpo != null) _cuerpo.isKinematic = true;
        if (_esfera != null) _esfera.enabled = false;
        var escala = transform.localScale;
        transform.ScaleTo(new Vector3(1.5f * escala.x, 1.5f * escala.y, 0f), 1f).SetEase(Ease.InOutBack);
        StartCoroutine(Iman());
    }

    /// <summary>Out of the pile towards the viewer, down to the magnet, then taken as a tap.</summary>
    private IEnumerator Iman()
    {
        var p = transform.position;
        transform.MoveTo(new Vector3(p.x, p.y, p.z - 2f), 0.1f);
        yield return new WaitForSeconds(0.2f);
        transform.MoveTo(new Vector3(0f, -0.25f, transform.position.z), 0.2f);
        yield return new WaitForSeconds(1f);
        OnMouseDown();
    }

    /// <summary>One frame of the growth stage in progress (steps per frame, single precision).</summary>
    private void Crece()
    {
        bool fin = growState switch
        {
            0 when tempX <= 0.82f => Paso(0.01f, 0.82f, 0.01f, 0.82f) && tempR >= 0.83f,
            0 => Paso(0f, 0f, 0.01f, 0.74f) && tempR >= 0.74f,
            1 => Paso(0.005f, 0.96f, 0.0045f, 0.96f) && tempR >= 0.96f,
            2 => Paso(0.005f, 1.18f, 0.001075f, 1.0f) && tempR >= 1.0f,
            3 => Paso(0.005f, 1.5f, 0.001f, 1.2f) && (tempX >= 1.5f || tempR >= 1.2f),
            4 => Paso(0.005f, 1.85f, 0.001f, 1.25f) && (tempX >= 1.85f || tempR >= 1.25f),
            _ => false,
        };
        if (growState >= 5) { growBall = false; return; }
        if (!fin) return;
        growBall = false;
        growState++;
    }

    /// <summary>Grows scale and radius by their steps while below their limits, then applies them; always true.</summary>
    private bool Paso(float pasoEscala, float limiteEscala, float pasoRadio, float limiteRadio)
    {
        if (tempX < limiteEscala)
        {
            tempX += pasoEscala;
            tempY += pasoEscala;
        }
        if (tempR < limiteRadio) tempR += pasoRadio;
        // A ball configured larger than the largest size keeps its size rather than shrinking as it swells.
        float tope = MathF.Max(EscalaMaxima, _escalaInicial);
        float x = MathF.Min(tempX, tope), y = MathF.Min(tempY, tope);
        transform.localScale = new Vector3(x, y, 1f);
        if (_esfera != null) _esfera.radius = RadioColisor(x, y);
        return true;
    }

    // Room left between two balls of the largest size lying side by side in the container.
    private const float HolguraPareja = 0.1f;

    /// <summary>
    /// The largest scale a ball is drawn and collides at: two balls this size lie side by side on the
    /// container's floor, where two fully grown balls (1.85) would be wider than the container. The
    /// stage values <see cref="tempX"/> and <see cref="tempY"/> still grow to the end of their table, so
    /// every stage lasts as long and has the same overflow limit.
    /// </summary>
    public const float EscalaMaxima = (2f * BallLevelScene.ParedInterior - HolguraPareja) / 4f / RadioDibujo;

    /// <summary>Radius of the ball's picture at scale 1 (it is two units across).</summary>
    public const float RadioDibujo = 1f;

    /// <summary>
    /// The collider's own radius for a ball scaled (<paramref name="x"/>, <paramref name="y"/>, 1): the
    /// physics scales it by the largest of the three axes, so it is divided by that axis here and the
    /// ball collides exactly where it is drawn, at every stage. <see cref="tempR"/> only times the stages.
    /// </summary>
    public static float RadioColisor(float x, float y) =>
        RadioDibujo * MathF.Abs(x) / MathF.Max(1f, MathF.Max(MathF.Abs(x), MathF.Abs(y)));

    private void Explota()
    {
        if (efectoBolaExplota != null) Instantiate(efectoBolaExplota, transform.position, Quaternion.identity);
    }

    private float TiempoDeJuego() => Componente<scoreControll>(controlScore ?? GameObject.Find(scoreControll.NombreObjeto)) is { } s ? s.tiempoEnCompletarFase : 0f;

    private bool SonidoActivo() => Game.ballsGenerator.SonidoActivo(controladorSettingEnJuego);

    private static T? Componente<T>(GameObject? objeto) where T : Component => objeto != null ? objeto.GetComponent<T>() : null;
}
