using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// The category quiz with a roulette that picks the category. The question on screen is always the
/// first of the list and is dropped once answered; level and right answers are kept across all
/// categories, and each category keeps its share of right answers.
/// </summary>
public partial class Demo2Controller : TriviaController
{
    public const string LevelKey = "Level";
    public const string AnswersKey = "CorrectAnswers";
    public const string HighscoreKey = "Highscore";
    public const float SpinStepSeconds = 0.1f;
    public const int SpinRounds = 4;

    // Category screen
    public GameObject? CachePanel;
    public GameObject? PickButton;
    public GameObject? RetryButton;
    public GameObject? PlayButton;
    public GameObject? RetryAdPanel;
    public Text? CategoryName;
    public Image? CategoryDisplay;

    /// <summary>Shown on the roulette while the category in view is one of the player's packs.</summary>
    public GameObject? OwnMark;

    // Game screen and profile
    public Text? AltQuestionDisplay;
    public Text? LevelText;
    public Text? CorrectAnswersLeft;
    public Slider? ProgressBar;

    // State
    public Demo2XmlDownloader[] GameCategories = Array.Empty<Demo2XmlDownloader>();
    public int a, b, c, r;

    private Animation? _livesAnimation;
    private bool[] _own = Array.Empty<bool>();
    private bool _categoriesChanged;

    public override void Start()
    {
        _livesAnimation = LivesText != null ? LivesText.GetComponent<Animation>() : null;
        base.Start();
    }

    protected override Trivo CurrentTrivo => Questions[0];

    protected override bool NextInList()
    {
        if (Questions.Count <= 1) return false;
        Questions.RemoveAt(0);
        return true;
    }

    protected override void CollectCategories()
    {
        GameCategories = FindObjectsOfType<Demo2XmlDownloader>();
        _own = new bool[GameCategories.Length];
        for (int i = 0; i < GameCategories.Length; i++) _own[i] = GameCategories[i].GetComponent<PackBadge>() != null;
    }

    /// <summary>
    /// The categories changed (a pack came or went): they are collected again on a later frame, once
    /// the removed ones are gone, and never while the roulette turns or a category loads or is in play.
    /// </summary>
    public void CategoriesChanged() => _categoriesChanged = true;

    public override void Update()
    {
        base.Update();
        if (_categoriesChanged && _spin == null && (CategoryShow || !Playing)) Recollect();
    }

    private void Recollect()
    {
        _categoriesChanged = false;
        var landed = r >= 0 && r < GameCategories.Length ? GameCategories[r] : null;
        var previous = c >= 0 && c < GameCategories.Length ? GameCategories[c] : null;
        CollectCategories();
        r = Math.Max(0, Array.IndexOf(GameCategories, landed));
        c = Math.Max(0, Array.IndexOf(GameCategories, previous));
        // On the roulette screen the roulette starts afresh, unless it stands on a category that is still there.
        bool standsOnOne = RetryButton != null && RetryButton.activeSelf && Array.IndexOf(GameCategories, landed) >= 0;
        if (CategoryShow && !standsOnOne) StartGame();
    }

    protected override string TimerSuffix => "'";

    protected override bool PaintsScreenshotBarsAtStart => true;

    protected override void ShowLives(bool lost)
    {
        if (LivesText != null) LivesText.text = "Lives: " + AvailableLives;
        if (lost && _livesAnimation != null) _livesAnimation.Play();
    }

    protected override void ShowQuestion(string text, bool textOnly)
    {
        var shown = textOnly && AltQuestionDisplay != null ? AltQuestionDisplay : QuestionDisplay;
        if (QuestionDisplay != null) QuestionDisplay.gameObject.SetActive(shown == QuestionDisplay);
        if (AltQuestionDisplay != null) AltQuestionDisplay.gameObject.SetActive(shown == AltQuestionDisplay);
        if (shown != null) shown.text = text;
    }

    protected override void BeforeScore()
    {
        CorrectlyAnswered = PlayerPrefs.GetInt(AnswerPref, 0);
        CurrentLevel = PlayerPrefs.GetInt(LevelPref, 1);
    }

    protected override void Judged(int value) => CategoryPerformance(value);

    protected override void RefreshProfile()
    {
        CurrentLevel = PlayerPrefs.GetInt(LevelKey, 1);
        CorrectlyAnswered = PlayerPrefs.GetInt(AnswersKey, 0);
        if (LevelText != null) LevelText.text = "Level " + CurrentLevel;
        int left = CurrentLevel * 5 - CorrectlyAnswered;
        if (CorrectAnswersLeft != null)
            CorrectAnswersLeft.text = left + (left < 2 ? " correct answer to the next level" : " correct answers to the next level");
        if (ProgressBar != null)
        {
            ProgressBar.maxValue = CurrentLevel * 5;
            ProgressBar.value = CorrectlyAnswered;
        }
        foreach (var category in GameCategories)
            if (category != null && category.PerformanceText != null)
                category.PerformanceText.text = PlayerPrefs.GetFloat(category.PerformancePref, 0).ToString("0 '%'");
    }

    // ---- the roulette ----

    public override void StartGame()
    {
        base.StartGame();
        if (GameCategories.Length > 0) ShowCategory(0);
        LoadingViews.Hide(RetryAdPanel);
        bool single = GameCategories.Length < 2;
        if (single) r = 0;
        LoadingViews.SetActive(PickButton, !single);
        LoadingViews.SetActive(PlayButton, single);
        LoadingViews.Hide(RetryButton);
    }

    /// <summary>The pick button: the roulette runs four passes over the categories and stops on a new one.</summary>
    public void RandomCategory()
    {
        a = 0;
        b = 0;
        _spin = StartCoroutine(CategoryLoop());
        LoadingViews.Hide(PickButton);
        LoadingViews.Hide(RetryButton);
        LoadingViews.Hide(PlayButton);
    }

    public void ShowRetryAdPanel() => RandomCategory();

    Coroutine? _spin;

    /// <summary>Whether the roulette is turning; back stops it and leaves the roulette screen.</summary>
    public bool Spinning => _spin != null;

    public IEnumerator CategoryLoop()
    {
        if (GameCategories.Length == 0) yield break;
        while (b < SpinRounds)
        {
            CategoryShow = false;
            Playing = true;
            ShowCategory(a);
            if (++a >= GameCategories.Length)
            {
                a = 0;
                b++;
            }
            yield return new WaitForSeconds(SpinStepSeconds);
        }
        _spin = null;
        r = PickOther(c, GameCategories.Length);
        c = r;
        ShowCategory(r);
        LoadingViews.Show(PlayButton);
        LoadingViews.Show(RetryButton);
        CategoryShow = true;
    }

    /// <summary>A category drawn at random, never the previous one when there is another to pick.</summary>
    public static int PickOther(int previous, int count)
    {
        if (count < 2) return 0;
        int pick;
        do pick = Random.Range(0, count);
        while (pick == previous);
        return pick;
    }

    /// <summary>The play button: loads the category the roulette stopped on.</summary>
    public void PlayGame()
    {
        if (r < 0 || r >= GameCategories.Length) return;
        var category = GameCategories[r];
        BeginRound(category.Name, LevelKey, AnswersKey, HighscoreKey, category.ShuffleQuestions, () => BeginLoading(category));
    }

    /// <summary>Counts the answer towards the share of right answers of the category in play.</summary>
    public void CategoryPerformance(int value)
    {
        if (r < 0 || r >= GameCategories.Length) return;
        var category = GameCategories[r];
        float questions = PlayerPrefs.GetFloat(category.QuestionPref, 0) + 1;
        float rights = PlayerPrefs.GetFloat(category.AnswerPref, 0) + value;
        PlayerPrefs.SetFloat(category.QuestionPref, questions);
        PlayerPrefs.SetFloat(category.AnswerPref, rights);
        PlayerPrefs.SetFloat(category.PerformancePref, rights / questions * 100);
        PlayerPrefs.Save();
    }

    private void ShowCategory(int index)
    {
        var category = GameCategories[index];
        if (CategoryName != null) CategoryName.text = category.Name;
        if (CategoryDisplay != null && category.CategoryImage != null) CategoryDisplay.sprite = category.CategoryImage;
        LoadingViews.SetActive(OwnMark, index < _own.Length && _own[index]);
    }

    // ---- what differs from the other quiz ----

    public override void PrepareNewGame()
    {
        if (CurrentCategoryText != null && r >= 0 && r < GameCategories.Length) CurrentCategoryText.text = GameCategories[r].Name;
        base.PrepareNewGame();
    }

    public override void MainMenu()
    {
        base.MainMenu();
        StopFx();
        ticking = false;
    }

    public override void HideCategory()
    {
        if (_spin != null)
        {
            StopCoroutine(_spin);
            _spin = null;
            CategoryShow = true; // the screen is the roulette's even while it turns
        }
        base.HideCategory();
        Playing = false;
    }
}
