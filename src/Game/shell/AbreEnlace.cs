using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Opens a link outside the app and, when the system cannot open it, tells the player so in their
/// language with the scene's notice (<see cref="AvisoJugador"/>). The answer is awaited over frames by
/// a routine of the component that asked, so the frame never waits on the system.
/// </summary>
public static class AbreEnlace
{
    public const string TextoFallo = "link_open_failed";

    /// <summary>Opens <paramref name="url"/>; the task is the system's answer (true: it took the link).</summary>
    public static Task<bool> Abre(Behaviour quien, string url)
    {
        var abriendo = Application.OpenURL(url);
        if (abriendo.IsCompleted || quien == null || !quien.isActiveAndEnabled) Avisa(abriendo);
        else quien.StartCoroutine(Espera(abriendo));
        return abriendo;
    }

    private static IEnumerator Espera(Task<bool> abriendo)
    {
        while (!abriendo.IsCompleted) yield return null;
        Avisa(abriendo);
    }

    private static void Avisa(Task<bool> abriendo)
    {
        // A component gone before the system answered has nobody left to tell.
        if (!abriendo.IsCompleted) return;
        if (!abriendo.IsCompletedSuccessfully || !abriendo.Result) AvisoJugador.Muestra(UiTexts.Get(TextoFallo));
    }
}
