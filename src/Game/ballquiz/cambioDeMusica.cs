namespace CasualQuiz.Game;

/// <summary>
/// On an end screen: the level's music changes to the screen's own, and on the win pop-up the stars
/// earned pop in.
/// </summary>
public class cambioDeMusica : Behaviour
{
    /// <summary>The win pop-up's template; its copy carries this name followed by "(Clone)".</summary>
    public const string NombreGanador = "25 gana popup";
    public const string NombrePopupGanador = "25 gana popup(clone)";

    public GameObject? objetoMusicaFondo;
    public AudioClip? nuevaMusica;
    public GameObject? objetoPuntuacion;
    public GameObject? estrellaIzquierda;
    public GameObject? estrellaMedia;
    public GameObject? estrellaDerecha;

    public override void Awake() => objetoPuntuacion = GameObject.Find(scoreControll.NombreObjeto);

    public override void Start()
    {
        var fuente = objetoMusicaFondo != null ? objetoMusicaFondo.GetComponent<AudioSource>() : null;
        if (fuente != null)
        {
            fuente.clip = nuevaMusica;
            fuente.loop = true;
            fuente.Play();
        }
        // The copy is named "...(Clone)": the win pop-up is told by its name whatever the case of the suffix.
        if (!string.Equals(gameObject.name, NombrePopupGanador, StringComparison.OrdinalIgnoreCase)) return;
        var score = objetoPuntuacion != null ? objetoPuntuacion.GetComponent<scoreControll>() : null;
        int n = score != null ? score.numeroDeEstrellas : 0;
        if (n >= 1) Activa(estrellaIzquierda);
        if (n >= 2) Activa(estrellaMedia);
        if (n >= 3) Activa(estrellaDerecha);
    }

    private static void Activa(GameObject? estrella)
    {
        if (estrella != null) estrella.SetActive(true);
    }
}
