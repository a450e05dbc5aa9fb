namespace CasualQuiz.Game;

/// <summary>The settings of one category of the roulette quiz; the controller reads them when the roulette stops here.</summary>
public class Demo2XmlDownloader : Behaviour
{
    public string Name = "";
    public Sprite? CategoryImage;
    public DownloadMode Mode = DownloadMode.Online;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public Text? PerformanceText;
    public string QuestionPref = "";
    public string AnswerPref = "";
    public string PerformancePref = "";
    public bool ShuffleQuestions = true;
}
