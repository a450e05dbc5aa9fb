namespace CasualQuiz.Game;

/// <summary>
/// Starts the ball quiz's saved state: the kept "estadoJuego" object loads datos.dat before its first
/// frame (a copy made by a later scene removes itself), and the questions' language follows it. On a
/// first start, before any state file exists, the ball quiz speaks the app's language: Spanish for
/// Spanish, English for the others.
/// </summary>
public class EstadoBolas : Behaviour
{
    public const string Nombre = "estadoJuego";

    /// <summary>Adds the state object to the scene being built.</summary>
    public static GameObject Crea()
    {
        var go = new GameObject(Nombre);
        go.AddComponent<estadoJuego>();
        go.AddComponent<EstadoBolas>();
        return go;
    }

    // Runs after the state component's own start, which loads the file.
    public override void Start()
    {
        var estado = GetComponent<estadoJuego>();
        if (estado != null && estado == estadoJuego.estadojuego && !File.Exists(estado.rutaArchivo))
            estado.idioma = idioma.IdiomaActual == idioma.Spain ? BallIdioma.Espanol : BallIdioma.Ingles;
        BallIdioma.GuardaIdiomaPreguntas();
    }
}
