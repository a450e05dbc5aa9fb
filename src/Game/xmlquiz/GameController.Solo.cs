/*
 * Runs a solo round as a chain of coroutines over the shared Questions list. PrepareNewGame resets
 * the round, and NextQuestion puts up a statement and starts UpdateTimer. Either Answer or the
 * timer running out settles the statement, sets Answered and starts checkLives. After a pause,
 * checkLives moves on to the next statement or brings the round to EndSolo. The timer rereads
 * Answered, GameOver and Paused after each wait to learn whether its work is over.
 */
using System.Collections;

namespace CasualQuiz.Game;

// The solo game: statements against a countdown, points by difficulty, hearts, and the fact after a miss.
public partial class GameController
{
    public const string HighscoreKey = "Highscore";

    // Solo screen
    public CanvasGroup? Buttons;
    public Text? QuestionDisplay;
    public Text? ResultDisplay;
    public Text? Timer;
    public Text? ScoreText;
    public Text? QuizCounter;
    public Transform? Hearts;
    public GameObject? QuitPanel;
    public Text? FinalScore;
    public Text? CurHighscore;

    // Tuning
    public float TimerAmount = 15f;
    public int PointsEasy;
    public int PointsMedium;
    public int PointsHard;
    public int PointsBonus;
    public Color EmptyHeartColor = new(1f, 1f, 1f, 0.25f);

    // State
    public Image[] Lives = [];
    /// <summary>
    /// Index in Lives of the next heart to lose, not a count: with three hearts it starts at 2, and
    /// -1 means none is left.
    /// </summary>
    public int AvailableLives;
    public int currentQuiz;
    public int CorrectAnswer;
    public string Prefix = "Score: ";
    public float TimeLeft;
    public float score;
    public float highscore;
    public bool ticking;

    private Coroutine? _countdown;

    public const float RightPause = 0.75f;
    public const float WrongPause = 2.75f;
    public const float ResultSeconds = 0.5f;

    /// <summary>What both games do first: the loading sign goes, time runs, and the statements are shuffled; false, with the error panel, when there are none.</summary>
    private bool ReadyToPlay()
    {
        Resources.UnloadUnusedAssets();
        LoadingViews.StopAndHide(LoadingAnimation);
        // WaitForSeconds follows scaled time, so the countdown would stand still at a scale of
        // zero.
        Time.timeScale = 1f;
        if (Questions.Count == 0)
        {
            // An empty document would leave the player facing no statement at all.
            Debug.LogWarning("GameController: the category has no statements");
            ShowLoadError(LoadErrorMessage);
            return false;
        }
        if (ShuffleCategoryQuestions) QuestionShuffle.Shuffle(Questions);
        return true;
    }

    public void PrepareNewGame()
    {
        // Must come first: NextQuestion reads Questions[0], which an empty list does not have.
        if (!ReadyToPlay()) return;
        FillHearts();
        currentQuiz = 0;
        CorrectAnswer = 0;
        if (QuizCounter != null) QuizCounter.text = "0 / 0";
        score = 0;
        if (ScoreText != null) ScoreText.text = Prefix + "0";
        highscore = PlayerPrefs.GetFloat(HighscoreKey, 0f);
        ShowOnly(GameCanvas);
        LoadingViews.Hide(QuitPanel);
        GameOver = false;
        NextQuestion();
    }

    /// <summary>
    /// Children without an Image are passed over, so the hearts in the scene set how many misses a
    /// round allows: with three, the third miss ends it.
    /// </summary>
    private void FillHearts()
    {
        var hearts = new List<Image>();
        if (Hearts != null)
            for (int i = 0; i < Hearts.childCount; i++)
                if (Hearts.GetChild(i).GetComponent<Image>() is { } heart) hearts.Add(heart);
        Lives = hearts.ToArray();
        AvailableLives = Lives.Length - 1;
        foreach (var heart in Lives) heart.color = Color.red;
    }

    /// <summary>
    /// The caller sets currentQuiz first, and it must be a valid index into Questions. Clearing
    /// Answered is what lets Answer accept input again.
    /// </summary>
    public void NextQuestion()
    {
        TimeLeft = TimerAmount;
        ShowTime();
        LoadingViews.Hide(ResultDisplay?.gameObject);
        Answered = false;
        ticking = false;
        if (QuestionDisplay != null) QuestionDisplay.text = Questions[currentQuiz].Question;
        SetInteractable(Buttons, true);
        StartCountdown();
        StopEffects();
    }

    private void ShowTime()
    {
        if (Timer != null) Timer.text = TimeLeft.ToString("0") + "''";
    }

    /// <summary>Starts the countdown, ending one that still waits, so only one ever runs.</summary>
    private void StartCountdown()
    {
        if (_countdown != null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(UpdateTimer());
    }

    /// <summary>
    /// Counts down in whole seconds. A pause is noticed after the wait but before the subtraction,
    /// so a game paused at 8 keeps 8 in TimeLeft and ResumeGame counts on from there.
    /// </summary>
    public IEnumerator UpdateTimer()
    {
        while (TimeLeft > 0)
        {
            // The flag starts the sound once at 5 instead of again at 4, 3, 2 and 1.
            if (TimeLeft <= 5 && !ticking)
            {
                PlayEffect(TickingSound);
                ticking = true;
            }
            yield return new WaitForSeconds(1f);
            if (Answered || GameOver || Paused)
            {
                if (ticking) StopEffects();
                ticking = false;
                yield break;
            }
            TimeLeft -= 1;
            ShowTime();
        }
        if (Answered || GameOver) yield break;
        SetInteractable(Buttons, false);
        ShowResult(Color.red, "TIME'S UP!");
        PlayEffect(FailSound);
        Buzz();
        LoseHeart();
        StartCoroutine(checkLives(WrongPause));
        UpdateCounter();
        ticking = false;
        // Marks the statement as settled, so a late Answer is ignored and ResumeGame starts no new
        // countdown.
        Answered = true;
    }

    /// <summary>
    /// Value is the player's verdict, right when it equals IsTrue; saying false to a false
    /// statement therefore scores. Only the first verdict on a statement counts.
    /// </summary>
    public void Answer(bool Value)
    {
        if (GameOver || Answered || Questions.Count == 0) return;
        Answered = true;
        ticking = false;
        SetInteractable(Buttons, false);
        var statement = Questions[currentQuiz];
        float pause;
        if (Value == statement.IsTrue)
        {
            PlayEffect(CorrectSound);
            SetScore();
            CorrectAnswer++;
            ShowResult(Color.green, "CORRECT");
            pause = RightPause;
        }
        else
        {
            PlayEffect(FailSound);
            Buzz();
            ShowResult(Color.red, "INCORRECT");
            LoseHeart();
            StartCoroutine(HideResultText());
            // The fact takes the statement's place, and WrongPause leaves 2.75 s to read it,
            // against 0.75 s after a right answer.
            if (QuestionDisplay != null) QuestionDisplay.text = statement.Fact;
            pause = WrongPause;
        }
        StartCoroutine(checkLives(pause));
        UpdateCounter();
    }

    private void ShowResult(Color colour, string text)
    {
        if (ResultDisplay == null) return;
        ResultDisplay.gameObject.SetActive(true);
        ResultDisplay.color = colour;
        ResultDisplay.text = text;
    }

    /// <summary>
    /// Hearts go from the last to the first, and the index stops at -1, the value checkLives tests
    /// for.
    /// </summary>
    private void LoseHeart()
    {
        if (AvailableLives < 0) return;
        if (AvailableLives < Lives.Length) Lives[AvailableLives].color = EmptyHeartColor;
        AvailableLives--;
    }

    public IEnumerator HideResultText()
    {
        yield return new WaitForSeconds(ResultSeconds);
        LoadingViews.Hide(ResultDisplay?.gameObject);
    }

    public void SetScore()
    {
        // Reads currentQuiz, so it has to run before checkLives advances it. A difficulty outside
        // the three named ones earns PointsBonus.
        score += Questions[currentQuiz].Difficulty switch
        {
            Difficulty.Easy => PointsEasy,
            Difficulty.Medium => PointsMedium,
            Difficulty.Hard => PointsHard,
            _ => PointsBonus,
        };
        if (ScoreText == null) return;
        // Back to normal size first, so quick right answers do not build on a scale caught in
        // mid-punch.
        ScoreText.transform.localScale = Vector3.one;
        Tween.Kill(ScoreText.transform);
        ScoreText.transform.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.4f, 6);
        ScoreText.text = Prefix + score;
    }

    /// <summary>
    /// currentQuiz counts from zero: two right answers after the third statement show "2 / 3".
    /// </summary>
    private void UpdateCounter()
    {
        if (QuizCounter != null) QuizCounter.text = CorrectAnswer + " / " + (currentQuiz + 1);
    }

    /// <summary>
    /// Hearts are tested before the position in the list, so losing the last heart on the last
    /// statement ends the round as a loss, not through Completed. With ten statements, indexes 0 to
    /// 8 lead on and 9 completes.
    /// </summary>
    public IEnumerator checkLives(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (GameOver) yield break;
        if (AvailableLives < 0)
        {
            SetInteractable(Buttons, false);
            EndSolo(score.ToString("0"), () => "Highscore: " + StoredHighscore());
        }
        else if (currentQuiz < Questions.Count - 1)
        {
            currentQuiz++;
            NextQuestion();
        }
        else
        {
            StartCoroutine(Completed(1.5f));
        }
    }

    /// <summary>
    /// This delay adds to the one in checkLives: after a right last answer the end screen comes
    /// 0.75 + 1.5 = 2.25 s later.
    /// </summary>
    public IEnumerator Completed(float delay)
    {
        yield return new WaitForSeconds(delay);
        EndSolo("Genius!", () => "\nScore: " + score.ToString("0") + "\nHighscore: " + StoredHighscore());
    }

    /// <summary>Ends the solo game: a beaten high score is stored first, so the screen shows the new record.</summary>
    private void EndSolo(string finalScore, Func<string> highscoreLine)
    {
        EndOnGameOverScreen(GameCanvas);
        // Compares with the record read when the round began; an equal score writes nothing.
        if (highscore < score) PlayerPrefs.SetFloat(HighscoreKey, score);
        if (FinalScore != null) FinalScore.text = finalScore;
        // Called only now because a string built by the caller would still hold the old record.
        if (CurHighscore != null) CurHighscore.text = highscoreLine();
    }

    private string StoredHighscore() => PlayerPrefs.GetFloat(HighscoreKey, 0f).ToString("0");

    private static void SetInteractable(CanvasGroup? group, bool on)
    {
        if (group != null) group.interactable = on;
    }
}
