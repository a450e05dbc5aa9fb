namespace CasualQuiz.Game;

/// <summary>
/// Lock state of a button unlocked with coins: the look follows the value stored under
/// <see cref="keyCategoria"/> (0 locked, 1 unlocked), created as 0 when it is missing.
/// </summary>
public class CategoriaEstado : Behaviour
{
    public int estadoCategoria;
    public string keyCategoria = "";
    public GameObject objetoCategoriaBloqueada;
    public GameObject objetoCategoriaDesbloqueada;

    public override void Awake()
    {
        if (!PlayerPrefs.HasKey(keyCategoria)) PlayerPrefs.SetInt(keyCategoria, 0);
        estadoCategoria = PlayerPrefs.GetInt(keyCategoria, 0);
    }

    public override void Start() => CambiaBloqueoDesbloqueo();

    /// <summary>Shows the locked or unlocked look by the stored value, read again each time.</summary>
    public void CambiaBloqueoDesbloqueo()
    {
        int guardado = PlayerPrefs.GetInt(keyCategoria, 0);
        if (guardado != 0 && guardado != 1) return;
        bool abierta = guardado == 1;
        if (objetoCategoriaDesbloqueada != null) objetoCategoriaDesbloqueada.SetActive(abierta);
        if (objetoCategoriaBloqueada != null) objetoCategoriaBloqueada.SetActive(!abierta);
    }
}
