namespace CasualQuiz.Game;

/// <summary>Shows one of the level's consolation messages, picked at random, on the game-over screen.</summary>
public class mensajePerdiste : Behaviour
{
    public string[] mensajesPerdiste = new string[4];
    public Text? texto;

    public override void Start()
    {
        texto = GetComponent<Text>();
        if (texto != null && mensajesPerdiste.Length > 0) texto.text = mensajesPerdiste[Random.Range(0, mensajesPerdiste.Length)];
    }
}
