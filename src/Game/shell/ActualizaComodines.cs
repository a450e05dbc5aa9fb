namespace CasualQuiz.Game;

/// <summary>Shows the chosen wildcard counts (sand timers, magnets, wings) in their texts, checked on every frame and written when they change.</summary>
public class ActualizaComodines : Behaviour
{
    public GameObject objetoMarcadorRelojes;
    public GameObject objetoMarcadorImanes;
    public GameObject objetoMarcadorAlas;
    public bool relojes;
    public bool imanes;
    public bool alas;

    private int? _relojes, _imanes, _alas;

    public override void Update()
    {
        if (relojes) Muestra(objetoMarcadorRelojes, Cartera.Relojes, ref _relojes);
        if (imanes) Muestra(objetoMarcadorImanes, Cartera.Imanes, ref _imanes);
        if (alas) Muestra(objetoMarcadorAlas, Cartera.Alas, ref _alas);
    }

    private static void Muestra(GameObject marcador, int valor, ref int? mostrado)
    {
        if (marcador == null || valor == mostrado) return;
        mostrado = valor;
        Cartera.Escribe(marcador, valor);
    }
}
