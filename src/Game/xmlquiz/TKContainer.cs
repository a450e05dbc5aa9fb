using System.Xml;

namespace CasualQuiz.Game;

/// <summary>The mixed questions of one document, in document order.</summary>
public class TKContainer
{
    public List<Questions> Quizes = new();

    static readonly Dictionary<string, Action<XmlReader, Questions>> Fields = new()
    {
        ["Question"] = (xml, q) => q.Question = QuizXmlReader.ReadText(xml),
        ["Image"] = (xml, q) => q.Image = QuizXmlReader.ReadText(xml),
        ["IsTrue"] = (xml, q) => q.IsTrue = QuizXmlReader.ReadBoolean(xml),
        ["Fact"] = (xml, q) => q.Fact = QuizXmlReader.ReadText(xml),
        ["Answers"] = (xml, q) => q.Answer = QuizXmlReader.ReadChoices(xml, (text, correct) => new AnswerClass { Choices = text, Correct = correct }),
    };

    /// <summary>The packaged document at <paramref name="path"/> (no extension), or null when it is missing or unreadable.</summary>
    public static TKContainer? Load(string path) => Wrap(QuizXmlReader.LoadPackaged(path, Fields));

    /// <summary>The document behind <paramref name="reader"/>, which is closed; null when it is unreadable.</summary>
    public static TKContainer? DownloadedXML(TextReader reader) => Wrap(QuizXmlReader.ReadDownloaded(reader, Fields));

    /// <summary>The records of the document behind <paramref name="reader"/>, which is closed; null with the reason when it is unreadable.</summary>
    public static List<Questions>? ReadChecked(TextReader reader, out QuizDocumentProblem? problem) => QuizXmlReader.ReadChecked(reader, Fields, out problem);

    static TKContainer? Wrap(List<Questions>? quizes) => quizes == null ? null : new TKContainer { Quizes = quizes };
}
