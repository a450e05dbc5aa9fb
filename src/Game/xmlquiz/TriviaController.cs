/*
 * Runs a quiz from menu to game over as a chain of coroutines and button handlers. BeginRound
 * loads a category and PrepareNewGame resets the round; NextQuestion then sets up the bars and
 * starts UpdateTimer. Answers or a time-out judges the question, and CaptureScreenshot and
 * ShowContinue lead to Continue, where checkLives either starts NextQuestion again or ends the
 * game. The steps share flags rather than calling each other off: Answered, GameOver and Paused
 * stop the countdown at its next one-second check, and with Playing, CategoryShow and isMenu they
 * decide what the back key does.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// What the two category quizzes share: a menu with home, profile and settings pages, a category
/// screen, and rounds of multiple-choice questions against a countdown, with lives, levels, score, an
/// answer screenshot to review and share, a game-over screen and an interstitial every few game overs.
/// The quizzes differ in how they pick the category, walk the list, keep levels and show lives.
/// </summary>
public abstract class TriviaController : Behaviour
{
    public const string Prefix = "Score: ";
    public const float BarGrowSeconds = 0.25f;
    public const float BarStepSeconds = 0.1f;

    // Ads
    public string appId = "INSERT_APP_ID_HERE";
    public string InterstitialAdUnitId = "INSERT_INTERSTITIAL_AD_UNIT_ID_HERE";
    /// <summary>
    /// Starting value of AdCount, which QuizAds.CountGameOver updates after each finished game.
    /// </summary>
    public int ShowAfterHowManyGameovers = 2;
    public AdmobManager.TestMethod TestMode = AdmobManager.TestMethod.EnableTestMode;

    // Screens
    public GameObject? MenuCanvas;
    public GameObject? CategoryCanvas;
    public GameObject? GameCanvas;
    public GameObject? ScreenshotCanvas;
    public GameObject? PauseCanvas;
    public GameObject? GameOverCanvas;

    // Menu
    public GameObject? ProfileButton;
    public GameObject? BackButton;
    public GameObject? SettingsButton;
    public GameObject? Homepage;
    public GameObject? ProfilePage;
    public GameObject? SettingsPage;
    public Text? TopBarText;
    public Image? ProfileAvatar;
    public InputField? Username;
    public Image? SoundButton;
    public Image? VibrateButton;

    // Category screen
    public GameObject? CategoryGroup;
    public GameObject? ErrorPanel;
    public Animation? Loading;

    // Game screen
    public Text? CurrentCategoryText;
    public Text? QuestionDisplay;
    public Image? ImageDispay;
    public Text? ScoreText;
    public Animation? ImageLoadingAnimation;
    public GameObject? ImageErrorPanel;
    public Text? TimerText;
    public Image? LifeFill;
    public Text? LivesText;
    public GameObject? LongBarAnswers;
    public GameObject? ShortBarAnswers;
    public GameObject? ContinueButton;
    public GameObject? QuitPanel;
    public GameObject? ReviewButton;
    public GameObject? ReviewPanel;
    public Image? ScreenshotView;
    public GameObject? VideoAdPanel;
    public Text? FinalScore;
    public Text? CurHighscore;

    // Screenshot canvas
    public Text? QuestionDisplaySc;
    public Image? ImageDispaySc;
    public GameObject? LongBarAnswersSc;
    public GameObject? ShortBarAnswersSc;

    // Tuning
    public float TimerAmount = 15f;
    public int DownloadTimeout = 10;
    public int LivesCount = 5;
    public Sprite?[] Avatars = Array.Empty<Sprite?>();
    public AudioClip? CorrectSound;
    public AudioClip? FailSound;
    public AudioClip? TickingSound;
    public Color CorrectColor = new(0.18f, 0.76f, 0.49f, 1f);
    public Color FailColor = new(1f, 0.42f, 0.42f, 1f);
    /// <summary>
    /// When false, the back key opens QuitPanel instead of pausing, and the countdown keeps running
    /// behind it.
    /// </summary>
    public bool EnablePausing = true;

    // State
    public List<Trivo> Questions = new();
    /// <summary>
    /// Shuffled copy of the current question's answers; its order is the order of the bars.
    /// </summary>
    public List<Answers> AnswersAvailable = new();
    public int CurrentQuestion;
    /// <summary>
    /// Index of the right answer in AnswersAvailable, and so the button index that Answers compares
    /// with.
    /// </summary>
    public int CorrectAnswer;
    /// <summary>
    /// Selects which of the two sets of answer bars the question uses; false once a picture is
    /// shown.
    /// </summary>
    public bool TextOnly;
    public float TimeLeft;
    /// <summary>
    /// True from the moment a question is judged until the next one is ready, so each question is
    /// judged once.
    /// </summary>
    public bool Answered;
    public bool Paused;
    /// <summary>
    /// Also true in the menus and on the category screen: it means that no round is running, not
    /// only that one was lost.
    /// </summary>
    public bool GameOver = true;
    public bool ticking;
    public float score;
    /// <summary>
    /// Stored high score as read when the round began; EndGame compares the final score with it.
    /// </summary>
    public float highscore;
    public int AvailableLives;
    /// <summary>
    /// Right answers towards the next level, not in total; it returns to 0 at each level-up and
    /// carries over between rounds through AnswerPref.
    /// </summary>
    public int CorrectlyAnswered;
    public int CurrentLevel = 1;
    public string LevelPref = "";
    public string AnswerPref = "";
    public string hScorePref = "";
    public bool RandomOrder;
    public bool isMenu;
    public bool Playing;
    public bool CategoryShow;
    public int Sound;
    public int VibrateState;
    public bool CanVibrate;
    public int ActiveAvatar;
    public int AdCount;
    /// <summary>
    /// Handle of the running countdown, kept so that it can be stopped before another starts.
    /// </summary>
    public Coroutine? Timer;
    /// <summary>
    /// File contents of the last answer screenshot, read by ShowContinue and turned into a picture
    /// when ReviewQuestion asks for it.
    /// </summary>
    public byte[]? ImageBytes;
    public Texture2D? ScreenshotTexture;
    public Sprite? ScreenshotSp;
    public string ScreenshotName = "Screenshot";
    public string ShareImageName = "OriginalImg";
    public bool OnlineMode;
    public AudioSource? SoundFX;

    /// <summary>Times the device was asked to vibrate (the desktop has no motor: it only counts).</summary>
    public int Vibrations;

    /// <summary>Where a finished round leads when the player leaves the quiz from its home page.</summary>
    public string HomeScene = InicioScene.SceneName;

    private readonly AnswerBars _bars = new();
    private Animation? _scoreAnimation;

    public AnswerBars Bars => _bars;

    // ---- what each quiz does its own way ----

    /// <summary>The question on screen.</summary>
    protected abstract Trivo CurrentTrivo { get; }

    /// <summary>Moves on to the next question; false when the list is exhausted.</summary>
    protected abstract bool NextInList();

    /// <summary>Collects the category buttons (the category screen is shown while they are looked up, where the quiz needs it).</summary>
    protected abstract void CollectCategories();

    /// <summary>Fills the profile page from the stored progress.</summary>
    protected abstract void RefreshProfile();

    public abstract void StartCaching();

    /// <summary>Closes the load error panel.</summary>
    public abstract void CloseError();

    /// <summary>The picture wait of the question on screen; <paramref name="done"/> learns whether the picture is shown.</summary>
    public abstract IEnumerator WaitForPicture(Action<bool> done);

    /// <summary>
    /// Appended to the whole seconds left, giving for example 15''.
    /// </summary>
    protected virtual string TimerSuffix => "''";

    /// <summary>Shows the lives left; <paramref name="lost"/> when one was just taken.</summary>
    protected virtual void ShowLives(bool lost)
    {
        // The bar is measured in fifths, so 3 lives fill 0.6 of it.
        if (LifeFill != null) LifeFill.fillAmount = AvailableLives / 5f;
        if (LivesText != null) LivesText.text = AvailableLives.ToString();
    }

    /// <summary>Writes the question text (a quiz may put text-only questions elsewhere).</summary>
    protected virtual void ShowQuestion(string text, bool textOnly)
    {
        if (QuestionDisplay != null)
        {
            QuestionDisplay.gameObject.SetActive(true);
            QuestionDisplay.text = text;
        }
    }

    /// <summary>Before a right answer is counted (a quiz may read the count back from the store).</summary>
    protected virtual void BeforeScore() { }

    /// <summary>After each answer or time-out: 1 right, 0 otherwise.</summary>
    protected virtual void Judged(int value) { }

    /// <summary>Something the quiz has open (a popup on its menu, a running spin) takes the back key first; true when it did.</summary>
    protected virtual bool HandlesBackFirst() => false;

    /// <summary>Whether a new game paints the screenshot canvas's bars white too.</summary>
    protected virtual bool PaintsScreenshotBarsAtStart => false;

    public override void Start()
    {
        AdCount = ShowAfterHowManyGameovers;
        QuizAds.Initialise(TestMode, appId);
        CollectCategories();
        // The bars must be cached before a round writes, paints or shows them.
        _bars.Cache(LongBarAnswers, ShortBarAnswers, LongBarAnswersSc, ShortBarAnswersSc);
        _scoreAnimation = ScoreText != null ? ScoreText.GetComponent<Animation>() : null;
        Time.timeScale = 1f;
        isMenu = true;
        SoundFX = GetComponent<AudioSource>();
        QuizProfile.ShowAvatar(Avatars, ActiveAvatar = PlayerPrefs.GetInt("Avatar", 0), ProfileAvatar);
        if (Username != null) Username.text = PlayerPrefs.GetString("Username", "Username");
        QuizSwitches.ApplySound(SoundButton);
        CanVibrate = QuizSwitches.ApplyVibration(VibrateButton);
        // MainMenu chooses the canvas and resets the state flags; ShowMainMenu then chooses the
        // page inside that canvas.
        MainMenu();
        ShowMainMenu();
    }

    /// <summary>The quiz's sound switch silences the whole app only while the quiz is on screen.</summary>
    public override void OnDestroy() => QuizSwitches.ReleaseSound();

    /// <summary>
    /// Sends the back key to the topmost thing open, testing in order: the load error, whatever the
    /// quiz itself has open, the running round, the game-over card, the category screen and last
    /// the menu pages. It reacts to the key's release, so holding the key down acts once.
    /// </summary>
    public override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (ErrorPanel != null && ErrorPanel.activeInHierarchy)
        {
            // The load error is a popup over the category screen: back closes it first.
            CloseError();
            return;
        }
        if (HandlesBackFirst()) return;
        if (!GameOver)
        {
            if (Paused) ResumeGame();
            else PauseGame();
        }
        else if (GameOverCanvas != null && GameOverCanvas.activeSelf) MainMenu(); // as the card's Menu button
        else if (CategoryShow) HideCategory();
        else if (!Paused && !Playing)
        {
            // Not reached while a category loads: BeginRound has set Playing while GameOver is
            // still true, so the back key does nothing until loading ends.
            if (!isMenu) ShowMainMenu();
            else LeaveQuiz();
        }
    }

    // ---- menu ----

    public void ShowMainMenu() => ShowPage(null, "Home", true);

    public void ShowProfile()
    {
        // Refreshed before the page shows, so that it opens with the current progress.
        RefreshProfile();
        ShowPage(ProfilePage, "Profile", false);
    }

    /// <summary>
    /// The back key on the home page: the quiz is one game of a collection, so it goes back to the
    /// collection's first scene; the app quits only when there is none.
    /// </summary>
    public void LeaveQuiz()
    {
        if (SceneManager.IsRegistered(HomeScene)) SceneFader.LoadScene(HomeScene, 0.5f, UiStyle.Ink);
        else Application.Quit();
    }

    public void ShowSettings() => ShowPage(SettingsPage, "Settings", false);

    private void ShowPage(GameObject? page, string title, bool home)
    {
        // The null test matters for the home page, which passes null: without it, null would match
        // a ProfilePage that was not assigned.
        LoadingViews.SetActive(ProfilePage, page == ProfilePage && page != null);
        LoadingViews.SetActive(SettingsPage, page == SettingsPage && page != null);
        LoadingViews.SetActive(Homepage, true);
        LoadingViews.SetActive(ProfileButton, home);
        LoadingViews.SetActive(SettingsButton, home);
        LoadingViews.SetActive(BackButton, !home);
        if (TopBarText != null) TopBarText.text = title;
        // Only the home page counts as the menu, so the back key on the other pages leads home
        // instead of leaving the quiz.
        isMenu = home;
    }

    public void SaveUsername()
    {
        // An empty field is stored as the default name, and the field is then refilled from the
        // store so the player sees it.
        string name = Username != null && Username.text.Length > 0 ? Username.text : "Username";
        PlayerPrefs.SetString("Username", name);
        PlayerPrefs.Save();
        if (Username != null) Username.text = PlayerPrefs.GetString("Username", "Username");
    }

    public void ChangeAvatar()
    {
        // Wraps round after the last avatar: with 4 of them, index 3 goes to 0. The length test
        // avoids a remainder by zero.
        ActiveAvatar = Avatars.Length == 0 ? 0 : (ActiveAvatar + 1) % Avatars.Length;
        QuizProfile.ShowAvatar(Avatars, ActiveAvatar, ProfileAvatar);
        PlayerPrefs.SetInt("Avatar", ActiveAvatar);
    }

    public void ToggleSound()
    {
        QuizSwitches.ToggleSound(SoundButton);
        // Cuts off an effect that is already playing.
        if (SoundFX != null) SoundFX.Stop();
    }

    public void ToggleVibration() => CanVibrate = QuizSwitches.ToggleVibration(VibrateButton);

    public void URL(string link) => AbreEnlace.Abre(this, link);

    // ---- category screen ----

    public virtual void StartGame()
    {
        LoadingViews.StopAndHide(Loading);
        LoadingViews.Hide(MenuCanvas);
        LoadingViews.Show(CategoryCanvas);
        // No round is running here, so Update lets the back key close the category screen instead
        // of pausing.
        GameOver = true;
        CategoryShow = true;
        Paused = isMenu = Playing = false;
        LoadingViews.Show(CategoryGroup);
        LoadingViews.Hide(ErrorPanel);
    }

    public virtual void HideCategory()
    {
        // Does nothing once a category has been chosen, because BeginRound clears CategoryShow.
        if (!CategoryShow) return;
        LoadingViews.Hide(CategoryCanvas);
        LoadingViews.Show(MenuCanvas);
        CategoryShow = false;
        isMenu = true;
    }

    /// <summary>The steps of starting a category before and after its loading routine starts.</summary>
    protected void BeginRound(string categoryName, string levelPref, string answerPref, string scorePref, bool shuffle, Action startLoading)
    {
        RandomOrder = shuffle;
        if (CurrentCategoryText != null) CurrentCategoryText.text = categoryName;
        (LevelPref, AnswerPref, hScorePref) = (levelPref, answerPref, scorePref);
        // A category not played before starts at level 1 with no right answers.
        CorrectlyAnswered = PlayerPrefs.GetInt(answerPref, 0);
        CurrentLevel = PlayerPrefs.GetInt(levelPref, 1);
        Playing = true;
        CategoryShow = false;
        LoadingViews.Hide(CategoryGroup);
        LoadingViews.ShowAndPlay(Loading);
        // Called after the preference keys are set and the loading animation runs, so a loader
        // that finishes at once finds the keys in place and can stop the animation.
        startLoading();
        QuizAds.RequestInterstitial(TestMode, InterstitialAdUnitId);
    }

    // ---- a game ----

    public virtual void PrepareNewGame()
    {
        Resources.UnloadUnusedAssets();
        Time.timeScale = 1f;
        LoadingViews.StopAndHide(Loading);
        if (!QuizQuestions.Playable(Questions))
        {
            // Nothing to ask: the category screen says the list could not be used.
            Playing = false;
            // Makes this the category screen again for the back key, which was idle during
            // loading.
            CategoryShow = true;
            LoadingViews.Show(ErrorPanel);
            return;
        }
        AvailableLives = LivesCount;
        ShowLives(lost: false);
        // A new round starts with a full bar whatever LivesCount is, overriding the fraction
        // ShowLives just set.
        if (LifeFill != null) LifeFill.fillAmount = 1f;
        // Shuffles the question list itself, before the index returns to the first entry.
        if (RandomOrder) QuestionShuffle.Shuffle(Questions);
        LoadingViews.Hide(VideoAdPanel);
        score = 0;
        CurrentQuestion = 0;
        if (ScoreText != null) ScoreText.text = Prefix + "0";
        _bars.PaintWhite(screenshotToo: PaintsScreenshotBarsAtStart);
        highscore = PlayerPrefs.GetFloat(hScorePref, 0);
        foreach (var canvas in new[] { MenuCanvas, CategoryCanvas, GameOverCanvas, PauseCanvas }) LoadingViews.Hide(canvas);
        LoadingViews.Show(GameCanvas);
        LoadingViews.Show(ScreenshotCanvas);
        GameOver = Paused = false;
        TimeLeft = TimerAmount;
        // Shows the full time already; the countdown starts only at the end of NextQuestion, so
        // loading a picture and growing the bars cost the player nothing.
        ShowTimer();
        LoadingViews.Hide(QuitPanel);
        _bars.HideAll();
        StartCoroutine(NextQuestion());
        if (OnlineMode) StartCaching();
    }

    /// <summary>
    /// Clears the last question, shuffles the answers, waits for an online picture if there is one,
    /// grows the bars in and only then opens the question for answering and starts the clock.
    /// </summary>
    public IEnumerator NextQuestion()
    {
        if (AdmobManager.instance != null) AdmobManager.instance.CheckStatus();
        LoadingViews.Hide(ImageErrorPanel);
        if (QuestionDisplay != null) QuestionDisplay.gameObject.SetActive(false);
        QuizPicture.Clear(ImageDispay);
        if (Questions.Count == 0) yield break;
        foreach (var go in new[] { ContinueButton, ReviewButton, ReviewPanel }) LoadingViews.Hide(go);
        var question = CurrentTrivo;
        // A copy, so that shuffling leaves the question's own answer list in its order.
        AnswersAvailable = new List<Answers>(question.Answer);
        QuestionShuffle.Shuffle(AnswersAvailable);
        TextOnly = true;
        // A packaged picture that cannot be shown falls back to the text-only layout, whereas an
        // online one that fails ends the routine below.
        if (!OnlineMode && question.Image.Length >= 2)
            TextOnly = !QuizPicture.ShowPackaged(question.Image, ImageDispay, ImageDispaySc);
        else if (OnlineMode && question.Image.Length > 1)
        {
            // An iterator cannot return a value, so the callback stores the outcome here.
            bool shown = false;
            yield return WaitForPicture(ok => shown = ok);
            // Stops before the bars are written and the clock starts, so the question does not
            // open without its picture.
            if (!shown) yield break;
            TextOnly = false;
        }
        LoadingViews.StopAndHide(ImageLoadingAnimation);
        _bars.Write(AnswersAvailable);
        ShowQuestion(question.Question, TextOnly);
        if (QuestionDisplaySc != null) QuestionDisplaySc.text = question.Question;
        _bars.Show(TextOnly, AnswersAvailable.Count, ImageDispay, ImageDispaySc);
        yield return _bars.GrowIn(this, TextOnly, BarGrowSeconds, BarStepSeconds);
        // Nothing below yields, so no click can come in between the bars becoming active and
        // CorrectAnswer being set.
        _bars.SetInteractable(TextOnly, true);
        StopFx();
        Answered = false;
        RestartTimer();
        int right = AnswersAvailable.FindIndex(a => a.Correct);
        if (right >= 0) CorrectAnswer = right;
    }

    /// <summary>
    /// Judges a tapped bar. The countdown is not stopped here: it sees Answered at its next check
    /// and ends without taking another second, so TimeLeft stays as it was for SetScore.
    /// </summary>
    public void Answers(int ButtonIndex)
    {
        if (Answered || GameOver) return;
        Answered = true;
        ticking = false;
        _bars.SetInteractable(TextOnly, false);
        StopFx();
        if (ButtonIndex == CorrectAnswer)
        {
            PlayFx(CorrectSound);
            SetScore();
            _bars.Paint(TextOnly, CorrectAnswer, CorrectColor);
            Judged(1);
        }
        else
        {
            PlayFx(FailSound);
            Vibrate();
            _bars.Paint(TextOnly, ButtonIndex, FailColor);
            // The right bar is painted too, so a miss also shows the answer.
            _bars.Paint(TextOnly, CorrectAnswer, CorrectColor);
            if (AvailableLives > 0) AvailableLives--;
            ShowLives(lost: true);
            Judged(0);
        }
        // Started after the painting, so the shot shows the judged bars.
        StartCoroutine(CaptureScreenshot(0.5f));
    }

    public void SetScore()
    {
        BeforeScore();
        // Ten points for each second left: an answer with 12 seconds on the clock adds 120.
        score += TimeLeft * 10;
        if (_scoreAnimation != null) _scoreAnimation.Play();
        if (ScoreText != null) ScoreText.text = Prefix + score;
        CorrectlyAnswered++;
        // Level n takes n times 5 right answers: five for level 1, ten more for level 2. The count
        // restarts at each level, and the line that stores it comes after the reset so that 0 is
        // saved.
        if (CorrectlyAnswered >= CurrentLevel * 5)
        {
            CurrentLevel++;
            PlayerPrefs.SetInt(LevelPref, CurrentLevel);
            CorrectlyAnswered = 0;
        }
        PlayerPrefs.SetInt(AnswerPref, CorrectlyAnswered);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Counts down in whole seconds and judges the question as missed when the time runs out. It
    /// reads the flags after each wait and before subtracting, so a second broken off by a pause or
    /// an answer is not charged.
    /// </summary>
    public IEnumerator UpdateTimer()
    {
        while (TimeLeft > 0)
        {
            // The ticking sound starts once, when 5 seconds or fewer are left; the flag keeps
            // later passes from starting it again.
            if (TimeLeft <= 5 && !ticking)
            {
                StopFx();
                PlayFx(TickingSound);
                ticking = true;
            }
            yield return new WaitForSeconds(1f);
            if (Answered || GameOver || Paused)
            {
                if (ticking) StopFx();
                ticking = false;
                yield break;
            }
            TimeLeft -= 1;
            ShowTimer();
        }
        if (Answered || GameOver) yield break;
        // Closes both sets of bars, whichever the question uses.
        _bars.SetInteractable(true, false);
        _bars.SetInteractable(false, false);
        StopFx();
        PlayFx(FailSound);
        Vibrate();
        if (AvailableLives > 0) AvailableLives--;
        _bars.Paint(TextOnly, CorrectAnswer, CorrectColor);
        ShowLives(lost: true);
        Judged(0);
        StartCoroutine(CaptureScreenshot(0.5f));
        ticking = false;
        // Nothing since the end of the loop has yielded, so no tap can be judged between the
        // time-out and this line.
        Answered = true;
    }

    /// <summary>
    /// Waits briefly, hides the timer so that it is not in the picture, takes the shot and then
    /// hands over to ShowContinue. ShowTimer turns the timer back on.
    /// </summary>
    public IEnumerator CaptureScreenshot(float delay)
    {
        yield return new WaitForSeconds(delay);
        LoadingViews.SetActive(TimerText != null ? TimerText.gameObject : null, false);
        var camera = CamScreenshot.instance;
        if (camera != null) camera.CaptureScreenshot(ScreenshotName);
        yield return ShowContinue(0.5f);
    }

    public IEnumerator ShowContinue(float delay)
    {
        Resources.UnloadUnusedAssets();
        yield return new WaitForSeconds(delay);
        // A button under an inactive parent would stay hidden however often it was shown itself.
        if (ContinueButton != null && ContinueButton.transform.parent != null) ContinueButton.transform.parent.gameObject.SetActive(true);
        LoadingViews.Show(ContinueButton);
        LoadingViews.Show(ReviewButton);
        // Clears and whitens the bars for the next question; the answer screenshot has already
        // been requested by now.
        _bars.HideAll();
        _bars.PaintWhite(screenshotToo: true);
        var camera = CamScreenshot.instance;
        if (camera == null) yield break;
        camera.CaptureScreenshot(ShareImageName);
        var read = camera.ReadScreenshot(ScreenshotName);
        // Waits frame by frame for the file to be read; taking Result earlier would block the
        // game.
        yield return new WaitUntil(() => read.IsCompleted);
        ImageBytes = read.Result;
        // Drops the previous question's picture, so that a review is built from the new bytes.
        ReviewShot.Clear(ScreenshotView, ref ScreenshotTexture, ref ScreenshotSp);
    }

    public void ReviewQuestion()
    {
        LoadingViews.Hide(ContinueButton);
        LoadingViews.Hide(ReviewButton);
        LoadingViews.Show(ReviewPanel);
        ReviewShot.Show(ScreenshotView, ImageBytes, ref ScreenshotTexture, ref ScreenshotSp);
    }

    /// <summary>
    /// Also called by PauseGame, where the back key closes an open review before it pauses.
    /// </summary>
    public void HideReview()
    {
        LoadingViews.Show(ContinueButton);
        LoadingViews.Show(ReviewButton);
        LoadingViews.Hide(ReviewPanel);
    }

    public void Continue()
    {
        LoadingViews.Hide(ContinueButton);
        LoadingViews.Hide(ReviewButton);
        checkLives();
        // Reset before the countdown needs it, since NextQuestion starts the clock only after the
        // bars have grown in.
        TimeLeft = TimerAmount;
        ShowTimer();
    }

    /// <summary>
    /// Decides between a lost game, the next question and a finished list. Lives are tested first,
    /// so losing the last life on the last question counts as a lost game and NextInList is not
    /// called.
    /// </summary>
    public void checkLives()
    {
        bool ended = true;
        if (AvailableLives <= 0)
        {
            EndGame();
            if (FinalScore != null) FinalScore.text = score.ToString("0");
            // Read back after EndGame has stored the score, so a new record shows here at once.
            if (CurHighscore != null) CurHighscore.text = "Highscore: " + PlayerPrefs.GetFloat(hScorePref, 0).ToString("0");
        }
        else if (NextInList())
        {
            ended = false;
            StartCoroutine(NextQuestion());
        }
        else
        {
            EndGame();
            if (FinalScore != null) FinalScore.text = "Genius!";
            if (CurHighscore != null)
                CurHighscore.text = "\nScore: " + score.ToString("0") + "\nHighscore: " + PlayerPrefs.GetFloat(hScorePref, 0).ToString("0");
        }
        // Only finished games count towards the next interstitial, not each question.
        if (ended) AdCount = QuizAds.CountGameOver(AdCount, ShowAfterHowManyGameovers);
    }

    private void EndGame()
    {
        GameOver = true;
        // Writes only a score above the one read at the start of the round; equalling it changes
        // nothing.
        if (score > highscore) PlayerPrefs.SetFloat(hScorePref, score);
        LoadingViews.Hide(GameCanvas);
        LoadingViews.Show(GameOverCanvas);
    }

    // ---- pause and quit ----

    public void PauseGame()
    {
        if (GameOver) return;
        if (ReviewPanel != null && ReviewPanel.activeSelf) HideReview();
        else if (!EnablePausing) LoadingViews.Show(QuitPanel);
        else
        {
            // Time itself is not halted; the countdown sees this flag at its next check and ends,
            // and ResumeGame starts it again.
            Paused = true;
            LoadingViews.Show(PauseCanvas);
        }
    }

    public void ResumeGame()
    {
        // A question already judged has no countdown to resume. Otherwise TimeLeft is kept, so the
        // clock goes on from where it was.
        if (EnablePausing && !Answered) RestartTimer();
        Paused = false;
        LoadingViews.Hide(PauseCanvas);
    }

    public void CloseQuitPanel() => LoadingViews.Hide(QuitPanel);

    /// <summary>
    /// Leaves through MainMenu rather than EndGame, so the score is not compared with the high
    /// score and AdCount does not change.
    /// </summary>
    public void ForfeitGame()
    {
        if (AdmobManager.instance != null) AdmobManager.instance.ShowInterstitial();
        MainMenu();
    }

    public virtual void MainMenu()
    {
        Paused = false;
        foreach (var canvas in new[] { GameCanvas, CategoryCanvas, GameOverCanvas, PauseCanvas, ScreenshotCanvas }) LoadingViews.Hide(canvas);
        LoadingViews.Show(MenuCanvas);
        // Besides describing the menu, this ends a countdown still running, at its next check.
        GameOver = isMenu = true;
        Playing = false;
        CategoryShow = false;
    }

    // ---- small helpers ----

    protected void RestartTimer()
    {
        // A countdown paused and resumed within one second may still be waiting; without this
        // stop, two would subtract from TimeLeft.
        StopTimer();
        Timer = StartCoroutine(UpdateTimer());
    }

    protected void StopTimer()
    {
        if (Timer != null) StopCoroutine(Timer);
        Timer = null;
    }

    /// <summary>
    /// Also makes the timer visible again after CaptureScreenshot has hidden it.
    /// </summary>
    private void ShowTimer()
    {
        if (TimerText == null) return;
        TimerText.text = TimeLeft.ToString("0") + TimerSuffix;
        TimerText.gameObject.SetActive(true);
    }

    private void PlayFx(AudioClip? clip)
    {
        if (SoundFX != null && clip != null) SoundFX.PlayOneShot(clip);
    }

    protected void StopFx()
    {
        if (SoundFX != null && SoundFX.isPlaying) SoundFX.Stop();
    }

    private void Vibrate()
    {
        if (CanVibrate) Vibrations++;
    }
}
