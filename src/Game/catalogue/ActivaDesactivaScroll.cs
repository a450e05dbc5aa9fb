namespace CasualQuiz.Game;

/// <summary>Switches among three scroll views of apps (all, free, paid): exactly one is shown; the "all" view at first.</summary>
public class ActivaDesactivaScroll : Behaviour
{
    public GameObject scrollPaid;
    public GameObject scrollFree;
    public GameObject scrollAll;

    public override void Start() => ActivaAplicacionesAll();

    public void ActivaAplicacionesAll() => Muestra(scrollAll);

    public void ActivaAplicacionesFree() => Muestra(scrollFree);

    public void ActivaAplicacionesPaid() => Muestra(scrollPaid);

    private void Muestra(GameObject elegido)
    {
        foreach (var vista in new[] { scrollPaid, scrollFree, scrollAll })
            if (vista != null) vista.SetActive(vista == elegido);
    }
}
