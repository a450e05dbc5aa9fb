namespace CasualQuiz.Game;

/// <summary>
/// A product row of the ball quiz's shop: it offers its wildcards (the <see cref="comprarMagias"/>
/// beside it opens the confirmation, titled in the ball quiz's language), or says for a moment that
/// the coins do not reach.
/// </summary>
public class OfertaBolas : AccionFilaBolas
{
    public string textoEspanol = "";
    public string textoIngles = "";

    public override void Pulsado()
    {
        var oferta = GetComponent<comprarMagias>();
        if (oferta == null) return;
        if (Cartera.Monedas < oferta.precioProducto)
        {
            GetComponent<AvisoBolas>()?.Muestra();
            return;
        }
        oferta.textosCompra.Clear();
        oferta.textoCompra = BallIdioma.Actual == BallIdioma.Ingles ? textoIngles : textoEspanol;
        oferta.AbrePopupCompra();
    }
}
