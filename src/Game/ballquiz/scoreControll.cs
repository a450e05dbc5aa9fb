namespace CasualQuiz.Game;

/// <summary>
/// The level's score keeper on "controlScore": counts the correct taps still needed, the errors and the
/// play clock. The balls read <see cref="tiempoEnCompletarFase"/> and <see cref="ballCountDown"/> and call
/// <see cref="subtractCountDown"/> and <see cref="restarPuntuacionPorFallo"/>; the level configuration
/// writes the keys. The rest of its behaviour (start, win, results) is built with the level's HUD.
/// </summary>
public class scoreControll : Behaviour
{
    public const string NombreObjeto = "controlScore";

    public string keyNivelActual = "";
    public string keyScore = "";
    public string keyHighScore = "";
    public string KeyCantidadNiveles = "";
    public string KeyCantidadEstrellas = "";
    public string KeyEstrellasNivelWin = "";
    public string keyNivelSiguiente = "";
    public float tiempoEnCompletarFase;
    public int ballCountDown = 20;
    public int bolasErroneas;

    public virtual void subtractCountDown() => ballCountDown--;

    public virtual void restarPuntuacionPorFallo() => bolasErroneas++;
}
