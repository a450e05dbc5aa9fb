namespace CasualQuiz.Game;

/// <summary>
/// A gift of coins: on the first frame after its object becomes active it shows the balance before the
/// gift, adds the gift and plays its sound. Each activation gives the gift once.
/// </summary>
public class RegalaMonedas : Behaviour
{
    public GameObject monedasAntesRegalo;
    public AudioClip SonidoCompra;
    public int monedasRegalarVideo;
    public int monedasAcumuladasAntes;
    public bool estadoRegalo;

    public override void Update()
    {
        if (estadoRegalo) return;
        estadoRegalo = true;
        monedasAcumuladasAntes = Cartera.Monedas;
        Cartera.Escribe(monedasAntesRegalo, monedasAcumuladasAntes);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, Cartera.Suma(monedasAcumuladasAntes, monedasRegalarVideo));
        Cartera.Suena(gameObject, SonidoCompra);
    }

    public override void OnDisable() => estadoRegalo = false;
}
