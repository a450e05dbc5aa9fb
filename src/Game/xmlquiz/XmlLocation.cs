namespace CasualQuiz.Game;

/// <summary>A category button of the true/false quiz: a tap loads the category's statements from its source.</summary>
public class XmlLocation : Behaviour
{
    public GameController? Controller;
    public DownloadMode Path = DownloadMode.Offline;
    public string OnlinePath = "";

    /// <summary>The packaged document's full path below the assets folder, used without any prefix.</summary>
    public string OfflinePath = "";

    public bool ShuffleQuestions = true;

    public override void Start()
    {
        Controller = FindObjectOfType<GameController>();
        var button = GetComponent<Button>();
        if (button) button!.onClick.AddListener(LoadXML);
    }

    /// <summary>Hands the category to the controller: code 1 packaged, 2 online, 3 both.</summary>
    public void LoadXML()
    {
        if (!Controller) return;
        var (offline, online, code) = Path switch
        {
            DownloadMode.Offline => (OfflinePath, "", 1),
            DownloadMode.Online => ("", OnlinePath, 2),
            _ => (OfflinePath, OnlinePath, 3),
        };
        Controller!.CategorySelection(offline, online, code, ShuffleQuestions);
    }
}
