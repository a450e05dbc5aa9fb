namespace CasualQuiz.Game;

/// <summary>Keeps the coin balance read when it was created.</summary>
public class MonedasAcumuladas : Behaviour
{
    public int monedas;

    public override void Awake() => monedas = Cartera.Monedas;
}
