/*
 * Runs one game of the points quiz, from the reset of score, lives and clock to the game-over
 * screen. PlayGame starts NextQuestion, a coroutine that draws the question at CurrentQuestion and
 * then sets _awaitingAnswer to open it for an answer. MultipleChoiceAnswer and ToFAnswer claim
 * that answer through TakeAnswer, move the pointer on and judge by values stored when the question
 * was drawn. UpdateCounter and UpdateLives then start NextQuestion again or GameOver, which
 * UpdateTimer also starts when the time runs out. CacheButtons has to run before the first game,
 * since the drawing works on the buttons it finds.
 */
using System.Collections;

namespace CasualQuiz.Game;

// A game: a fixed number of questions taken one after another from the list, one clock for the whole
// game, lives; multiple-choice questions on four bars, true/false questions on two buttons.
public partial class MainController
{
    // Game screen
    public Text? QuestionDisplay;
    public Image? ImageDispay;
    public Text? ImageText;
    public Text? ResultDisplay;
    public Text? QuizCounter;
    public Text? LivesText;
    public Text? TimerText;
    public GameObject? LongBarButtons;
    public GameObject? ShortBarButtons;
    public GameObject? TofButtons;
    public GameObject? QuitPanel;
    public Animation? ImageLoadingAnimation;
    public GameObject? ImageErrorPanel;

    // Game-over screen
    public Text? GameOverResult;
    public Text? GameOverTip;
    public Text? PointsText;
    public Text? BonusPointsText;
    public Text? GameOverPercentage;
    public Image? GameOverCircle;

    // Tuning
    public int QuestionCount = 10;
    public int AvailableLives = 3;
    public int PointsPerAnswer = 10;
    public int TimeBonusPoints = 1;
    public float TimerAmount = 120f;
    public Color CorrectColor = Color.green;
    public Color FailColor = Color.red;
    public Color DefaultButtonColor = Color.white;

    // State
    public List<AnswerClass> AnswersAvailable = new();
    /// <summary>
    /// Start sets -1 so that the first AdvancePointer lands on question 0. Once an answer is taken
    /// this already points to the next question, while the answered one is still on screen.
    /// </summary>
    public int CurrentQuestion = -1;
    /// <summary>
    /// Position of the right choice in the shuffled AnswersAvailable, 0 to 3 for bars A to D. Like
    /// IsCorrect and Fact it is kept apart from the question, because an answer moves the pointer,
    /// and may reshuffle GameQuestions, before it is judged.
    /// </summary>
    public int CorrectAnswer;
    public int CorrectlyAnswered;
    public int QuestionsAsked;
    public int LivesLeft;
    public bool IsCorrect;
    public string Fact = "";
    public float TimeLeft;
    /// <summary>
    /// Handle of the running clock, kept so EndCountdown can stop it. After a pause it may still
    /// hold a routine that has already ended by itself.
    /// </summary>
    public Coroutine? Countdown;
    public Transform? TrueBtn;
    public Transform? OrBtn;
    public Transform? FalseBtn;

    private readonly AnswerBars _bars = new();
    /// <summary>
    /// True from the moment a question is fully drawn until it is answered, the time runs out, the
    /// game ends or the menu shows. A pause leaves it set, which is how ResumeGame knows that the
    /// clock has to start again.
    /// </summary>
    private bool _awaitingAnswer;

    public const float GrowSeconds = 0.25f;
    /// <summary>
    /// Seconds between the starts of two buttons. It is shorter than GrowSeconds, so the second
    /// button starts at 0.1 s while the first grows until 0.25 s.
    /// </summary>
    public const float GrowStep = 0.1f;
    public const float NextQuestionDelay = 1.5f;
    public const float ResultSeconds = 0.5f;

    /// <summary>A question is on screen and waits for its answer.</summary>
    public bool AwaitingAnswer => _awaitingAnswer;

    /// <summary>
    /// Relies on the order of the children in TofButtons: true, "or", false. With fewer than three
    /// the fields stay null, and the code that uses them skips null buttons.
    /// </summary>
    private void CacheButtons()
    {
        _bars.Cache(LongBarButtons, ShortBarButtons, null, null);
        if (TofButtons == null || TofButtons.transform.childCount < 3) return;
        TrueBtn = TofButtons.transform.GetChild(0);
        OrBtn = TofButtons.transform.GetChild(1);
        FalseBtn = TofButtons.transform.GetChild(2);
    }

    /// <summary>Starts a game on the next question of the list; a list with nothing to ask starts none.</summary>
    public void PlayGame()
    {
        if (GameQuestions.Count == 0)
        {
            Debug.LogWarning("MainController: the question list is empty; no game starts");
            return;
        }
        // A list of 7 with a QuestionCount of 10 gives a game of 7; the counter, the end of the
        // game and the score's share all work with the lowered number.
        if (GameQuestions.Count < QuestionCount) QuestionCount = GameQuestions.Count;
        Resources.UnloadUnusedAssets();
        AdvancePointer();
        CorrectlyAnswered = 0;
        QuestionsAsked = 0;
        LivesLeft = AvailableLives;
        TimeLeft = TimerAmount;
        ShowTime();
        SetText(QuizCounter, CorrectlyAnswered + "/" + QuestionCount);
        SetText(LivesText, LivesLeft.ToString());

        // StartCoroutine runs NextQuestion only up to its first yield here. Its IsGameOver test
        // comes a frame later, after the flag is cleared below; without that wait the routine
        // would end at once.
        StartCoroutine(NextQuestion(0f));
        LoadingViews.Hide(QuitPanel);
        ShowOnly(GameCanvas);
        IsGameOver = false;
        Paused = false;
        isMenu = false;
        Playing = true;
        LoadingViews.Hide(ResultDisplay?.gameObject);
        LoadingViews.Hide(ImageDispay?.gameObject);
        LoadingViews.Hide(QuestionDisplay?.gameObject);
        HideButtonGroups();

        QuizAds.RequestInterstitial(TestMode, InterstitialAdUnitId);
        // Has to follow AdvancePointer, because the queue of pictures begins at CurrentQuestion.
        if (OnlineMode) StartCaching();
    }

    /// <summary>The next question of the list; past the last one the list is shuffled and starts over.</summary>
    private void AdvancePointer()
    {
        // With 5 questions, index 3 moves to 4, and index 4 goes on to the shuffle and back to 0.
        // The pointer is not reset between games, so a new game carries on further down the list.
        if (CurrentQuestion < GameQuestions.Count - 1)
        {
            CurrentQuestion++;
            return;
        }
        if (EnableShuffle) QuestionShuffle.Shuffle(GameQuestions);
        CurrentQuestion = 0;
    }

    public IEnumerator NextQuestion(float delay)
    {
        _awaitingAnswer = false;
        // Even without a delay the question waits a frame, so the game's start has set its screen up first.
        yield return delay > 0 ? new WaitForSeconds(delay) : null;
        // Tested after the wait because the game can end during it; the range test also covers the
        // starting value of -1.
        if (IsGameOver || CurrentQuestion < 0 || CurrentQuestion >= GameQuestions.Count) yield break;

        ClearQuestionScreen();
        var question = GameQuestions[CurrentQuestion];
        TextOnly = true;
        if (question.Image.Length > 1)
        {
            if (OnlineMode)
            {
                bool shown = false;
                yield return WaitForPicture(ok => shown = ok);
                // Without its picture the question stays closed and the clock stopped.
                // RetryImageDownload starts this routine again, for the same question or the one
                // after it. A missing packaged picture does not stop here but falls back to text.
                if (!shown) yield break;
                TextOnly = false;
            }
            else TextOnly = !ShowPackagedPicture(question.Image);
        }

        LoadingViews.StopAndHide(ImageLoadingAnimation);
        AnswersAvailable.Clear();
        ShowQuestionText(question.Question);
        // An empty Answer array is what marks a true/false question. Yielding the inner routine
        // holds this one until the buttons are on screen.
        if (question.Answer.Length == 0) yield return ShowTrueFalse(question);
        else yield return ShowChoices(question);

        // Opened only now, so neither loading a picture nor bringing in the buttons costs game
        // time. If the game was paused meanwhile, the new clock ends at its first test and
        // ResumeGame starts another.
        _awaitingAnswer = true;
        StartCountdown();
        StopEffects();
    }

    /// <summary>
    /// Undoes what the last question left behind: green or red bars, a "CORRECT" that nothing else
    /// hides before the next question, and an opaque picture. The alpha of 0 gives the fade in
    /// ShowQuestionText its starting point.
    /// </summary>
    private void ClearQuestionScreen()
    {
        for (int i = 0; i < 4; i++)
        {
            _bars.Paint(true, i, DefaultButtonColor);
            _bars.Paint(false, i, DefaultButtonColor);
        }
        LoadingViews.Hide(ResultDisplay?.gameObject);
        LoadingViews.StopAndHide(ImageLoadingAnimation);
        LoadingViews.Hide(ImageErrorPanel);
        LoadingViews.Hide(QuestionDisplay?.gameObject);
        if (ImageDispay != null)
        {
            ImageDispay.gameObject.SetActive(false);
            var c = ImageDispay.color;
            ImageDispay.color = new Color(c.r, c.g, c.b, 0f);
        }
        LoadingViews.Hide(ImageText?.gameObject);
        HideButtonGroups();
    }

    /// <summary>Hides the three button groups and shrinks their eleven buttons to nothing, ready to grow in.</summary>
    private void HideButtonGroups()
    {
        _bars.HideAll();
        LoadingViews.Hide(TofButtons);
        foreach (var button in new[] { TrueBtn, OrBtn, FalseBtn })
            if (button != null) button.localScale = Vector3.zero;
    }

    /// <summary>
    /// Loads by a name relative to a Resources folder, which Unity expects without a file
    /// extension. A false result makes the caller set TextOnly, so the question appears with the
    /// long bars and no picture.
    /// </summary>
    private bool ShowPackagedPicture(string image)
    {
        var sprite = Resources.Load<Sprite>("Images/" + image);
        if (sprite == null || ImageDispay == null)
        {
            Debug.LogWarning($"Picture Images/{image} not found; the question is shown without it");
            return false;
        }
        ImageDispay.sprite = sprite;
        ImageDispay.preserveAspect = true;
        return true;
    }

    /// <summary>
    /// Reads TextOnly, so NextQuestion has to settle the picture first. The text goes to
    /// QuestionDisplay when it stands alone and to ImageText when it accompanies a picture.
    /// </summary>
    private void ShowQuestionText(string text)
    {
        if (TextOnly)
        {
            LoadingViews.Show(QuestionDisplay?.gameObject);
            SetText(QuestionDisplay, text);
            return;
        }
        if (ImageDispay != null)
        {
            ImageDispay.gameObject.SetActive(true);
            ImageDispay.FadeTo(1f, 1f);
        }
        LoadingViews.Show(ImageText?.gameObject);
        LoadingViews.Hide(QuestionDisplay?.gameObject);
        SetText(ImageText, text);
    }

    /// <summary>
    /// Taps stay off until the last button has started to grow, 0.2 s after the first, and
    /// _awaitingAnswer is still false meanwhile, so the keyboard is held back too.
    /// </summary>
    private IEnumerator ShowTrueFalse(Questions question)
    {
        IsCorrect = question.IsTrue;
        Fact = question.Fact;
        LoadingViews.Show(TofButtons);
        SetTaps(TofButtons, false);
        OrBtn?.ScaleTo(1f, GrowSeconds);
        yield return new WaitForSeconds(GrowStep);
        TrueBtn?.ScaleTo(1f, GrowSeconds);
        yield return new WaitForSeconds(GrowStep);
        FalseBtn?.ScaleTo(1f, GrowSeconds);
        SetTaps(TofButtons, true);
    }

    /// <summary>Long bars grow in A, B, C, D; short bars (two rows of two beside a picture) A, C, B, D.</summary>
    private static readonly int[] LongOrder = [0, 1, 2, 3];
    private static readonly int[] ShortOrder = [0, 2, 1, 3];

    private IEnumerator ShowChoices(Questions question)
    {
        AnswersAvailable.AddRange(question.Answer);
        // Shuffles the copy in AnswersAvailable, leaving the question's own array in order. The
        // right choice is looked up afterwards: if it lands third, CorrectAnswer is 2. PlayableOf
        // has dropped questions without a correct choice, so the search finds one in a loaded
        // list.
        QuestionShuffle.Shuffle(AnswersAvailable);
        CorrectAnswer = AnswersAvailable.FindIndex(a => a.Correct);
        for (int i = 0; i < 4; i++)
        {
            // Both sets of bars are written whichever is shown, and bars beyond the last choice
            // get an empty text, so no choice of an earlier question remains on them.
            string choice = i < AnswersAvailable.Count ? AnswersAvailable[i].Choices : "";
            WriteBar(true, i, choice);
            WriteBar(false, i, choice);
        }
        bool longBars = TextOnly;
        var group = _bars.Group(longBars);
        LoadingViews.Show(group);
        _bars.SetInteractable(longBars, false);
        var order = longBars ? LongOrder : ShortOrder;
        for (int step = 0; step < 4; step++)
        {
            int letter = order[step];
            var bar = _bars.Bar(longBars, letter);
            if (bar == null) continue;
            // A question with fewer than four choices shows only the bars it fills.
            bar.gameObject.SetActive(letter < AnswersAvailable.Count);
            if (step > 0) yield return new WaitForSeconds(GrowStep);
            bar.ScaleTo(1f, GrowSeconds);
        }
        _bars.SetInteractable(longBars, true);
    }

    private void WriteBar(bool longBars, int letter, string text)
    {
        var bar = _bars.Bar(longBars, letter);
        if (bar != null && bar.childCount > 0) SetText(bar.GetChild(0).GetComponent<Text>(), text);
    }

    // ---- the clock ----

    private void ShowTime()
    {
        // Drops the fraction and stops at zero: 125.9 shows as 02:05, and -0.5 as 00:00.
        int seconds = Math.Max(0, (int)TimeLeft);
        SetText(TimerText, string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60));
    }

    /// <summary>Starts the game's clock, ending one that still waits, so only one ever runs.</summary>
    private void StartCountdown()
    {
        EndCountdown();
        Countdown = StartCoroutine(UpdateTimer());
    }

    private void EndCountdown()
    {
        if (Countdown != null) StopCoroutine(Countdown);
        Countdown = null;
    }

    public IEnumerator UpdateTimer()
    {
        while (TimeLeft > 0)
        {
            // A pause ends this routine rather than suspending it; ResumeGame starts a new one.
            // The same test after the wait keeps the second in which the pause fell from being
            // charged.
            if (IsGameOver || Paused) yield break;
            yield return new WaitForSeconds(1f);
            if (IsGameOver || Paused) yield break;
            TimeLeft -= 1;
            ShowTime();
        }
        if (IsGameOver) yield break;
        // A TimerAmount with a fraction steps past zero, for example from 0.5 to -0.5, so the time
        // is set to exactly 0.
        TimeLeft = 0;
        ShowTime();
        _awaitingAnswer = false;
        SetAllTaps(false);
        Countdown = null;
        StartCoroutine(GameOver(0));
    }

    // ---- answers ----

    /// <summary>Bars A to D give 0 to 3.</summary>
    public void MultipleChoiceAnswer(int ButtonIndex)
    {
        if (!TakeAnswer()) return;
        _bars.SetInteractable(TextOnly, false);
        AdvancePointer();
        // Both sides are positions in the shuffled choices. A wrong press paints two bars, the
        // pressed one and the right one; TextOnly still tells which set of bars is on screen.
        if (ButtonIndex != CorrectAnswer)
        {
            PlayEffect(FailSound);
            Buzz();
            _bars.Paint(TextOnly, ButtonIndex, FailColor);
            _bars.Paint(TextOnly, CorrectAnswer, CorrectColor);
            UpdateLives();
            return;
        }
        CorrectlyAnswered++;
        PlayEffect(CorrectSound);
        _bars.Paint(TextOnly, CorrectAnswer, CorrectColor);
        UpdateCounter();
    }

    /// <summary>The true button passes true, the false button false.</summary>
    public void ToFAnswer(bool Input)
    {
        if (!TakeAnswer()) return;
        SetTaps(TofButtons, false);
        LoadingViews.Show(ResultDisplay?.gameObject);
        AdvancePointer();
        if (Input == IsCorrect)
        {
            CorrectlyAnswered++;
            PlayEffect(CorrectSound);
            ShowResult(Color.green, "CORRECT");
            UpdateCounter();
            return;
        }
        PlayEffect(FailSound);
        Buzz();
        ShowResult(Color.red, "INCORRECT");
        // Hides "INCORRECT" after 0.5 s while the fact stays readable until the next question or
        // the game-over screen, 1.5 s after the answer. ResultSeconds has to stay below
        // NextQuestionDelay, or the hiding would reach into the next question.
        StartCoroutine(HideResultText());
        SetText(QuestionDisplay, Fact);
        SetText(ImageText, Fact);
        UpdateLives();
    }

    /// <summary>One answer per question: the clock stops and a second press is ignored.</summary>
    private bool TakeAnswer()
    {
        if (!_awaitingAnswer || IsGameOver || Paused) return false;
        _awaitingAnswer = false;
        // The clock rests until the next question is open. UpdateTimer subtracts only after a full
        // second, so an answer after 3.7 s costs 3 s.
        EndCountdown();
        return true;
    }

    private void ShowResult(Color colour, string text)
    {
        if (ResultDisplay == null) return;
        ResultDisplay.color = colour;
        ResultDisplay.text = text;
    }

    public IEnumerator HideResultText()
    {
        yield return new WaitForSeconds(ResultSeconds);
        LoadingViews.Hide(ResultDisplay?.gameObject);
    }

    /// <summary>
    /// Counts right and wrong answers alike, so a game whose last answer is wrong still ends as a
    /// success if a life is left.
    /// </summary>
    private void UpdateCounter()
    {
        QuestionsAsked++;
        SetText(QuizCounter, QuestionsAsked + "/" + QuestionCount);
        if (QuestionsAsked < QuestionCount)
        {
            StartCoroutine(NextQuestion(NextQuestionDelay));
            return;
        }
        SetAllTaps(false);
        StartCoroutine(GameOver(1));
    }

    private void UpdateLives()
    {
        LivesLeft--;
        SetText(LivesText, LivesLeft.ToString());
        // The answer that costs the last life skips UpdateCounter: it is not counted as asked, and
        // the game is lost even on the final question.
        if (LivesLeft > 0) UpdateCounter();
        else StartCoroutine(GameOver(0));
    }

    // ---- the end of a game ----

    /// <summary><paramref name="a"/> is 1 for a game answered to the end, 0 for one lost on lives or time.</summary>
    public IEnumerator GameOver(int a)
    {
        Playing = false;
        // Set before the first yield, so answers, the clock and a waiting NextQuestion are shut
        // out during the 1.5 s in which the last question stays on screen.
        IsGameOver = true;
        _awaitingAnswer = false;
        if (GameOverCircle != null) GameOverCircle.fillAmount = 0f;
        float fill = QuestionCount > 0 ? (float)CorrectlyAnswered / QuestionCount : 0f;
        yield return new WaitForSeconds(1.5f);

        AdCount = QuizAds.CountGameOver(AdCount, ShowAfterHowManyGameovers);
        if (a == 1)
        {
            // With 7 of 10 right, 10 points per answer and 45 s left, the fill is 0.7, giving 70
            // points and a bonus of 45. A perfect game earns 100 before the bonus however many
            // questions it had. The sum is added to the stored points, which ShowMenu turns into
            // levels.
            var (answerPoints, timeBonus) = EarnedPoints(fill, TimeLeft);
            PlayerPrefs.SetInt(PointsKey, PlayerPrefs.GetInt(PointsKey, 0) + answerPoints + timeBonus);
            SetText(GameOverResult, "SUCCESS");
            SetText(GameOverTip, "");
            SetText(PointsText, "Points: " + answerPoints);
            SetText(BonusPointsText, "Time Bonus: " + timeBonus);
        }
        else
        {
            SetText(GameOverResult, "GAMEOVER");
            SetText(GameOverTip, "Better luck next time!");
            SetText(PointsText, "Points: 0");
            SetText(BonusPointsText, "Time Bonus: 0");
        }
        ShowOnly(GameOverCanvas);
        SetText(GameOverPercentage, (fill * 100).ToString("0") + "%");
        yield return FillCircle(fill);
    }

    /// <summary>The share of right answers × 10 × the points per answer, and the seconds left × the bonus per second, each rounded half to even.</summary>
    public (int answerPoints, int timeBonus) EarnedPoints(float fill, float timeLeft) =>
        ((int)Math.Round((double)fill * 10 * PointsPerAnswer, MidpointRounding.ToEven),
         (int)Math.Round((double)timeLeft * TimeBonusPoints, MidpointRounding.ToEven));

    /// <summary>
    /// Moves the circle by the share t of the remaining gap per frame, with t growing by 0.1 a
    /// second. The loop ends once t passes the fill, so 0.7 takes about 7 s and 0 ends almost at
    /// once; the last line then sets the exact value.
    /// </summary>
    private IEnumerator FillCircle(float fill)
    {
        if (GameOverCircle == null) yield break;
        float t = 0f;
        while (true)
        {
            t += 0.1f * Time.deltaTime;
            if (t > fill) break;
            GameOverCircle.fillAmount += (fill - GameOverCircle.fillAmount) * t;
            yield return null;
        }
        GameOverCircle.fillAmount = fill;
    }

    // ---- helpers ----

    private void SetAllTaps(bool on)
    {
        _bars.SetInteractable(true, on);
        _bars.SetInteractable(false, on);
        SetTaps(TofButtons, on);
    }

    /// <summary>
    /// Switches a whole group of buttons through one CanvasGroup on their parent. With
    /// blocksRaycasts off, the group no longer catches taps at all.
    /// </summary>
    private static void SetTaps(GameObject? group, bool on)
    {
        if (group == null) return;
        var canvasGroup = group.GetComponent<CanvasGroup>() ?? group.AddComponent<CanvasGroup>();
        canvasGroup.interactable = on;
        canvasGroup.blocksRaycasts = on;
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    /// <summary>Keys for the desktop: 1 to 4 press bars A to D, T and F the true and false buttons.</summary>
    private void AnswerKeys()
    {
        if (!_awaitingAnswer || IsOpen(QuitPanel)) return;
        // A filled AnswersAvailable marks a multiple-choice question, since NextQuestion clears
        // the list and only ShowChoices fills it. With three choices the key 4 does nothing.
        if (AnswersAvailable.Count > 0)
        {
            for (int i = 0; i < 4 && i < AnswersAvailable.Count; i++)
                if (Input.GetKeyDown(KeyCode.Alpha1 + i)) { MultipleChoiceAnswer(i); return; }
        }
        else if (Input.GetKeyDown(KeyCode.T)) ToFAnswer(true);
        else if (Input.GetKeyDown(KeyCode.F)) ToFAnswer(false);
    }
}
