using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Sends one "GameOver" analytics event with the sample player's values a second after its scene begins.</summary>
public class GameAnalyticJuego : Behaviour
{
    public int playerLife = 50;
    public int playerAmmo = 10;
    public string playerName = "Jugador1";

    public override void Start() => StartCoroutine(GameOver());

    public IEnumerator GameOver()
    {
        yield return new WaitForSeconds(1f);
        Debug.Log("Game Over!!!");
        Analytics.CustomEvent("GameOver", new Dictionary<string, object>
        {
            ["Vida_Jugador"] = playerLife,
            ["Munición"] = playerAmmo,
            ["NombreJugador"] = playerName,
        });
    }
}
