using System.Collections;

namespace CasualQuiz.Game;

/// <summary>The category quiz: a menu, a category screen with a button per category, and rounds of multiple-choice questions.</summary>
public partial class Demo1Controller : Behaviour
{
    // Category screen
    public GameObject? CategoryCanvas;
    public GameObject? CategoryGroup;
    public GameObject? ErrorPanel;
    public Animation? Loading;

    // Game screen
    public Image? ImageDispay;
    public Image? ImageDispaySc;
    public Animation? ImageLoadingAnimation;
    public GameObject? ImageErrorPanel;

    // Tuning
    public int DownloadTimeout = 10;

    // State
    public List<Trivo> Questions = new();
    public int CurrentQuestion;
    public bool TextOnly;
    public bool GameOver = true;
    public bool Playing;
    public bool CategoryShow;
    public bool OnlineMode;

    // filled in by the controller itself
    public void PlayGame(string CategoryName, string OnlinePath, string OfflinePath, int Mode, string LevelPrefName, string AnswerPrefName, string ScorePrefName, bool ShuffleQuestions)
    {
        BeginLoading(Mode, OnlinePath, OfflinePath);
    }

    // filled in by the controller itself
    public void PrepareNewGame() { }

    // filled in by the controller itself
    public void StartGame() { }

    // filled in by the controller itself
    public IEnumerator NextQuestion() { yield break; }

    // filled in by the controller itself
    public void checkLives() { }
}
