namespace CasualQuiz.Game;

/// <summary>Shows the coin balance in its own text, checked on every frame and written when it changes.</summary>
public class ActualizaMonedas : Behaviour
{
    private int? _mostradas;

    public override void Update()
    {
        int monedas = Cartera.Monedas;
        if (monedas == _mostradas) return;
        _mostradas = monedas;
        Cartera.Escribe(gameObject, monedas);
    }
}
