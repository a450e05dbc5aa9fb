namespace CasualQuiz.Game;

/// <summary>Shows one of the level's consolation messages on the game-over screen.</summary>
public class mensajePerdiste : Behaviour
{
    public string[] mensajesPerdiste = new string[4];
    public Text? texto;
}
