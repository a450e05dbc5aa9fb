namespace CasualQuiz.Game;

/// <summary>
/// A shop offer: a pack of wildcards for a price in coins. Its buy control opens the confirmation
/// popup, filled with the price and the pack, when the balance covers the price; otherwise the player
/// is told how many coins are missing.
/// </summary>
public class comprarMagias : Behaviour
{
    public string textoCompra = "";
    public int precioProducto;
    public int numeroDeRelojes;
    public int numeroDeImanes;
    public int numeroDeAlas;
    public GameObject popupCompra;
    public GameObject marcadorPrecioPopup;
    public GameObject TituloPopup;
    public int monedasAcumuladas;
    public int relojesAcumulados;
    public int imanesAcumulados;
    public int alasAcumuladas;

    /// <summary>The offer's title in the six languages, when it has them; the popup then shows the player's one.</summary>
    public List<string> textosCompra = new();

    public override void Awake()
    {
        monedasAcumuladas = Cartera.Monedas;
        relojesAcumulados = Cartera.Relojes;
        imanesAcumulados = Cartera.Imanes;
        alasAcumuladas = Cartera.Alas;
    }

    public void AbrePopupCompra()
    {
        if (!Cartera.Alcanza(precioProducto)) return;
        var confirma = popupCompra != null ? popupCompra.GetComponent<ConformarCompra>() : null;
        if (confirma != null)
        {
            confirma.precioProductoComprar = precioProducto;
            confirma.cantidadAlasComprar = numeroDeAlas;
            confirma.cantidadImanesComprar = numeroDeImanes;
            confirma.cantidadRelojesComprar = numeroDeRelojes;
        }
        Cartera.Escribe(marcadorPrecioPopup, precioProducto);
        if (idioma.TryElige(textosCompra, out var titulo) && !string.IsNullOrEmpty(titulo)) textoCompra = titulo;
        var texto = TituloPopup != null ? TituloPopup.GetComponent<Text>() : null;
        if (texto != null) texto.text = textoCompra;
        var opener = GetComponent<PopupOpener>();
        if (opener != null) opener.OpenPopup();
        else Debug.LogWarning($"comprarMagias de {name}: no hay PopupOpener para la confirmacion");
    }
}
