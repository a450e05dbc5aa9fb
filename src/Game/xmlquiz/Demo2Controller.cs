using System.Collections;

namespace CasualQuiz.Game;

/// <summary>The category quiz with a roulette that picks the category.</summary>
public partial class Demo2Controller : Behaviour
{
    // Category screen
    public GameObject? CategoryCanvas;
    public GameObject? CategoryGroup;
    public GameObject? ErrorPanel;
    public Animation? Loading;
    public GameObject? CachePanel;

    // Game screen
    public Image? ImageDispay;
    public Image? ImageDispaySc;
    public Animation? ImageLoadingAnimation;
    public GameObject? ImageErrorPanel;

    // Tuning
    public int DownloadTimeout = 10;

    // State
    public List<Trivo> Questions = new();
    public Demo2XmlDownloader[] GameCategories = Array.Empty<Demo2XmlDownloader>();
    public int r;
    public bool TextOnly;
    public bool GameOver = true;
    public bool Playing;
    public bool CategoryShow;
    public bool OnlineMode;

    // filled in by the controller itself
    public void PlayGame()
    {
        if (r >= 0 && r < GameCategories.Length) BeginLoading(GameCategories[r]);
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
