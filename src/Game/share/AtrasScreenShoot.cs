/*
 * Hands the Escape key over between the objects in listaBotonesAtras and this component, using
 * their active state and the flag activandoAtrasScreen. DesactivandoAtrasPop begins the screen's
 * turn: after a short delay EjectutaDesactiva hides those objects and raises the flag. Update then
 * reacts to Escape, lets the sound play out in EscapeTras and reaches EjecutaEscapeVir, which ends
 * in ActivandoAtrasPop showing the objects again. Awake fills the list and the sound from the
 * tagged controller object.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// The back key while the category game's screenshot screen is open: plays the back sound, closes the
/// screen through its close control and gives the back key to the menu's back buttons again.
/// </summary>
public class AtrasScreenShoot : Behaviour
{
    public List<GameObject> botonesAtrasAndroid = new();
    public bool activandoAtrasScreen;
    public GameObject? botonAtrasScreen;
    public List<GameObject> listaBotonesAtras = new();
    public GameObject? controladorDelJuegoMaster;
    public AudioClip? sonidoAtrasVirtualEscape;

    private ControlaJuego? _controla;
    private AtrasCategorias? _atrasCategorias;

    public override void Awake()
    {
        controladorDelJuegoMaster = GameObject.FindWithTag(ControlaJuego.TagControlaJuego);
        if (controladorDelJuegoMaster == null)
        {
            Debug.LogWarning("AtrasScreenShoot: no hay objeto CONTROLA_JUEGO");
            return;
        }
        _atrasCategorias = controladorDelJuegoMaster.GetComponent<AtrasCategorias>();
        _controla = controladorDelJuegoMaster.GetComponent<ControlaJuego>();
        // Without the component the field keeps its current list, so the loops below still have
        // one to walk.
        if (_atrasCategorias != null) listaBotonesAtras = _atrasCategorias.botonesAtrasAndroid;
        if (_controla != null) sonidoAtrasVirtualEscape = _controla.audioAtrasEscape;
    }

    public override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || !activandoAtrasScreen) return;
        // Stays 0 without a source or a clip, so closing needs no wait; a 0.4 second clip delays
        // it by 0.4 seconds.
        float espera = 0f;
        var fuente = _controla != null && _controla.objetoSonidos != null ? _controla.objetoSonidos.GetComponent<AudioSource>() : null;
        if (fuente != null && sonidoAtrasVirtualEscape != null)
        {
            fuente.PlayOneShot(sonidoAtrasVirtualEscape);
            espera = sonidoAtrasVirtualEscape.length;
        }
        // Once per press: the screen is on its way out.
        activandoAtrasScreen = false;
        StartCoroutine(EscapeTras(espera));
    }

    private IEnumerator EscapeTras(float segundos)
    {
        if (segundos > 0f) yield return new WaitForSeconds(segundos);
        EjecutaEscapeVir();
    }

    public void EjecutaEscapeVir()
    {
        // A missing control or UIHelper skips only the closing call; the back buttons return
        // either way.
        var ayudante = botonAtrasScreen != null ? botonAtrasScreen.GetComponent<UIHelper>() : null;
        if (ayudante != null) ayudante._Run();
        ActivandoAtrasPop();
    }

    public void ActivandoAtrasPop()
    {
        // Already false after a key press, but needed when this method is called directly.
        activandoAtrasScreen = false;
        if (listaBotonesAtras.Count == 0) Debug.Log("no existen");
        foreach (var boton in listaBotonesAtras)
            if (boton != null) boton.SetActive(true);
    }

    public void DesactivandoAtrasPop()
    {
        if (listaBotonesAtras.Count == 0)
        {
            Debug.Log("no existen");
            if (_atrasCategorias != null) _atrasCategorias.activandoAtrasCategori = true;
            if (botonesAtrasAndroid.Count > 0) Debug.Log("Ya existen");
        }
        else
        {
            foreach (var boton in listaBotonesAtras)
                if (boton != null) boton.SetActive(true);
        }
        // Until this runs, a lowered flag stays down, so Escape released within those 0.2 seconds
        // is ignored by Update.
        Invoke(nameof(EjectutaDesactiva), 0.2f);
    }

    public void EjectutaDesactiva()
    {
        foreach (var boton in listaBotonesAtras)
            if (boton != null) boton.SetActive(false);
        activandoAtrasScreen = true;
    }
}
