namespace CasualQuiz.Game;

/// <summary>
/// Shows a locked or unlocked look by the value stored under <see cref="keyCategoria"/> when the
/// component was created, once per activation of its object, and logs which one it showed.
/// </summary>
public class CompruebaBloqueo : Behaviour
{
    public string keyCategoria = "";
    public int estadoCategoria;
    public GameObject padreBloqueado;
    public GameObject padreDesbloqueado;
    public int estado;

    public override void Awake()
    {
        if (!PlayerPrefs.HasKey(keyCategoria)) PlayerPrefs.SetInt(keyCategoria, 0);
        estadoCategoria = PlayerPrefs.GetInt(keyCategoria, 0);
    }

    public override void Update()
    {
        if (estado != 0) return;
        if (estadoCategoria == 1)
        {
            Muestra(padreDesbloqueado, padreBloqueado);
            Debug.Log("CATEGORIA " + keyCategoria + " ESTÁ DESBLOQUEADA");
        }
        else if (estadoCategoria == 0)
        {
            Muestra(padreBloqueado, padreDesbloqueado);
            Debug.Log("CATEGORIA " + keyCategoria + " ESTÁ BLOQUEADA");
        }
        estado = 1;
    }

    public override void OnDisable() => estado = 0;

    private static void Muestra(GameObject visible, GameObject oculto)
    {
        if (visible != null) visible.SetActive(true);
        if (oculto != null) oculto.SetActive(false);
    }
}
