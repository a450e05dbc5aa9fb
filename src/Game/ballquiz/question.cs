namespace CasualQuiz.Game;

/// <summary>One question the level can ask: the icon it asks for and up to four wordings in Spanish and in English.</summary>
#pragma warning disable CS8981 // the component keeps the name the scenes bind to
public class question : Behaviour
#pragma warning restore CS8981
{
    public int questionId;
    public string textQuestion = "";
    public bool repeatQuestion;
    public string textQuestion2 = "";
    public bool repeatQuestion2;
    public string textQuestion3 = "";
    public bool repeatQuestion3;
    public string textQuestion4 = "";
    public bool repeatQuestion4;
    public string textEnglishQuestion = "";
    public bool repeatEnglishQuestion;
    public string textEnglishQuestion2 = "";
    public bool repeatEnglishQuestion2;
    public string textEnglishQuestion3 = "";
    public bool repeatEnglishQuestion3;
    public string textEnglishQuestion4 = "";
    public bool repeatEnglishQuestion4;

    /// <summary>Spanish wording 0 to 3, or null for any other number.</summary>
    public string? Spanish(int variant) => variant switch
    {
        0 => textQuestion,
        1 => textQuestion2,
        2 => textQuestion3,
        3 => textQuestion4,
        _ => null,
    };

    /// <summary>English wording by the generator's number 4 to 7, or null for any other number.</summary>
    public string? English(int number) => number switch
    {
        4 => textEnglishQuestion,
        5 => textEnglishQuestion2,
        6 => textEnglishQuestion3,
        7 => textEnglishQuestion4,
        _ => null,
    };
}
