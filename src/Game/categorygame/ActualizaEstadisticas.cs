/*
 * Reveals the yes and no shares of a question in steps driven by timers. ActualizaMarcadores loads
 * the percentages from PlayerPrefs and schedules ActualizaKeys, which colours and fills both bars
 * and sets activandoFill. While that flag is on, Update shrinks the cover each frame, until
 * DesactivandoEfectos clears it after SegundosEfecto. The caller must have set coincide before
 * ActualizaKeys runs, because the colours depend on it.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The answer frame of a question panel: two bars with the question's yes and no percentages,
/// the majority side in <see cref="colorSiCoincide"/>, revealed by a cover that shrinks away.
/// </summary>
public class ActualizaEstadisticas : Behaviour
{
    public enum TIPO_COINCIDENCIA
    {
        PULSADO_SI_COINCIDE = 0,
        PULSADO_SI_NO_COINCIDE = 1,
        PULSADO_NO_SI_COINCIDE = 2,
        PULSADO_NO_NO_COINCIDE = 3,
    }

    private const float EsperaKeys = 0.3f;

    public GameObject panelActivo;
    public GameObject fillSi;
    public GameObject fillNo;
    public GameObject fillDescubre;
    public Color32 colorSiCoincide = new(76, 201, 120, 255);
    public Color32 colorNoCoincide = new(255, 112, 102, 255);
    public int valorSiNuevo;
    public int valorNoNuevo;
    public float SegundosEfecto = 1f;
    public TIPO_COINCIDENCIA coincide;
    public float recorridoSi;
    public float recorridoNo;
    public float recorridoNumSi;
    public float recorridoNumNo;
    public float valorFillSi;
    public float valorFillNo;
    public float valorNumSi;
    public float valorNumNo;
    public float valorSiTemp;
    public float valorNoTemp;
    public bool activandoFill;
    public bool activandoNumeros;

    public override void Start()
    {
        ControlaJuego.Rellena(fillDescubre, 1f);
        ControlaJuego.Rellena(fillSi, 0f);
        ControlaJuego.Rellena(fillNo, 0f);
    }

    public override void Update()
    {
        if (!activandoFill) return;
        var cubierta = fillDescubre?.GetComponent<Image>();
        if (cubierta is null) return;
        // Share of the cover removed this frame: with SegundosEfecto 2 and a 0.02 s frame it is
        // 0.01, so about 100 frames empty it. A zero or negative duration gives a step of 1, the
        // whole cover at once.
        float paso = SegundosEfecto > 0f ? Time.deltaTime / SegundosEfecto : 1f;
        cubierta.fillAmount = Mathf.Max(0f, cubierta.fillAmount - paso);
    }

    /// <summary>Reads the question's stored percentages, then colours and fills the bars 0.3 s later.</summary>
    public void ActualizaMarcadores()
    {
        var pregunta = panelActivo?.GetComponent<ModificadorPregunta>();
        // Without a question component the previous values stay and the reveal still goes ahead.
        if (pregunta is not null)
        {
            valorSiNuevo = PlayerPrefs.GetInt(pregunta.keyValorSi, 0);
            valorNoNuevo = PlayerPrefs.GetInt(pregunta.KeyValorNo, 0);
        }
        Invoke(nameof(ActualizaKeys), EsperaKeys);
    }

    public void ActualizaKeys()
    {
        // Yes is the majority when yes was pressed and matched, or when no was pressed and did not
        // match; the other two cases make no the majority.
        bool siEsMayoria = coincide is TIPO_COINCIDENCIA.PULSADO_SI_COINCIDE or TIPO_COINCIDENCIA.PULSADO_NO_NO_COINCIDE;
        ControlaJuego.PintaImagen(fillSi, siEsMayoria ? colorSiCoincide : colorNoCoincide);
        ControlaJuego.PintaImagen(fillNo, siEsMayoria ? colorNoCoincide : colorSiCoincide);
        // Stored percentages run from 0 to 100 but fillAmount from 0 to 1, so 70 becomes 0.7.
        recorridoSi = valorFillSi = valorSiNuevo / 100f;
        recorridoNo = valorFillNo = valorNoNuevo / 100f;
        float segundos = SegundosEfecto > 0f ? SegundosEfecto : 1f;
        recorridoNumSi = valorSiNuevo / segundos;
        recorridoNumNo = valorNoNuevo / segundos;
        ControlaJuego.Rellena(fillSi, valorFillSi);
        ControlaJuego.Rellena(fillNo, valorFillNo);
        activandoFill = true;
        Invoke(nameof(DesactivandoEfectos), SegundosEfecto);
    }

    public void DesactivandoEfectos() => activandoFill = false;

    public void ActivarFill() { }

    public void ActivarSubidaNumeros() { }
}
