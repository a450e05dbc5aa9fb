/*
 * Switches a group of indicators or titles so that this button's one is shown and the listed
 * others are hidden; Start does both when seActivaSoloPrincipio is set, and ActivaDesbloqueo calls
 * the indicator half after a filter unlock.
 */
namespace CasualQuiz.Game;

/// <summary>Marks which filter button and which title are the active ones: this button's, once its filter is unlocked.</summary>
public class BotonActivado : Behaviour
{
    public bool seActivaSoloPrincipio;
    public List<GameObject> otrosIndicadores = new();
    public List<GameObject> otrosTextosTitulos = new();
    public GameObject indicaTituloActivo;
    public GameObject indicaBotonActivo;

    public override void Start()
    {
        if (!seActivaSoloPrincipio) return;
        IndicaBotonActivado();
        IndicaTituloActivo();
    }

    public void IndicaBotonActivado()
    {
        var filtro = GetComponent<EstadoBotonFiltro>();
        if (filtro == null || PlayerPrefs.GetInt(filtro.keyBotonFiltro, 0) != 1) return;
        Muestra(otrosIndicadores, indicaBotonActivo);
    }

    public void IndicaTituloActivo() => Muestra(otrosTextosTitulos, indicaTituloActivo);

    public void EmpiezaColor() { }

    public void ColorNormal() { }

    private static void Muestra(List<GameObject> otros, GameObject este)
    {
        // The others go off first, so este ends up active even if it is also in the list.
        foreach (var otro in otros)
            if (otro != null) otro.SetActive(false);
        if (este != null) este.SetActive(true);
    }
}
