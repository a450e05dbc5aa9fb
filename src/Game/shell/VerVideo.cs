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

    // Set once the popup has shown: a template switched off during set-up grants nothing.
    private bool _mostrado;

    public override void Awake() => monedasAcumuladasAntes = Cartera.Monedas;

    public override void Start() => _mostrado = true;

    public void AcumulaPorVideo()
    {
        if (!Concede()) return;
        Cartera.Suena(gameObject, SonidoCompra);
        Invoke(nameof(CerrarCompra), Cartera.Duracion(SonidoCompra));
    }

    // A popup closed another way (the back key) still pays the video that was watched.
    public override void OnDisable()
    {
        if (_mostrado) Concede();
    }

    /// <summary>Granted once per popup, on top of the balance as it stands now; false when already granted.</summary>
    private bool Concede()
    {
        if (vistoVideo) return false;
        vistoVideo = true;
        int saldo = Cartera.Suma(Cartera.Monedas, premioMonedasVideo);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, saldo);
        Debug.Log($"VerVideo: {premioMonedasVideo} monedas por el vídeo, saldo {saldo}");
        return true;
    }

    public void CerrarCompra() => PopupKit.Close(gameObject);
}
