namespace CasualQuiz.Game;

/// <summary>
/// The language of the ball quiz's questions, stored under "Idioma": 1 Spanish, 2 English. Nothing else in
/// the app writes it, so the ball quiz stores it from the app's language when it is missing or unusable,
/// and a level never runs without questions.
/// </summary>
public static class IdiomaBolas
{
    /// <summary>Stores the app's language as the questions' language (Spanish → 1, any other → 2) unless one is set.</summary>
    public static int Asegura()
    {
        int actual = PlayerPrefs.GetInt(questionGenerator.KeyIdioma, 0);
        if (actual == questionGenerator.IdiomaEspanol || actual == questionGenerator.IdiomaIngles) return actual;
        int elegido = idioma.IdiomaActual == idioma.Spain ? questionGenerator.IdiomaEspanol : questionGenerator.IdiomaIngles;
        PlayerPrefs.SetInt(questionGenerator.KeyIdioma, elegido);
        return elegido;
    }

    public static bool EsIngles => PlayerPrefs.GetInt(questionGenerator.KeyIdioma, 0) == questionGenerator.IdiomaIngles;
}
