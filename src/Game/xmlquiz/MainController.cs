using System.Collections;

namespace CasualQuiz.Game;

/// <summary>The points quiz: one question list loaded behind a splash screen, games of a fixed number of questions.</summary>
public partial class MainController : Behaviour
{
    // Screens
    public GameObject? SplashScreen;
    public GameObject? RetrySplashButton;
    public Animation? SplashScreenLoading;

    // Game screen
    public Image? ImageDispay;
    public Animation? ImageLoadingAnimation;
    public GameObject? ImageErrorPanel;

    // Ads
    public int ShowAfterHowManyGameovers = 2;

    // Source
    public DownloadMode Mode = DownloadMode.Offline;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public bool EnableShuffle = true;
    public int DownloadTimeout = 10;

    // State
    public List<Questions> GameQuestions = new();
    public int CurrentQuestion = -1;
    public int AdCount;
    public bool IsGameOver = true;
    public bool TextOnly;
    public bool OnlineMode;

    // filled in by the controller itself
    public void ShowMenu() { }

    // filled in by the controller itself
    public IEnumerator NextQuestion(float delay) { yield break; }

    // filled in by the controller itself
    public IEnumerator GameOver(int a) { yield break; }
}
