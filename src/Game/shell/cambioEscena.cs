/*
 * A request with the fade on only sets a flag; Update then polls the source's volume each frame
 * and loads the scene at zero, while fadeMusica does the lowering.
 */
namespace CasualQuiz.Game;

/// <summary>
/// Loads <see cref="nombreEscena"/> at once or, with <see cref="activarFadeMusica"/>, once the
/// background music has faded out to silence.
/// </summary>
public class cambioEscena : Behaviour
{
    public bool activarFadeMusica;
    public string nombreEscena = "";
    public GameObject objetoMusicaFondo;
    public bool activar;

    public void irAEscena()
    {
        if (!activarFadeMusica)
        {
            SceneManager.LoadScene(nombreEscena);
            return;
        }
        var fade = Fade();
        // The bajarSonido call below clears subirMusica, so a second press during the fade-out
        // stops here.
        if (fade == null || !fade.subirMusica) return;
        fade.bajarSonido();
        activar = true;
    }

    public override void Update()
    {
        if (!activar) return;
        var fuente = Fuente();
        // A missing source counts as silent and loads at once; a fadeMusica floor x above zero
        // keeps this waiting.
        if (fuente != null && fuente.volume > 0f) return;
        activar = false;
        SceneManager.LoadScene(nombreEscena);
    }

    private fadeMusica? Fade() => objetoMusicaFondo != null ? objetoMusicaFondo.GetComponent<fadeMusica>() : null;

    private AudioSource? Fuente()
    {
        var fade = Fade();
        var musica = fade != null && fade.musicaSonando != null ? fade.musicaSonando : objetoMusicaFondo;
        return musica != null ? musica.GetComponent<AudioSource>() : null;
    }
}
