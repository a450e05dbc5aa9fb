namespace CasualQuiz.Game;

/// <summary>
/// The points quiz: one question list loaded behind a splash screen, a paged menu, and games of a
/// fixed number of mixed questions (multiple choice and true/false) against one clock for the whole
/// game, with lives. A completed game earns points that pile up towards the next level. This part
/// holds the screens, the set-up, the back key, the switches, the profile and pause; the menu, the
/// game, the loading and the pictures have parts of their own.
/// </summary>
public partial class MainController : Behaviour
{
    // Ads
    public string appId = "INSERT_APP_ID_HERE";
    public string InterstitialAdUnitId = "INSERT_INTERSTITIAL_AD_UNIT_ID_HERE";
    public int ShowAfterHowManyGameovers = 2;
    public AdmobManager.TestMethod TestMode = AdmobManager.TestMethod.EnableTestMode;

    // Screens
    public GameObject? SplashScreen;
    public GameObject? MenuCanvas;
    public GameObject? GameCanvas;
    public GameObject? PauseCanvas;
    public GameObject? GameOverCanvas;
    public GameObject? RetrySplashButton;
    public Animation? SplashScreenLoading;

    // Menu
    public Image? ProfileAvatar;
    public InputField? Username;
    public Image? SoundImage;
    public Image? VibrateImage;

    // Art and sound
    public AudioClip? CorrectSound;
    public AudioClip? FailSound;
    public Sprite? RedToggle;
    public Sprite? GreenToggle;
    public Sprite?[] Avatars = [];
    public bool EnablePausing = true;

    // Source
    public DownloadMode Mode = DownloadMode.Offline;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public bool EnableShuffle = true;
    public int DownloadTimeout = 10;

    /// <summary>Where the back key leads from the menu's first page (the app's first scene).</summary>
    public VuelveAlInicio? Home;

    // State
    public List<Questions> GameQuestions = new();
    public int AdCount;
    public bool IsGameOver = true;
    public bool Paused;
    public bool isMenu;
    public bool Playing;
    public bool OnlineMode;
    public bool TextOnly;
    public bool CanVibrate;
    public bool Homepage = true;
    public int ActiveAvatar;
    public Scroller? ScrollerComponent;
    public AudioSource? SoundFX;

    public const string AvatarKey = "Avatar";
    public const string UsernameKey = "Username";

    public override void Start()
    {
        QuizAds.Initialise(TestMode, appId);
        AdCount = ShowAfterHowManyGameovers;
        Time.timeScale = 1f;
        ScrollerComponent = FindObjectOfType<Scroller>();
        CacheButtons();
        SoundFX = GetComponent<AudioSource>();
        QuizSwitches.ApplySound(null);
        ShowToggle(SoundImage, PlayerPrefs.GetInt(QuizSwitches.SoundKey, 1) == 1);
        CanVibrate = QuizSwitches.ApplyVibration(null);
        ShowToggle(VibrateImage, CanVibrate);
        CurrentQuestion = -1;
        LoadProfile();
        foreach (var screen in Screens()) LoadingViews.Hide(screen);
        LoadingViews.Hide(SplashScreen);
        BeginLoading();
    }

    /// <summary>The quiz's sound switch silences the whole app only while the quiz is on screen.</summary>
    public override void OnDestroy() => QuizSwitches.ReleaseSound();

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) BackKey();
        else AnswerKeys();
    }

    /// <summary>
    /// The back key: an open quit panel closes first; during a game it pauses or resumes; off the
    /// menu (the game-over screen) it returns to the menu; on the menu it turns back to the first
    /// page, and from there (or from the splash screen) it leaves for the first scene.
    /// </summary>
    public void BackKey()
    {
        if (IsOpen(QuitPanel)) CloseQuitPanel();
        else if (Playing && !IsGameOver) { if (Paused) ResumeGame(); else PauseGame(); }
        else if (IsOpen(SplashScreen)) LeaveApp();
        else if (!Paused && !isMenu && !Playing) ShowMenu();
        else if (!Paused && isMenu && !Playing)
        {
            if (!Homepage && ScrollerComponent != null) ScrollerComponent.LerpToPage(0);
            else LeaveApp();
        }
    }

    private void LeaveApp()
    {
        if (Home != null) Home.VaAlInicio();
        else Application.Quit();
    }

    private static bool IsOpen(GameObject? panel) => panel != null && panel.activeInHierarchy;

    private GameObject?[] Screens() => [MenuCanvas, GameCanvas, PauseCanvas, GameOverCanvas];

    /// <summary>Shows one screen (or none) and hides the others.</summary>
    private void ShowOnly(GameObject? screen)
    {
        foreach (var canvas in Screens()) LoadingViews.SetActive(canvas, canvas == screen);
    }

    // ---- switches ----

    public void ToggleSound()
    {
        QuizSwitches.ToggleSound(null);
        ShowToggle(SoundImage, PlayerPrefs.GetInt(QuizSwitches.SoundKey, 1) == 1);
        StopEffects();
    }

    public void ToggleVibration()
    {
        CanVibrate = QuizSwitches.ToggleVibration(null);
        ShowToggle(VibrateImage, CanVibrate);
    }

    private void ShowToggle(Image? image, bool on)
    {
        if (image != null) image.sprite = on ? GreenToggle : RedToggle;
    }

    // ---- profile ----

    private void LoadProfile()
    {
        ActiveAvatar = PlayerPrefs.GetInt(AvatarKey, 0);
        if (ActiveAvatar < 0 || ActiveAvatar >= Avatars.Length) ActiveAvatar = 0;
        QuizProfile.ShowAvatar(Avatars, ActiveAvatar, ProfileAvatar);
        if (Username != null) Username.text = PlayerPrefs.GetString(UsernameKey, "Username");
    }

    /// <summary>Stores the name typed (the word "Username" when nothing was typed) and shows it back.</summary>
    public void SaveUsername()
    {
        if (Username == null) return;
        string name = Username.text.Trim();
        PlayerPrefs.SetString(UsernameKey, name.Length == 0 ? "Username" : name);
        PlayerPrefs.Save();
        Username.text = PlayerPrefs.GetString(UsernameKey, "Username");
    }

    /// <summary>The next avatar, after the last the first again.</summary>
    public void ChangeAvatar()
    {
        if (Avatars.Length == 0) return;
        ActiveAvatar = (ActiveAvatar + 1) % Avatars.Length;
        QuizProfile.ShowAvatar(Avatars, ActiveAvatar, ProfileAvatar);
        PlayerPrefs.SetInt(AvatarKey, ActiveAvatar);
    }

    public void URL(string link) => AbreEnlace.Abre(this, link);

    // ---- pause and leaving ----

    public void PauseGame()
    {
        if (IsGameOver) return;
        if (!EnablePausing)
        {
            LoadingViews.Show(QuitPanel);
            return;
        }
        ShowOnly(PauseCanvas);
        Paused = true;
    }

    public void ResumeGame()
    {
        ShowOnly(GameCanvas);
        Paused = false;
        if (_awaitingAnswer) StartCountdown();
    }

    public void CloseQuitPanel() => LoadingViews.Hide(QuitPanel);

    public void ForfeitGame()
    {
        if (AdmobManager.instance != null) AdmobManager.instance.ShowInterstitial();
        ShowMenu();
    }

    // ---- effects ----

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
}
