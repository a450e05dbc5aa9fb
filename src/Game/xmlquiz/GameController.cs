namespace CasualQuiz.Game;

/// <summary>
/// The true/false quiz, solo against the clock or head-to-head for two players on one screen. This
/// part holds the screens, the set-up, the back key, the sliding sidebar and its switches; the solo
/// and head-to-head games have their own parts, the loading of a category another.
/// </summary>
public partial class GameController : Behaviour
{
    // Ads
    public string appId = "INSERT_APP_ID_HERE";
    public string InterstitialAdUnitId = "INSERT_INTERSTITIAL_AD_UNIT_ID_HERE";
    public int ShowAfterHowManyGameovers = 2;
    public AdmobManager.TestMethod TestMode = AdmobManager.TestMethod.EnableTestMode;

    // Screens
    public GameObject? MenuCanvas;
    public GameObject? GameCanvas;
    public GameObject? H2HCanvas;
    public GameObject? PauseCanvas;
    public GameObject? GameOverCanvas;

    // Category screen
    public GameObject? CategoryCanvas;
    public GameObject? Categories;
    public GameObject? ErrorPanel;
    public Text? ErrorText;
    public Animation? LoadingAnimation;

    // Menu
    public RectTransform? Sidebar;
    public Image? BlackFadePanel;
    public Image? SoundImage;
    public Text? SoundText;
    public Image? VibrationImage;
    public Text? VibrationText;

    // Art and sound
    public Sprite? MuteGraphic;
    public Sprite? SoundOnGraphic;
    public Sprite? VibrationOn;
    public Sprite? VibrationOff;
    public AudioClip? CorrectSound;
    public AudioClip? FailSound;
    public AudioClip? TickingSound;

    // Tuning
    public int DownloadTimeout = 10;
    public bool EnablePausing = true;

    /// <summary>Where the back key and the home controls lead from the menu (the app's first scene).</summary>
    public VuelveAlInicio? Home;

    // State
    public List<ToF> Questions = new();
    public bool Started;
    public bool GameOver = true;
    public bool Paused;
    public bool Answered;
    public bool CategoryShow;
    public bool H2HMode;
    public bool ShuffleCategoryQuestions = true;
    public int Sound;
    public int VibrateState;
    public bool CanVibrate;
    public CanvasGroup? CGMenu;
    public Vector3 sidebarLoc;
    public AudioSource? SoundFX;
    public int AdCount;

    public const float SidebarSeconds = 0.4f;
    public const string SoundKey = QuizSwitches.SoundKey;
    public const string VibrationKey = QuizSwitches.VibrationKey;

    public override void Start()
    {
        AdCount = ShowAfterHowManyGameovers;
        QuizAds.Initialise(TestMode, appId);
        SoundFX = GetComponent<AudioSource>();
        ReadSoundSetting();
        ReadVibrationSetting();
        CGMenu = MenuCanvas != null ? MenuCanvas.GetComponent<CanvasGroup>() : null;
        ShowOnly(MenuCanvas);
        Started = false;
        GameOver = true;
        Paused = false;
        CategoryShow = false;
        if (Sidebar != null) sidebarLoc = Sidebar.anchoredPosition;
    }

    /// <summary>The quiz's sound switch silences the whole app only while the quiz is on screen.</summary>
    public override void OnDestroy() => QuizSwitches.ReleaseSound();

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) BackKey();
        else AnswerKeys();
    }

    /// <summary>
    /// The back key closes what lies on top first (the sidebar, an open quit panel, the load error),
    /// then pauses or resumes a game, leaves the category screen or the game-over screen, and on the
    /// menu goes home.
    /// </summary>
    public void BackKey()
    {
        if (Sidebar != null && Sidebar.gameObject.activeSelf) HideSidebar();
        else if (IsOpen(QuitPanel) || IsOpen(QuitPanelH2H)) CloseQuitPanel();
        else if (IsOpen(ErrorPanel)) CloseError();
        else if (Started && !GameOver) { if (Paused) ResumeGame(); else PauseGame(); }
        else if (CategoryShow) HideCategory();
        else if (IsOpen(GameOverCanvas)) ForfeitGame();
        else if (!Started && !Paused) LeaveApp();
    }

    private void LeaveApp()
    {
        if (Home != null) Home.VaAlInicio();
        else Application.Quit();
    }

    private static bool IsOpen(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>Shows one of the screens and hides the others.</summary>
    private void ShowOnly(GameObject? screen)
    {
        foreach (var canvas in new[] { MenuCanvas, CategoryCanvas, GameCanvas, H2HCanvas, PauseCanvas, GameOverCanvas })
            LoadingViews.SetActive(canvas, canvas == screen);
    }

    // ---- sidebar ----

    public void ShowSidebar()
    {
        if (Sidebar == null || BlackFadePanel == null) return;
        BlackFadePanel.gameObject.SetActive(true);
        Sidebar.gameObject.SetActive(true);
        MenuTakesTaps(false);
        BlackFadePanel.FadeTo(1f, SidebarSeconds);
        Slide(-sidebarLoc.x).OnComplete(() => MenuTakesTaps(true));
    }

    public void HideSidebar()
    {
        if (Sidebar == null || BlackFadePanel == null) return;
        BlackFadePanel.FadeTo(0f, SidebarSeconds);
        MenuTakesTaps(false);
        Slide(sidebarLoc.x).OnComplete(() =>
        {
            Sidebar.gameObject.SetActive(false);
            BlackFadePanel.gameObject.SetActive(false);
            MenuTakesTaps(true);
        });
    }

    private ValueTweener<float> Slide(float x)
    {
        Tween.Kill(Sidebar!);
        var rect = Sidebar!;
        return Tween.To(() => rect.anchoredPosition.x, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.y), x, SidebarSeconds)
            .SetTarget(rect);
    }

    private void MenuTakesTaps(bool on)
    {
        if (CGMenu != null) CGMenu.interactable = on;
    }

    // ---- switches ----

    private void ReadSoundSetting()
    {
        QuizSwitches.ApplySound(null);
        Sound = PlayerPrefs.GetInt(SoundKey, 1);
        ShowSound(Sound == 1);
    }

    private void ReadVibrationSetting()
    {
        CanVibrate = QuizSwitches.ApplyVibration(null);
        VibrateState = CanVibrate ? 1 : 0;
        ShowVibration(CanVibrate);
    }

    public void ToggleSound()
    {
        QuizSwitches.ToggleSound(null);
        Sound = PlayerPrefs.GetInt(SoundKey, 1);
        ShowSound(Sound == 1);
        StopEffects();
    }

    public void ToggleVibration()
    {
        CanVibrate = QuizSwitches.ToggleVibration(null);
        VibrateState = CanVibrate ? 1 : 0;
        ShowVibration(CanVibrate);
    }

    private void ShowSound(bool on)
    {
        AudioListener.pause = !on;
        if (SoundImage != null) SoundImage.sprite = on ? SoundOnGraphic : MuteGraphic;
        if (SoundText != null) SoundText.text = on ? "Sound ON" : "Sound OFF";
    }

    private void ShowVibration(bool on)
    {
        if (VibrationImage != null) VibrationImage.sprite = on ? VibrationOn : VibrationOff;
        if (VibrationText != null) VibrationText.text = on ? "Vibration ON" : "Vibration OFF";
    }

    // ---- category screen ----

    /// <summary>Opens the category screen for the mode chosen.</summary>
    public void StartGame()
    {
        Resources.UnloadUnusedAssets();
        LoadingViews.StopAndHide(LoadingAnimation);
        LoadingViews.Hide(ErrorPanel);
        ShowOnly(CategoryCanvas);
        LoadingViews.Show(Categories);
        Started = false;
        GameOver = true;
        Paused = false;
        CategoryShow = true;
        QuizAds.RequestInterstitial(TestMode, InterstitialAdUnitId);
    }

    public void PlayGame()
    {
        H2HMode = false;
        StartGame();
    }

    public void PlayH2HGame()
    {
        H2HMode = true;
        StartGame();
    }

    public void HideCategory()
    {
        if (!CategoryShow) return;
        if (Sidebar != null) Sidebar.anchoredPosition = sidebarLoc;
        LoadingViews.Hide(CategoryCanvas);
        LoadingViews.Show(MenuCanvas);
        CategoryShow = false;
    }

    // ---- pause and leaving ----

    public void PauseGame()
    {
        if (!Started || GameOver) return;
        if (H2HMode) LoadingViews.Show(QuitPanelH2H);
        else if (EnablePausing)
        {
            Paused = true;
            LoadingViews.Show(PauseCanvas);
        }
        else LoadingViews.Show(QuitPanel);
    }

    public void ResumeGame()
    {
        if (EnablePausing && !Answered && !H2HMode && !GameOver) StartCountdown();
        Paused = false;
        LoadingViews.Hide(PauseCanvas);
    }

    public void CloseQuitPanel() => LoadingViews.Hide(H2HMode ? QuitPanelH2H : QuitPanel);

    public void ForfeitGame()
    {
        if (AdmobManager.instance != null) AdmobManager.instance.ShowInterstitial();
        StopAllCoroutines();
        StopEffects();
        Paused = false;
        Started = false;
        LoadingViews.Hide(QuitPanel);
        LoadingViews.Hide(QuitPanelH2H);
        ShowOnly(MenuCanvas);
        GameOver = true;
    }

    /// <summary>A new game of the same mode on the same statements.</summary>
    public void Retry()
    {
        Started = true;
        if (H2HMode) PrepareNewH2HGame();
        else PrepareNewGame();
    }

    public void URL(string link) => AbreEnlace.Abre(this, link);

    // ---- shared by both modes ----

    private void StopEffects()
    {
        if (SoundFX != null && SoundFX.isPlaying) SoundFX.Stop();
    }

    private void PlayEffect(AudioClip? clip)
    {
        StopEffects();
        if (SoundFX == null || clip == null) return;
        SoundFX.clip = clip;
        SoundFX.Play();
    }

    private void Buzz()
    {
        if (CanVibrate) Handheld.Vibrate();
    }

    /// <summary>Counts a game over for the interstitial and shows the game-over screen.</summary>
    private void EndOnGameOverScreen(GameObject? playScreen)
    {
        AdCount = QuizAds.CountGameOver(AdCount, ShowAfterHowManyGameovers);
        GameOver = true;
        LoadingViews.Hide(playScreen);
        LoadingViews.Show(GameOverCanvas);
    }
}
