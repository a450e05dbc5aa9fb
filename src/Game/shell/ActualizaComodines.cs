namespace CasualQuiz.Game;

/// <summary>Shows the chosen wildcard counts (sand timers, magnets, wings) in their texts, refreshed on every frame.</summary>
public class ActualizaComodines : Behaviour
{
    public GameObject objetoMarcadorRelojes;
    public GameObject objetoMarcadorImanes;
    public GameObject objetoMarcadorAlas;
    public bool relojes;
    public bool imanes;
    public bool alas;

    public override void Update()
    {
        if (relojes && objetoMarcadorRelojes != null) Cartera.Escribe(objetoMarcadorRelojes, Cartera.Relojes);
        if (imanes && objetoMarcadorImanes != null) Cartera.Escribe(objetoMarcadorImanes, Cartera.Imanes);
        if (alas && objetoMarcadorAlas != null) Cartera.Escribe(objetoMarcadorAlas, Cartera.Alas);
    }
}
