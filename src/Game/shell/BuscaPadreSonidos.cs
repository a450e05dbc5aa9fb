/*
 * Awake takes the effects object from the tagged game controller, and SonarSonidoPadre later plays
 * the clip through it.
 */
namespace CasualQuiz.Game;

/// <summary>Plays a control's sound on the category game's effects source.</summary>
public class BuscaPadreSonidos : Behaviour
{
    public GameObject objetoSonidosGenerales;
    public AudioClip sonidoBotonMaster;

    public override void Awake()
    {
        var controla = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<ControlaJuego>();
        // Without a controller, any object already assigned stays in use.
        if (controla != null) objetoSonidosGenerales = controla.objetoSonidos;
    }

    public void SonarSonidoPadre()
    {
        if (objetoSonidosGenerales == null || sonidoBotonMaster == null) return;
        // PlayOneShot overlaps sounds already playing there instead of cutting them off.
        objetoSonidosGenerales.GetComponent<AudioSource>()?.PlayOneShot(sonidoBotonMaster);
    }
}
