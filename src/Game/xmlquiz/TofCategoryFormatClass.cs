namespace CasualQuiz.Game;

/// <summary>The settings of one category of the true/false quiz, as a designer fills them in.</summary>
[Serializable]
public class TofCategoryFormatClass
{
    public string CategoryName = "New";
    public Sprite? CategoryImage;
    public DownloadMode Mode = DownloadMode.Online;
    public string OnlinePath = "";
    public string OfflinePath = "";
    public bool ShuffleQuestions = true;
}
