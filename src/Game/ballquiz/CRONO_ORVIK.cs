/*
 * Counts down on a display, driven from Update, which runs CronoComodin each frame. While
 * activadoEfecto is clear, each frame puts the time, bar, text and sounds back to rest; once it is
 * set, the bar fills and crono falls to 0.5. FinalizadoTiempo then raises finalizadoCrono and
 * clears activadoEfecto, so the next frame resets the display. The end flag stays up until a
 * caller such as ArrancaCrono lowers it.
 */
namespace CasualQuiz.Game;

/// <summary>
/// A countdown gadget for a timer display: a radial bar that fills while it runs, the seconds left, a
/// tick sound while running and an end sound. It runs while <see cref="activadoEfecto"/> is set.
/// </summary>
public class CRONO_ORVIK : Behaviour
{
    public GameObject timerIcon;
    public Image timerBar;
    public GameObject textoCrono;
    public float SegundosEfecto = 3f;
    public float crono;
    public float recorrido;
    public bool mostrarCirculo = true;
    public bool mostrarTiempo = true;
    public bool sonidoDuranteCrono;
    public bool sonidoAlFinalizar;
    public AudioClip? sonidoCrono;
    public AudioClip? sonidoFinal;
    public int conmutaSonidoCrono;
    public bool activaSonar;
    public bool activarFinal;
    public bool activadoEfecto;
    public float chivatoTiempoComodin;
    public bool finalizadoCrono;

    private AudioSource? _fuente;
    private int _mostrado = int.MinValue;

    public override void Start()
    {
        _fuente = GetComponent<AudioSource>();
        // The fill rate must be taken before the half second is added: with 3 the bar fills in 3
        // seconds while crono runs from 3.5 to 0.5, also 3 seconds. The extra half makes the
        // rounded text show 1, not 0, in the last second.
        recorrido = 1f / SegundosEfecto;
        SegundosEfecto += 0.5f;
        crono = SegundosEfecto;
    }

    public override void Update() => CronoComodin();

    public void CronoComodin()
    {
        if (!activadoEfecto)
        {
            activaSonar = false;
            StopSonidos();
            crono = SegundosEfecto;
            if (mostrarTiempo && textoCrono != null) textoCrono.SetActive(false);
            if (mostrarCirculo && timerBar != null) timerBar.fillAmount = 0f;
            return;
        }
        if (mostrarCirculo && timerIcon != null && timerBar != null) timerBar.fillAmount += recorrido * Time.deltaTime;
        UpdateTime();
        if (crono > 0.5f)
        {
            activaSonar = true;
            ActivaSonidoCrono();
            crono -= Time.deltaTime;
            chivatoTiempoComodin = crono;
            return;
        }
        if (sonidoAlFinalizar && sonidoFinal != null)
        {
            // crono stays at or below 0.5 while the end sound plays, so this branch is reached on
            // each frame; the latch keeps the sound and the delayed finish from starting again.
            if (activarFinal) return;
            activarFinal = true;
            if (_fuente != null)
            {
                _fuente.loop = false;
                _fuente.Stop();
                _fuente.PlayOneShot(sonidoFinal);
            }
            Invoke(nameof(FinalizadoTiempo), sonidoFinal.length);
            return;
        }
        FinalizadoTiempo();
    }

    /// <summary>Shows the seconds left (whole, rounded) while the number is wanted.</summary>
    public void UpdateTime()
    {
        if (textoCrono == null) return;
        textoCrono.SetActive(mostrarTiempo);
        if (!mostrarTiempo) return;
        int valor = (int)MathF.Round(crono, MidpointRounding.ToEven);
        // The text is rewritten only when the whole second changes.
        if (valor == _mostrado) return;
        _mostrado = valor;
        var malla = textoCrono.GetComponent<TextMesh>();
        if (malla != null) malla.text = crono.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        else if (textoCrono.GetComponent<Text>() is { } texto) texto.text = crono.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ActivaSonidoCrono()
    {
        // conmutaSonidoCrono is 1 once the loop has started; without that check the tick would
        // restart from its beginning on each frame.
        if (sonidoCrono == null || conmutaSonidoCrono != 0 || !sonidoDuranteCrono || _fuente == null) return;
        _fuente.clip = sonidoCrono;
        _fuente.loop = true;
        _fuente.Play();
        conmutaSonidoCrono = 1;
    }

    public void FinalizadoTiempo()
    {
        finalizadoCrono = true;
        activarFinal = false;
        StopSonidos();
        activadoEfecto = false;
    }

    public void StopSonidos()
    {
        conmutaSonidoCrono = 0;
        if (_fuente != null && _fuente.isPlaying) _fuente.Stop();
    }
}
