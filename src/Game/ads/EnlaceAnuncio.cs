namespace CasualQuiz.Game;

/// <summary>
/// Opens the page of a clicked ad as every other link of the app opens (<see cref="AbreEnlace"/>): when the
/// system cannot open it, the player is told so in their language. The first failure is written to the log,
/// later ones are not. The component sits on an object kept across scenes, which waits for the system's answer
/// whatever scene the player is in.
/// </summary>
public class EnlaceAnuncio : Behaviour
{
    public const string NombreObjeto = "EnlaceAnuncio";

    private int _falloAnotado;

    /// <summary>Makes clicked ads open their pages through the game.</summary>
    public static void Instala() => AdsNetwork.LinkOpener = Abre;

    public static void Abre(string url)
    {
        var enlace = Actual();
        AbreEnlace.Abre(enlace, url).ContinueWith(enlace.AnotaFallo, url, TaskContinuationOptions.ExecuteSynchronously);
    }

    private static EnlaceAnuncio Actual()
    {
        var objeto = GameObject.Find(NombreObjeto);
        var enlace = objeto != null ? objeto.GetComponent<EnlaceAnuncio>() : null;
        if (enlace != null) return enlace;
        objeto = new GameObject(NombreObjeto);
        DontDestroyOnLoad(objeto);
        return objeto.AddComponent<EnlaceAnuncio>();
    }

    // The answer may come on another thread; the log takes lines from any thread.
    private void AnotaFallo(Task<bool> abriendo, object? url)
    {
        if (abriendo.IsCompletedSuccessfully && abriendo.Result) return;
        if (Interlocked.Exchange(ref _falloAnotado, 1) == 0)
            Debug.LogWarning($"The page of a clicked ad cannot be opened: {url} (later failures are not logged)");
    }
}
