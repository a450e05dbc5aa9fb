namespace CasualQuiz.Game;

/// <summary>
/// Returns the whole app to its first start: every stored setting is deleted, and so is the saved
/// state file, then the scene reloads. By button, or (once per scene in a run) as soon as the scene starts.
/// </summary>
public class Resetear : Behaviour
{
    public const float EsperaRecarga = 0.2f;
    public const string ArchivoEstado = "datos.dat";

    public enum RESET_TIPO
    {
        RESETEA_POR_BOTON = 0,
        RESETEA_ALPRINCIPIO = 1,
    }

    public RESET_TIPO modoReset;
    public string escenaRecarga = "";

    // A reset at start reloads its own scene; remembering the scenes already reset stops it from resetting for ever.
    private static readonly HashSet<string> ReseteadasAlPrincipio = new(StringComparer.Ordinal);

    /// <summary>Raised after a reset, for what the app keeps in memory for the length of a run.</summary>
    public static event Action? Reseteado;

    public override void Start()
    {
        escenaRecarga = SceneManager.GetActiveScene().name;
        if (modoReset == RESET_TIPO.RESETEA_ALPRINCIPIO && ReseteadasAlPrincipio.Add(escenaRecarga)) Reseteo();
    }

    public void Reseteo()
    {
        PlayerPrefs.DeleteAll();
        BorraEstado();
        Debug.Log("Resetear: ajustes borrados, el juego vuelve a su primer inicio");
        Reseteado?.Invoke();
        Invoke(nameof(Reinicio), EsperaRecarga);
    }

    public void Reinicio() => SceneManager.LoadScene(escenaRecarga);

    /// <summary>The saved state goes too, and the copy kept in memory with it, so the ball quiz starts from its defaults.</summary>
    private static void BorraEstado()
    {
        var ruta = Path.Combine(Application.persistentDataPath, ArchivoEstado);
        try
        {
            if (File.Exists(ruta)) File.Delete(ruta);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Resetear: no se pudo borrar {ruta} ({e.Message})");
        }
        if (estadoJuego.estadojuego != null) Destroy(estadoJuego.estadojuego.gameObject);
    }
}
