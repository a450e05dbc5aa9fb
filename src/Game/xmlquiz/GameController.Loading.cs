using System.Collections;

namespace CasualQuiz.Game;

// Where the statements of a category come from: the network, the packaged documents, or both.
public partial class GameController
{
    public const string LoadErrorMessage = "There was an error loading the questions.\nTry again later.";
    public const string TimeoutMessage = "Download timed out.\nCheck your connection then try again.";

    /// <summary>
    /// A category button was pressed: code 2 downloads, 1 reads the packaged document, anything else
    /// downloads with the packaged document as fallback; the category screen is left at once.
    /// </summary>
    public void CategorySelection(string offline, string online, int code, bool shuffle)
    {
        ShuffleCategoryQuestions = shuffle;
        if (code == 2) StartCoroutine(DownlaodXML(online));
        else if (code == 1) LoadQuestions(offline);
        else StartCoroutine(OnlineOfline(offline, online));
        CategoryShow = false;
        Started = true;
        LoadingViews.Hide(Categories);
    }

    /// <summary>
    /// Downloads the statements; a failed or timed-out attempt is tried once more after 2 s. The
    /// message then says whether the last attempt timed out or failed.
    /// </summary>
    public IEnumerator DownlaodXML(string url)
    {
        LoadingViews.ShowAndPlay(LoadingAnimation);
        bool retried = false;
        while (true)
        {
            ListDownload? attempt = null;
            yield return ListDownload.Attempt(url, DownloadTimeout, a => attempt = a);
            using (attempt)
            {
                if (attempt!.Statements() is { } list)
                {
                    UseStatements(list);
                    yield break;
                }
                if (retried)
                {
                    ShowLoadError(attempt.TimedOut ? TimeoutMessage : LoadErrorMessage);
                    yield break;
                }
            }
            yield return new WaitForSeconds(2f);
            retried = true;
        }
    }

    /// <summary>One download attempt; when it fails or times out, the packaged document.</summary>
    public IEnumerator OnlineOfline(string offline, string url)
    {
        LoadingViews.ShowAndPlay(LoadingAnimation);
        ListDownload? attempt = null;
        yield return ListDownload.Attempt(url, DownloadTimeout, a => attempt = a);
        using (attempt)
        {
            if (attempt!.Statements() is { } list)
            {
                UseStatements(list);
                yield break;
            }
        }
        CategoryShow = false;
        Started = true;
        yield return ReadPackaged(offline);
    }

    /// <summary>Reads the packaged document at <paramref name="path"/> (read off the main thread; the game starts when it is in).</summary>
    public void LoadQuestions(string path) => StartCoroutine(ReadPackaged(path));

    /// <summary>Closes the load error and opens the category screen again.</summary>
    public void CloseError()
    {
        LoadingViews.Hide(ErrorPanel);
        StartGame();
    }

    IEnumerator ReadPackaged(string path)
    {
        ToFContainer? container = null;
        yield return PackagedList.Load(() => ToFContainer.Load(path), c => container = c);
        if (container == null) ShowLoadError(LoadErrorMessage);
        else UseStatements(container.Quizes);
    }

    void UseStatements(List<ToF> list)
    {
        Questions.Clear();
        Questions.AddRange(list);
        if (H2HMode) PrepareNewH2HGame();
        else PrepareNewGame();
    }

    void ShowLoadError(string message)
    {
        LoadingViews.StopAndHide(LoadingAnimation);
        if (ErrorText) ErrorText!.text = message;
        LoadingViews.Show(ErrorPanel);
    }
}
