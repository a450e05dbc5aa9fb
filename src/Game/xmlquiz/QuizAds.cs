namespace CasualQuiz.Game;

/// <summary>
/// How the question-list quizzes use the interstitial manager: set-up with their own app identifier
/// or the published sample one, a load with their own unit or the sample unit, and the count of game
/// overs that shows an interstitial every few of them.
/// </summary>
public static class QuizAds
{
    /// <summary>Initialises the ads with the quiz's identifier (or the sample one in test mode) and copies the mode to the manager.</summary>
    public static void Setup(string appId, AdmobManager.TestMethod testMode)
    {
        var manager = AdmobManager.instance;
        bool real = testMode == AdmobManager.TestMethod.DisableTestMode;
        MobileAds.Initialize(real || manager == null ? appId : manager.GoogleSampleAppId);
        if (manager != null) manager.TestMode = testMode;
    }

    /// <summary>Asks the manager for an interstitial on the quiz's unit, or on the sample unit in test mode.</summary>
    public static void Request(string unitId, AdmobManager.TestMethod testMode)
    {
        var manager = AdmobManager.instance;
        if (manager == null) return;
        manager.RequestInterstitial(testMode == AdmobManager.TestMethod.DisableTestMode ? unitId : manager.GoogleSampleTestID);
    }

    /// <summary>One game over: below 2 left, the interstitial shows and the count starts again; otherwise one fewer is left.</summary>
    public static int CountGameOver(int adCount, int showAfter)
    {
        if (adCount >= 2) return adCount - 1;
        AdmobManager.instance?.ShowInterstitial();
        return showAfter;
    }

    public static void Show() => AdmobManager.instance?.ShowInterstitial();

    public static void Check() => AdmobManager.instance?.CheckStatus();
}
