using System.Collections;

namespace CasualQuiz.Game;

// The question list of the points quiz, loaded once behind the splash screen.
public partial class MainController
{
    public const int MaxChoices = 4;

    /// <summary>Runs the loading routine of <see cref="Mode"/>.</summary>
    public void BeginLoading()
    {
        switch (Mode)
        {
            case DownloadMode.Online: StartCoroutine(DownlaodXML()); break;
            case DownloadMode.Offline: StartCoroutine(LoadQuestions()); break;
            default: StartCoroutine(HybridLoader()); break;
        }
    }

    /// <summary>The splash screen's retry button: the same loading routine again.</summary>
    public void RetryDownload() => BeginLoading();

    /// <summary>Downloads the list; a failed or timed-out attempt is tried once more after 2 s, then the retry button shows.</summary>
    public IEnumerator DownlaodXML()
    {
        ShowSplash();
        bool loaded = false;
        yield return TryOnline(ok => loaded = ok);
        if (loaded) yield break;
        yield return new WaitForSeconds(2f);
        yield return TryOnline(ok => loaded = ok);
        if (!loaded) ShowRetry();
    }

    /// <summary>One download attempt; a list that arrives is put in play and the menu shows.</summary>
    private IEnumerator TryOnline(Action<bool> done)
    {
        ListDownload? attempt = null;
        yield return ListDownload.Attempt(OnlinePath, DownloadTimeout, a => attempt = a);
        using (attempt)
        {
            if (attempt!.Mixed() is { } list)
            {
                var playable = PlayableOf(list);
                if (playable.Count > 0)
                {
                    UseList(playable, online: true);
                    ShowMenu();
                    done(true);
                    yield break;
                }
                // A list with nothing to play would leave the play button doing nothing: it counts as a failed attempt.
                Debug.LogWarning($"Question list from {attempt.Url} has no question to play");
            }
        }
        done(false);
    }

    /// <summary>One download attempt; when it fails or times out, the packaged document.</summary>
    public IEnumerator HybridLoader()
    {
        ShowSplash();
        bool loaded = false;
        yield return TryOnline(ok => loaded = ok);
        if (loaded) yield break;
        TKContainer? container = null;
        yield return ReadPackaged(c => container = c);
        if (container == null)
        {
            ShowRetry();
            yield break;
        }
        UseList(PlayableOf(container.Quizes), online: false);
        ShowMenu();
    }

    /// <summary>Reads the packaged document; a missing one shows the retry button.</summary>
    public IEnumerator LoadQuestions()
    {
        ShowSplash();
        TKContainer? container = null;
        yield return ReadPackaged(c => container = c);
        if (container == null)
        {
            ShowRetry();
            yield break;
        }
        UseList(PlayableOf(container.Quizes), online: false);
        yield return new WaitForSeconds(2f);
        ShowMenu();
        AdCount = ShowAfterHowManyGameovers;
    }

    IEnumerator ReadPackaged(Action<TKContainer?> done)
    {
        string path = "XML/" + OfflinePath;
        return PackagedList.Load(() => TKContainer.Load(path), done);
    }

    /// <summary>Puts a list of playable questions in play.</summary>
    void UseList(List<Questions> list, bool online)
    {
        GameQuestions.Clear();
        GameQuestions.AddRange(list);
        if (EnableShuffle) QuestionShuffle.Shuffle(GameQuestions);
        OnlineMode = online;
    }

    static List<Questions> PlayableOf(List<Questions> list)
    {
        var playable = new List<Questions>(list.Count);
        foreach (var question in list)
            if (Playable(question)) playable.Add(question);
        return playable;
    }

    /// <summary>A multiple-choice question needs a right choice among at most four (one bar each); one without is dropped (logged).</summary>
    static bool Playable(Questions question)
    {
        if (question.Answer.Length == 0) return true;
        if (question.Answer.Length > MaxChoices)
        {
            Debug.LogWarning($"Question skipped, it has more choices than the {MaxChoices} bars: \"{question.Question}\"");
            return false;
        }
        foreach (var choice in question.Answer)
            if (choice.Correct) return true;
        Debug.LogWarning($"Question skipped, none of its choices is marked correct: \"{question.Question}\"");
        return false;
    }

    void ShowSplash()
    {
        LoadingViews.Show(SplashScreen);
        LoadingViews.Hide(RetrySplashButton);
        LoadingViews.ShowAndPlay(SplashScreenLoading);
    }

    void ShowRetry()
    {
        LoadingViews.StopAndHide(SplashScreenLoading);
        LoadingViews.Show(RetrySplashButton);
    }
}
