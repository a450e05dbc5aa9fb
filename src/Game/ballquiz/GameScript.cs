namespace CasualQuiz.Game;

/// <summary>A sample game that is over two seconds after it begins; ad scripts watch its class-wide flag.</summary>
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
