namespace CasualQuiz.Game;

/// <summary>Gives the ad overlay the game's texts, so its badge, buttons and countdown speak the player's language.</summary>
internal static class TextosAnuncio
{
    public static void Instala() => AdCopy.Lookup = EnIdioma;

    private static string? EnIdioma(string id)
    {
        var seis = UiTexts.Get(id);
        int i = idioma.IdiomaActual;
        return i >= 0 && i < seis.Length ? seis[i] : null;
    }
}
