namespace CasualQuiz.Game;

/// <summary>
/// The unlock button of a theme bought with coins: it buys the theme (the <see cref="CompraEscena"/>
/// beside it pays, stores and opens the theme), or says that the coins do not reach.
/// </summary>
public class DesbloqueoTemaBolas : Behaviour
{
    public void Compra()
    {
        var compra = GetComponent<CompraEscena>();
        if (compra == null) return;
        if (Cartera.Monedas < compra.precioEscena) GetComponent<AvisoBolas>()?.Muestra();
        else compra.ComprarEscena();
    }
}
