namespace CasualQuiz.Game;

/// <summary>The true/false quiz, solo against the clock or head-to-head for two players.</summary>
public partial class GameController : Behaviour
{
    // Category screen
    public GameObject? CategoryCanvas;
    public GameObject? Categories;
    public GameObject? ErrorPanel;
    public Text? ErrorText;
    public Animation? LoadingAnimation;

    // Tuning
    public int DownloadTimeout = 10;

    // State
    public List<ToF> Questions = new();
    public bool Started;
    public bool GameOver = true;
    public bool CategoryShow;
    public bool H2HMode;
    public bool ShuffleCategoryQuestions = true;

    // filled in by the controller itself
    public void PrepareNewGame() { }

    // filled in by the controller itself
    public void PrepareNewH2HGame() { }

    // filled in by the controller itself
    public void StartGame() { }
}
