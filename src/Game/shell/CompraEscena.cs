namespace CasualQuiz.Game;

/// <summary>
/// Unlocks a button's content for coins (on the button's unlock popup): pays the price once, plays the
/// purchase sound, then stores the unlock, closes the popup and lets the button open what it unlocked.
/// </summary>
public class CompraEscena : Behaviour
{
    public GameObject botonCategoria;
    public GameObject objetoPopupDesblo;
    public string keyEscena = "";
    public GameObject objetoPrecio;
    public int monedasAcumuladas;
    public int precioEscena;
    public AudioClip sonidoCompra;

    private bool _comprando;

    public override void Start()
    {
        monedasAcumuladas = Cartera.Monedas;
        Cartera.Escribe(objetoPrecio, precioEscena);
    }

    public void ComprarEscena()
    {
        // Paid once, from the balance as it stands now; what is already unlocked is not sold again.
        if (_comprando || string.IsNullOrEmpty(keyEscena) || PlayerPrefs.GetInt(keyEscena, 0) == 1) return;
        monedasAcumuladas = Cartera.Monedas;
        if (!Cartera.Alcanza(precioEscena)) return;
        _comprando = true;
        PlayerPrefs.SetInt(Cartera.KeyMonedas, monedasAcumuladas - precioEscena);
        Cartera.Suena(objetoPopupDesblo, sonidoCompra);
        Invoke(nameof(Cierra), Cartera.Duracion(sonidoCompra));
    }

    public void Cierra()
    {
        PlayerPrefs.SetInt(keyEscena, 1);
        if (objetoPopupDesblo != null) PopupKit.Close(objetoPopupDesblo);
        if (botonCategoria == null) return;
        var estado = botonCategoria.GetComponent<CategoriaEstado>();
        if (estado != null)
        {
            estado.estadoCategoria = 1;
            estado.CambiaBloqueoDesbloqueo();
        }
        botonCategoria.GetComponent<PopupCategoria>()?.OpenPopup();
    }
}
