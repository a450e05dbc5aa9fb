/*
 * Fades three glows up and down in turn, making one pass for each call of empezarBrillos. That
 * call starts a coroutine that waits a moment and sets the first glow's flags; from then on Update
 * steps the running glow and, once it is out, starts the next. After the third, the state is reset
 * and the array shuffled, and the glows stay dark until empezarBrillos is called again.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The idle hint on "controladorResplandores": three glows light up and fade one after another, in a new
/// random order each time, stepping their opacity by a fixed amount every frame.
/// </summary>
public class controladorResplandorInicial : Behaviour
{
    public const string NombreObjeto = "controladorResplandores";
    public const float Paso = 0.05f;

    public float valorAlfa1 = 0.01f, valorAlfa2 = 0.01f, valorAlfa3 = 0.01f;
    public bool comenzarS1, comenzarS2, comenzarS3;
    public bool subirS1, subirS2, subirS3;
    public float tiempoResplandor;
    public GameObject[] resplandores = new GameObject[3];

    public override void Awake() => resetearValoresBrillos();

    public void resetearValoresBrillos()
    {
        valorAlfa1 = valorAlfa2 = valorAlfa3 = 0.01f;
        comenzarS1 = comenzarS2 = comenzarS3 = false;
        subirS1 = subirS2 = subirS3 = false;
        for (int i = 0; i < resplandores.Length; i++)
        {
            // Drawing r from i upwards, with the upper bound excluded, makes every order of the
            // array equally likely.
            int r = Random.Range(i, resplandores.Length);
            (resplandores[i], resplandores[r]) = (resplandores[r], resplandores[i]);
        }
    }

    public void empezarBrillos()
    {
        // The draw only picks among three coroutines that do the same work; the order of the glows
        // comes from the shuffle.
        int r = Random.Range(0, resplandores.Length);
        if (r == 0) StartCoroutine(secuencia1());
        else if (r == 1) StartCoroutine(secuencia2());
        else if (r == 2) StartCoroutine(secuencia3());
    }

    public System.Collections.IEnumerator secuencia1() => Arranca();
    public System.Collections.IEnumerator secuencia2() => Arranca();
    public System.Collections.IEnumerator secuencia3() => Arranca();

    private System.Collections.IEnumerator Arranca()
    {
        yield return new WaitForSeconds(0.01f);
        Activa(0);
        comenzarS1 = true;
        subirS1 = true;
    }

    public override void Update()
    {
        if (comenzarS1 && Avanza(ref valorAlfa1, ref subirS1, 0))
        {
            comenzarS1 = false;
            Activa(1);
            comenzarS2 = subirS2 = true;
        }
        // Tested after glow 1, so when that one ends, glow 2 takes its first step in the same
        // frame.
        if (comenzarS2 && Avanza(ref valorAlfa2, ref subirS2, 1))
        {
            comenzarS2 = false;
            Activa(2);
            comenzarS3 = subirS3 = true;
        }
        if (comenzarS3 && Avanza(ref valorAlfa3, ref subirS3, 2))
        {
            comenzarS3 = false;
            resetearValoresBrillos();
        }
    }

    /// <summary>One frame of glow k: up to full, then (in the same frame) down; true when it is back at nothing.</summary>
    private bool Avanza(ref float alfa, ref bool subiendo, int k)
    {
        // From 0.01, twenty steps of 0.05 reach 1.01; that frame also steps down to 0.96, and
        // twenty more frames end near -0.04, so a glow lasts 40 frames.
        if (subiendo)
        {
            alfa += Paso;
            Aplica(k, alfa);
            if (alfa < 1f) return false;
            subiendo = false;
        }
        alfa -= Paso;
        Aplica(k, alfa);
        return alfa <= 0f;
    }

    private void Activa(int k)
    {
        if (k < resplandores.Length && resplandores[k] != null) resplandores[k].SetActive(true);
    }

    private void Aplica(int k, float alfa)
    {
        // A missing glow is skipped here while its value still advances, so the sequence keeps its
        // timing.
        if (k >= resplandores.Length || resplandores[k] == null) return;
        var grupo = resplandores[k].GetComponent<CanvasGroup>();
        if (grupo != null) grupo.alpha = Math.Max(0f, alfa);
    }
}
