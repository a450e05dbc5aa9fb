namespace CasualQuiz.Game;

/// <summary>Shows the coin balance in its own text, refreshed on every frame.</summary>
public class ActualizaMonedas : Behaviour
{
    public override void Update() => Cartera.Escribe(gameObject, Cartera.Monedas);
}
