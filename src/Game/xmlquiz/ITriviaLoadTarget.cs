namespace CasualQuiz.Game;

/// <summary>What the loading routines of the two category quizzes reach on their controller.</summary>
public interface ITriviaLoadTarget
{
    List<Trivo> QuestionList { get; }
    bool ListIsOnline { set; }
    int DownloadSeconds { get; }
    Animation? LoadingAnimation { get; }
    GameObject? LoadErrorPanel { get; }

    /// <summary>Starts a new game on the list just loaded.</summary>
    void StartNewGame();
}
