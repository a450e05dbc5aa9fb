namespace CasualQuiz.Game;

/// <summary>
/// The coins for a watched rewarded video (on the reward popup): its control adds them once, plays the
/// sound and closes the popup when the sound has finished.
/// </summary>
public class VerVideo : Behaviour
{
    public AudioClip SonidoCompra;
    public int premioMonedasVideo;
    public int monedasAcumuladasAntes;
    public bool vistoVideo;

    public override void Awake() => monedasAcumuladasAntes = Cartera.Monedas;

    public void AcumulaPorVideo()
    {
        // Granted once per popup, on top of the balance as it stands now.
        if (vistoVideo) return;
        vistoVideo = true;
        int saldo = Cartera.Suma(Cartera.Monedas, premioMonedasVideo);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, saldo);
        Debug.Log($"VerVideo: {premioMonedasVideo} monedas por el vídeo, saldo {saldo}");
        Cartera.Suena(gameObject, SonidoCompra);
        Invoke(nameof(CerrarCompra), Cartera.Duracion(SonidoCompra));
    }

    public void CerrarCompra() => PopupKit.Close(gameObject);
}
