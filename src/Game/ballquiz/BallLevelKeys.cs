namespace CasualQuiz.Game;

/// <summary>
/// The stored-settings keys of one level of the ball quiz. The star and best-score keys are the ones the
/// theme totals are summed from; the others are the level's own unlock and progress keys.
/// </summary>
public static class BallLevelKeys
{
    public const string TemaIconos = "Iconos";

    /// <summary>"Scene_Iconos_Estrellas_N3".</summary>
    public static string Estrellas(string tema, int nivel) => $"Scene_{tema}_Estrellas_N{nivel}";

    /// <summary>"H_ScoreIcon3" for the icons theme, "H_ScoreAnimales1" for the others.</summary>
    public static string MejorPuntuacion(string tema, int nivel) => tema == TemaIconos ? $"H_ScoreIcon{nivel}" : $"H_Score{tema}{nivel}";

    /// <summary>"Iconos_Completado_Estrellas": the theme's star total.</summary>
    public static string EstrellasTema(string tema) => $"{tema}_Completado_Estrellas";

    /// <summary>"Iconos_Completado_Niveles": the highest level won in the theme.</summary>
    public static string NivelesTema(string tema) => $"{tema}_Completado_Niveles";

    /// <summary>"Iconos_Desbloqueado_N4": 1 once the level before it has been won.</summary>
    public static string Desbloqueado(string tema, int nivel) => $"{tema}_Desbloqueado_N{nivel}";

    /// <summary>"Iconos_Nivel_3".</summary>
    public static string Nivel(string tema, int nivel) => $"{tema}_Nivel_{nivel}";

    /// <summary>"Score_Iconos3".</summary>
    public static string Puntuacion(string tema, int nivel) => $"Score_{tema}{nivel}";
}
