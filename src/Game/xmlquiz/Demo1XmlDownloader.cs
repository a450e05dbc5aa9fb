namespace CasualQuiz.Game;

/// <summary>A category button of the category quiz: a tap loads the category's questions from its source.</summary>
public class Demo1XmlDownloader : Behaviour
{
    public Demo1Controller? Controller;
    public string Name = "";
    public DownloadMode Mode = DownloadMode.Online;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public Text? PerformanceText;
    public string LevelPrefName = "";
    public string AnswerPrefName = "";
    public string ScorePrefName = "";
    public bool ShuffleQuestions = true;

    public override void Awake()
    {
        Controller = FindObjectOfType<Demo1Controller>();
        var button = GetComponent<Button>();
        if (button) button!.onClick.AddListener(LoadXML);
    }

    /// <summary>Hands the category to the controller with the paths its source needs: code 1 online, 2 packaged, 3 both.</summary>
    public void LoadXML()
    {
        if (!Controller) return;
        var (online, offline, code) = Mode switch
        {
            DownloadMode.Online => (OnlinePath, "", 1),
            DownloadMode.Offline => ("", OfflinePath, 2),
            _ => (OnlinePath, OfflinePath, 3),
        };
        Controller!.PlayGame(Name, online, offline, code, LevelPrefName, AnswerPrefName, ScorePrefName, ShuffleQuestions);
    }
}
