using System.Collections;

namespace CasualQuiz.Game;

/// <summary>The loading routines shared by the two category quizzes: online, packaged and hybrid.</summary>
public static class TriviaLoading
{
    /// <summary>Downloads the list; a failure is tried once more after 2 s, a time-out shows the error at once.</summary>
    public static IEnumerator Download(ITriviaLoadTarget target, string url)
    {
        bool retried = false;
        while (true)
        {
            ListDownload? attempt = null;
            yield return ListDownload.Attempt(url, target.DownloadSeconds, a => attempt = a);
            using (attempt)
            {
                if (attempt!.TimedOut)
                {
                    ShowError(target);
                    yield break;
                }
                if (attempt.Trivia() is { } list)
                {
                    Use(target, list, online: true);
                    yield break;
                }
            }
            if (retried)
            {
                ShowError(target);
                yield break;
            }
            yield return new WaitForSeconds(2f);
            retried = true;
        }
    }

    /// <summary>One download attempt; when it fails or times out, the packaged document at <paramref name="path"/>.</summary>
    public static IEnumerator Hybrid(ITriviaLoadTarget target, string url, string path)
    {
        ListDownload? attempt = null;
        yield return ListDownload.Attempt(url, target.DownloadSeconds, a => attempt = a);
        using (attempt)
        {
            if (attempt!.Trivia() is { } list)
            {
                Use(target, list, online: true);
                yield break;
            }
        }
        yield return Packaged(target, path);
    }

    /// <summary>Reads the packaged document at <paramref name="path"/>; a missing one shows the error panel.</summary>
    public static IEnumerator Packaged(ITriviaLoadTarget target, string path)
    {
        TrivoContainer? container = null;
        yield return PackagedList.Load(() => TrivoContainer.Load(path), c => container = c);
        if (container == null)
        {
            ShowError(target);
            yield break;
        }
        Fill(target, container.Quizes, online: false);
        yield return new WaitForSeconds(1f);
        target.StartNewGame();
    }

    static void Use(ITriviaLoadTarget target, List<Trivo> list, bool online)
    {
        Fill(target, list, online);
        target.StartNewGame();
    }

    static void Fill(ITriviaLoadTarget target, List<Trivo> list, bool online)
    {
        target.QuestionList.Clear();
        target.QuestionList.AddRange(list);
        target.ListIsOnline = online;
    }

    static void ShowError(ITriviaLoadTarget target)
    {
        LoadingViews.StopAndHide(target.LoadingAnimation);
        LoadingViews.Show(target.LoadErrorPanel);
    }
}
