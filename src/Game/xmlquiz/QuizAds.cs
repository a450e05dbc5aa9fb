namespace CasualQuiz.Game;

/// <summary>How the question-list quizzes use the interstitial manager: start-up, the request per category and the game-over count.</summary>
public static class QuizAds
{
    /// <summary>Starts the ads with the quiz's own app identifier, or the test one in test mode, and hands the mode to the manager.</summary>
    public static void Initialise(AdmobManager.TestMethod mode, string appId)
    {
        var manager = AdmobManager.instance;
        bool real = mode == AdmobManager.TestMethod.DisableTestMode;
        MobileAds.Initialize(real || manager == null ? appId : manager.GoogleSampleAppId);
        if (manager != null) manager.TestMode = mode;
    }

    public static void RequestInterstitial(AdmobManager.TestMethod mode, string unitId)
    {
        var manager = AdmobManager.instance;
        if (manager == null) return;
        manager.RequestInterstitial(mode == AdmobManager.TestMethod.DisableTestMode ? unitId : manager.GoogleSampleTestID);
    }

    /// <summary>One game over: below 2 left, the interstitial shows and the count starts again; otherwise one fewer is left.</summary>
    public static int CountGameOver(int left, int every)
    {
        if (left >= 2) return left - 1;
        if (AdmobManager.instance != null) AdmobManager.instance.ShowInterstitial();
        return every;
    }
}
