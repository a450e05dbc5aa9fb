namespace CasualQuiz.Game;

/// <summary>
/// The music toggle: shows the strike-through mark while music is off and mutes every music
/// object of the scene. Music is muted, never stopped, so it carries on where it was when it comes back.
/// </summary>
public class MusicaConmutador : Behaviour
{
    public const string TagActivarMusica = "ACTIVAR_MUSICA";

    public bool desactivado;
    public GameObject objetoTachar;
    public bool estado;
    public GameObject[] objetosMusicas = Array.Empty<GameObject>();
    public GameObject[] objetosActivaMusica = Array.Empty<GameObject>();

    public override void Start() => EstadoActualMusica();

    /// <summary>Applies the stored switch to every toggle and music object (music on when nothing is stored).</summary>
    public void EstadoActualMusica()
    {
        Recoge();
        if (MusicaEncendida()) Enciende();
        else Apaga();
    }

    /// <summary>Flips the switch and stores it.</summary>
    public void ConmutaSonido()
    {
        Recoge();
        if (MusicaEncendida())
        {
            Apaga();
            PlayerPrefs.SetInt(EstadoMusica.KeyMusica, 0);
        }
        else
        {
            Enciende();
            PlayerPrefs.SetInt(EstadoMusica.KeyMusica, 1);
        }
    }

    private void Recoge()
    {
        objetosMusicas = GameObject.FindGameObjectsWithTag(EstadoMusica.TagMusica);
        objetosActivaMusica = GameObject.FindGameObjectsWithTag(TagActivarMusica);
    }

    private static bool MusicaEncendida()
    {
        int valor = PlayerPrefs.GetInt(EstadoMusica.KeyMusica, 1);
        if (valor is 0 or 1) return valor == 1;
        Debug.LogWarning($"MusicaConmutador: valor desconocido {valor} en \"{EstadoMusica.KeyMusica}\", la musica se trata como encendida");
        return true;
    }

    private void Enciende()
    {
        MarcaTachado(false);
        foreach (var musica in objetosMusicas)
        {
            var fuente = musica.GetComponent<AudioSource>();
            if (fuente == null) continue;
            var estadoMusica = musica.GetComponent<EstadoMusica>();
            fuente.volume = estadoMusica != null ? estadoMusica.volumenMaximo : 1f;
        }
    }

    private void Apaga()
    {
        MarcaTachado(true);
        foreach (var musica in objetosMusicas)
        {
            var fuente = musica.GetComponent<AudioSource>();
            if (fuente != null) fuente.volume = 0f;
        }
    }

    private void MarcaTachado(bool visible)
    {
        foreach (var toggle in objetosActivaMusica)
        {
            var marca = toggle.GetComponent<MusicaConmutador>()?.objetoTachar;
            if (marca != null) marca.SetActive(visible);
        }
    }
}
