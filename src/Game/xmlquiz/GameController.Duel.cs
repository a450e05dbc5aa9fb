using System.Collections;

namespace CasualQuiz.Game;

// The head-to-head game: two players on one screen, each with a true and a false button on their
// own side (and keys of their own); a right answer scores for the one who answered, a wrong one for
// the other, and the first to the winning score wins.
public partial class GameController
{
    // Head-to-head screen
    public Text[] QuestionDisplays = [];
    public CanvasGroup? ButtonsPlayer1;
    public CanvasGroup? ButtonsPlayer2;
    public Text? ScoreTextP1;
    public Text? ScoreTextP2;
    public GameObject? QuitPanelH2H;

    // Tuning
    public int H2HWinningScore = 5;

    // State
    public int currentH2HQuiz;
    public int ScoreP1;
    public int ScoreP2;
    public bool EnteredAns;

    public const float DuelRightPause = 1f;

    /// <summary>Keys of the desktop: player 1 A (true) and S (false), player 2 K and L; solo T or ← and F or →.</summary>
    public static readonly (KeyCode Key, int Answer)[] DuelKeys =
    [
        (KeyCode.A, 1), (KeyCode.S, 2), (KeyCode.K, 3), (KeyCode.L, 4),
    ];

    public void PrepareNewH2HGame()
    {
        if (!ReadyToPlay()) return;
        currentH2HQuiz = 0;
        ScoreP1 = ScoreP2 = 0;
        if (ScoreTextP1 != null) ScoreTextP1.text = "0 : 0";
        if (ScoreTextP2 != null) ScoreTextP2.text = "0 : 0";
        ShowOnly(H2HCanvas);
        LoadingViews.Hide(QuitPanelH2H);
        GameOver = false;
        NextH2HQuestion();
    }

    public void NextH2HQuestion()
    {
        WriteDuelText(Questions[currentH2HQuiz].Question);
        SetInteractable(ButtonsPlayer1, true);
        SetInteractable(ButtonsPlayer2, true);
        StopEffects();
    }

    private void WriteDuelText(string text)
    {
        foreach (var display in QuestionDisplays)
            if (display != null) display.text = text;
    }

    /// <summary>1 player 1 true, 2 player 1 false, 3 player 2 true, 4 player 2 false.</summary>
    public void AnswerH2H(int Ans)
    {
        if (GameOver || Questions.Count == 0) return;
        SetInteractable(ButtonsPlayer1, false);
        SetInteractable(ButtonsPlayer2, false);
        if (Ans is 1 or 3) EnteredAns = true;
        else if (Ans is 2 or 4) EnteredAns = false;
        var statement = Questions[currentH2HQuiz];
        bool playerOne = Ans is 1 or 2;
        float pause;
        if (EnteredAns == statement.IsTrue)
        {
            PlayEffect(CorrectSound);
            AddPoint(playerOne);
            pause = DuelRightPause;
        }
        else
        {
            PlayEffect(FailSound);
            Buzz();
            WriteDuelText(statement.Fact);
            AddPoint(!playerOne);
            pause = WrongPause;
        }
        if (ScoreTextP1 != null) ScoreTextP1.text = ScoreP1 + " : " + ScoreP2;
        if (ScoreTextP2 != null) ScoreTextP2.text = ScoreP2 + " : " + ScoreP1;
        // Past the last statement the last one is asked again until someone wins.
        if (currentH2HQuiz < Questions.Count - 1) currentH2HQuiz++;
        StartCoroutine(CheckWinner(pause));
    }

    private void AddPoint(bool playerOne)
    {
        if (playerOne) ScoreP1++;
        else ScoreP2++;
    }

    public IEnumerator CheckWinner(float pause)
    {
        yield return new WaitForSeconds(pause);
        if (GameOver) yield break;
        if (ScoreP1 == H2HWinningScore || ScoreP2 == H2HWinningScore)
        {
            SetInteractable(ButtonsPlayer1, false);
            SetInteractable(ButtonsPlayer2, false);
            EndOnGameOverScreen(H2HCanvas);
            if (FinalScore != null) FinalScore.text = ScoreP1 > ScoreP2 ? "Player 1" : "Player 2";
            if (CurHighscore != null) CurHighscore.text = "WINS";
        }
        else NextH2HQuestion();
    }

    /// <summary>The keyboard answers for whoever may answer now (a desktop has one mouse for two players).</summary>
    private void AnswerKeys()
    {
        if (GameOver || !Started || Paused || IsOpen(QuitPanel) || IsOpen(QuitPanelH2H)) return;
        if (H2HMode)
        {
            if (!Takes(ButtonsPlayer1) || !Takes(ButtonsPlayer2)) return;
            foreach (var (key, answer) in DuelKeys)
                if (Input.GetKeyDown(key))
                {
                    AnswerH2H(answer);
                    return;
                }
        }
        else if (Takes(Buttons))
        {
            if (Input.GetKeyDown(KeyCode.T) || Input.GetKeyDown(KeyCode.LeftArrow)) Answer(true);
            else if (Input.GetKeyDown(KeyCode.F) || Input.GetKeyDown(KeyCode.RightArrow)) Answer(false);
        }
    }

    private static bool Takes(CanvasGroup? group) => group != null && group.interactable;
}
