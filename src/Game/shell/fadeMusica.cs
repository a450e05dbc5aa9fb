namespace CasualQuiz.Game;

/// <summary>
/// Fades a music source in (up to <see cref="volumenMaximo"/>) or out (down to the floor
/// <see cref="x"/>) over <see cref="tiempoFade"/> seconds. Clearing <see cref="subirMusica"/>
/// starts the fade out, which is how a scene change waits for silence.
/// </summary>
public class fadeMusica : Behaviour
{
    public GameObject musicaSonando;
    public bool subirMusica;
    public float volumenMusicaInicial;
    public float volumenMaximo = 1f;
    public float tiempoFade = 1f;
    public float x;
    public bool comprobar;
    public float valorUnidad;

    private AudioSource? _fuente;

    public override void Start()
    {
        if (musicaSonando == null) musicaSonando = gameObject;
        _fuente = musicaSonando.GetComponent<AudioSource>();
        // A fade time of zero (or less) jumps straight to the end volume.
        valorUnidad = tiempoFade > 0f ? volumenMaximo / tiempoFade : float.PositiveInfinity;
        if (_fuente != null) _fuente.volume = subirMusica ? 0f : volumenMaximo;
    }

    public override void Update()
    {
        if (subirMusica) subirSonido();
        else bajarSonido();
    }

    public void subirSonido()
    {
        if (_fuente == null || _fuente.volume > volumenMaximo) return;
        _fuente.volume = Mathf.Min(volumenMaximo, _fuente.volume + valorUnidad * Time.deltaTime);
    }

    public void bajarSonido()
    {
        subirMusica = false;
        if (_fuente == null || _fuente.volume < x) return;
        float suelo = Mathf.Max(x, 0f);
        _fuente.volume = Mathf.Max(suelo, _fuente.volume - valorUnidad * Time.deltaTime);
    }
}
