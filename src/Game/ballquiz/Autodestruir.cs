namespace CasualQuiz.Game;

/// <summary>Removes its object a set time after it starts.</summary>
public class Autodestruir : Behaviour
{
    public float tiempoEjecucion;

    public override void Start() => Destroy(gameObject, tiempoEjecucion);
}
