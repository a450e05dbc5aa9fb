namespace CasualQuiz.Game;

/// <summary>A two-second stand-in game: it declares itself over two seconds after it starts.</summary>
public class GameScript : Behaviour
{
    public static bool isGameOver;

    public override void Start()
    {
        isGameOver = false;
        Invoke(nameof(GameOver), 2f);
    }

    public void GameOver()
    {
        isGameOver = true;
        Debug.Log("GAME OVER");
    }
}
