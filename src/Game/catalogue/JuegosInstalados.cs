namespace CasualQuiz.Game;

/// <summary>
/// The apps installed on this desktop: the app's own games that the player can open (free ones, and
/// those bought with coins in the first scene's row of games). Launching one fades into its scene;
/// every other package is not installed, so its button opens its store page.
/// </summary>
public sealed class JuegosInstalados : IInstalledApps
{
    public const string PrefijoPaquete = "com.casualquiz.";
    public const float DuracionFundido = 0.6f;

    /// <summary>The package name of one of the app's games, from its catalogue picture id.</summary>
    public static string PaqueteDe(string catalogueId) => PrefijoPaquete + catalogueId;

    public bool IsInstalled(string packageId) => Juego(packageId) is { } juego && Disponible(juego);

    public bool Launch(string packageId)
    {
        var juego = Juego(packageId);
        if (juego is null || !Disponible(juego)) return false;
        SceneFader.LoadScene(ComingSoonScene.SceneFor(juego.Escena, juego.TituloId), DuracionFundido, UiStyle.Ink);
        return true;
    }

    private static bool Disponible(InicioWalletGames.Juego juego) => juego.Precio <= 0 || PlayerPrefs.GetInt(juego.Key, 0) == 1;

    private static InicioWalletGames.Juego? Juego(string packageId)
    {
        if (string.IsNullOrEmpty(packageId)) return null;
        foreach (var juego in InicioWalletGames.Juegos)
            if (PaqueteDe(juego.Icono) == packageId) return juego;
        return null;
    }
}
