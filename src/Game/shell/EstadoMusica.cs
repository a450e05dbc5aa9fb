namespace CasualQuiz.Game;

/// <summary>
/// Sits on each music object and applies the stored music switch as soon as the object is created.
/// With no stored switch the music starts muted: a music toggle in the scene turns it up before
/// its first frame, and a scene without a toggle stays silent until music is switched on.
/// </summary>
public class EstadoMusica : Behaviour
{
    public const string KeyMusica = "music_on";
    public const string TagMusica = "musica";

    /// <summary>The object's full volume.</summary>
    public float volumenMaximo = 1f;

    public override void Awake()
    {
        var fuente = FuenteMusica();
        if (fuente == null) return;
        int valor = PlayerPrefs.GetInt(KeyMusica, 0);
        if (valor == 0) fuente.volume = 0f;
        else if (valor == 1) fuente.volume = volumenMaximo;
    }

    // The object's own source; without one, the first music object of the scene.
    private AudioSource? FuenteMusica()
    {
        var propia = GetComponent<AudioSource>();
        if (propia != null) return propia;
        return GameObject.FindWithTag(TagMusica)?.GetComponent<AudioSource>();
    }
}
