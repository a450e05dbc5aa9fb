using System.Xml;

namespace CasualQuiz.Game;

/// <summary>The true/false statements of one document, in document order.</summary>
public class ToFContainer
{
    public List<ToF> Quizes = new();

    static readonly Dictionary<string, Action<XmlReader, ToF>> Fields = new()
    {
        ["Question"] = (xml, q) => q.Question = QuizXmlReader.ReadText(xml),
        ["IsTrue"] = (xml, q) => q.IsTrue = QuizXmlReader.ReadBoolean(xml),
        ["Difficulty"] = (xml, q) => q.Difficulty = QuizXmlReader.ReadDifficulty(xml),
        ["Fact"] = (xml, q) => q.Fact = QuizXmlReader.ReadText(xml),
    };

    /// <summary>The packaged document at <paramref name="path"/> (no extension), or null when it is missing or unreadable.</summary>
    public static ToFContainer? Load(string path) => Wrap(QuizXmlReader.LoadPackaged(path, Fields));

    /// <summary>The document behind <paramref name="reader"/>, which is closed; null when it is unreadable.</summary>
    public static ToFContainer? DownloadedXML(TextReader reader) => Wrap(QuizXmlReader.ReadDownloaded(reader, Fields));

    /// <summary>The records of the document behind <paramref name="reader"/>, which is closed; null with the reason when it is unreadable.</summary>
    public static List<ToF>? ReadChecked(TextReader reader, out QuizDocumentProblem? problem) => QuizXmlReader.ReadChecked(reader, Fields, out problem);

    static ToFContainer? Wrap(List<ToF>? quizes) => quizes == null ? null : new ToFContainer { Quizes = quizes };
}
