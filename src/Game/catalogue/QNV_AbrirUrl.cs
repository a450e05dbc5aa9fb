namespace CasualQuiz.Game;

/// <summary>
/// Opens what a catalogue or link button points at: the installed app when it should be launched and
/// is there, else its link (a store page for apps that are not installed); or the button's video or
/// shop link. With <see cref="seAbreDespuesDeAnuncio"/> the opening waits <see cref="tiempoAparece"/> seconds.
/// A link the system cannot open is told to the player.
/// </summary>
public class QNV_AbrirUrl : Behaviour
{
    public const string DireccionPorDefecto = "https://casualquiz.example/";

    public enum TIPO_ENLACE
    {
        URL_LINK = 0,
        APP_INSTALLED = 1,
        YOUTUBE_Y_AMAZON = 2,
    }

    public TIPO_ENLACE abre;
    public bool esAplicacion;
    public string packageId = "";
    public string direccionUrl = DireccionPorDefecto;
    public string direccionYoutube = "";
    public string direccionAmazon = "";
    public bool seAbreDespuesDeAnuncio;
    public float tiempoAparece;

    public void AbrirUrl() => Abre(nameof(OpenApp), OpenApp);

    public void AbrirEnlaceYoutube() => Abre(nameof(OpenYoutubeLink), OpenYoutubeLink);

    public void AbrirEnlaceAmazon() => Abre(nameof(OpenAmazonLink), OpenAmazonLink);

    public void OpenApp()
    {
        if (esAplicacion && Application.InstalledApps.Launch(packageId)) return;
        AbreEnlace.Abre(this, direccionUrl);
    }

    public void OpenYoutubeLink() => AbreEnlace.Abre(this, direccionYoutube);

    public void OpenAmazonLink() => AbreEnlace.Abre(this, direccionAmazon);

    private void Abre(string operacion, Action ahora)
    {
        if (seAbreDespuesDeAnuncio) Invoke(operacion, tiempoAparece);
        else ahora();
    }
}
