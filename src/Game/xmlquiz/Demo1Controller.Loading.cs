using System.Collections;

namespace CasualQuiz.Game;

// Where the questions of a category come from: the network, the packaged documents, or both.
public partial class Demo1Controller : ITriviaLoadTarget
{
    /// <summary>Starts the loading routine of a category: code 1 online, 2 packaged, anything else hybrid.</summary>
    public void BeginLoading(int code, string online, string offline)
    {
        if (code == 1) StartCoroutine(DownlaodXML(online));
        else if (code == 2) StartCoroutine(LoadQuestions("XML/" + offline));
        else StartCoroutine(HybridMode(online, "XML/" + offline));
    }

    public IEnumerator DownlaodXML(string url) => TriviaLoading.Download(this, url);

    public IEnumerator HybridMode(string url, string path) => TriviaLoading.Hybrid(this, url, path);

    public IEnumerator LoadQuestions(string path) => TriviaLoading.Packaged(this, path);

    /// <summary>Closes the load error and shows the category screen anew.</summary>
    public override void CloseError()
    {
        LoadingViews.Hide(ErrorPanel);
        StartGame();
    }

    List<Trivo> ITriviaLoadTarget.QuestionList => Questions;
    bool ITriviaLoadTarget.ListIsOnline { set => OnlineMode = value; }
    int ITriviaLoadTarget.DownloadSeconds => DownloadTimeout;
    Animation? ITriviaLoadTarget.LoadingAnimation => Loading;
    GameObject? ITriviaLoadTarget.LoadErrorPanel => ErrorPanel;
    void ITriviaLoadTarget.StartNewGame() => PrepareNewGame();
}
