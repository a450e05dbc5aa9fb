namespace CasualQuiz.Game;

/// <summary>The settings of one category of the first category quiz, as a designer fills them in.</summary>
[Serializable]
public class Demo1CategoryFormatClass
{
    public string CategoryName = "New";
    public Sprite? CategoryImage;
    public DownloadMode Mode = DownloadMode.Online;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public string LevelPrefName = "";
    public string AnswerPrefName = "";
    public string ScorePrefName = "";
    public bool ShuffleQuestions = true;
}
