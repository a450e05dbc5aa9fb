using System.Collections;

namespace CasualQuiz.Game;

// Where the questions of the picked category come from: the network, the packaged documents, or both.
public partial class Demo2Controller : ITriviaLoadTarget
{
    /// <summary>Starts the loading routine the category's source asks for.</summary>
    public void BeginLoading(Demo2XmlDownloader category)
    {
        switch (category.Mode)
        {
            case DownloadMode.Online: StartCoroutine(DownlaodXML(category.OnlinePath)); break;
            case DownloadMode.Offline: StartCoroutine(LoadQuestions("XML/" + category.OfflinePath)); break;
            default: StartCoroutine(HybridMode(category.OnlinePath, "XML/" + category.OfflinePath)); break;
        }
    }

    public IEnumerator DownlaodXML(string url) => TriviaLoading.Download(this, url);

    public IEnumerator HybridMode(string url, string path) => TriviaLoading.Hybrid(this, url, path);

    public IEnumerator LoadQuestions(string path) => TriviaLoading.Packaged(this, path);

    /// <summary>Closes the load error and shows the category group again.</summary>
    public override void CloseError()
    {
        LoadingViews.Hide(ErrorPanel);
        LoadingViews.Show(CategoryGroup);
        CategoryShow = true;
    }

    List<Trivo> ITriviaLoadTarget.QuestionList => Questions;
    bool ITriviaLoadTarget.ListIsOnline { set => OnlineMode = value; }
    int ITriviaLoadTarget.DownloadSeconds => DownloadTimeout;
    Animation? ITriviaLoadTarget.LoadingAnimation => Loading;
    GameObject? ITriviaLoadTarget.LoadErrorPanel => ErrorPanel;
    void ITriviaLoadTarget.StartNewGame() => PrepareNewGame();
}
