namespace CasualQuiz.Game;

/// <summary>
/// The fifteen themes of the ball quiz and the stored-settings keys of their progress (see BallLevelKeys): each level's
/// stars and best score, the theme's highest level won, the flag that unlocks a level, and the two
/// totals the theme select shows. The key names are part of the players' saved progress.
/// </summary>
public static class BallTemas
{
    /// <summary>One theme: its id (the middle of its key names), its levels and its price in coins (0: free).</summary>
    public sealed record Tema(string Id, int Niveles, int Precio)
    {
        public string KeyEstrellas(int nivel) => BallLevelKeys.Estrellas(Id, nivel);
        public string KeyHighScore(int nivel) => BallLevelKeys.MejorPuntuacion(Id, nivel);
        public string KeyCompletadoNiveles => BallLevelKeys.NivelesTema(Id);
        public string KeyCompletadoEstrellas => BallLevelKeys.EstrellasTema(Id);
        public string KeyHighScoreTotal => $"HighScore_{Id}_Total";
        /// <summary>Set to 1 when the level before <paramref name="nivel"/> is won; level 1 needs none.</summary>
        public string KeyDesbloqueo(int nivel) => BallLevelKeys.Desbloqueado(Id, nivel);
        /// <summary>Set to 1 once the theme has been bought with coins.</summary>
        public string KeyCompra => $"TEMA_COMPRADO_{Id.ToUpperInvariant()}";
    }

    /// <summary>In the order the star totals are written.</summary>
    public static readonly Tema[] Todos =
    {
        new("Iconos", 9, 0),
        new("Animacion", 1, 40),
        new("Animales", 1, 0),
        new("Actores", 1, 60),
        new("Personajes", 1, 40),
        new("CineTv", 1, 50),
        new("Numeros", 1, 0),
        new("Banderas", 1, 0),
        new("Logotipos", 1, 60),
        new("Deportes", 1, 0),
        new("Aplicaciones", 1, 50),
        new("Juegos", 1, 40),
        new("Tronos", 1, 80),
        new("Nintendo", 1, 60),
        new("Trafico", 1, 30),
    };

    /// <summary>The order in which the best-score totals are written.</summary>
    public static readonly string[] OrdenPuntuaciones =
    {
        "Iconos", "Animacion", "Animales", "Personajes", "Actores", "Logotipos", "Banderas", "Deportes", "Numeros",
        "CineTv", "Aplicaciones", "Juegos", "Tronos", "Nintendo", "Trafico",
    };

    public static Tema? Busca(string id)
    {
        foreach (var t in Todos)
            if (t.Id == id) return t;
        return null;
    }

    /// <summary>Recomputes every theme's star total from its levels' star keys.</summary>
    public static void ActualizaEstrellasTotales()
    {
        foreach (var t in Todos) PlayerPrefs.SetInt(t.KeyCompletadoEstrellas, Suma(t, t.KeyEstrellas));
    }

    /// <summary>Recomputes every theme's best-score total from its levels' best-score keys.</summary>
    public static void ActualizaHighScoreTotal()
    {
        foreach (var id in OrdenPuntuaciones)
        {
            var t = Busca(id)!;
            PlayerPrefs.SetInt(t.KeyHighScoreTotal, Suma(t, t.KeyHighScore));
        }
    }

    private static int Suma(Tema t, Func<int, string> key)
    {
        int total = 0;
        for (int n = 1; n <= t.Niveles; n++) total = Cartera.Suma(total, PlayerPrefs.GetInt(key(n), 0));
        return total;
    }
}
