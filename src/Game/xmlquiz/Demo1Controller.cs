namespace CasualQuiz.Game;

/// <summary>
/// The category quiz: a button per category on the category screen; the questions of the chosen
/// category are asked in list order, and level, progress and high score are kept per category.
/// </summary>
public partial class Demo1Controller : TriviaController
{
    public Demo1XmlDownloader[] GameCategories = Array.Empty<Demo1XmlDownloader>();

    protected override Trivo CurrentTrivo => Questions[CurrentQuestion];

    protected override bool NextInList()
    {
        if (CurrentQuestion >= Questions.Count - 1) return false;
        CurrentQuestion++;
        return true;
    }

    protected override void CollectCategories()
    {
        LoadingViews.Show(CategoryCanvas);
        GameCategories = FindObjectsOfType<Demo1XmlDownloader>();
    }

    protected override void RefreshProfile()
    {
        foreach (var category in GameCategories)
            if (category != null && category.PerformanceText != null)
                category.PerformanceText.text = "Level " + PlayerPrefs.GetInt(category.LevelPrefName, 1);
    }

    /// <summary>Called by a category button with the category's source and its three stored-settings keys.</summary>
    public void PlayGame(string CategoryName, string OnlinePath, string OfflinePath, int Mode, string LevelPrefName, string AnswerPrefName, string ScorePrefName, bool ShuffleQuestions) =>
        BeginRound(CategoryName, LevelPrefName, AnswerPrefName, ScorePrefName, ShuffleQuestions, () => BeginLoading(Mode, OnlinePath, OfflinePath));

    /// <summary>Plays the same list again from the start.</summary>
    public void RestartGame()
    {
        StopTimer();
        StopFx();
        Answered = GameOver = true;
        PrepareNewGame();
    }
}
