namespace CasualQuiz.Game;

/// <summary>
/// Shows one of the level's consolation messages, picked at random, on the game-over screen. When the
/// level also gives the messages in Spanish and English, the one picked follows the ball quiz's
/// language, so a player who switched language during the level reads it in the new one.
/// </summary>
public class mensajePerdiste : Behaviour
{
    public string[] mensajesPerdiste = new string[4];
    public Text? texto;

    /// <summary>The same messages in Spanish and in English, entry by entry; empty when the level has none.</summary>
    public string[] mensajesEspanol = System.Array.Empty<string>();
    public string[] mensajesIngles = System.Array.Empty<string>();

    public override void Start()
    {
        texto = GetComponent<Text>();
        if (texto == null || mensajesPerdiste.Length == 0) return;
        int i = Random.Range(0, mensajesPerdiste.Length);
        texto.text = mensajesPerdiste[i];
        if (i < mensajesEspanol.Length && i < mensajesIngles.Length)
            (GetComponent<TextoBolas>() ?? gameObject.AddComponent<TextoBolas>()).Pon(mensajesEspanol[i], mensajesIngles[i]);
    }
}
