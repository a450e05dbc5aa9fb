namespace CasualQuiz.Game;

/// <summary>
/// The confirmation popup of a wildcard pack. Confirming pays the price and adds the pack once, plays
/// the purchase sound and closes the popup when the sound has finished. The popup answers the tap at
/// once: its controls give way to <see cref="objetoCompraHecha"/> while the sound plays.
/// </summary>
public class ConformarCompra : Behaviour
{
    public AudioClip SonidoCompra;
    public int precioProductoComprar;
    public int cantidadImanesComprar;
    public int cantidadRelojesComprar;
    public int cantidadAlasComprar;
    public int monedasAcumuladasAntes;
    public int relojesAcumuladosAntes;
    public int imanesAcumuladosAntes;
    public int alasAcumuladasAntes;

    /// <summary>Shown the moment the purchase is paid ("Purchase complete!").</summary>
    public GameObject objetoCompraHecha;

    /// <summary>Hidden the moment the purchase is paid: the confirm and cancel controls.</summary>
    public List<GameObject> objetosAntesCompra = new();

    private bool _comprado;

    public override void Awake()
    {
        monedasAcumuladasAntes = Cartera.Monedas;
        relojesAcumuladosAntes = Cartera.Relojes;
        imanesAcumuladosAntes = Cartera.Imanes;
        alasAcumuladasAntes = Cartera.Alas;
    }

    public void ComprarPoderes()
    {
        // One purchase per popup, paid from the balance as it stands now, so nothing is charged
        // twice and nothing earned meanwhile is overwritten.
        if (_comprado) return;
        int monedas = Cartera.Monedas;
        if (precioProductoComprar < 0 || monedas < precioProductoComprar) return;
        _comprado = true;
        PlayerPrefs.SetInt(Cartera.KeyImanes, Cartera.Suma(Cartera.Imanes, cantidadImanesComprar));
        PlayerPrefs.SetInt(Cartera.KeyRelojes, Cartera.Suma(Cartera.Relojes, cantidadRelojesComprar));
        PlayerPrefs.SetInt(Cartera.KeyAlas, Cartera.Suma(Cartera.Alas, cantidadAlasComprar));
        PlayerPrefs.SetInt(Cartera.KeyMonedas, monedas - precioProductoComprar);
        MuestraCompraHecha();
        Cartera.Suena(gameObject, SonidoCompra);
        Invoke(nameof(CerrarCompra), Cartera.Duracion(SonidoCompra));
    }

    public void CerrarCompra() => PopupKit.Close(gameObject);

    private void MuestraCompraHecha()
    {
        foreach (var objeto in objetosAntesCompra)
            if (objeto != null) objeto.SetActive(false);
        if (objetoCompraHecha != null) objetoCompraHecha.SetActive(true);
    }
}
