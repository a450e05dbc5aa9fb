namespace CasualQuiz.Game;

/// <summary>The settings of one category of the second category quiz, as a designer fills them in.</summary>
[Serializable]
public class Demo2CategoryFormatClass
{
    public string CategoryName = "New";
    public Sprite? CategoryImage;
    public DownloadMode Mode = DownloadMode.Online;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public string QuestionPref = "";
    public string AnswerPref = "";
    public string PerformancePref = "";
    public bool ShuffleQuestions = true;
}
